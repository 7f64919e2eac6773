using System.Globalization;
using System.Xml;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Map;

/// <summary>One level of an achievement group, as the definitions resource gives it.</summary>
public sealed class Achievement
{
    public const string ResourcePath = "Mission/Language/Achievement";

    /// <summary>0-based group.</summary>
    public int GroupId;
    /// <summary>0-based level.</summary>
    public int LevelId;
    public string Title = "";
    public string Title_Vi = "";
    public string Detail = "";
    public string Detail_Vi = "";
    public int Reward;
    public int Target;

    public string TitleIn(bool vietnamese) => vietnamese && Title_Vi.Length > 0 ? Title_Vi : Title;
    public string DetailIn(bool vietnamese) => vietnamese ? Detail_Vi : Detail;

    /// <summary>
    /// The groups in group order, each its levels by level number. A group or level that is out of
    /// order, missing or unreadable is an error in the content (the content test reads every one).
    /// </summary>
    public static List<Achievement[]> LoadAll()
    {
        var xml = new ReadXML(ResourcePath);
        var groups = new List<Achievement[]>();
        foreach (XmlNode node in xml.xmlNodeList)
        {
            if (node is not XmlElement group) continue;
            int g = Int(group, "level", xml.ResourcePath);
            if (g != groups.Count + 1) throw new MissionDataException(xml.ResourcePath, group.Name, "level", $"group {g} stands where group {groups.Count + 1} belongs");
            var levels = new List<Achievement>();
            foreach (XmlNode child in group.ChildNodes)
            {
                if (child is not XmlElement level) continue;
                int l = Int(level, "level", xml.ResourcePath);
                if (l != levels.Count + 1) throw new MissionDataException(xml.ResourcePath, $"Group {g}", "level", $"level {l} stands where level {levels.Count + 1} belongs");
                levels.Add(new Achievement
                {
                    GroupId = g - 1,
                    LevelId = l - 1,
                    Title = level.GetAttribute("title"),
                    Title_Vi = level.GetAttribute("titleVi"),
                    Detail = level.GetAttribute("detail1"),
                    Detail_Vi = level.GetAttribute("detail2"),
                    Reward = Int(level, "reward", xml.ResourcePath),
                    Target = Int(level, "target", xml.ResourcePath),
                });
            }
            groups.Add(levels.ToArray());
        }
        return groups;
    }

    private static int Int(XmlElement e, string attribute, string path)
    {
        var text = e.GetAttribute(attribute);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        throw new MissionDataException(path, e.Name, attribute, $"'{text}' is not a whole number");
    }
}
