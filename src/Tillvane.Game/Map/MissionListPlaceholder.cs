using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>
/// Stands in for the mission map until it exists: ends the mission that led here, lists missions
/// 1–100 and starts the one tapped.
/// </summary>
public sealed class MissionListPlaceholder : Behaviour
{
    /// <summary>A star not yet earned.</summary>
    public static readonly Rgba Unearned = new(60, 40, 30, 110);

    protected override void Awake() => MissionStart.EndMission();

    protected override void Start()
    {
        // The result's try again comes here; with no mission dialog to reopen, the mission starts again at once.
        int again = DialogResult.tryAgainMission;
        DialogResult.tryAgainMission = 0;
        if (again > 0 && MissionRun.Start(again, inMission: false)) return;
        LoadingScene.HideLoadingScene();
        if (DataCache.dataMissionCache == null) DataCache.GetMissionDataCache();
        var records = DataCache.dataMissionCache!;
        for (int m = 1; m <= records.Length; m++)
        {
            var button = GameObject.FindChild("Missions/Mission " + m);
            if (button == null) continue;
            for (int s = 1; s <= 3; s++)
                if (button.FindChild("Star" + s)?.GetComponent<Sprite>() is { } star)
                    star.Color = records[m - 1].Star >= s ? Rgba.White : Unearned;
        }
    }

    protected override void Update()
    {
        if (Input.BackPressed && !MissionStart.IsLoading) MissionStart.LoadScene(SceneNames.Start, inMission: false);
    }

    public void Mission_Click(int mission)
    {
        if (MissionStart.IsLoading) return;
        Services.AudioControl.DPlaySound(Sounds.ClipNames.Click1);
        MissionStart.Begin(mission);
    }
}
