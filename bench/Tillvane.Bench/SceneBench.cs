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
/// --detail: prints a command whenever it changes, relative to the backdrop, and whether it is kept), --layer (on each
/// frame that paints the interface layer: whole or in parts, and the commands that came into it and left it).
/// A bench runs <see cref="Runs"/> fresh processes (--runs N) and pools their frames, moment by moment: a p99 over
/// one process's 150 frames is its second-slowest frame, which the machine's own hiccups decide as often as the
/// frame's work. The first process's other lines are printed as it printed them; --once runs one, in this process.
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
        if (!args.Contains("--once")) return Pooled(name, args);
        using var bench = new SceneBench(name, args, setup);
        play(bench);
        bench.Report();
        return 0;
    }

    public const int Runs = 5;

    /// <summary>Runs the bench in fresh processes ("--once --raw FILE"), then prints the pooled lines.</summary>
    private static int Pooled(string name, string[] args)
    {
        int at = Array.IndexOf(args, "--runs");
        int runs = at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var r) && r > 0 ? r : Runs;
        var pooled = new List<(string Label, List<double> Ms)>();
        var ratios = new List<string>();
        double peak = 0;
        for (int i = 0; i < runs; i++)
        {
            string raw = Path.Combine(Path.GetTempPath(), $"tillvane-{name}-frames-{Environment.ProcessId}-{i}.tsv");
            var (exit, lines) = XvfbRelaunch.RunSelf(args.Concat(["--once", "--raw", raw]));
            if (exit != 0) { Console.Error.WriteLine(string.Join('\n', lines)); return exit; }
            foreach (var line in lines)
            {
                if (line.StartsWith($"{name} peak memory MB: ", StringComparison.Ordinal))
                    peak = Math.Max(peak, double.Parse(line[$"{name} peak memory MB: ".Length..], System.Globalization.CultureInfo.InvariantCulture));
                else if (line.StartsWith($"{name} busy/still p99: ", StringComparison.Ordinal))
                    ratios.Add(line[$"{name} busy/still p99: ".Length..].Split(' ')[0]);
                else if (i == 0 && !IsFrameLine(name, line)) Console.WriteLine(line);
            }
            // A run without timed moments writes no frames.
            if (!File.Exists(raw)) continue;
            foreach (var row in File.ReadLines(raw))
            {
                var cells = row.Split('\t');
                var ms = double.Parse(cells[1], System.Globalization.CultureInfo.InvariantCulture);
                int k = pooled.FindIndex(m => m.Label == cells[0]);
                if (k < 0) { pooled.Add((cells[0], new List<double>())); k = pooled.Count - 1; }
                pooled[k].Ms.Add(ms);
            }
            File.Delete(raw);
        }
        if (pooled.Count == 0) { Console.WriteLine($"{name}: no moments were timed"); return 0; }
        foreach (var (label, ms) in pooled)
        {
            var (median, p99) = Stats(ms);
            Console.WriteLine($"{name} {label} frame ms: median {median:F2} p99 {p99:F2} max {ms.Max():F2} ({ms.Count} frames, {runs} runs)");
        }
        if (ratios.Count > 1) Console.WriteLine($"{name} busy/still p99 of each run: {string.Join(", ", ratios)}");
        if (RatioLine(name, pooled) is { } ratio) Console.WriteLine(ratio);
        Console.WriteLine($"{name} peak memory MB: {peak:F0}");
        var (allMedian, allP99) = Stats(pooled.SelectMany(x => x.Ms).ToList());
        Console.WriteLine($"{name} frame ms: median {allMedian:F2} p99 {allP99:F2}");
        return 0;
    }

    /// <summary>The lines the pooled run prints again over every run's frames.</summary>
    private static bool IsFrameLine(string name, string line) =>
        line.StartsWith($"{name} frame ms: ", StringComparison.Ordinal) || line.StartsWith($"{name} busy/still p99", StringComparison.Ordinal)
        || (line.StartsWith(name + " ", StringComparison.Ordinal) && line.Contains(" frame ms: median ", StringComparison.Ordinal) && !line.StartsWith("  ", StringComparison.Ordinal));

    /// <summary>The busiest moment's p99 over the still one's, when the bench has both.</summary>
    private static string? RatioLine(string name, List<(string Label, List<double> Ms)> moments)
    {
        var still = moments.FirstOrDefault(m => m.Label == "still");
        if (still.Ms == null || moments.Count < 2) return null;
        double stillP99 = Stats(still.Ms).P99;
        var busiest = moments.Where(m => m.Label != "still").Select(m => (m.Label, P99: Stats(m.Ms).P99)).MaxBy(m => m.P99);
        return $"{name} busy/still p99: {busiest.P99 / stillP99:F2} (busiest: {busiest.Label})";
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
        Mark("before window");
        Raylib.InitWindow(1280, 720, $"Tillvane {name} bench");
        Mark("window");
        // Saves as the window makes them: waiting for the disk, on a worker thread.
        Runtime = new Runtime(new RuntimeOptions { LogToConsole = false, DataDir = dataDir, Seed = setup.Seed, SavesInBackground = true });
        var launch = new LaunchOptions { Scene = setup.Scene, Mission = setup.Mission, Language = setup.Language };
        TillvaneGame.Install(Runtime, launch);
        Mark("installed");
        if (Tillvane.Game.Art.ArtCatalogue.Source is { } art) art.ForgetAfterRasterising = !Has("--keep-documents");
        Fonts = new FontSet(null, Resources.TextPaths.Select(p => Resources.LoadText(p) ?? "").Concat(TillvaneGame.ExtraTexts));
        Runtime.TextMeasurer = Fonts;
        Mark("fonts");
        Textures = new TextureCache { RasterScale = WindowSetup.RasterScale(), Disk = WindowSetup.PictureCache(PictureFolder, !Has("--no-picture-cache")) };
        Renderer = new RaylibRenderer(Textures, Fonts) { KeepBackdrop = !Has("--no-backdrop"), GroupBatches = !Has("--no-batches"), CollectStats = Has("--detail") };
        Runtime.Boot(TillvaneGame.FirstScene(launch));
        Mark("booted");
        Step(setup.BootFrames);
        Mark("first frames");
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
        int slow = int.TryParse(Value("--slow"), out var sn) ? sn : 0;
        var series = Value("--series");
        var rows = slow > 0 ? new List<(double Ms, string Text)>() : null;
        (double Tick, double Prepare, double Paint, double Present, double Pump, int Collections, long Allocated) sum = default;
        var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        double live = 0, area = 0, clips = 0, pictures = 0, repainted = 0;
        int repaints = 0;
        for (int i = 0; i < n; i++)
        {
            each?.Invoke(i);
            long jitCount = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true), jitTicks = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).Ticks;
            sw.Restart();
            Frame();
            ms.Add(sw.Elapsed.TotalMilliseconds);
            jitCount = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitCount;
            double jitMs = TimeSpan.FromTicks(System.Runtime.JitInfo.GetCompilationTime(currentThread: true).Ticks - jitTicks).TotalMilliseconds;
            sum = (sum.Tick + parts.Tick, sum.Prepare + parts.Prepare, sum.Paint + parts.Paint, sum.Present + parts.Present, sum.Pump + parts.Pump, sum.Collections + parts.Collections, sum.Allocated + parts.Allocated);
            if (series != null) File.AppendAllText(series, $"{label},{i},{ms[^1]:F3},{parts.Tick:F3},{parts.Prepare:F3},{parts.Paint:F3},{parts.Present:F3},{parts.Pump:F3},{parts.Collections},{parts.Allocated},{Renderer.LastFrame.Live},{Renderer.LastFrame.LiveArea:F0},{Renderer.LastFrame.Repainted:F0},{Renderer.LastPlan.Mode},{Renderer.LastPlan.LayerPainted},{Renderer.LastPlan.Parts},{Renderer.LastFrame.PictureChanges},{Renderer.LastPlan.LayerParts}\n");
            rows?.Add((ms[^1], $"f{i} at {Stopwatch.GetTimestamp() / 1e9:F4} s {ms[^1]:F2} ms: tick {parts.Tick:F2} prepare {parts.Prepare:F2} paint {parts.Paint:F2} present {parts.Present:F2} pump {parts.Pump:F2} gc {parts.Collections} alloc {parts.Allocated / 1024}k live {Renderer.LastFrame.Live} repaint {Renderer.LastFrame.Repainted:F0} plan {Renderer.LastPlan.Mode}{(Renderer.LastPlan.LayerPainted ? Renderer.LastPlan.LayerParts > 0 ? $" layer parts {Renderer.LastPlan.LayerParts}" : " layer" : "")} jit {jitCount} ({jitMs:F1} ms)"));
            if (!detail) continue;
            var d = Renderer.LastFrame;
            live += d.Live; area += d.LiveArea; clips += d.ClipChanges; pictures += d.PictureChanges; repainted += d.Repainted;
            if (d.Repainted > 0) repaints++;
            if (i == n / 2 + 1 || (Value("--dump") is { } at && at.Split(',').Contains($"{label}:{i}"))) DumpLive(label + " f" + i);
            if ((i == n / 2 + 1 || (Value("--dump") is { } at2 && at2.Split(',').Contains($"{label}:{i}"))) && Value("--shots") is { } dir) Shot(dir, i == n / 2 + 1 ? label : label + "-f" + i);
        }
        if (detail)
        {
            double screen = Tillvane.Engine.Screen.Width * Tillvane.Engine.Screen.Height;
            Console.WriteLine($"{Name} {label} live per frame: commands {live / n:F1}, area {area / n / screen:F2} screens, clip changes {clips / n:F1}, picture changes {pictures / n:F1}; backdrop repaints {repaints} ({repainted / Math.Max(1, repaints) / screen:F2} screens each)");
        }
        moments.Add((label, ms));
        // The work a frame costs on every core together, which other processes on the machine disturb far less than its time.
        if (Has("--cpu")) Console.WriteLine($"{Name} {label} cpu ms a frame: {(Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / n:F2}");
        Mark("after " + label);
        if (rows != null)
        {
            foreach (var row in rows.OrderByDescending(r => r.Ms).Take(slow)) Console.WriteLine($"  {label} slow {row.Text}");
            Console.WriteLine($"  {label} mean ms: tick {sum.Tick / n:F2} prepare {sum.Prepare / n:F2} paint {sum.Paint / n:F2} present {sum.Present / n:F2} pump {sum.Pump / n:F2}; collections {sum.Collections}, allocated {sum.Allocated / 1024 / n}k a frame");
        }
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
        if (Has("--groups"))
            foreach (var g in rows.GroupBy(r => r.Text.Split(' ')[0] is var w && w.Contains('/') ? w[..w.LastIndexOf('/')] : w).OrderByDescending(g => g.Sum(r => r.Area)))
                Console.WriteLine($"    group {g.Key}: {g.Count()} commands, {g.Sum(r => r.Area) / 1000:F0}k");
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

    private readonly Dictionary<long, string> layerWas = new();

    /// <summary>--layer: what came into the interface layer and what left it, on the frames that paint it.</summary>
    private void LayerDiff()
    {
        if (!Has("--layer")) return;
        var list = Runtime.DrawList;
        var now = new Dictionary<long, string>();
        for (int i = 0; i < list.Count; i++)
        {
            if (!Renderer.IsLayered(i)) continue;
            var c = list[i];
            now[c.Source] = $"#{i} {(c.Kind == DrawKind.Picture ? (c.PictureId < Resources.AllLoadedPictures.Count ? Resources.AllLoadedPictures[c.PictureId].Path : "#" + c.PictureId) : c.Kind + " '" + c.Text + "'")}";
        }
        if (Renderer.LastPlan.LayerPainted)
        {
            Console.WriteLine($"    f{frameNo} layer painted {(Renderer.LastPlan.LayerParts > 0 ? $"in {Renderer.LastPlan.LayerParts} parts" : "whole")}: {now.Count} members of {list.Count}");
            foreach (var k in now.Keys) if (!layerWas.ContainsKey(k)) Console.WriteLine($"      + {k:X} {now[k]}");
            foreach (var k in layerWas.Keys) if (!now.ContainsKey(k)) Console.WriteLine($"      - {k:X} {layerWas[k]}");
        }
        layerWas.Clear();
        foreach (var p in now) layerWas[p.Key] = p.Value;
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

    /// <summary>Where the last frame's time went (--slow N prints the N slowest frames of each moment with it).</summary>
    private (double Tick, double Prepare, double Paint, double Present, double Pump, int Collections, long Allocated) parts;

    private void Frame()
    {
        frameNo++;
        if (script.TryDequeue(out var s)) { Pointer = s.Point; Held = s.Held; }
        var input = new InputFrame { PointerInside = true, Pointer = Pointer, PointerHeld = Held };
        int gcs = GC.CollectionCount(0);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        tickWatch.Restart();
        Runtime.Tick(1f / 60f, input);
        double tick = tickWatch.Elapsed.TotalMilliseconds;
        tickMs += tick;
        tickFrames++;
        Textures.BeforePaint(Runtime.DrawList);
        double prepare = tickWatch.Elapsed.TotalMilliseconds;
        Raylib.BeginDrawing();
        Renderer.Paint(Runtime.DrawList, Box);
        double paint = tickWatch.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        double present = tickWatch.Elapsed.TotalMilliseconds;
        Textures.Pump();
        WindowSetup.AfterFrame();
        double pump = tickWatch.Elapsed.TotalMilliseconds;
        parts = (tick, prepare - tick, paint - prepare, present - paint, pump - present, GC.CollectionCount(0) - gcs, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Watch();
        LayerDiff();
        if (Has("--textures"))
        {
            var list = Runtime.DrawList;
            for (int i = 0; i < list.Count; i++) if (list[i].Kind == DrawKind.Picture && list[i].PictureId >= 0) shown.Add(list[i].PictureId);
        }
    }

    private readonly HashSet<int> shown = new();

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
        if (RatioLine(Name, moments) is { } ratio) Console.WriteLine(ratio);
        if (Value("--raw") is { } raw)
            File.WriteAllLines(raw, moments.SelectMany(m => m.Ms.Select(ms => $"{m.Label}\t{ms.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}")));
        Console.WriteLine($"{Name} textures: {Textures.Loaded} ({Textures.TextureBytes / 1e6:F0} MB with mip chains)");
        if (Has("--memory"))
        {
            GC.Collect(2, GCCollectionMode.Forced, true, true);
            Mark("collected");
            NativeMemory.Trim();
            Mark("trimmed");
        }
        if (Has("--textures"))
        {
            long unseen = 0;
            foreach (var t in Textures.Made().OrderByDescending(t => (long)t.W * t.H))
            {
                long bytes = (long)t.W * t.H * 4 * (t.Mipmaps ? 4 : 3) / 3;
                if (!shown.Contains(t.Id)) unseen += bytes;
                Console.WriteLine($"  texture {Resources.AllLoadedPictures[t.Id].Path} {t.W}x{t.H}{(t.Mipmaps ? " +mips" : "")} {bytes / 1024}k{(shown.Contains(t.Id) ? "" : " NEVER SHOWN")}");
            }
            Console.WriteLine($"  textures never shown: {unseen / 1048576.0:F1} MB");
            foreach (var t in Textures.Made())
            {
                var path = Resources.AllLoadedPictures[t.Id].Path;
                if (Value("--shape") is not { } prefix || !path.StartsWith(prefix, StringComparison.Ordinal)) continue;
                var img = Raylib.LoadImageFromTexture(Textures.Get(t.Id)!.Value);
                int visible = 0;
                unsafe { var px = (byte*)img.Data; for (int k = 0; k < t.W * t.H; k++) if (px[k * 4 + 3] != 0) visible++; }
                Raylib.UnloadImage(img);
                var hull = Textures.HullOf(t.Id);
                float area = 0;
                if (hull != null) for (int k = 0; k < hull.Length; k++) area += hull[k].X * hull[(k + 1) % hull.Length].Y - hull[(k + 1) % hull.Length].X * hull[k].Y;
                Console.WriteLine($"  shape {path} {t.W}x{t.H}: visible {100.0 * visible / (t.W * t.H):F0} %, hull {(hull == null ? "none" : $"{100.0 * MathF.Abs(area) / 2 / (t.W * t.H):F0} %")}, tiles {(Textures.TilesOf(t.Id) == null ? "none" : Textures.TilesOf(t.Id)!.Length.ToString())}");
            }
        }
        if (Value("--smaps") is { } smaps) File.Copy("/proc/self/smaps", smaps, overwrite: true);
        Console.WriteLine($"{Name} peak memory MB: {PeakResidentMb():F0}");
        var (median, p99) = Stats(moments.SelectMany(m => m.Ms).ToList());
        Console.WriteLine($"{Name} frame ms: median {median:F2} p99 {p99:F2}");
    }

    /// <summary>Resident memory now, MB (--memory prints it at each step of the start and after each moment).</summary>
    public static double ResidentMb()
    {
        try { return long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize / 1048576.0; }
        catch (IOException) { return 0; }
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern MallInfo2 mallinfo2();

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct MallInfo2 { public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost; }

    public void Mark(string what)
    {
        if (Has("--memory")) { var mi = mallinfo2(); Console.WriteLine($"  malloc {what}: arena {mi.Arena / 1048576.0:F1} MB (in use {mi.Uordblks / 1048576.0:F1}, free {mi.Fordblks / 1048576.0:F1}), mmapped {mi.Hblks} blocks {mi.Hblkhd / 1048576.0:F1} MB"); }
        if (Has("--memory"))
        {
            var gi = GC.GetGCMemoryInfo(GCKind.Any);
            string gens = string.Join(" ", gi.GenerationInfo.ToArray().Select((g, k) => $"g{k} {g.SizeAfterBytes / 1048576.0:F1}"));
            Console.WriteLine($"  gc {what}: collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, last: {gens}, fragmented {gi.FragmentedBytes / 1048576.0:F1} MB, allocated total {GC.GetTotalAllocatedBytes() / 1048576.0:F0} MB");
        }
        if (Has("--memory")) Console.WriteLine($"  memory {what}: resident {ResidentMb():F0} MB, peak {PeakResidentMb():F0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:F0} MB, committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:F0} MB, textures {Textures?.TextureBytes / 1e6:F0} MB");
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
