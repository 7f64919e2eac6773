using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>A grid of entries inside a scroll view: the targets panel and the result list share it.</summary>
public static class GridList
{
    /// <summary>Removes every entry; out of the grid at once, so a list built in the same frame starts empty.</summary>
    public static void Clear(Grid grid, ScrollView? scroll, float padding)
    {
        foreach (var c in grid.GameObject.Children.ToList())
        {
            c.SetParent(null);
            GameObject.Destroy(c);
        }
        Arrange(grid, scroll, padding);
    }

    /// <summary>Lays the entries out and sizes the scroll content to them, back at the top.</summary>
    public static void Arrange(Grid grid, ScrollView? scroll, float padding)
    {
        grid.Reposition();
        if (scroll == null) return;
        int n = grid.GameObject.Children.Count(c => !c.IsDestroyed);
        var view = scroll.GameObject.Size;
        scroll.ContentSize = new Vector2(view.X, MathF.Max(view.Y, n * grid.CellHeight + padding));
        scroll.ScrollTo(Vector2.Zero);
    }
}
