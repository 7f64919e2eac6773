using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game;
using Tillvane.Game.Common;
using Tillvane.Game.Map;

namespace Tillvane.Bench;

/// <summary>
/// The mission map in the real window, as a player meets it: the dialogs it opens on entry closed by
/// their close buttons, the map left still a while, then dragged by swipes from the first strip to the
/// last over 600 frames: strips come into view, are drawn, and are switched off again behind.
/// </summary>
internal static class MapBench
{
    public static int Run(string[] args) => SceneBench.Run("map", args, new() { Scene = SceneNames.Mission, BootFrames = 30 }, b =>
    {
        CloseEntryDialogs(b);
        var scroll = GameObject.FindAnywhere("MissionControl/Map")!.GetComponent<ScrollView>()!;
        b.Moment("still", 300);
        b.Moment("drag", 600, f =>
        {
            // One swipe of almost a screen every 50 frames reaches the last strip near the end.
            if (b.Pending == 0 && scroll.ContentOffset.X < scroll.MaxOffset.X - 1) b.Drag(new Vector2(560, -120), new Vector2(-560, -120), 48);
        });
        int last = MapLayout.StripCount;
        var lastStrip = GameObject.FindAnywhere("MissionControl/Map/Content/Background" + last)!.GetComponent<BackgroundMission>()!;
        Console.WriteLine($"map reached offset {scroll.ContentOffset.X:F0} of {scroll.MaxOffset.X:F0}; strip {last} {(lastStrip.isVisible ? "in view" : "not in view")}");
    });

    /// <summary>Taps the close button of each dialog the map opened by itself (the daily gift, the weekend gift), as a player would.</summary>
    private static void CloseEntryDialogs(SceneBench b)
    {
        for (int tries = 0; tries < 10; tries++)
        {
            var shown = GameObject.FindObjectsOfType<DialogAbs>().FirstOrDefault(d => d.GameObject.ActiveInHierarchy && d.Show);
            var close = shown?.GameObject.FindChild("Main/Close") ?? shown?.GameObject.FindChild("Close");
            if (close == null) break;
            b.TapAt(SceneBench.PointOf(close));
            b.Step(60);
        }
        b.Step(30);
    }
}
