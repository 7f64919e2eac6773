using System.Diagnostics;
using Raylib_cs;
using Tillvane.Desktop.Rendering;
using Tillvane.Desktop.Text;
using Tillvane.Engine;
using Tillvane.Game;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Town;

namespace Tillvane.Bench;

/// <summary>
/// The town of mission 60 in the real window with a campaign, a research and an upgrade running
/// (their timers ticking over the buildings) and a result popup open, for 600 frames.
/// </summary>
internal static class TownBench
{
    private const int Frames = 600;
    private const int Mission = 60;

    public static int Run(string[] args)
    {
        if (!XvfbRelaunch.HasDisplay()) return XvfbRelaunch.Run(args);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Tillvane town bench");
        var dataDir = Path.Combine(Path.GetTempPath(), "tillvane-town-bench-" + Environment.ProcessId);
        var rt = new Runtime(new RuntimeOptions { LogToConsole = false, DataDir = dataDir, Seed = 7 });
        var launch = new LaunchOptions { Scene = SceneNames.Town, Mission = Mission, Language = "English" };
        TillvaneGame.Install(rt, launch);
        var fonts = new FontSet(null, Resources.TextPaths.Select(p => Resources.LoadText(p) ?? "").Concat(TillvaneGame.ExtraTexts));
        rt.TextMeasurer = fonts;
        var textures = new TextureCache { RasterScale = 1.5f };
        var renderer = new RaylibRenderer(textures, fonts) { KeepBackdrop = !args.Contains("--no-backdrop") };
        rt.Boot(TillvaneGame.FirstScene(launch));
        var input = new InputFrame { PointerInside = true, Pointer = new System.Numerics.Vector2(-2000, -2000) };
        for (int i = 0; i < 3; i++) rt.Tick(1f / 60f, input);
        GameObject.FindAnywhere("CommonObject/" + CommonObjectScript.NewItemsPopupName)?.GetComponent<PanelNewItemScript>()?.OK_Click();
        for (int i = 0; i < 30; i++) rt.Tick(1f / 60f, input);

        // Three processes far from their end, and one result waiting, which the town shows at once.
        TownScenesController.townsBusy[TownScenesController.Media] = true;
        TownScenesController.townsBusy[TownScenesController.Research] = true;
        TownScenesController.townsBusy[TownScenesController.Technology] = true;
        TimerController.Create(TimerController.MediaName, 5000f, 10, 20);
        TimerController.Create(TimerController.ResearchName, 5000f, 50, 70);
        TimerController.Create(TimerController.TechnogyName, 5000f, 1, 1);
        TownScenesController.queuePopup.Add(TownPopups.ResearchResult(60, 80));
        textures.Warm();

        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var tickWatch = new Stopwatch();
        double tickTotal = 0;
        void Frame()
        {
            tickWatch.Restart();
            rt.Tick(1f / 60f, input);
            tickTotal += tickWatch.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            renderer.Paint(rt.DrawList, box);
            Raylib.EndDrawing();
        }
        for (int i = 0; i < 30; i++) Frame();
        tickTotal = 0;
        var ms = new double[Frames];
        var sw = new Stopwatch();
        for (int i = 0; i < Frames; i++)
        {
            sw.Restart();
            Frame();
            ms[i] = sw.Elapsed.TotalMilliseconds;
        }
        int commands = rt.DrawList.Count;
        Array.Sort(ms);
        Console.WriteLine($"draw commands per frame: {commands}; timers running: {TimerController.Running().Count}; popup shown: {GameObject.FindObjectsOfType<TownResultPopup>().Any(p => p.IsShowing)}");
        var (whole, parts) = renderer.BackdropPaints;
        Console.WriteLine($"kept backdrop: {renderer.Held} of {commands} commands at the end; painted whole {whole} times, in parts {parts} times");
        Console.WriteLine($"engine frame (update and draw list) ms: mean {tickTotal / Frames:F2}");
        Console.WriteLine($"town frame ms: median {ms[Frames / 2]:F2} p99 {ms[(int)(Frames * 0.99)]:F2}");
        rt.Shutdown();
        renderer.Dispose();
        textures.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        return 0;
    }
}
