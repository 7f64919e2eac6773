using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game;
using Tillvane.Game.Map;

namespace Tillvane.Bench;

/// <summary>
/// The mission map in the real window, dragged by swipes from the first strip to the last over 600
/// frames: strips come into view, are drawn, and are switched off again behind.
/// </summary>
internal static class MapBench
{
    public static int Run(string[] args) => SceneBench.Run("map", args, new() { Scene = SceneNames.Mission, BootFrames = 30 }, b =>
    {
        var scroll = GameObject.FindAnywhere("MissionControl/Map")!.GetComponent<ScrollView>()!;
        b.Moment("drag", 600, f =>
        {
            // One swipe of almost a screen every 50 frames reaches the last strip near the end.
            if (b.Pending == 0 && scroll.ContentOffset.X < scroll.MaxOffset.X - 1) b.Drag(new Vector2(560, -120), new Vector2(-560, -120), 48);
        });
        int last = MapLayout.StripCount;
        var lastStrip = GameObject.FindAnywhere("MissionControl/Map/Content/Background" + last)!.GetComponent<BackgroundMission>()!;
        Console.WriteLine($"map reached offset {scroll.ContentOffset.X:F0} of {scroll.MaxOffset.X:F0}; strip {last} {(lastStrip.isVisible ? "in view" : "not in view")}");
    });
}
