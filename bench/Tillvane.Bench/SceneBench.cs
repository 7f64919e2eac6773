using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tillvane.Desktop;
using Tillvane.Desktop.Rendering;
using Tillvane.Desktop.Text;
using Tillvane.Engine;
using Tillvane.Game;

namespace Tillvane.Bench;

/// <summary>
/// One game scene in a real window opened as the game opens its own (same flags, same picture scale,
/// same renderer), played through moments a player lives through: each moment's frames are timed and
/// printed, then every frame of every moment together. Scene benchmarks are a few lines on top:
/// <code>
/// public static int Run(string[] args) => SceneBench.Run("store", args, new() { Scene = SceneNames.Store, Mission = 21 }, b =>
/// {
///     b.Moment("still", 600);
///     b.Moment("taps", 300, f => { if (f % 10 == 0) b.Tap("UI Root/SomeButton"); });
/// });
/// </code>
/// Options every scene benchmark takes: --no-backdrop (paint everything every frame), --no-batches (draw live
/// commands strictly in order), --msaa / --no-msaa
/// (override the window's multisampling), --no-picture-cache, --frames-scale X (shorter or longer moments).
/// To see where a moment's time goes: --detail (per moment, what is drawn live over the kept backdrop and the
/// biggest live commands of its middle frame; --order lists them in drawing order), --shots DIR (the middle
/// frame of each moment as a PNG: compare a run with --no-backdrop), --watch SOURCE,... (hex sources from
/// --detail: prints a command whenever it changes, relative to the backdrop, and whether it is kept).
/// </summary>
internal sealed class SceneBench : IDisposable
{
    /// <summary>What to open.</summary>
    public sealed class Setup
    {
        public string Scene { get; init; } = SceneNames.Farm;
        public int? Mission { get; init; }
        public string Language { get; init; } = "English";
        public int Seed { get; init; } = 7;
        /// <summary>Frames run after boot before anything else (the scene's start, its opening tweens).</summary>
        public int BootFrames { get; init; } = 3;
    }

    /// <summary>Opens the window, runs <paramref name="play"/> (setup and moments), prints the lines, closes. The exit code.</summary>
    public static int Run(string name, string[] args, Setup setup, Action<SceneBench> play)
    {
        if (!XvfbRelaunch.HasDisplay()) return XvfbRelaunch.Run(args);
        using var bench = new SceneBench(name, args, setup);
        play(bench);
        bench.Report();
        return 0;
    }

    private readonly string dataDir;
    private readonly List<(string Label, List<double> Ms)> moments = new();
    private readonly Queue<(Vector2 Point, bool Held)> script = new();
    private readonly Stopwatch tickWatch = new();
    private double tickMs;
    private int tickFrames;
    private readonly float framesScale = 1f;

    public string Name { get; }
    public string[] Args { get; }
    public Runtime Runtime { get; }
    public TextureCache Textures { get; }
    public RaylibRenderer Renderer { get; }
    public FontSet Fonts { get; }
    public bool Msaa { get; }

    /// <summary>The player's pointer in interface units (off the picture until something moves it) and whether it is held.</summary>
    public Vector2 Pointer { get; set; } = new(-2000, -2000);
    public bool Held { get; set; }

    private SceneBench(string name, string[] args, Setup setup)
    {
        Name = name;
        Args = args;
        if (Value("--frames-scale") is { } fs && float.TryParse(fs, System.Globalization.CultureInfo.InvariantCulture, out var f) && f > 0) framesScale = f;
        dataDir = Path.Combine(Path.GetTempPath(), $"tillvane-{name}-bench-{Environment.ProcessId}");
        WindowSetup.ConfigureProcess();
        var settings = new DesktopSettings();
        if (Has("--msaa")) settings.Msaa = true;
        if (Has("--no-msaa")) settings.Msaa = false;
        Msaa = WindowSetup.Msaa(settings);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowSetup.Flags(settings, uncapped: true));
        Raylib.InitWindow(1280, 720, $"Tillvane {name} bench");
        Runtime = new Runtime(new RuntimeOptions { LogToConsole = false, DataDir = dataDir, Seed = setup.Seed });
        var launch = new LaunchOptions { Scene = setup.Scene, Mission = setup.Mission, Language = setup.Language };
        TillvaneGame.Install(Runtime, launch);
        if (Tillvane.Game.Art.ArtCatalogue.Source is { } art) art.ForgetAfterRasterising = !Has("--keep-documents");
        Fonts = new FontSet(null, Resources.TextPaths.Select(p => Resources.LoadText(p) ?? "").Concat(TillvaneGame.ExtraTexts));
        Runtime.TextMeasurer = Fonts;
        Textures = new TextureCache { RasterScale = WindowSetup.RasterScale(), Disk = WindowSetup.PictureCache(PictureFolder, !Has("--no-picture-cache")) };
        Renderer = new RaylibRenderer(Textures, Fonts) { KeepBackdrop = !Has("--no-backdrop"), GroupBatches = !Has("--no-batches"), CollectStats = Has("--detail") };
        Runtime.Boot(TillvaneGame.FirstScene(launch));
        Step(setup.BootFrames);
    }


    /// <summary>
    /// Rasterised pictures are kept across bench runs, as in a player's data folder: the first run rasterises them,
    /// later ones read them (--no-picture-cache rasterises every time).
    /// </summary>
    private static string PictureFolder => Path.Combine(Path.GetTempPath(), "tillvane-bench");

    public bool Has(string option) => Args.Contains(option);

    /// <summary>The value after <paramref name="option"/> on the command line, if any.</summary>
    public string? Value(string option)
    {
        int i = Array.IndexOf(Args, option);
        return i >= 0 && i + 1 < Args.Length ? Args[i + 1] : null;
    }

    public Letterbox Box => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Runs frames untimed (settling, setting up).</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>
    /// Times <paramref name="frames"/> frames (scaled by --frames-scale) under <paramref name="label"/>;
    /// <paramref name="each"/> runs before each frame with the frame's number in the moment (move the pointer, tap, change state).
    /// </summary>
    public void Moment(string label, int frames, Action<int>? each = null)
    {
        int n = Math.Max(1, (int)MathF.Round(frames * framesScale));
        var ms = new List<double>(n);
        var sw = new Stopwatch();
        bool detail = Has("--detail");
        double live = 0, area = 0, clips = 0, pictures = 0, repainted = 0;
        int repaints = 0;
        for (int i = 0; i < n; i++)
        {
            each?.Invoke(i);
            sw.Restart();
            Frame();
            ms.Add(sw.Elapsed.TotalMilliseconds);
            if (!detail) continue;
            var d = Renderer.LastFrame;
            live += d.Live; area += d.LiveArea; clips += d.ClipChanges; pictures += d.PictureChanges; repainted += d.Repainted;
            if (d.Repainted > 0) repaints++;
            if (i == n / 2 + 1) DumpLive(label);
            if (i == n / 2 + 1 && Value("--shots") is { } dir) Shot(dir, label);
        }
        if (detail)
        {
            double screen = Tillvane.Engine.Screen.Width * Tillvane.Engine.Screen.Height;
            Console.WriteLine($"{Name} {label} live per frame: commands {live / n:F1}, area {area / n / screen:F2} screens, clip changes {clips / n:F1}, picture changes {pictures / n:F1}; backdrop repaints {repaints} ({repainted / Math.Max(1, repaints) / screen:F2} screens each)");
        }
        moments.Add((label, ms));
        var (median, p99) = Stats(ms);
        Console.WriteLine($"{Name} {label} frame ms: median {median:F2} p99 {p99:F2} max {ms.Max():F2} ({n} frames)");
    }

    /// <summary>The window as the frame left it (--shots DIR: compare a run with --no-backdrop against one without).</summary>
    private void Shot(string dir, string label)
    {
        Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, Path.Combine(dir, $"{Name}-{label}.png"));
        Raylib.UnloadImage(image);
    }

    private void DumpLive(string label)
    {
        var list = Runtime.DrawList;
        var rows = new List<(float Area, string Text)>();
        for (int i = 0; i < list.Count; i++)
        {
            if (Renderer.IsHeld(i)) continue;
            var c = list[i];
            var r = BackdropPlan.Rect(in c, (in DrawCommand t) => new ScreenRect(t.X - 50, t.Y - 15, 100, 30));
            string what = c.Kind == DrawKind.Picture ? (c.PictureId < Resources.AllLoadedPictures.Count ? Resources.AllLoadedPictures[c.PictureId].Path : "#" + c.PictureId) : c.Kind + " '" + c.Text + "'";
            rows.Add((r.W * r.H, $"{what} a{c.Color.A} rot{c.Rotation:F0} {r.W:F0}x{r.H:F0} clip{c.HasClip} src{c.Source:X}"));
        }
        var b0 = list[0];
        if (Has("--order")) foreach (var row in rows.Take(40)) Console.WriteLine($"    in order: {row.Area / 1000:F0}k {row.Text}");
        Console.WriteLine($"  {label}: {rows.Count} live; first x{b0.X - b0.OriginX:F4} y{b0.Y - b0.OriginY:F4} w{b0.Width:F4} h{b0.Height:F4} covers {BackdropPlan.CoversScreen(in b0)}; biggest:");
        foreach (var row in rows.OrderByDescending(r => r.Area).Take(25)) Console.WriteLine($"    {row.Area / 1000:F0}k {row.Text}");
    }

    /// <summary>Presses on the object at <paramref name="path"/> on the next scripted frame and releases on the one after.</summary>
    public void Tap(string path) => TapAt(PointOf(path));

    public void TapAt(Vector2 point)
    {
        script.Enqueue((point, true));
        script.Enqueue((point, false));
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        script.Enqueue((from, true));
        for (int i = 1; i <= frames; i++) script.Enqueue((Vector2.Lerp(from, to, (float)i / frames), true));
        script.Enqueue((to, false));
    }

    /// <summary>Scripted pointer frames not played yet.</summary>
    public int Pending => script.Count;

    /// <summary>The centre of an object's rectangle in interface units, as a player would aim at it.</summary>
    public static Vector2 PointOf(string path)
    {
        var go = GameObject.FindAnywhere(path) ?? throw new InvalidOperationException($"no object '{path}' in scene '{SceneManager.ActiveSceneName}'");
        return PointOf(go);
    }

    public static Vector2 PointOf(GameObject go)
    {
        var (min, size) = go.LocalRect;
        var p = Vector2.Transform(min + size / 2f, go.WorldMatrix);
        return go.Space == Space.World ? Camera.WorldToUi(p) : p;
    }

    private readonly Dictionary<long, string> watched = new();
    private int frameNo;

    private void Watch()
    {
        if (Value("--watch") is not { } w) return;
        var list = Runtime.DrawList;
        var want = w.Split(',').Select(x => Convert.ToInt64(x, 16)).ToHashSet();
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!want.Contains(c.Source)) continue;
            string now = $"pic{c.PictureId} x{c.X - list[0].X:F3} y{c.Y - list[0].Y:F3} w{c.Width:F3} h{c.Height:F3} o{c.OriginX:F3},{c.OriginY:F3} r{c.Rotation:F2} col{c.Color} uv{c.U0},{c.V0},{c.U1},{c.V1} clip{c.HasClip} held{Renderer.IsHeld(i)}";
            if (!watched.TryGetValue(c.Source, out var was) || was != now) Console.WriteLine($"    f{frameNo} {c.Source:X}: {now}");
            watched[c.Source] = now;
        }
    }

    private void Frame()
    {
        frameNo++;
        if (script.TryDequeue(out var s)) { Pointer = s.Point; Held = s.Held; }
        var input = new InputFrame { PointerInside = true, Pointer = Pointer, PointerHeld = Held };
        tickWatch.Restart();
        Runtime.Tick(1f / 60f, input);
        tickMs += tickWatch.Elapsed.TotalMilliseconds;
        tickFrames++;
        Textures.BeforePaint(Runtime.DrawList);
        Raylib.BeginDrawing();
        Renderer.Paint(Runtime.DrawList, Box);
        Raylib.EndDrawing();
        Textures.Pump();
        Watch();
    }

    private static (double Median, double P99) Stats(List<double> ms)
    {
        var sorted = ms.OrderBy(x => x).ToArray();
        return (sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))]);
    }

    private void Report()
    {
        if (moments.Count == 0) { Console.WriteLine($"{Name}: no moments were timed"); return; }
        var (whole, parts) = Renderer.BackdropPaints;
        Console.WriteLine($"{Name} settings: msaa {(Msaa ? "4x" : "off")}, picture scale {Textures.RasterScale:F2}, backdrop {(Renderer.KeepBackdrop ? "kept" : "off")}");
        Console.WriteLine($"{Name} draw commands: {Runtime.DrawList.Count}; kept backdrop painted whole {whole} times, in parts {parts} times; engine share ms: mean {tickMs / Math.Max(1, tickFrames):F2}");
        var still = moments.FirstOrDefault(m => m.Label == "still");
        if (still.Ms != null && moments.Count > 1)
        {
            double stillP99 = Stats(still.Ms).P99;
            var busiest = moments.Where(m => m.Label != "still").Select(m => (m.Label, P99: Stats(m.Ms).P99)).MaxBy(m => m.P99);
            Console.WriteLine($"{Name} busy/still p99: {busiest.P99 / stillP99:F2} (busiest: {busiest.Label})");
        }
        Console.WriteLine($"{Name} textures: {Textures.Loaded} ({Textures.TextureBytes / 1e6:F0} MB with mip chains)");
        Console.WriteLine($"{Name} peak memory MB: {PeakResidentMb():F0}");
        var (median, p99) = Stats(moments.SelectMany(m => m.Ms).ToList());
        Console.WriteLine($"{Name} frame ms: median {median:F2} p99 {p99:F2}");
    }

    /// <summary>The process's peak resident memory (VmHWM on Linux).</summary>
    public static double PeakResidentMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        using var p = Process.GetCurrentProcess();
        return p.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        Renderer.Dispose();
        Textures.Dispose();
        Fonts.Dispose();
        Raylib.CloseWindow();
        try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
