/*
 * Start picks the building pictures by level, locks all the buttons and then opens the ones the
 * mission lists, while Update copies the busy flags onto the marks. The click handlers all end in
 * Tap, which ignores the tap, shows a note or opens the building's panel. Buttons, panels, marks
 * and busy flags are matched by one building index, so their arrays must keep the same order. A
 * single note panel is shared and moves to the building that was tapped.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>
/// The six building buttons: their pictures by the highest mission opened, locked or open by the
/// mission, the unlock note, the busy mark, and which panel each opens.
/// </summary>
public sealed class TownsController : Behaviour
{
    /// <summary>
    /// This colour doubles as the lock state, since IsLocked compares against it; it must stay
    /// different from the white that an open button gets.
    /// </summary>
    public static readonly Rgba LockedColour = new(70, 70, 70);
    public static readonly Rgba OpenHover = new(225, 200, 150);
    public static readonly Rgba OpenPressed = new(183, 163, 123);
    public static readonly Rgba OpenDisabled = new(128, 128, 128);

    /// <summary>The building pictures chosen for this mission.</summary>
    public static string[] arrayTexttureTown = new string[TownScenesController.BuildingCount];

    public Engine.Button[] listTowns = [];
    public TownPanel[] arrayPoppup = [];
    public GameObject[] busyMarks = [];
    public GameObject notePanel = null!;
    public Label noteLabel = null!;

    /// <summary>Building levels (1 or 2) by the highest mission opened: staff, lottery, research, technology, media, supermarket.</summary>
    public static int LevelOf(int building, int highest)
    {
        // The number is the first mission at which the building reaches level 2. With highest 13,
        // staff, lottery and research give 2 while technology (17) gives 1. The last arm serves
        // the supermarket and also any index not named above it.
        int from = building switch
        {
            TownScenesController.StaffHouse => 4,
            TownScenesController.Lottery => 9,
            TownScenesController.Research => 13,
            TownScenesController.Technology => 17,
            TownScenesController.Media => 20,
            _ => 23,
        };
        return highest >= from ? 2 : 1;
    }

    protected override void Start()
    {
        int highest = TownSignals.HighestMission();
        // Locking comes first for all buttons, so a building missing from the mission's list stays
        // locked.
        for (int i = 0; i < listTowns.Length; i++)
        {
            arrayTexttureTown[i] = TownPictures.Building(i, LevelOf(i, highest));
            listTowns[i].GameObject.GetRequired<Sprite>().PicturePath = arrayTexttureTown[i];
            SetLocked(listTowns[i], true);
        }
        // Ids outside the button array are skipped instead of throwing.
        foreach (var b in MissionData.townDataMission.buildingsOpen)
            if (b >= 0 && b < listTowns.Length) SetLocked(listTowns[b], false);
    }

    public static void SetLocked(Engine.Button b, bool locked)
    {
        // A locked button gets one colour for all four states and a press scale of 1, so it shows
        // no reaction to the pointer.
        b.Normal = locked ? LockedColour : Palette.White;
        b.Hover = locked ? LockedColour : OpenHover;
        b.Pressed = locked ? LockedColour : OpenPressed;
        b.Disabled = locked ? LockedColour : OpenDisabled;
        b.PressScale = locked ? 1f : 0.95f;
        // The sprite is tinted here directly so that the new state shows at once; a button without
        // a sprite is accepted.
        if (b.GameObject.GetComponent<Sprite>() is { } s) s.Color = b.Normal;
    }

    public bool IsLocked(int building) => listTowns[building].Normal == LockedColour;

    protected override void Update()
    {
        for (int i = 0; i < busyMarks.Length; i++)
            busyMarks[i].SetActive(TownScenesController.townsBusy[i]);
    }

    public void StaffHouse_Click() => Tap(TownScenesController.StaffHouse);
    public void SupperMarket_Click() => Tap(TownScenesController.Supermarket);
    public void Mutilmedia_Click() => Tap(TownScenesController.Media);
    public void MaketResearch_Click() => Tap(TownScenesController.Research);
    public void Lottery_Click() => Tap(TownScenesController.Lottery);
    public void Technology_Click() => Tap(TownScenesController.Technology);

    private void Tap(int building)
    {
        // Taps do nothing while a popup is open or the town scene denies continuing.
        if (CommonObjectScript.isViewPoppup || CreatTownScenesController.isDenyContinue) return;
        // The lock is tested before the click sound, so a locked building is heard only through
        // its note.
        if (IsLocked(building))
        {
            ShowNote(building, TownScenesController.L("Unlock") + TownScenesController.OpensInMission[building].ToString(CultureInfo.InvariantCulture));
            return;
        }
        AudioControl.DPlaySound(ClipNames.Click1);
        if (TownScenesController.townsBusy[building])
        {
            // A busy building shows where its process stands instead of its panel.
            var timer = TimerController.Running().FirstOrDefault(t => TimerController.BuildingOf(t.GameObject.Name) == building);
            // Without a matching timer the tap ends after the click sound; the panel stays shut
            // while the building is busy.
            if (timer != null)
            {
                timer.Pulse();
                ShowNote(building, TownScenesController.L("BusyNote") + timer.label.Text, BusyNoteAt);
            }
            return;
        }
        arrayPoppup[building].Open();
    }

    /// <summary>Where the note stands on its building: over the front, or below a running timer.</summary>
    public static readonly Vector2 NoteAt = new(0, 20), BusyNoteAt = new(0, -75);

    private void ShowNote(int building, string text) => ShowNote(building, text, NoteAt);

    private void ShowNote(int building, string text, Vector2 at)
    {
        // A note already showing on this building is left as it is, text included, so repeated
        // taps do not restart its sound or animation. A note on another building is moved here.
        if (notePanel.ActiveSelf && notePanel.Parent == listTowns[building].GameObject) return;
        AudioControl.DPlaySound(ClipNames.Pop);
        // The parent is set before position and scale because both are local to it.
        notePanel.SetParent(listTowns[building].GameObject);
        notePanel.LocalPosition = at;
        notePanel.LocalScale = Vector2.One;
        noteLabel.Text = text;
        notePanel.SetActive(true);
        notePanel.GetRequired<Animator>().Play("Active");
    }
}
