using System.Numerics;

namespace Tillvane.Engine;

public enum DrawKind : byte { Picture, Text, Rect }

public enum TextAlign : byte { Left, Center, Right }

/// <summary>An axis-aligned rectangle in screen units (1280 x 720, origin top-left, y down).</summary>
public readonly record struct ScreenRect(float X, float Y, float W, float H)
{
    public static readonly ScreenRect Full = new(0, 0, Screen.Width, Screen.Height);
    public float Right => X + W;
    public float Bottom => Y + H;
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public ScreenRect Intersect(ScreenRect o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(Right, o.Right), y1 = MathF.Min(Bottom, o.Bottom);
        return new ScreenRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

/// <summary>
/// One thing to paint, in screen units (1280 x 720, origin top-left, y down). Pictures and rectangles
/// are placed like a rotated quad: (X, Y) is the reference point, (OriginX, OriginY) its offset from
/// the quad's top-left corner, Rotation is clockwise degrees about it.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public int PictureId;
    public float X, Y, Width, Height, OriginX, OriginY, Rotation;
    /// <summary>Part of the picture to use, as fractions 0..1 (u0, v0 top-left; u1, v1 bottom-right).</summary>
    public float U0, V0, U1, V1;
    public Rgba Color;
    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public Rgba OutlineColor;
    public float Outline;
    /// <summary>Width available to the text; 0 = one line, no wrapping.</summary>
    public float WrapWidth;
    public bool HasClip;
    public ScreenRect Clip;
    /// <summary>Which object made the command, and its how-manieth it is there: the same in every frame.</summary>
    public long Source;
}

/// <summary>The sorted frame picture the host paints.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];
    private long[] keys = new long[256];
    private int[] order = new int[256];
    private int count;
    private bool sorted;

    public int Count => count;

    public void Clear() { count = 0; sorted = false; }

    public void Add(in DrawCommand cmd, long key)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref order, count * 2);
        }
        items[count] = cmd;
        keys[count] = key;
        order[count] = count;
        count++;
        sorted = false;
    }

    public void Sort()
    {
        if (sorted) return;
        Array.Sort(keys, order, 0, count);
        sorted = true;
    }

    /// <summary>The i-th command in paint order (back to front).</summary>
    public ref readonly DrawCommand this[int i] => ref items[order[i]];

    public IEnumerable<DrawCommand> InOrder()
    {
        Sort();
        for (int i = 0; i < count; i++) yield return items[order[i]];
    }

    // The layer keeps its sign in the top bits: offsetting it would set the sign bit for layer >= 0
    // and sort every negative layer on top.
    public static long Key(int layer, int order, int sequence) =>
        ((long)Math.Clamp(layer, -32768, 32767) << 48) | ((long)(Math.Clamp(order, -32768, 32767) + 32768) << 32) | (uint)sequence;
}

/// <summary>Where a drawable adds its commands: the object's local-to-screen transform, alpha and clip.</summary>
public sealed class DrawContext
{
    internal DrawList list = null!;
    internal long key;
    public Matrix3x2 LocalToScreen;
    public float Alpha = 1f;
    public bool HasClip;
    public ScreenRect Clip;
    public GameObject GameObject = null!;

    internal int made;

    public void Add(DrawCommand cmd)
    {
        cmd.HasClip = HasClip;
        cmd.Clip = Clip;
        cmd.Source = ((long)(GameObject?.serial ?? 0) << 20) | (uint)(made++ & 0xFFFFF);
        list.Add(cmd, key);
    }

    /// <summary>Screen scale of the local axes (always positive).</summary>
    public Vector2 Scale => new(new Vector2(LocalToScreen.M11, LocalToScreen.M12).Length(), new Vector2(LocalToScreen.M21, LocalToScreen.M22).Length());

    /// <summary>Clockwise screen rotation, taken from the local y axis so a mirrored x stays a mirror.</summary>
    public float RotationDegrees => MathF.Atan2(LocalToScreen.M21, -LocalToScreen.M22) * 180f / MathF.PI;

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <summary>Fills the placement of a quad covering the local rectangle [min, min + size] (y up).</summary>
    public void PlaceQuad(ref DrawCommand cmd, Vector2 min, Vector2 size)
    {
        var m = LocalToScreen;
        float theta = MathF.Atan2(m.M21, -m.M22);
        float sy = new Vector2(m.M21, m.M22).Length();
        float sx = m.M11 * MathF.Cos(theta) + m.M12 * MathF.Sin(theta);
        var p = ToScreen(Vector2.Zero);
        cmd.X = p.X; cmd.Y = p.Y;
        cmd.Rotation = theta * 180f / MathF.PI;
        cmd.Width = size.X * MathF.Abs(sx);
        cmd.Height = size.Y * sy;
        cmd.OriginY = (min.Y + size.Y) * sy;
        if (sx >= 0) cmd.OriginX = -min.X * sx;
        else
        {
            // Mirrored in x: the quad extends the other way from the reference point, picture flipped.
            cmd.OriginX = (min.X + size.X) * -sx;
            (cmd.U0, cmd.U1) = (cmd.U1, cmd.U0);
        }
    }
}

/// <summary>A behaviour that paints something.</summary>
public interface IDrawable
{
    void Draw(DrawContext ctx);
}

/// <summary>A behaviour that clips its object's subtree to a local rectangle.</summary>
public interface IClipper
{
    /// <summary>The clip rectangle in the object's local units (min corner, size).</summary>
    (Vector2 Min, Vector2 Size) ClipRect { get; }

    /// <summary>False lets the children draw unclipped.</summary>
    bool IsClipping => true;
}

/// <summary>Measures text the way the host will draw it. The default guesses from the font size.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}

public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize)
    {
        int lines = 1, longest = 0, cur = 0;
        foreach (var ch in text)
        {
            if (ch == '\n') { lines++; longest = Math.Max(longest, cur); cur = 0; }
            else cur++;
        }
        longest = Math.Max(longest, cur);
        return new Vector2(longest * fontSize * 0.55f, lines * fontSize * 1.2f);
    }
}

/// <summary>A widget with a colour that tweens and buttons can change.</summary>
public interface ITintable
{
    Rgba Color { get; set; }
}
