namespace Tillvane.Engine;

/// <summary>Which way a <see cref="Grid"/> fills a line first.</summary>
public enum GridArrangement : byte
{
    /// <summary>Left to right, then the next row down.</summary>
    Horizontal,
    /// <summary>Top to bottom, then the next column right.</summary>
    Vertical,
}
