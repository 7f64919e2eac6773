using System.Numerics;
using Raylib_cs;
using Tillvane.Desktop.Text;
using Tillvane.Engine;

namespace Tillvane.Desktop.Rendering;

/// <summary>Paints the engine's draw list into the window, scaled and letterboxed.</summary>
public sealed class RaylibRenderer
{
    private readonly TextureCache textures;
    private readonly FontSet fonts;
    private readonly Dictionary<(string, float, float), List<string>> wrapCache = new();

    public RaylibRenderer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    public void Paint(DrawList list, Letterbox box)
    {
        // Clear to the picture's colour; the bars are painted black over whatever reaches past the picture.
        Raylib.ClearBackground(ToColor(Tillvane.Engine.Screen.Background));
        var cam = new Camera2D { Offset = new Vector2(box.OffsetX, box.OffsetY), Target = Vector2.Zero, Rotation = 0, Zoom = box.Scale };
        Raylib.BeginMode2D(cam);
        fonts.WindowScale = box.Scale;

        bool clipping = false;
        ScreenRect current = default;
        list.Sort();
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            if (c.HasClip != clipping || (c.HasClip && c.Clip != current))
            {
                if (clipping) Raylib.EndScissorMode();
                clipping = c.HasClip;
                current = c.Clip;
                if (clipping) BeginClip(c.Clip, box);
            }
            switch (c.Kind)
            {
                case DrawKind.Picture: DrawPicture(in c); break;
                case DrawKind.Rect: DrawRect(in c); break;
                case DrawKind.Text: DrawText(in c); break;
            }
        }
        if (clipping) Raylib.EndScissorMode();
        Raylib.EndMode2D();
        DrawBars(box);
    }

    private static void DrawBars(Letterbox box)
    {
        int left = (int)MathF.Ceiling(box.OffsetX), top = (int)MathF.Ceiling(box.OffsetY);
        int right = (int)MathF.Floor(box.OffsetX + Tillvane.Engine.Screen.Width * box.Scale);
        int bottom = (int)MathF.Floor(box.OffsetY + Tillvane.Engine.Screen.Height * box.Scale);
        if (left > 0) Raylib.DrawRectangle(0, 0, left, box.WindowHeight, Color.Black);
        if (right < box.WindowWidth) Raylib.DrawRectangle(right, 0, box.WindowWidth - right, box.WindowHeight, Color.Black);
        if (top > 0) Raylib.DrawRectangle(0, 0, box.WindowWidth, top, Color.Black);
        if (bottom < box.WindowHeight) Raylib.DrawRectangle(0, bottom, box.WindowWidth, box.WindowHeight - bottom, Color.Black);
    }

    private static void BeginClip(ScreenRect r, Letterbox box)
    {
        var p = box.ScreenToWindow(new Vector2(r.X, r.Y));
        int w = (int)MathF.Ceiling(r.W * box.Scale), h = (int)MathF.Ceiling(r.H * box.Scale);
        Raylib.BeginScissorMode((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y), Math.Max(0, w), Math.Max(0, h));
    }

    private void DrawPicture(in DrawCommand c)
    {
        var tex = textures.Get(c.PictureId);
        var dest = new Rectangle(c.X, c.Y, c.Width, c.Height);
        var origin = new Vector2(c.OriginX, c.OriginY);
        if (tex is not { } t)
        {
            // A missing picture shows up loudly instead of vanishing.
            Raylib.DrawRectanglePro(dest, origin, c.Rotation, new Color(255, 0, 255, (int)c.Color.A));
            return;
        }
        float u0 = c.U0, v0 = c.V0, u1 = c.U1, v1 = c.V1;
        if (u0 == 0 && u1 == 0 && v0 == 0 && v1 == 0) { u1 = 1; v1 = 1; }
        if (c.Rotation == 0 && u0 == 0 && v0 == 0 && u1 == 1 && v1 == 1 && textures.TilesOf(c.PictureId) is { } parts)
        {
            DrawTiles(t, parts, c.X - c.OriginX, c.Y - c.OriginY, c.Width, c.Height, ToColor(c.Color));
            return;
        }
        var src = new Rectangle(u0 * t.Width, v0 * t.Height, (u1 - u0) * t.Width, (v1 - v0) * t.Height);
        if (c.Color.A == 255 && c.Rotation == 0 && textures.IsOpaque(c.PictureId))
        {
            // Nothing shows through an opaque backdrop: skip the blend, which a software renderer pays per pixel.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(t, src, dest, origin, 0f, ToColor(c.Color));
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            return;
        }
        Raylib.DrawTexturePro(t, src, dest, origin, c.Rotation, ToColor(c.Color));
    }

    /// <summary>Draws only the non-empty tiles of a big picture placed at (x, y) with the given size.</summary>
    private static void DrawTiles(Texture2D t, Rectangle[] parts, float x, float y, float w, float h, Color color)
    {
        float sx = w / t.Width, sy = h / t.Height;
        foreach (var p in parts)
            Raylib.DrawTexturePro(t, p, new Rectangle(x + p.X * sx, y + p.Y * sy, p.Width * sx, p.Height * sy), Vector2.Zero, 0f, color);
    }

    private static void DrawRect(in DrawCommand c)
    {
        Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, c.Width, c.Height), new Vector2(c.OriginX, c.OriginY), c.Rotation, ToColor(c.Color));
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        var lines = c.WrapWidth > 0 ? Wrap(c.Text, c.FontSize, c.WrapWidth) : SplitLines(c.Text);
        float lineHeight = c.FontSize * 1.15f;
        float top = c.Y - lineHeight * lines.Count / 2f;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var size = fonts.Measure(line, c.FontSize);
            float x = c.Align switch
            {
                TextAlign.Left => c.X,
                TextAlign.Right => c.X - size.X,
                _ => c.X - size.X / 2f,
            };
            var pos = new Vector2(x, top + i * lineHeight + (lineHeight - size.Y) / 2f);
            if (c.Outline > 0 && c.OutlineColor.A > 0)
            {
                var oc = ToColor(c.OutlineColor);
                float o = c.Outline;
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    fonts.Draw(line, pos + new Vector2(MathF.Cos(a), MathF.Sin(a)) * o, c.FontSize, oc);
                }
            }
            fonts.Draw(line, pos, c.FontSize, ToColor(c.Color));
        }
    }

    private static readonly Dictionary<string, List<string>> lineCache = new(StringComparer.Ordinal);

    private static List<string> SplitLines(string text)
    {
        if (lineCache.TryGetValue(text, out var l)) return l;
        if (lineCache.Count > 4096) lineCache.Clear();
        l = text.Split('\n').ToList();
        lineCache[text] = l;
        return l;
    }

    private List<string> Wrap(string text, float size, float width)
    {
        var key = (text, size, width);
        if (wrapCache.TryGetValue(key, out var cached)) return cached;
        if (wrapCache.Count > 2048) wrapCache.Clear();
        var lines = new List<string>();
        foreach (var para in text.Split('\n'))
        {
            var line = "";
            foreach (var word in para.Split(' '))
            {
                var attempt = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && fonts.Measure(attempt, size).X > width) { lines.Add(line); line = word; }
                else line = attempt;
            }
            lines.Add(line);
        }
        wrapCache[key] = lines;
        return lines;
    }

    public static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);
}
