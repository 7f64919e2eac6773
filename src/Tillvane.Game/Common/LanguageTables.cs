using System.Xml;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Common;

/// <summary>
/// The general and the factory text tables in English and Vietnamese. Each resource's document
/// element has a first child whose child elements are the texts: element name = key, inner text = text.
/// A table is read once per run and then shared.
/// </summary>
public static class LanguageTables
{
    public const string GeneralEnglishPath = "Mission/Language/EN";
    public const string GeneralVietnamesePath = "Mission/Language/VI";
    public const string FactoryEnglishPath = "Factory/XMLFile/EN";
    public const string FactoryVietnamesePath = "Factory/XMLFile/VI";

    public static readonly IReadOnlyList<string> AllPaths =
        new[] { GeneralEnglishPath, GeneralVietnamesePath, FactoryEnglishPath, FactoryVietnamesePath };

    private static readonly Dictionary<string, TextTable> loaded = new(StringComparer.Ordinal);

    /// <summary>The map, menu, dialog and target texts.</summary>
    public static TextTable General(bool vietnamese) => Get(vietnamese ? GeneralVietnamesePath : GeneralEnglishPath);

    /// <summary>The factory, money-exchange and time-word texts, product names included.</summary>
    public static TextTable Factory(bool vietnamese) => Get(vietnamese ? FactoryVietnamesePath : FactoryEnglishPath);

    /// <summary>The general table of the profile's language.</summary>
    public static TextTable General() => General(VariableSystem.IsVietnamese);

    /// <summary>The factory table of the profile's language.</summary>
    public static TextTable Factory() => Factory(VariableSystem.IsVietnamese);

    /// <summary>The table at <paramref name="path"/>, read on first use.</summary>
    public static TextTable Get(string path)
    {
        if (!loaded.TryGetValue(path, out var table))
        {
            table = Load(path);
            loaded[path] = table;
        }
        return table;
    }

    /// <summary>Reads a table without caching it; a missing resource, bad XML or a key given twice throws.</summary>
    public static TextTable Load(string path)
    {
        var xml = new ReadXML(path, 0);
        var container = xml.xmlDoc.DocumentElement!.FirstChild!;
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (XmlNode node in xml.xmlNodeList)
        {
            if (node is not XmlElement element) continue;
            if (!texts.TryAdd(element.Name, element.InnerText))
                throw new MissionDataException(path, container.Name + "/" + element.Name, null, "text key is defined twice");
        }
        return new TextTable(path, texts);
    }

    /// <summary>Forgets the loaded tables; every engine start reads them afresh from its own resources.</summary>
    internal static void Reset() => loaded.Clear();
}
