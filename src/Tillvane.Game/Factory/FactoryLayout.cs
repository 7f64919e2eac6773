using System.Numerics;

namespace Tillvane.Game.Factory;

/// <summary>Where the factory's pieces stand (world units unless named otherwise) and what they are called.</summary>
public static class FactoryLayout
{
    public const string RootName = "Factory";
    public const string FloorName = "BackGround";
    public const string PositionsName = "ButtonBG";
    public const string LockName = "Lock";
    public const string PopupName = "buttonView";
    public const string CicleName = "Cicle";
    public const string QueueName = "ProductQueue";
    public const string IconFailName = "IconFail";
    public const string RepairName = "RePair";
    public const string RecipeName = "Material";
    public const string InfoName = "MachineInfor";
    public const string NoteName = "FullQueue";
    public const string CameraName = "Main Camera";
    public const string ProductName = "Product";
    public const string CountTag = "Count";

    public const int ContentLayer = 1;
    /// <summary>Popups draw above every machine and product, below the mission display.</summary>
    public const int PopupLayer = 6;
    public const int PanelLayer = 45;

    /// <summary>Floor size in world units (the picture is 1700 x 980 interface units).</summary>
    public static readonly Vector2 FloorSize = new(17f, 9.8f);
    public static readonly Vector2 MachineSize = new(1.7f, 1.7f);
    public static readonly Vector2 MachineHit = new(1.4f, 1.5f);
    public static readonly Vector2 PadSize = new(1.7f, 0.96f);
    /// <summary>A position's pad lies under the feet of the machine standing on it.</summary>
    public static readonly Vector2 PadOffset = new(0f, -0.6f);
    /// <summary>A finished product leaves the machine here.</summary>
    public static readonly Vector2 ProductSpawn = new(-0.5f, 0.5f);
    public static readonly Vector2 ProductSize = new(0.6f, 0.6f);
    /// <summary>Interface-unit children hang under nodes of this scale.</summary>
    public const float UiScale = 0.01f;

    public static string MachineName(int position) => "Machine" + position;

    /// <summary>Draw order of a machine on drawing layer <paramref name="sortingLayer"/> (position + 3).</summary>
    public static int MachineOrder(int sortingLayer) => sortingLayer * 10;

    /// <summary>Products ride above the machines of their route's row.</summary>
    public static int ProductOrder(int layer) => layer * 10 + 5;

    /// <summary>Where the camera glides for position 1..6; any other number is the whole floor.</summary>
    public static Vector2 CameraTarget(int position) => position switch
    {
        1 => new(-1.506616f, 1.224696f),
        2 => new(0f, 1.107448f),
        3 => new(1.832747f, 0.3527888f),
        4 => new(-1.724938f, 0.002208829f),
        5 => new(-1.760874f, 0.2090434f),
        6 => new(0f, -0.9409152f),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// The queue display sits under its machine, or over the popup when the machine shows low on the
    /// screen once the camera is there (the mission display's buttons cover the bottom).
    /// </summary>
    public static Vector2 QueueOffset(int position, Vector2 machineAt) =>
        machineAt.Y - CameraTarget(position).Y < -0.8f ? new Vector2(0, 2.45f) : new Vector2(0, -1.2f);

    /// <summary>The recipe frame stands beside the machine, clear of its popup and queue.</summary>
    public static readonly Vector2 RecipeOffset = new(2.9f, 0.0f);

    /// <summary>
    /// Where a machine kind's details stand beside the purchase popup (interface units from the popup):
    /// on the side of the screen's middle, once the camera serves the position.
    /// </summary>
    public static Vector2 InfoOffset(int position, float padX, float popupHalfWidth)
    {
        bool left = padX > CameraTarget(position).X;
        return new Vector2((left ? -1 : 1) * (popupHalfWidth + 210f), -30f);
    }

    public static readonly Vector2 DragLimit = new(1.7f, 1.1f);
    public const float GlideSpeed = 4f;
    public static readonly Vector2 MissionOneStart = new(0f, -0.33f);

    /// <summary>The conveyor's entry point for a product of position 1..6.</summary>
    public static Vector2 Entry(int position) => position switch
    {
        1 => new(-1.830404f, 0.86f),
        2 => new(0.1755382f, -0.0946353f),
        3 => new(2.1452291f, -1.025103f),
        4 => new(-5.612692f, -0.3242313f),
        5 => new(-3.570498f, -1.580966f),
        _ => new(-0.9361882f, -3.200221f),
    };

    public static Vector2 Turn(int position) => position <= 3 ? new(3.763261f, -1.790118f) : new(-0.0014956f, -3.687596f);

    public static readonly Vector2 End = new(6.712935f, -0.134448f);
    public const float DropSeconds = 1.5f;
    public const float SlideSpeed = 1.5f;

    /// <summary>Where the sale's coins appear, in interface units, by position.</summary>
    public static Vector2 CoinPoint(int position) => position switch
    {
        1 => new(107, 24),
        2 => new(190, -55),
        3 => new(255, -65),
        4 => new(-188, -80),
        5 => new(49, -95),
        _ => new(86, -110),
    };

    /// <summary>The money counter the sale's coins fly to (interface units).</summary>
    public static readonly Vector2 CoinTarget = new(240, 330);
}
