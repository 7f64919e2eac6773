using System.Numerics;

namespace Tillvane.Engine;

/// <summary>Clips its children, drawing and taps alike, to a rectangle centred on <see cref="ClipOffset"/>.</summary>
public sealed class Panel : Behaviour, IClipper
{
    /// <summary>Big enough to clip nothing on any screen.</summary>
    private static readonly (Vector2, Vector2) Unclipped = (new Vector2(-1e6f), new Vector2(2e6f));

    public bool Clipping { get; set; } = true;
    /// <summary>In local units.</summary>
    public Vector2 ClipSize { get; set; }
    /// <summary>Centre of the clip in local units.</summary>
    public Vector2 ClipOffset { get; set; }

    public (Vector2 Min, Vector2 Size) ClipRect => Clipping ? (ClipOffset - ClipSize / 2f, ClipSize) : Unclipped;
}
