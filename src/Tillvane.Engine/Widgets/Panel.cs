using System.Numerics;

namespace Tillvane.Engine;

/// <summary>Clips its children, drawing and taps alike, to a rectangle centred on <see cref="ClipOffset"/>.</summary>
public sealed class Panel : Behaviour, IClipper
{
    public bool Clipping { get; set; } = true;
    /// <summary>In local units.</summary>
    public Vector2 ClipSize { get; set; }
    /// <summary>Centre of the clip in local units.</summary>
    public Vector2 ClipOffset { get; set; }

    public (Vector2 Min, Vector2 Size) ClipRect => (ClipOffset - ClipSize / 2f, ClipSize);

    public bool IsClipping => Clipping;
}
