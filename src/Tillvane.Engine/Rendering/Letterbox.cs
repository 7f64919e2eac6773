using System.Numerics;

namespace Tillvane.Engine;

/// <summary>Fits the 1280 x 720 picture into a window of any size, keeping its shape (bars on two sides).</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Max(0.01f, MathF.Min(windowWidth / Screen.Width, windowHeight / Screen.Height));
        float ox = (windowWidth - Screen.Width * scale) / 2f;
        float oy = (windowHeight - Screen.Height * scale) / 2f;
        return new Letterbox(scale, MathF.Floor(ox), MathF.Floor(oy), windowWidth, windowHeight);
    }

    /// <summary>Window pixels to screen units (1280 x 720, top-left origin).</summary>
    public Vector2 WindowToScreen(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X * Scale + OffsetX, screen.Y * Scale + OffsetY);

    /// <summary>True when a window point lies on the picture rather than a bar.</summary>
    public bool IsInside(Vector2 window)
    {
        var s = WindowToScreen(window);
        return s.X >= 0 && s.Y >= 0 && s.X <= Screen.Width && s.Y <= Screen.Height;
    }
}
