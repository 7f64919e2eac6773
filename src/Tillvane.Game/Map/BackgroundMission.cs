using Tillvane.Engine;

namespace Tillvane.Game.Map;

/// <summary>
/// One background strip of the map: its contents are switched off while the strip's own rectangle
/// lies outside the view, so only the strips on screen cost anything.
/// </summary>
public sealed class BackgroundMission : Behaviour
{
    /// <summary>Extra room around the view, so a strip is on before it slides in.</summary>
    public const float Slack = 40f;

    public bool isVisible;
    public bool objVisible = true;

    /// <summary>The strip's left and right edge on the screen (interface units).</summary>
    public (float Left, float Right) ScreenSpan()
    {
        var (min, size) = GameObject.LocalRect;
        var m = GameObject.WorldMatrix;
        float a = System.Numerics.Vector2.Transform(min, m).X;
        float b = System.Numerics.Vector2.Transform(min + size, m).X;
        return (MathF.Min(a, b), MathF.Max(a, b));
    }

    public bool OnScreen()
    {
        var (l, r) = ScreenSpan();
        return r > -Screen.Width / 2 - Slack && l < Screen.Width / 2 + Slack;
    }

    protected override void Start() => Cull();

    // After every Update, so a strip scrolled in this frame is drawn this frame.
    protected override void LateUpdate() => Cull();

    public void Cull()
    {
        isVisible = OnScreen();
        if (isVisible == objVisible) return;
        objVisible = isVisible;
        foreach (var child in GameObject.Children) child.SetActive(isVisible);
    }
}
