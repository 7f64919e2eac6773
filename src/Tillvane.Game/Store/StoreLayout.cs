using System.Numerics;

namespace Tillvane.Game.Store;

/// <summary>
/// Where the store's pieces stand, in interface units. Row 0 is the front counter; the rows step back
/// and to the left, and each queue runs from its counter towards the door on the left.
/// </summary>
public static class StoreLayout
{
    public const int ContentLayer = 1;
    public const int EffectsLayer = 12;
    public const int PopupLayer = 15;
    public const int DialogLayer = 40;

    public const float ColumnStep = 112f;
    public static readonly Vector2 CustomerSize = new(102, 145);
    public static readonly Vector2 StaffSize = new(130, 180);
    public static readonly Vector2 CounterSize = new(200, 120);
    public static readonly Vector2 BubbleSize = new(118, 108);
    public static readonly Vector2 GiftBoxPosition = new(-560, 178);
    public static readonly Vector2 GiftBoxSize = new(100, 100);

    /// <summary>The floor line of a row's queue.</summary>
    public static float LaneY(int row) => -225f + 130f * row;

    public static float DeskX(int row) => 420f - 60f * row;

    /// <summary>Drawing order base of a row: front rows draw over the ones behind.</summary>
    public static int RowOrder(int row) => (2 - row) * 20;

    public static Vector2 Place(int row, int col) => new(DeskX(row) - 145f - ColumnStep * col, LaneY(row) + 56f);

    /// <summary>Where a customer walks in from: the door.</summary>
    public static Vector2 Door(int row) => new(-720f, LaneY(row) + 56f);

    public static Vector2 Desk(int row) => new(DeskX(row), LaneY(row) + 40f);

    public static Vector2 StaffAt(int row) => new(DeskX(row) + 62f, LaneY(row) + 100f);

    public static Vector2 BubbleAt(int row) => Place(row, 0) + new Vector2(-6f, 118f);

    public static Vector2 CareIconAt(int row) => StaffAt(row) + new Vector2(48f, 92f);

    public static Vector2 FrameAt(int row) => Desk(row) + new Vector2(-215f, 60f);
}
