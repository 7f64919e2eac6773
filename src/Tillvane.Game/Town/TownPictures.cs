/*
 * Turns indices, names and levels into picture paths by joining them to folder constants. The
 * panel builders pass these paths straight to their widgets, and nothing here checks that a
 * picture exists. All lists the valid combinations by hand, so a new constant, method or wider
 * range must be added there too.
 */
namespace Tillvane.Game.Town;

/// <summary>Every picture of the town, so a typo fails the art test instead of drawing magenta.</summary>
public static class TownPictures
{
    /// <summary>
    /// Shared by buildings and decorations. Some folder constants end in a slash and others do not,
    /// in which case the method adds it.
    /// </summary>
    public const string DecoFolder = "Town/Deco/";
    /// <summary>Building folders by building index.</summary>
    public static readonly string[] BuildingFolders = ["staff/", "superMarket/", "multimedia/", "marketResearch/", "lottery/", "technology/"];

    public const string Ground = "Town/Ground";
    public const string NotePanel = "Town/NotePanel";
    public const string Busy = "Town/Busy";
    public const string Wheel = "Town/Wheel";
    public const string WheelPointer = "Town/WheelPointer";
    public const string WheelLight = "Town/WheelLight";
    public const string WheelBack1 = "Town/WheelBack1";
    public const string WheelBack2 = "Town/WheelBack2";
    public const string WheelBack3 = "Town/WheelBack3";
    public const string PrizeGlow = "Town/PrizeGlow";
    public const string LotteryItemFolder = "Town/ImageLoteryItem";
    public const string StaffAvatarFolder = "Town/fullavatarStaff/";
    public const string ResearchPackageFolder = "Town/ImageMaketReseach";
    public const string MediaKindFolder = "Town/ImageMultimedia/";
    public const string TechnogyResultFolder = "Town/TechnogyItemResult/";
    public const string TechnogyIconFolder = "Town/ImageTechnogy/";
    public const string VillageFolder = "VilageResearch/";
    public const string VillageGround = "VilageResearch/Ground";
    public const string SpeechFrame = "VilageResearch/Speech";
    public const string Lock = "Town/Lock";

    /// <summary>
    /// Building(1, 2) gives "Town/Deco/superMarket/2". The level is used as given, and an index
    /// outside 0..5 throws.
    /// </summary>
    public static string Building(int index, int level) => DecoFolder + BuildingFolders[index] + level;

    /// <summary>Decoration place p (0..5) at level 1 or 2.</summary>
    public static string Deco(int place, int level) => DecoFolder + "place" + place + "_" + level;

    /// <summary>The fixed lottery prizes 23..29 at entry id − 23.</summary>
    public static string LotteryItem(int id) => LotteryItemFolder + "/" + (id - 23);

    /// <summary>
    /// Case is ignored and the level held within 1..4: ("Sakura", 0) gives
    /// "Town/fullavatarStaff/sakura1".
    /// </summary>
    public static string StaffAvatar(string name, int level) => StaffAvatarFolder + name.ToLowerInvariant() + Math.Clamp(level, 1, 4);

    public static string ResearchPackage(int index) => ResearchPackageFolder + "/" + index;

    public static string MediaKind(int position) => MediaKindFolder + position;

    /// <summary>Technology id k at level L (plot kinds 1..3, machine kinds 4..7).</summary>
    public static string Technogy(int k, int level) => TechnogyIconFolder + k + "_" + Math.Clamp(level, 1, 4);

    /// <summary>
    /// The "0" is a fixed prefix, not padding: (5, 2) gives "05_2" here but "5_2" in Technogy.
    /// </summary>
    public static string TechnogyResult(int k, int level) => TechnogyResultFolder + "0" + k + "_" + Math.Clamp(level, 1, 4);

    /// <summary>Village houses 0..7, normal and asked.</summary>
    public static string House(int id) => VillageFolder + "house" + id;
    /// <summary>
    /// The asked picture has the same file name as the normal one and differs only by its "House/"
    /// subfolder.
    /// </summary>
    public static string HouseSelected(int id) => VillageFolder + "House/house" + id;
    public static string Villager(int id) => VillageFolder + "villager" + id;

    /// <summary>
    /// Raising this makes All expect a house, an asked house and a villager for each new id.
    /// </summary>
    public const int VillageHouses = 8;

    /// <summary>Every path above, for the art test.</summary>
    public static IEnumerable<string> All()
    {
        for (int b = 0; b < 6; b++) for (int l = 1; l <= 2; l++) yield return Building(b, l);
        for (int p = 0; p < 6; p++) for (int l = 1; l <= 2; l++) yield return Deco(p, l);
        // Fixed pictures only; folder constants are left out because they are not pictures
        // themselves.
        foreach (var s in new[] { Ground, NotePanel, Busy, Wheel, WheelPointer, WheelLight, WheelBack1, WheelBack2, WheelBack3, PrizeGlow, VillageGround, SpeechFrame, Lock })
            yield return s;
        // Both ends are included, giving files 0 to 6.
        for (int i = 23; i <= 29; i++) yield return LotteryItem(i);
        foreach (var n in new[] { "sakura", "peter", "sarah", "nam" }) for (int l = 1; l <= 4; l++) yield return StaffAvatar(n, l);
        // Covers ten packages, more than the five the research panel starts with.
        for (int i = 0; i < 10; i++) yield return ResearchPackage(i);
        for (int i = 0; i < 5; i++) yield return MediaKind(i);
        // Seven ids at four levels, each with an icon and a result picture, make 56 paths.
        for (int k = 1; k <= 7; k++) for (int l = 1; l <= 4; l++) { yield return Technogy(k, l); yield return TechnogyResult(k, l); }
        for (int h = 0; h < VillageHouses; h++) { yield return House(h); yield return HouseSelected(h); yield return Villager(h); }
    }
}
