using Raylib_cs;
using Tillvane.Desktop.Audio;
using Tillvane.Desktop.Rendering;
using Tillvane.Desktop.Text;
using Tillvane.Engine;
using Tillvane.Game;

namespace Tillvane.Desktop;

/// <summary>The desktop program: a resizable window around the engine's frame loop.</summary>
public sealed class DesktopHost : IDisposable
{
    private readonly LaunchArgs args;
    private Runtime? runtime;
    private RaylibAudioDevice? audio;
    private TextureCache? textures;
    private RaylibRenderer? renderer;
    private FontSet? fonts;
    private bool windowOpen;

    public DesktopHost(LaunchArgs args) { this.args = args; }

    /// <summary>Milliseconds from the process's start to the first menu frame that took taps, with --quit-when-ready.</summary>
    public double? ReadyMs { get; private set; }

    public int Run()
    {
        Mark("run");
        bool screenshotMode = args.Screenshot != null;
        var settings = DesktopSettings.Load(args.DataDir!);
        Mark("settings");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowSetup.Flags(settings, uncapped: screenshotMode));
        // The game is installed and its font packed while the window opens (opening it takes a good part of a start).
        audio = screenshotMode ? null : RaylibAudioDevice.TryCreate();
        Mark("audio");
        runtime = new Runtime(new RuntimeOptions
        {
            DataDir = args.DataDir,
            Seed = args.Seed,
            AudioDevice = audio,
            SavesInBackground = true,
        });
        Log.Info($"data folder: {args.DataDir}; seed {args.Seed}");
        var launch = new LaunchOptions
        {
            Scene = args.Scene, Mission = args.Mission, Language = args.Language, LocalDate = args.LocalDate,
            Links = settings.Links ?? new Dictionary<string, string>(),
        };
        Mark("runtime");
        TillvaneGame.Install(runtime, launch);
        if (Tillvane.Game.Art.ArtCatalogue.Source is { } art) art.ForgetAfterRasterising = true;
        // Clips are synthesised when first played: building them all cost a start a good half second.
        Mark("game installed");
        var texts = Resources.TextPaths.Select(p => Resources.LoadText(p) ?? "").Concat(TillvaneGame.ExtraTexts).ToList();
        var fontFile = args.Font ?? settings.Font;
        // Raylib warns about every tall glyph even though the packer fits them.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var packing = Task.Run(() => FontSet.Pack(fontFile, texts));
        // A size asked for on the command line wins over the one the game last closed with.
        bool keptSize = !args.SizeGiven && !screenshotMode && settings.WindowWidth is >= 320 && settings.WindowHeight is >= 180;
        Raylib.InitWindow(keptSize ? settings.WindowWidth!.Value : args.Width, keptSize ? settings.WindowHeight!.Value : args.Height, "Tillvane");
        Mark("window");
        windowOpen = true;
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not "close"
        if (!screenshotMode) Raylib.SetTargetFPS(60);
        bool fullscreen = settings.Fullscreen && !screenshotMode;
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        int windowW = Raylib.GetScreenWidth(), windowH = Raylib.GetScreenHeight();

        fonts = new FontSet(packing.GetAwaiter().GetResult());
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        runtime.TextMeasurer = fonts;
        textures = new TextureCache { RasterScale = WindowSetup.RasterScale(), Disk = WindowSetup.PictureCache(args.DataDir!, !args.NoPictureCache) };
        renderer = new RaylibRenderer(textures, fonts) { KeepBackdrop = !args.NoBackdrop };

        Mark("fonts");
        runtime.Boot(TillvaneGame.FirstScene(launch));
        Mark("scene built");

        bool seenFocus = false;
        int frame = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose() || Platform.QuitRequested) break;
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
                fullscreen = !fullscreen;
            }
            if (!fullscreen) (windowW, windowH) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (focused) seenFocus = true;
            if (seenFocus && !screenshotMode) runtime.SetFocus(focused);

            float dt = screenshotMode ? 1f / 60f : MathF.Min(Raylib.GetFrameTime(), 0.1f);
            var input = RaylibInput.Read(box);
            ScriptedTap(frame, ref input);
            runtime.Tick(dt, input);
            frame++;

            if (frame == 1) Mark("ticked");
            textures.BeforePaint(runtime.DrawList);
            if (frame == 1) Mark("pictures");
            Raylib.BeginDrawing();
            renderer.Paint(runtime.DrawList, box);
            if (frame == 1) Mark("painted");
            if (screenshotMode && frame >= args.Frames)
            {
                Rlgl.DrawRenderBatchActive();
                bool ok = SavePng(args.Screenshot!);
                Raylib.EndDrawing();
                return ok ? 0 : 1;
            }
            Raylib.EndDrawing();
            if (frame == 1) Mark("shown");
            textures.Pump();
            if (frame == 1) Mark("pumped");
            WindowSetup.AfterFrame();
            if (frame == 1) Mark("after frame");
            if (args.ReportStart && frame == 1) ReportStart();
            if (args.QuitWhenReady && SceneManager.ActiveSceneName == SceneNames.Menu && !Tillvane.Game.MissionPlay.MissionStart.IsLoading)
            {
                ReadyMs = Since();
                Console.WriteLine($"menu ready after {ReadyMs:F0} ms");
                break;
            }
        }
        // Closing the window saves the game (the runtime's shutdown) and the window's shape, without asking.
        if (!screenshotMode) DesktopSettings.SaveWindow(args.DataDir!, fullscreen, windowW, windowH);
        return 0;
    }

    /// <summary>Presses the next object of --tap on every 20th frame and releases it on the frame after.</summary>
    private void ScriptedTap(int frame, ref InputFrame input)
    {
        if (args.Taps.Count == 0 || frame < 20) return;
        int index = (frame - 20) / 20, phase = (frame - 20) % 20;
        if (index >= args.Taps.Count || phase > 1) return;
        var go = GameObject.FindAnywhere(args.Taps[index]);
        if (go == null) { if (phase == 0) Log.Warning($"--tap: no object '{args.Taps[index]}'"); return; }
        var (min, size) = go.LocalRect;
        var p = System.Numerics.Vector2.Transform(min + size / 2f, go.WorldMatrix);
        input.Pointer = go.Space == Space.World ? Camera.WorldToUi(p) : p;
        input.PointerInside = true;
        input.PointerHeld = phase == 0;
    }

    private readonly List<(string What, long At, double Gc, double Jit, double Cpu)> marks = new();

    /// <summary>
    /// Notes a step of the start (with --report-start): when, and the collector's pauses, compiling and processor
    /// time so far. Only a clock reading: the time since the process started costs a first call some 15 ms (the
    /// process's start and the time zone are looked up), paid when the report is printed.
    /// </summary>
    private void Mark(string what)
    {
        if (!args.ReportStart) return;
        marks.Add((what, System.Diagnostics.Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration().TotalMilliseconds,
            System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds, Environment.CpuUsage.TotalTime.TotalMilliseconds));
    }

    /// <summary>Milliseconds since the process started.</summary>
    private static double Since() => (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>Prints how long the first frame took to show, from the process's start, and quits.</summary>
    private void ReportStart()
    {
        long at = System.Diagnostics.Stopwatch.GetTimestamp();
        double now = Since();
        double Ms(long t) => now - System.Diagnostics.Stopwatch.GetElapsedTime(t, at).TotalMilliseconds;
        Console.WriteLine($"first frame of '{SceneManager.ActiveSceneName}' after {now:F0} ms; {textures!.Loaded} pictures, {textures.InBackground} still coming");
        Console.WriteLine("  " + string.Join(", ", marks.Select(m => $"{m.What} {Ms(m.At):F0}")));
        Console.WriteLine("  collector " + string.Join(", ", marks.Select(m => $"{m.What} {m.Gc:F0}")));
        Console.WriteLine("  compiling " + string.Join(", ", marks.Select(m => $"{m.What} {m.Jit:F0}")));
        Console.WriteLine("  processor " + string.Join(", ", marks.Select(m => $"{m.What} {m.Cpu:F0}")));
        Console.WriteLine($"  collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled");
        Platform.Quit();
    }

    private static bool SavePng(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var img = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(img, full);
            Raylib.UnloadImage(img);
            if (ok) Log.Info($"screenshot written to {full}");
            else Log.Error($"screenshot could not be written to {full}");
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot could not be written to {path}: {ex.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        runtime?.Shutdown();
        renderer?.Dispose();
        textures?.Dispose();
        fonts?.Dispose();
        audio?.Dispose();
        RaylibInput.Close();
        if (windowOpen) Raylib.CloseWindow();
        windowOpen = false;
    }
}
