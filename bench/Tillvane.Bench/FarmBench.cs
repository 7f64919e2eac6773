using System.Diagnostics;
using Raylib_cs;
using Tillvane.Desktop.Rendering;
using Tillvane.Desktop.Text;
using Tillvane.Engine;
using Tillvane.Game;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;

namespace Tillvane.Bench;

/// <summary>
/// The farm scene in the real window with every cell planted (crops at all three stages, four animals
/// in each pen and pond, the top plot level), drawn through the game's renderer for 600 frames.
/// What stays still is kept in the renderer's backdrop picture, as in the game.
/// </summary>
internal static class FarmBench
{
    private const int Frames = 600;
    private const int Mission = 100;

    public static int Run(string[] args)
    {
        if (!XvfbRelaunch.HasDisplay()) return XvfbRelaunch.Run(args);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Tillvane farm bench");
        var dataDir = Path.Combine(Path.GetTempPath(), "tillvane-farm-bench-" + Environment.ProcessId);
        var rt = new Runtime(new RuntimeOptions { LogToConsole = false, DataDir = dataDir, Seed = 7 });
        var launch = new LaunchOptions { Scene = SceneNames.Farm, Mission = Mission, Language = "English" };
        TillvaneGame.Install(rt, launch);
        var fonts = new FontSet(null, Resources.TextPaths.Select(p => Resources.LoadText(p) ?? "").Concat(TillvaneGame.ExtraTexts));
        rt.TextMeasurer = fonts;
        var textures = new TextureCache { RasterScale = 1.5f };
        // "farm --no-backdrop" paints every command every frame, for comparison.
        var renderer = new RaylibRenderer(textures, fonts) { KeepBackdrop = !args.Contains("--no-backdrop") };
        rt.Boot(TillvaneGame.FirstScene(launch));
        var input = new InputFrame { PointerInside = true, Pointer = new System.Numerics.Vector2(-2000, -2000) };
        for (int i = 0; i < 3; i++) rt.Tick(1f / 60f, input);
        GameObject.FindAnywhere("CommonObject/" + CommonObjectScript.NewItemsPopupName)?.GetComponent<PanelNewItemScript>()?.OK_Click();
        PlantEverything();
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
        int figures = rt.DrawList.Count;
        Array.Sort(ms);
        Console.WriteLine($"draw commands per frame: {figures}; units on the farm: {FarmCenterScript.Current!.listDatas.Count(b => b.idBreed != 0)}");
        var (whole, parts) = renderer.BackdropPaints;
        Console.WriteLine($"kept backdrop: {renderer.Held} of {figures} commands at the end; painted whole {whole} times, in parts {parts} times");
        Console.WriteLine($"engine frame (update and draw list) ms: mean {tickTotal / Frames:F2}");
        Console.WriteLine($"farm frame ms: median {ms[Frames / 2]:F2} p99 {ms[(int)(Frames * 0.99)]:F2}");
        rt.Shutdown();
        renderer.Dispose();
        textures.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        return 0;
    }

    /// <summary>Opens every cell at the top level and plants it: crops at stages 1-3 in turn, every animal.</summary>
    private static void PlantEverything()
    {
        var farm = FarmCenterScript.Current ?? throw new InvalidOperationException("no farm state");
        const int level = 4;
        foreach (var f in MissionData.farmDataMission.fieldFarms) f.currentLevel = level;
        foreach (var f in farm.fieldFarms) f.currentLevel = level;
        int[] animals = [5, 6, 7];
        for (int i = 0; i < FarmCells.Count; i++)
        {
            farm.isOpenCells[i] = true;
            int id = i < 12 ? 1 + i % 4 : i < 18 ? animals[i % 3] : 8 + i % 2;
            var unit = new Breed(id, level, farm.ElementOf(id)!, sick: i % 7 == 3, ripe: true);
            int stage = i < 12 ? 1 + i % 3 : 2 + i % 2;
            unit.stage = stage;
            unit.timeGrowUp = stage == 3 ? unit.maxtimeGrowUp : unit.maxtimeGrowUp * (stage == 1 ? 0.1f : 0.6f);
            farm.listDatas[i] = unit;
        }
        farm.idNeedUpdate = 0;
    }
}
