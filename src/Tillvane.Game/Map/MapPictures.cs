/*
 * Names the map's art by resource path: fixed constants, plus numbered paths made by adding a
 * 1-based index to a prefix. BuildAll gathers them into one list when the class is initialised,
 * taking its loop limits from MapLayout and MissionPowerUp, so a higher count there also needs
 * pictures with the next numbers.
 */
namespace Tillvane.Game.Map;

/// <summary>Every picture of the mission map and its dialogs.</summary>
public static class MapPictures
{
    public const string StripPrefix = "Map/Strip";
    public const string NodeOpen = "Map/NodeOpen";
    public const string NodeCurrent = "Map/NodeCurrent";
    public const string NodeLocked = "Map/NodeLocked";
    public const string NodeGlow = "Map/NodeGlow";
    public const string Lock = "Map/Lock";
    public const string Star = "Map/Star";
    public const string TopBar = "Map/TopBar";
    public const string Badge = "Map/Badge";
    public const string Gear = "Map/Gear";
    public const string Home = "Map/Home";
    public const string Plus = "Map/Plus";
    public const string Close = "Map/Close";
    public const string DialogFrame = "Map/DialogFrame";
    public const string Ribbon = "Map/Ribbon";
    public const string Cell = "Map/Cell";
    public const string CellSelect = "Map/CellSelect";
    public const string Check = "Map/Check";
    public const string PowerUpPrefix = "Map/PowerUp";

    /// <summary>The background of strip 1..8 (drawn at twice its size).</summary>
    public static string Strip(int s) => StripPrefix + s;

    /// <summary>The icon of power-up 1..6.</summary>
    public static string PowerUp(int id) => PowerUpPrefix + id;

    /// <summary>
    /// Built once and then shared, so every reader gets the same list object.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = BuildAll();

    private static List<string> BuildAll()
    {
        // The fixed names are listed by hand: a new constant is missing from All until it is added
        // here too.
        var all = new List<string> { NodeOpen, NodeCurrent, NodeLocked, NodeGlow, Lock, Star, TopBar, Badge, Gear, Home, Plus, Close, DialogFrame, Ribbon, Cell, CellSelect, Check };
        for (int s = 1; s <= MapLayout.StripCount; s++) all.Add(Strip(s));
        for (int i = 1; i <= MissionPowerUp.Count; i++) all.Add(PowerUp(i));
        return all;
    }
}
