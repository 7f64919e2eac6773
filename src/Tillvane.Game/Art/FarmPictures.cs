namespace Tillvane.Game.Art;

/// <summary>
/// Every picture of the farm scene. Plot, crop and scenery names are the sprite names the farm rules
/// use ("dat2", "chuong3-1", "wheat2", "kho/2"), so the rules can build them and a typo fails the art test.
/// </summary>
public static class FarmPictures
{
    /// <summary>The farm ground, larger than the screen (1600 x 1000).</summary>
    public const string Background = "Farm/Background";
    /// <summary>Medicine shown on a sick unit (drawn at half size on the cell).</summary>
    public const string Medicine = "Farm/Thuoc";
    /// <summary>The item frame's shovel, for digging up a growing unit.</summary>
    public const string Shovel = MaterialFolder + "xeng";
    /// <summary>Gold coin that flies to the money counter.</summary>
    public const string Gold = "Common/vang";
    /// <summary>The farm dog, two frames (sitting, wagging).</summary>
    public const string Dog1 = "Farm/Upgrade/Dog1";
    public const string Dog2 = "Farm/Upgrade/Dog2";

    public const string PlotFolder = "Farm/Plot/";
    public const string CropFolder = "Farm/Breed/Plant/";
    public const string IconFolder = "Farm/Icon/";
    public const string MaterialFolder = "Factory/Button/Images/Material/";
    public const string SceneryFolder = "Farm/Upgrade/nag cap/";
    public const string GroundObjectPrefix = "Farm/GroundUpgrade/GroundObjectLv";

    /// <summary>Highest plot level with its own ground pictures; level 0 is a locked plot.</summary>
    public const int MaxPlotLevel = 4;

    /// <summary>Breed names by id − 1 (1 wheat … 9 shrimp).</summary>
    public static IReadOnlyList<string> Breeds { get; } =
        ["wheat", "tomato", "grapes", "strawberry", "chicken", "pig", "cow", "fish", "shrimp"];

    public static IReadOnlyList<string> Crops { get; } = Breeds.Take(4).ToList();
    public static IReadOnlyList<string> Animals { get; } = Breeds.Skip(4).ToList();

    /// <summary>Ground-object codes by scenery level 1..16 map onto these ("10" … "40").</summary>
    public static IReadOnlyList<string> GroundObjectCodes { get; } = ["10", "11", "12", "20", "21", "22", "30", "31", "32", "40"];

    /// <summary>Scenery texture names under <see cref="SceneryFolder"/>, every level of every element.</summary>
    public static IReadOnlyList<string> SceneryTextures { get; } =
    [
        "gieng/1", "gieng/2+3", "gieng/4",
        "chuong cho/1", "chuong cho/2+3", "chuong cho/4",
        "nha/1", "nha/2", "nha/3", "nha/4",
        "ao ca/1", "ao ca/2", "ao ca/3", "ao ca/4",
        "kho/1", "kho/2", "kho/3", "kho/4",
        "xay gio/1", "xay gio/2", "xay gio/3", "xay gio/4",
        "xay gio/x", "xay gio/x2",
    ];

    /// <summary>"3.grapes" for id 3: the stem of the breed's icon and material pictures.</summary>
    public static string BreedKey(int breedId) => $"{breedId}.{Breeds[breedId - 1]}";

    /// <summary>A plot sprite by the name the farm gives it: "dat2", "chuong0", "chuong3-1", "chuongca4".</summary>
    public static string Plot(string spriteName) => PlotFolder + spriteName;

    /// <summary>Crop field ground; level 0 is locked.</summary>
    public static string Ground(int level) => ByLevel(Grounds, level, static l => Plot("dat" + l));

    /// <summary>Animal pen floor with its back fence; level 0 is a locked pen (it has no front fence).</summary>
    public static string Cage(int level) => ByLevel(Cages, level, static l => Plot(l == 0 ? "chuong0" : $"chuong{l}-0"));

    /// <summary>Front fence ("wattle") of an open pen, drawn over the animals, same size and centre as the floor.</summary>
    public static string CageFence(int level) => ByLevel(CageFences, level, static l => Plot($"chuong{l}-1"));

    /// <summary>Fish pond; level 0 is locked.</summary>
    public static string Pond(int level) => ByLevel(Ponds, level, static l => Plot("chuongca" + l));

    // The farm redraws every plot whenever one changes: the names are made once, not on every redraw.
    private static readonly string?[] Grounds = new string?[MaxPlotLevel + 1], Cages = new string?[MaxPlotLevel + 1],
        CageFences = new string?[MaxPlotLevel + 1], Ponds = new string?[MaxPlotLevel + 1];
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string[]> CropStages = new(StringComparer.Ordinal);

    private static string ByLevel(string?[] made, int level, Func<int, string> make) =>
        (uint)level < (uint)made.Length ? made[level] ??= make(level) : make(level);

    /// <summary>A crop figure by its sprite name ("wheat2").</summary>
    public static string CropSprite(string spriteName) => CropFolder + spriteName;

    /// <summary>Crop figure of <paramref name="crop"/> at stage 1..3; drawn at the field's centre.</summary>
    public static string CropStage(string crop, int stage)
    {
        if ((uint)stage > 3) return CropSprite(crop + stage);
        var stages = CropStages.GetOrAdd(crop, static c => [CropSprite(c + 0), CropSprite(c + 1), CropSprite(c + 2), CropSprite(c + 3)]);
        return stages[stage];
    }

    /// <summary>The size the farm draws a crop figure at, by stage (each picture has exactly this size).</summary>
    public static (int Width, int Height) CropSize(int stage) => stage switch
    {
        1 => (175, 95),
        2 => (190, 120),
        _ => (200, 130),
    };

    /// <summary>
    /// Animal figure: stage 1 young (growing), stage 2 grown (ripe), as the animation states "stage1" / "stage2";
    /// two frames each for the idle loop.
    /// </summary>
    public static string Animal(string breed, int stage, int frame) => $"Farm/Breed/{breed}/Stage{stage}-{frame}";

    /// <summary>Planting choice in the item frame: "Farm/Icon/3.grapes".</summary>
    public static string Icon(int breedId) => IconFolder + BreedKey(breedId);

    /// <summary>Harvested material: "Factory/Button/Images/Material/3.grapes".</summary>
    public static string Material(int breedId) => MaterialFolder + BreedKey(breedId);

    /// <summary>A scenery texture by its name under the scenery folder ("kho/2", "xay gio/x").</summary>
    public static string Scenery(string texture) => SceneryFolder + texture;

    /// <summary>Ground decoration for a code such as "21"; the same size as <see cref="Background"/>.</summary>
    public static string GroundObject(string code) => GroundObjectPrefix + code;

    /// <summary>
    /// Where the windmill blades' centre sits from the tower picture's centre (y up), by tower level 1..4.
    /// The towers are drawn so that these match the offsets the scenery rules give.
    /// </summary>
    public static (float X, float Y) WindmillHub(int towerLevel) => towerLevel switch
    {
        1 => (20, -28),
        2 or 3 => (15, 42),
        _ => (-5, 90),
    };

    /// <summary>Every farm picture path.</summary>
    public static IReadOnlyList<string> All { get; } = BuildAll();

    private static List<string> BuildAll()
    {
        var all = new List<string> { Background, Medicine, Shovel, Gold, Dog1, Dog2 };
        for (int l = 0; l <= MaxPlotLevel; l++)
        {
            all.Add(Ground(l));
            all.Add(Cage(l));
            all.Add(Pond(l));
            if (l > 0) all.Add(CageFence(l));
        }
        foreach (var c in Crops)
            for (int s = 1; s <= 3; s++) all.Add(CropStage(c, s));
        foreach (var a in Animals)
            for (int s = 1; s <= 2; s++)
                for (int f = 1; f <= 2; f++) all.Add(Animal(a, s, f));
        for (int id = 1; id <= Breeds.Count; id++)
        {
            all.Add(Icon(id));
            all.Add(Material(id));
        }
        all.AddRange(SceneryTextures.Select(Scenery));
        all.AddRange(GroundObjectCodes.Select(GroundObject));
        return all;
    }
}
