using System.Numerics;

namespace Tillvane.Game.Farm;

/// <summary>
/// Where things stand on the farm, in the farm's local units (y up, origin at the centre of the
/// 1600 x 1000 ground picture), and the drawing orders that let nearer things cover farther ones.
/// </summary>
public static class FarmLayout
{
    public const float GroundWidth = 1600f, GroundHeight = 1000f;

    /// <summary>The artist's picture coordinates (y down, origin top-left) in farm units.</summary>
    public static Vector2 FromPicture(float x, float y) => new(x - GroundWidth / 2f, GroundHeight / 2f - y);

    private static readonly Vector2[] Ponds =
    [
        FromPicture(320, 407), FromPicture(202, 470), FromPicture(438, 470), FromPicture(320, 533),
    ];

    /// <summary>Centre of a cell: fields and pens lie on isometric grids of three columns.</summary>
    public static Vector2 CellPosition(int cell)
    {
        if (cell < 12)
        {
            var (r, c) = Math.DivRem(cell, 3);
            return FromPicture(889 + (c - r) * 118, 512 + (c + r) * 63);
        }
        if (cell < 18)
        {
            var (r, c) = Math.DivRem(cell - 12, 3);
            return FromPicture(1180 + (c - r) * 138, 385 - (c + r) * 72);
        }
        return Ponds[cell - 18];
    }

    /// <summary>Where the camera goes when a plot of a kind is chosen (1 fields, 2 cages, 3 ponds).</summary>
    public static Vector2 CameraPoint(int kind) => kind switch
    {
        FarmCells.Field => new Vector2(0, -75),
        FarmCells.Cage => new Vector2(130, 150),
        _ => new Vector2(-130, 20),
    };

    /// <summary>Animal figure offsets inside a cage (row k for figure k).</summary>
    public static readonly Vector2[] CageFigures = [new(-13, -35), new(-65, -8), new(31, -10), new(-13, 11)];

    /// <summary>Animal figure offsets inside a pond.</summary>
    public static readonly Vector2[] PondFigures = [new(-16, 0), new(0, 16), new(0, -16), new(16, 0)];

    /// <summary>The size a hit on a cell counts within (inside the plot's diamond, so neighbours barely overlap).</summary>
    public static Vector2 CellHitSize(int cell) => FarmCells.KindOfCell(cell) == FarmCells.Cage ? new Vector2(190, 120) : new Vector2(170, 96);

    // ---- drawing orders inside the farm (each order unit is a tenth of a depth step) ----

    public const int BackgroundOrder = 0;
    public const int GroundDecorationOrder = 10;
    public const int PlotOrder = 20;
    public const int FarSceneryOrder = 30;
    public const int NearSceneryOrder = 400;
    public const int EffectsOrder = 600;
    public const int FrameOrder = 700;

    /// <summary>
    /// Depth of a cell's unit: nearer fields (lower on the ground) cover farther ones; cages by row, the
    /// chicken a step behind the larger animals; ponds keep one depth.
    /// </summary>
    public static int UnitDepth(int cell, string breed)
    {
        if (cell < 12) return cell switch
        {
            0 => 24,
            1 or 3 => 25,
            2 or 4 or 6 => 26,
            5 or 7 or 9 => 27,
            8 or 10 => 28,
            _ => 29,
        };
        if (cell < 18)
        {
            bool chicken = breed == "chicken";
            return cell switch
            {
                12 => chicken ? 21 : 22,
                13 or 15 => chicken ? 15 : 16,
                14 or 16 => chicken ? 9 : 10,
                _ => chicken ? 4 : breed == "cow" ? 5 : 8,
            };
        }
        return 12;
    }

    /// <summary>The order a depth draws at.</summary>
    public static int OrderOf(int depth) => 100 + depth * 10;
}
