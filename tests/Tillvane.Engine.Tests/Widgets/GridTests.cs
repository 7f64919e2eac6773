/*
 * Checks the cell positions a grid gives its children, for both arrangements, with and without
 * inactive children, and after a requested new layout. `Build` makes the same six-child grid each
 * time and `Positions` reads back the result.
 */
using System.Numerics;

namespace Tillvane.Engine.Tests.Widgets;

public class GridTests
{
    private static Grid Build(GridArrangement arrangement, bool hideInactive)
    {
        var grid = new GameObject("Grid").AddComponent<Grid>();
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.MaxPerLine = 3;
        grid.Arrangement = arrangement;
        grid.HideInactive = hideInactive;
        for (int i = 0; i < 6; i++) new GameObject("C" + i, grid.GameObject);
        // The second child is off, so the two `HideInactive` settings give different layouts.
        grid.GameObject.Children[1].SetActive(false);
        return grid;
    }

    /// <summary>
    /// Inactive children are left out in both modes, so a cell kept for one shows as a gap between
    /// positions.
    /// </summary>
    private static Vector2[] Positions(Grid g) =>
        g.GameObject.Children.Where(c => c.ActiveSelf).Select(c => c.LocalPosition).ToArray();

    [Fact]
    public void Three_per_line_in_rows_or_columns_skipping_inactive_children()
    {
        Grid rows = null!, cols = null!, keep = null!;
        using var host = WidgetHost.Start(() =>
        {
            rows = Build(GridArrangement.Horizontal, hideInactive: true);
            cols = Build(GridArrangement.Vertical, hideInactive: true);
            keep = Build(GridArrangement.Horizontal, hideInactive: false);
        });

        Assert.Equal(new Vector2[] { new(0, 0), new(100, 0), new(200, 0), new(0, -50), new(100, -50) }, Positions(rows));
        // Lines are filled downwards here: three cells in the first column, then the next column
        // at x = 100.
        Assert.Equal(new Vector2[] { new(0, 0), new(0, -50), new(0, -100), new(100, 0), new(100, -50) }, Positions(cols));
        // The inactive second child keeps its cell.
        Assert.Equal(new Vector2[] { new(0, 0), new(200, 0), new(0, -50), new(100, -50), new(200, -50) }, Positions(keep));
    }

    [Fact]
    public void Reposition_now_lays_out_again_after_children_change()
    {
        Grid grid = null!;
        using var host = WidgetHost.Start(() => grid = Build(GridArrangement.Horizontal, hideInactive: true));
        grid.Centered = true;
        grid.GameObject.Children[1].SetActive(true);
        // Only a request: the layout is done during the next step, which also resets the flag.
        grid.RepositionNow = true;
        host.Step();

        Assert.False(grid.RepositionNow);
        // 3 x 2 cells centred on the grid: first cell at the top-left.
        Assert.Equal(new Vector2(-100, 25), grid.GameObject.Children[0].LocalPosition);
        // The last cell mirrors the first: (3 - 1) x 100 / 2 = 100 across and (2 - 1) x 50 / 2 =
        // 25 down.
        Assert.Equal(new Vector2(100, -25), grid.GameObject.Children[5].LocalPosition);
    }
}
