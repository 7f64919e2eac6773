using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Map;

/// <summary>
/// Stands in for the mission map until it exists: ends the mission that led here, lists missions
/// 1–100 and starts the one tapped.
/// </summary>
public sealed class MissionListPlaceholder : Behaviour
{
    protected override void Awake() => MissionStart.EndMission();

    protected override void Update()
    {
        if (Input.BackPressed && !SceneManager.IsLoading) SceneManager.LoadScene(SceneNames.Start);
    }

    public void Mission_Click(int mission)
    {
        if (SceneManager.IsLoading) return;
        Services.AudioControl.DPlaySound(Sounds.ClipNames.Click1);
        MissionStart.Begin(mission);
    }
}
