using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tillvane.Desktop.Rendering;
using Tillvane.Desktop.Text;
using Tillvane.Engine;

namespace Tillvane.Bench;

/// <summary>2,000 sprites drawn through our draw list and renderer, then by a plain Raylib loop, in one window.</summary>
internal static class RenderBench
{
    private const int Sprites = 2000;

    public static void Run(double seconds = 3.0)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Tillvane bench");
        var rt = new Runtime(new RuntimeOptions { LogToConsole = false });
        Resources.AddPictureSource(new BenchPictures());
        var pic = Resources.Picture(BenchPictures.Disc);
        var positions = new Vector2[Sprites];
        var rng = new Random(7);
        for (int i = 0; i < Sprites; i++) positions[i] = new Vector2(rng.Next(-620, 620), rng.Next(-340, 340));
        SceneManager.Register("Bench", _ =>
        {
            for (int i = 0; i < Sprites; i++)
            {
                var go = new GameObject("S" + i) { LocalPosition = positions[i], Size = new Vector2(pic.Width, pic.Height) };
                go.AddComponent<Sprite>().Picture = pic;
            }
        });
        rt.Boot("Bench");
        var fonts = new FontSet(null, Array.Empty<string>());
        var textures = new TextureCache { RasterScale = 1f };
        var renderer = new RaylibRenderer(textures, fonts);
        var tex = textures.Get(pic.Id)!.Value;
        var input = new InputFrame { PointerInside = true };

        double ours = Measure(seconds, () =>
        {
            rt.Tick(1f / 60f, input);
            Raylib.BeginDrawing();
            renderer.Paint(rt.DrawList, Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            Raylib.EndDrawing();
        });

        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        var origin = new Vector2(pic.Width / 2f, pic.Height / 2f);
        double plain = Measure(seconds, () =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            for (int i = 0; i < Sprites; i++)
            {
                var p = positions[i];
                Raylib.DrawTexturePro(tex, src, new Rectangle(p.X + 640f, 360f - p.Y, pic.Width, pic.Height), origin, 0f, Color.White);
            }
            Raylib.EndDrawing();
        });

        Console.WriteLine($"ours: {ours:F1} frames per second ({Sprites} sprites)");
        Console.WriteLine($"plain raylib: {plain:F1} frames per second ({Sprites} sprites)");
        Console.WriteLine($"render ratio: {ours / plain:F2}");
        rt.Shutdown();
        textures.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    private static double Measure(double seconds, Action frame)
    {
        for (int i = 0; i < 30; i++) frame(); // warm up
        var sw = Stopwatch.StartNew();
        int frames = 0;
        while (sw.Elapsed.TotalSeconds < seconds) { frame(); frames++; }
        return frames / sw.Elapsed.TotalSeconds;
    }
}
