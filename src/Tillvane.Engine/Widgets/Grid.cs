using System.Numerics;

namespace Tillvane.Engine;

/// <summary>
/// Lays its children out in cells: the first at the grid's origin, lines running right (or down)
/// and wrapping after <see cref="MaxPerLine"/>.
/// </summary>
public sealed class Grid : Behaviour
{
    public float CellWidth { get; set; } = 100f;
    public float CellHeight { get; set; } = 100f;
    /// <summary>Cells per line; 0 puts all of them on one line.</summary>
    public int MaxPerLine { get; set; }
    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;
    /// <summary>Inactive children take no cell (otherwise they keep theirs).</summary>
    public bool HideInactive { get; set; } = true;
    /// <summary>Centre the whole block on the grid's origin instead of starting there.</summary>
    public bool Centered { get; set; }
    /// <summary>Set to lay out again at the end of this frame.</summary>
    public bool RepositionNow { get; set; }

    protected internal override void Start() => Reposition();

    protected internal override void LateUpdate()
    {
        if (!RepositionNow) return;
        RepositionNow = false;
        Reposition();
    }

    public void Reposition()
    {
        var items = new List<GameObject>();
        foreach (var c in GameObject.Children)
            if (!c.IsDestroyed && (c.ActiveSelf || !HideInactive)) items.Add(c);
        if (items.Count == 0) return;

        int perLine = MaxPerLine > 0 ? MaxPerLine : items.Count;
        int lines = (items.Count + perLine - 1) / perLine;
        int along = Math.Min(perLine, items.Count);
        int cols = Arrangement == GridArrangement.Horizontal ? along : lines;
        int rows = Arrangement == GridArrangement.Horizontal ? lines : along;
        var offset = Centered ? new Vector2(-(cols - 1) * CellWidth / 2f, (rows - 1) * CellHeight / 2f) : Vector2.Zero;

        for (int i = 0; i < items.Count; i++)
        {
            int a = i % perLine, b = i / perLine;
            int col = Arrangement == GridArrangement.Horizontal ? a : b;
            int row = Arrangement == GridArrangement.Horizontal ? b : a;
            items[i].LocalPosition = offset + new Vector2(col * CellWidth, -row * CellHeight);
        }
    }
}
