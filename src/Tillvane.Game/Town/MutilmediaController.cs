/*
 * Lets the player pick a campaign kind and pay for its start. OnOpen paints the list and restores
 * a usable choice, Choose fills either the details or the lock note, and Apply_Click checks the
 * money, marks the building busy and hands the running time and result range to TimerController.
 * The panel then stays up while Update counts to StartDelay, and closes itself. The busy flag
 * lives in TownScenesController.townsBusy, and MultimediaResultController clears it when its popup
 * closes.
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
/// The media centre: five campaign kinds (those of the mission open), each with its result range,
/// running time and price; a campaign keeps the building busy until its result has been read.
/// </summary>
public sealed class MutilmediaController : TownPanel
{
    public const float StartDelay = 0.8f;
    /// <summary>The mission in which each kind opens, by position.</summary>
    public static readonly int[] LockNoteMission = [18, 53, 57, 64, 68];

    public Label title = null!, description = null!, lockLabel = null!, rangeLabel = null!, timeLabel = null!, costLabel = null!, nameLabel = null!, odds = null!;
    public GameObject dataPanel = null!;
    public Engine.Button[] listType = [];
    public Engine.Button apply = null!;
    /// <summary>
    /// Position in listType, or -1 while no usable kind is chosen; OnOpen tries the kept value
    /// again.
    /// </summary>
    public int selected = -1;
    private bool starting;
    private float startCount;

    public static bool IsUsable(int position) => MissionData.townDataMission.typesMedia.Contains(position);

    protected override bool CanClose => !starting;

    protected override void OnOpen()
    {
        // Has to come before Choose, which returns at once while starting is set.
        starting = false;
        MissionPlay.LabelFit.Set(title, TownScenesController.L("MULTIMEDIA"), 32f, TownPanelKit.TitleWidth);
        var kinds = TownScenesController.ListMutilmediaInfomation;
        for (int i = 0; i < listType.Length; i++)
        {
            TownPanelKit.LockLook(listType[i], !IsUsable(i));
            if (i < kinds.Count) listType[i].GameObject.FindChild("Label")!.GetRequired<Label>().Text = TownScenesController.L(kinds[i].engName);
        }
        odds.Text = TownScenesController.L("Odds");
        int first = Enumerable.Range(0, listType.Length).FirstOrDefault(IsUsable, -1);
        // A kept kind that is not usable in this mission is dropped, and the first usable one
        // takes its place. If none is usable, first is -1 and Math.Max makes it 0, so Choose(0)
        // shows the lock note of the first kind instead of indexing with -1.
        if (selected < 0 || !IsUsable(selected)) selected = -1;
        Choose(selected >= 0 ? selected : Math.Max(first, 0));
    }

    public void Flyer_Click() => Tap(0);
    public void Magazine_Click() => Tap(1);
    public void Internet_Click() => Tap(2);
    public void Radio_Click() => Tap(3);
    public void Tivi_Click() => Tap(4);

    private void Tap(int i)
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        Choose(i);
    }

    /// <summary>A locked kind shows where it opens and is not chosen.</summary>
    public void Choose(int i)
    {
        if (starting) return;
        if (!IsUsable(i))
        {
            lockLabel.Text = TownScenesController.L("Unlock") + LockNoteMission[i].ToString(CultureInfo.InvariantCulture);
            lockLabel.GameObject.SetActive(true);
            dataPanel.SetActive(false);
            // With -1 here Apply_Click does nothing, so the kind chosen earlier can't be started
            // from behind the lock note.
            selected = -1;
            for (int k = 0; k < listType.Length; k++) if (IsUsable(k)) TownPanelKit.SelectLook(listType[k], false);
            return;
        }
        lockLabel.GameObject.SetActive(false);
        dataPanel.SetActive(true);
        selected = i;
        // Locked buttons are left out, so they keep the look that LockLook gave them in OnOpen.
        for (int k = 0; k < listType.Length; k++) if (IsUsable(k)) TownPanelKit.SelectLook(listType[k], k == i);
        var kind = TownScenesController.ListMutilmediaInfomation[i];
        description.Text = TownScenesController.L("TextTypeMul") + TownScenesController.L(kind.engName);
        rangeLabel.Text = kind.minRation.ToString(CultureInfo.InvariantCulture) + "-" + kind.maxRation.ToString(CultureInfo.InvariantCulture) + "%";
        timeLabel.Text = TownScenesController.TimeText(kind.time);
        costLabel.Text = Common.DString.ConvertToMoneyString(kind.cost);
        nameLabel.Text = TownScenesController.L(kind.engName);
    }

    public void Apply_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        if (starting || selected < 0 || !IsUsable(selected) || TownScenesController.townsBusy[TownScenesController.Media]) return;
        var kind = TownScenesController.ListMutilmediaInfomation[selected];
        if (CommonObjectScript.dollar < kind.cost)
        {
            // With a price of 500 and 300 in hand, 200 is passed on as missing; nothing has been
            // charged or marked busy yet.
            int missing = kind.cost - CommonObjectScript.dollar;
            CloseNow();
            TownSignals.ChangeDolar(missing);
            return;
        }
        // From here until the delay ends, Choose and Apply_Click return early, so a second tap
        // can't pay twice or change the kind.
        starting = true;
        startCount = 0f;
        TownScenesController.townsBusy[TownScenesController.Media] = true;
        Float(dataPanel, new Vector2(180, -146), "-" + kind.cost.ToString(CultureInfo.InvariantCulture), PicturePaths.Coin);
        TimerController.Create(TimerController.MediaName, kind.time, kind.minRation, kind.maxRation);
        TownSignals.AddDollar(-kind.cost);
    }

    protected override void Update()
    {
        if (starting)
        {
            startCount += Time.DeltaTime;
            if (startCount >= StartDelay)
            {
                // Cleared before Close, because CanClose is false while it is set.
                starting = false;
                Close();
            }
            return;
        }
        base.Update();
    }
}
