namespace Tillvane.Tools.MissionGen;

/// <summary>
/// The fixed identities and the recipe plan the missions are built on. The factory tables must agree
/// with the plan: same machine kind, same breeds, an unlock level no higher than planned.
/// </summary>
internal static class Catalogue
{
    public const int Wheat = 1, Tomato = 2, Grapes = 3, Strawberry = 4, Chicken = 5, Pig = 6, Cow = 7, Fish = 8, Shrimp = 9;
    public const int Bakery = 1, Barbecue = 2, Fruit = 3, Dairy = 4;
    public const int Fields = 1, Barns = 2, Ponds = 3;
    public const int StaffHouse = 0, Supermarket = 1, Media = 2, Research = 3, Lottery = 4, Technology = 5;

    /// <summary>Four products per machine kind; the fourth of each needs a level-2 machine.</summary>
    public static readonly Recipe[] Recipes =
    [
        new(7, "bread", Bakery, [Wheat], 1),
        new(8, "cookie", Bakery, [Wheat], 1),
        new(9, "grape pie", Bakery, [Wheat, Grapes], 1),
        new(10, "strawberry pie", Bakery, [Wheat, Strawberry], 2),
        new(11, "shrimp cake", Barbecue, [Shrimp, Wheat], 2),
        new(12, "roast fish", Barbecue, [Fish], 1),
        new(13, "roast chicken", Barbecue, [Chicken], 1),
        new(14, "hamburger", Barbecue, [Pig, Wheat], 1),
        new(15, "tomato juice", Fruit, [Tomato], 1),
        new(16, "grape juice", Fruit, [Grapes], 1),
        new(17, "strawberry juice", Fruit, [Strawberry], 1),
        new(18, "strawberry milk", Fruit, [Strawberry, Cow], 2),
        new(19, "fresh milk", Dairy, [Cow], 1),
        new(20, "butter", Dairy, [Cow], 1),
        new(21, "grape milk", Dairy, [Grapes, Cow], 2),
        new(22, "cheese", Dairy, [Cow], 1),
    ];

    public static Recipe RecipeOf(int product) =>
        Recipes.FirstOrDefault(r => r.Product == product) ?? throw new ArgumentException($"no recipe for product {product}");

    /// <summary>Plot kind a breed grows on.</summary>
    public static int PlotOf(int breed) => breed < 5 ? Fields : breed < 8 ? Barns : Ponds;

    /// <summary>Cells of each plot kind on the farm.</summary>
    public static int PlotCells(int kind) => kind switch { Fields => 12, Barns => 6, _ => 4 };

    public const int FactoryPositions = 6;
    public const int Counters = 3;
    public const int NewItemSlots = 6;
}
