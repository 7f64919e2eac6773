/*
 * Measures the mean cost of one engine tick over a scene of moving objects. Run registers and
 * boots the scene, ticks it 60 times untimed, then times the remaining ticks at a fixed 1/60 s
 * step and divides by their count. The step is constant, so Wobble's motion does not depend on the
 * machine's speed.
 */
using System.Diagnostics;
using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Bench;

/// <summary>The engine's frame (update, routines, tweens, draw list) over 5,000 objects with behaviours.</summary>
internal static class UpdateBench
{
    private sealed class Wobble : Behaviour
    {
        public float Phase;
        protected override void Update()
        {
            Phase += Time.DeltaTime;
            GameObject.LocalPosition = new Vector2(MathF.Sin(Phase) * 100f, MathF.Cos(Phase * 0.7f) * 100f);
        }
    }

    public static void Run(int objects = 5000, int frames = 600)
    {
        var rt = new Runtime(new RuntimeOptions { LogToConsole = false });
        SceneManager.Register("Bench", _ =>
        {
            var root = new GameObject("Root");
            for (int i = 0; i < objects; i++)
            {
                // O0 goes under the root, so Children has a last entry before O1 asks for it; O10
                // starts the next group and O11 to O19 go under it.
                var parent = i % 10 == 0 ? root : root.Children[^1];
                var go = new GameObject("O" + i, parent);
                go.AddComponent(new Wobble { Phase = i * 0.01f });
            }
        });
        rt.Boot("Bench");
        var input = new InputFrame { PointerInside = true };
        for (int i = 0; i < 60; i++) rt.Tick(1f / 60f, input); // warm up
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) rt.Tick(1f / 60f, input);
        sw.Stop();
        double ms = sw.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"update: {objects} objects, {ms:F3} ms per frame, {1000.0 / ms:F0} frames per second");
        rt.Shutdown();
    }
}
