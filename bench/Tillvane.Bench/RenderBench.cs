/*
 * Measures how fast the engine draws a scene compared with direct Raylib calls that draw the same
 * layout. Run opens one window, builds the list of cases and hands each to RunCase, which boots a
 * fresh runtime with the case's scene and alternates timed slices of both sides. Both sides share
 * the window, the font set and the textures, so these must be created after the window opens and
 * released before it closes. Each case yields a ratio of frame rates, where above 1 means the
 * engine side is faster.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tillvane.Desktop.Rendering;
using Tillvane.Desktop.Text;
using Tillvane.Engine;

namespace Tillvane.Bench;

/// <summary>
/// Our draw list and renderer against a plain Raylib loop drawing the same things, in one window. The two sides
/// take turns in short slices, repeated, so a machine that gets busier or quieter meanwhile treats both alike.
/// Cases: 2,000 sprites (the headline "render ratio"), a still backdrop under a few moving sprites (kept
/// backdrop), big mostly transparent pictures (tiles), labels (text) and sprites in a clipping panel (clipping).
/// </summary>
internal static class RenderBench
{
    private const double SliceSeconds = 0.25;
    private const int Rounds = 8;

    /// <summary>
    /// Moves its object along a path within 500 units sideways and 280 up or down of the centre;
    /// the plain loop of the backdrop case repeats this formula, so change both together.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        public float Phase;
        protected override void Update()
        {
            Phase += Time.DeltaTime;
            GameObject.LocalPosition = new Vector2(MathF.Sin(Phase) * 500f, MathF.Cos(Phase * 0.7f) * 280f);
        }
    }

    /// <summary>
    /// Build runs once, when the scene boots, while Plain runs every frame. Nothing checks that the
    /// two draw the same things, so a count, size or position changed in one must be changed in the
    /// other or the ratio loses its meaning.
    /// </summary>
    private sealed record Case(string Name, Action<Picture, Picture, Picture> Build, Action<Texture2D, Texture2D, Texture2D, FontSet> Plain);

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No target frame rate is set on this window: a cap would hold both sides to the same
        // speed and pull the ratios towards 1.
        Raylib.InitWindow(1280, 720, "Tillvane bench");
        Log.ToConsole = false;
        var rng = new Random(7);
        // The fixed seed gives the same layout on each run, and ToArray stores the points so that
        // both sides read identical ones. Next excludes its upper bound, so x runs from -620 to
        // 619.
        var spots = Enumerable.Range(0, 2000).Select(_ => new Vector2(rng.Next(-620, 620), rng.Next(-340, 340))).ToArray();
        const string Words = "Thứ 2 · Còn lại 5 ngày! · Harvest farm!";

        var cases = new[]
        {
            new Case("backdrop", (disc, back, _) =>
            {
                Sprite(back, Vector2.Zero, "Back");
                for (int i = 0; i < 300; i++) Sprite(disc, spots[i], "Still" + i);
                for (int i = 0; i < 20; i++) Sprite(disc, spots[i + 300], "Moving" + i).GameObject.AddComponent(new Mover { Phase = i });
            }, (disc, back, _, _) =>
            {
                Quad(back, Vector2.Zero, 1280, 720);
                for (int i = 0; i < 300; i++) Quad(disc, spots[i], 48, 48);
                // The pattern matches whatever the clock returns, so t is the seconds since the
                // window opened, narrowed to float. The engine side advances by its own ticks
                // instead, so the discs follow the same paths but not in step.
                float t = Raylib.GetTime() is var s ? (float)s : 0;
                for (int i = 0; i < 20; i++) Quad(disc, new Vector2(MathF.Sin(i + t) * 500f, MathF.Cos((i + t) * 0.7f) * 280f), 48, 48);
            }),
            new Case("tiles", (_, _, ring) =>
            {
                for (int i = 0; i < 6; i++) Sprite(ring, new Vector2(-400 + i * 160, (i % 2) * 80 - 40), "Ring" + i);
            }, (_, _, ring, _) =>
            {
                for (int i = 0; i < 6; i++) Quad(ring, new Vector2(-400 + i * 160, (i % 2) * 80 - 40), 600, 600);
            }),
            new Case("text", (_, _, _) =>
            {
                for (int i = 0; i < 60; i++)
                {
                    // Three columns 300 apart and twenty rows 33 apart: label 59 lands in column
                    // 2, row 19, at (300, -297).
                    var go = new GameObject("L" + i) { LocalPosition = new Vector2(-300 + i % 3 * 300, 330 - i / 3 * 33) };
                    var l = go.AddComponent<Label>();
                    l.Text = Words;
                    l.FontSize = 26;
                }
            }, (_, _, _, fonts) =>
            {
                for (int i = 0; i < 60; i++)
                {
                    // Measured again for each line on every frame, so the plain side's time
                    // includes measuring as well as drawing.
                    var size = fonts.Measure(Words, 26);
                    var p = Runtime.UiToScreen(new Vector2(-300 + i % 3 * 300, 330 - i / 3 * 33));
                    fonts.Draw(Words, new Vector2(p.X - size.X / 2f, p.Y - size.Y / 2f), 26, Color.White);
                }
            }),
            new Case("clipping", (disc, _, _) =>
            {
                // The spots reach 620 by 340 from the centre but the panel only 400 by 200, so
                // many discs fall outside it or are cut by its edge.
                var panel = new GameObject("Panel") { Size = new Vector2(800, 400) };
                panel.AddComponent<Panel>().ClipSize = new Vector2(800, 400);
                for (int i = 0; i < 1000; i++) Sprite(disc, spots[i], "C" + i, panel);
            }, (disc, _, _, _) =>
            {
                // Window pixels from the top left: (1280 - 800) / 2 = 240 and (720 - 400) / 2 =
                // 160 centre the same 800 by 400 area.
                Raylib.BeginScissorMode(240, 160, 800, 400);
                for (int i = 0; i < 1000; i++) Quad(disc, spots[i], 48, 48);
                Raylib.EndScissorMode();
            }),
            new Case("sprites", (disc, _, _) =>
            {
                for (int i = 0; i < 2000; i++) Sprite(disc, spots[i], "S" + i);
            }, (disc, _, _, _) =>
            {
                for (int i = 0; i < 2000; i++) Quad(disc, spots[i], 48, 48);
            }),
        };

        var fonts = new FontSet(null, new[] { Words });
        foreach (var c in cases)
        {
            double ratio = RunCase(c, fonts);
            Console.WriteLine(c.Name == "sprites" ? $"render ratio: {ratio:F2}" : $"render {c.Name} ratio: {ratio:F2}");
        }
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    private static Sprite Sprite(Picture pic, Vector2 at, string name, GameObject? parent = null)
    {
        var go = new GameObject(name, parent) { LocalPosition = at, Size = new Vector2(pic.Width, pic.Height) };
        var s = go.AddComponent<Sprite>();
        s.Picture = pic;
        return s;
    }

    /// <summary>
    /// The origin of half the size makes the converted point the centre of the quad rather than its
    /// top left corner.
    /// </summary>
    private static void Quad(Texture2D t, Vector2 ui, float w, float h)
    {
        var p = Runtime.UiToScreen(ui);
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(p.X, p.Y, w, h), new Vector2(w / 2f, h / 2f), 0f, Color.White);
    }

    /// <summary>Frames per second of ours over the plain loop's, both measured in alternating slices.</summary>
    private static double RunCase(Case c, FontSet fonts)
    {
        var rt = new Runtime(new RuntimeOptions { LogToConsole = false });
        rt.TextMeasurer = fonts;
        Resources.AddPictureSource(new BenchPictures());
        var disc = Resources.Picture(BenchPictures.Disc);
        var back = Resources.Picture(BenchPictures.Backdrop);
        var ring = Resources.Picture(BenchPictures.Ring);
        // The name is registered anew for each case, so Boot below builds this case's scene; the
        // pictures are looked up beforehand because Build receives them.
        SceneManager.Register("Bench", _ => c.Build(disc, back, ring));
        rt.Boot("Bench");
        var textures = new TextureCache { RasterScale = 1f };
        var renderer = new RaylibRenderer(textures, fonts);
        // The plain loop draws the textures of the renderer's own cache, so both sides sample the
        // same images. A picture without a texture throws here, before timing starts.
        Texture2D T(Picture p) => textures.Get(p.Id)!.Value;
        var (td, tb, tr) = (T(disc), T(back), T(ring));
        var input = new InputFrame { PointerInside = true };
        void Ours()
        {
            // The engine's tick is inside the timed frame, so its cost counts against our side;
            // the plain loop has no counterpart.
            rt.Tick(1f / 60f, input);
            Raylib.BeginDrawing();
            renderer.Paint(rt.DrawList, Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            Raylib.EndDrawing();
        }
        void Plain()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            c.Plain(td, tb, tr, fonts);
            Raylib.EndDrawing();
        }
        for (int i = 0; i < 30; i++) { Ours(); Plain(); } // warm up (and let the backdrop settle)
        int oursFrames = 0, plainFrames = 0;
        double oursTime = 0, plainTime = 0;
        // Eight rounds of a quarter second give each side about two seconds per case.
        for (int round = 0; round < Rounds; round++)
        {
            (oursFrames, oursTime) = Slice(Ours, oursFrames, oursTime);
            (plainFrames, plainTime) = Slice(Plain, plainFrames, plainTime);
        }
        // Total frames over total time, not a mean of the slices' rates: 1200 frames in 2 s is
        // 600, and against 800 for the plain loop the ratio is 0.75.
        double oursFps = oursFrames / oursTime, plainFps = plainFrames / plainTime;
        Console.WriteLine($"render {c.Name}: ours {oursFps:F1} frames per second, plain raylib {plainFps:F1}");
        rt.Shutdown();
        renderer.Dispose();
        textures.Dispose();
        return oursFps / plainFps;
    }

    /// <summary>
    /// Takes the running totals and returns them increased. The clock is read only between frames,
    /// so the last one overruns, and the real elapsed time is added: frames of 30 ms give 9 frames
    /// and 0.27 s, not 0.25.
    /// </summary>
    private static (int Frames, double Seconds) Slice(Action frame, int frames, double seconds)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < SliceSeconds) { frame(); frames++; }
        return (frames, seconds + sw.Elapsed.TotalSeconds);
    }
}
