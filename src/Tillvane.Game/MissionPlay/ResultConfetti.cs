using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// The win particles: every child falls, sways and turns, and starts again at the top. Real time,
/// because the result pauses the game; the spread comes from each piece's index, not the game's dice.
/// </summary>
public sealed class ResultConfetti : Behaviour
{
    public float Height = 760f;
    public float Width = 1240f;

    private float t;

    protected override void OnEnable() => t = 0f;

    protected override void Update()
    {
        t += Time.UnscaledDeltaTime;
        var pieces = GameObject.Children;
        for (int i = 0; i < pieces.Count; i++)
        {
            float a = Frac(i * 0.6180339f), b = Frac(i * 0.4142135f + 0.3f);
            float speed = 120f + 110f * b;
            float y = Height / 2f - Frac(a + t * speed / Height) * Height;
            float x = (a - 0.5f) * Width + MathF.Sin(t * (1.5f + b) + i) * 24f;
            pieces[i].LocalPosition = new Vector2(x, y);
            pieces[i].LocalRotation = (t * (90f + 160f * a) + i * 37f) % 360f;
        }
    }

    private static float Frac(float v) => v - MathF.Floor(v);
}
