using System.Globalization;
using System.Xml;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Town;

/// <summary>
/// The town's data for one mission: busy buildings, the queue of result popups, the campaign kinds,
/// research packages and technology records, and the town text table (kept for the whole run).
/// </summary>
public static class TownScenesController
{
    public const string IntroduceLevelPath = "Town/XMLFile/IntroduceLevel";
    public const string IntroduceVietPath = "Town/XMLFile/IntroduceTownViet";
    public const string IntroduceEngPath = "Town/XMLFile/IntroduceTownEng";
    public const string MultimediaPath = "Town/XMLFile/MultimediaInformation";
    public const string ResearchTypesPath = "Town/XMLFile/MaketResearchInforType";
    public const string ResearchItemsPath = "Town/XMLFile/MaketReseachItem";
    public const string TechnogyPath = "Town/XMLFile/TechnogyData";
    public const string LanguagePath = "Town/XMLFile/LanguageTowns";

    public const int BuildingCount = 6;
    public const int StaffHouse = 0, Supermarket = 1, Media = 2, Research = 3, Lottery = 4, Technology = 5;

    /// <summary>The mission in which each building first opens, by building index.</summary>
    public static readonly int[] OpensInMission = [2, 21, 18, 11, 7, 15];

    public static bool isCreat;
    public static bool[] townsBusy = new bool[BuildingCount];
    /// <summary>Result popups waiting to be shown in the town, first in front.</summary>
    public static List<GameObject> queuePopup = new();
    public static List<int> ListLevelIntroduce = new();
    public static bool isHelp;
    public static List<string> ListTextIntroduce = new();
    public static List<MutilmediaInfomation> ListMutilmediaInfomation = new();
    public static List<MaketResearchInforType> MaketResearchInforType = new();
    public static List<MaketResearchItem> ListMaketResearchItem = new();
    public static List<Technogy> ListTechnogyData = new();

    public static Dictionary<string, string>? languageTownsEN;
    public static Dictionary<string, string>? languageTownsVI;
    public static Dictionary<string, string> languageTowns = new();

    /// <summary>The value capped at 100.</summary>
    public static int SetPercent(int value) => Math.Min(100, value);

    /// <summary>The town text of <paramref name="key"/> in the current language (tables loaded on first use).</summary>
    public static string L(string key)
    {
        EnsureLanguage();
        return languageTowns.TryGetValue(key, out var t) ? t : throw new KeyNotFoundException($"no town text '{key}'");
    }

    /// <summary>Loads the town data for this mission once; later visits reuse it.</summary>
    public static void CreateIfNeeded()
    {
        if (!isCreat) Load();
        else EnsureLanguage();
    }

    public static void Load()
    {
        isCreat = true;
        queuePopup = new List<GameObject>();
        townsBusy = new bool[BuildingCount];

        ListLevelIntroduce = new ReadXML(IntroduceLevelPath, 0).xmlNodeList.OfType<XmlElement>().Select(e => Int(e, 0)).ToList();
        int mission = VariableSystem.mission;
        isHelp = CommonObjectScript.isGuide && ListLevelIntroduce.Contains(mission);
        if (isHelp && mission == 7) LotteryController.countSpin = 0;
        ListTextIntroduce = new List<string>();
        if (isHelp)
        {
            var intro = new ReadXML(VariableSystem.IsVietnamese ? IntroduceVietPath : IntroduceEngPath);
            foreach (var node in intro.xmlNodeList.OfType<XmlElement>())
                if (Int(node, 0) == mission)
                    ListTextIntroduce.AddRange(node.ChildNodes.OfType<XmlElement>().Select(e => Attr(e, 0)));
        }

        bool bestAds = ShopItems.Owns(ShopItems.BestAds);
        ListMutilmediaInfomation = new ReadXML(MultimediaPath).xmlNodeList.OfType<XmlElement>().Select(e => new MutilmediaInfomation
        {
            iD = Int(e, 0), engName = Attr(e, 1), vieName = Attr(e, 2),
            minRation = Int(e, 3) + (bestAds ? 10 : 0), maxRation = Int(e, 4) + (bestAds ? 10 : 0),
            time = Int(e, 5), cost = Int(e, 6),
        }).ToList();

        MaketResearchInforType = new ReadXML(ResearchTypesPath, VariableSystem.IsVietnamese ? 1 : 0).xmlNodeList.OfType<XmlElement>()
            .Select(e => new MaketResearchInforType { iD = Int(e, 0), name = Attr(e, 1), infor = Attr(e, 2) }).ToList();

        bool percentPlus = ShopItems.Owns(ShopItems.PercentPlus);
        ListMaketResearchItem = new ReadXML(ResearchItemsPath).xmlNodeList.OfType<XmlElement>().Select(e => new MaketResearchItem
        {
            iD = Int(e, 0), engName = Attr(e, 1), vieName = Attr(e, 2),
            precisionMax = SetPercent(Int(e, 3) + (percentPlus ? 10 : 0)),
            precisionMin = SetPercent(Int(e, 4) + (percentPlus ? 10 : 0)),
            costDiamond = Int(e, 5), costCoin = Int(e, 6), time = Int(e, 7),
        }).ToList();

        ListTechnogyData = new ReadXML(TechnogyPath).xmlNodeList.OfType<XmlElement>().Select(e => new Technogy
        {
            iD = Int(e, 0), name = Attr(e, 1), cost = Int(e, 2), deltaCost = Int(e, 3), newProducts = NewProducts(Attr(e, 4)),
        }).ToList();

        EnsureLanguage();
    }

    /// <summary>"3;-1;-1" → the three pictures; an empty text means no new product at any level.</summary>
    public static int[] NewProducts(string text)
    {
        var result = new[] { -1, -1, -1 };
        if (string.IsNullOrWhiteSpace(text)) return result;
        var parts = text.Split(';');
        for (int i = 0; i < 3 && i < parts.Length; i++)
            result[i] = short.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : -1;
        return result;
    }

    /// <summary>Picks the table of the current language, reading both on first use.</summary>
    public static void EnsureLanguage()
    {
        if (languageTownsEN == null || languageTownsVI == null)
        {
            languageTownsEN = new Dictionary<string, string>(StringComparer.Ordinal);
            languageTownsVI = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var e in new ReadXML(LanguagePath).xmlNodeList.OfType<XmlElement>())
            {
                languageTownsEN[e.Name] = Attr(e, 0);
                languageTownsVI[e.Name] = Attr(e, 1);
            }
        }
        languageTowns = VariableSystem.IsVietnamese ? languageTownsVI : languageTownsEN;
    }

    /// <summary>
    /// "1 Day 12 Hours": whole days and the hours left over, each with its word from the factory table;
    /// empty for no time at all.
    /// </summary>
    public static string TimeText(float hours)
    {
        int t = Math.Max(0, (int)hours);
        int d = t / 24, h = t % 24;
        var words = LanguageTables.Factory();
        string Word(string key) => Capitalise(words[key]);
        var parts = new List<string>(2);
        if (d == 1) parts.Add("1 " + Word("DAY"));
        else if (d > 1) parts.Add(d.ToString(CultureInfo.InvariantCulture) + " " + Word("DAYS"));
        if (h == 1) parts.Add("1 " + Word("HOUR"));
        else if (h > 1) parts.Add(h.ToString(CultureInfo.InvariantCulture) + " " + Word("HOURS"));
        return string.Join(" ", parts);
    }

    private static string Capitalise(string s) => s.Length == 0 ? s : char.ToUpper(s[0], CultureInfo.InvariantCulture) + s[1..];

    /// <summary>Everything of one mission attempt goes; the text tables stay for the run.</summary>
    public static void ResetStatics()
    {
        isCreat = false;
        isHelp = false;
        townsBusy = new bool[BuildingCount];
        queuePopup = new List<GameObject>();
        ListTextIntroduce = new List<string>();
        CreatTownScenesController.isDenyContinue = false;
        TownsController.arrayTexttureTown = new string[BuildingCount];
    }

    /// <summary>A new engine run reads the text tables afresh.</summary>
    internal static void ResetRun()
    {
        languageTownsEN = languageTownsVI = null;
        languageTowns = new Dictionary<string, string>();
    }

    private static string Attr(XmlElement e, int i) => i < e.Attributes.Count ? e.Attributes[i].Value : "";

    private static int Int(XmlElement e, int i)
    {
        var s = Attr(e, i);
        return int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new MissionDataException(e.OwnerDocument is ResourceXmlDocument r ? r.ResourcePath : "town", e.Name, i.ToString(CultureInfo.InvariantCulture), $"attribute {i} is not a whole number: '{s}'");
    }
}
