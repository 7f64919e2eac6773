using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Map;

/// <summary>One mission's node on the map: locked, open with its best stars, or the player's current mission.</summary>
public sealed class ItemMission : Behaviour
{
    public int Level;
    public int Star;
    public bool IsOpen;
    public bool IsCurrentLevel;
    public long score;
    public GameObject? gridAvatar;

    private GameObject button = null!, bgBlue = null!, bgRed = null!, bgCurrent = null!, bgLock = null!, lockIcon = null!;
    private GameObject[] stars = null!;

    protected override void Awake()
    {
        Level = int.Parse(GameObject.Name, CultureInfo.InvariantCulture);
        button = Part("Button");
        bgBlue = Part("Button/BgBlue");
        bgRed = Part("Button/BgRed");
        bgCurrent = Part("Button/BgCurrent");
        bgLock = Part("Button/BgLock");
        lockIcon = Part("Button/Lock");
        stars = [Part("Star1"), Part("Star2"), Part("Star3")];
        gridAvatar = GameObject.FindChild("Grid");
        SetLocked();
    }

    private GameObject Part(string path) =>
        GameObject.FindChild(path) ?? throw new InvalidOperationException($"'{GameObject.Path}' has no '{path}'");

    public Engine.Button Button => button.GetRequired<Engine.Button>();

    /// <summary>A mission not yet open: grey, with a lock, no stars.</summary>
    public void SetLocked()
    {
        IsOpen = false;
        IsCurrentLevel = false;
        Star = 0;
        score = 0;
        ShowStars(0);
        bgLock.SetActive(true);
        lockIcon.SetActive(true);
        bgBlue.SetActive(false);
        bgRed.SetActive(false);
        bgCurrent.SetActive(false);
        LevelLabel(false);
    }

    /// <summary>An open mission with its record.</summary>
    public void SetData(MissionDataSave data)
    {
        IsOpen = true;
        IsCurrentLevel = false;
        score = data.Score;
        Star = data.Star;
        Level = data.Mission;
        bgBlue.SetActive(true);
        bgRed.SetActive(false);
        bgCurrent.SetActive(false);
        bgLock.SetActive(false);
        lockIcon.SetActive(false);
        ShowStars(Star);
        LevelLabel(true);
    }

    /// <summary>The player's own position.</summary>
    public void SetCurrentMission()
    {
        IsCurrentLevel = true;
        ShowStars(Star);
        bgBlue.SetActive(false);
        bgRed.SetActive(true);
        bgCurrent.SetActive(true);
    }

    private void LevelLabel(bool open)
    {
        var label = button.FindChild("Level")?.GetComponent<Label>();
        if (label != null) label.Color = open ? Art.Palette.White : new Rgba(235, 230, 220);
    }

    // At most one of the three star pictures shows: the one with as many stars as earned.
    private void ShowStars(int count)
    {
        for (int i = 0; i < 3; i++) stars[i].SetActive(count == i + 1);
    }

    /// <summary>Tap on the node: reads the mission and opens its dialog; a locked node says why.</summary>
    public void ItemMissionButton()
    {
        if (MissionStart.IsLoading) return;
        var dialog = DialogMission.Find();
        if (dialog == null || dialog.Show || dialog.Busy) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        if (!IsOpen)
        {
            MobilePlugin.getInstance().ShowToast(MapTexts.Locked(Level - 1), false);
            return;
        }
        OpenDialogFor(Level);
    }

    /// <summary>Reads mission <paramref name="level"/> and opens its dialog; an unreadable one says so and opens nothing.</summary>
    public static void OpenDialogFor(int level)
    {
        var dialog = DialogMission.Find();
        if (dialog == null || dialog.Show || dialog.Busy) return;
        DialogTask.complete = false;
        DialogTask.Find()?.RemoveAllItem();
        try
        {
            MissionData.READ_XML(level);
        }
        catch (MissionDataException ex)
        {
            // An unreadable definition opens nothing and costs nothing.
            Log.Warning($"mission {level} cannot be started: {ex.Message}");
            MobilePlugin.getInstance().ShowToast(MapTexts.Unreadable, false);
            return;
        }
        dialog.ShowDialogMision(level);
    }
}
