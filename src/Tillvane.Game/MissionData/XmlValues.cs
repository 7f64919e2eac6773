/*
 * Turns attributes of mission data nodes into text, whole numbers and booleans. The required
 * readers go through Text, which throws when the attribute is absent. The Or readers go through
 * TextOrNull and use their fallback only for absence, so a present but malformed value still
 * throws. Fail builds the exception for all of these, with the resource path from the owning
 * document and the location from Describe.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Tillvane.Game.Missions;

/// <summary>
/// Strict attribute reading for the data records: a required value that is absent, unparsable or
/// too wide raises <see cref="MissionDataException"/> naming the resource, element and attribute.
/// </summary>
internal static class XmlValues
{
    public static string Text(XmlNode node, string attr) =>
        TextOrNull(node, attr) ?? throw Fail(node, attr, "required attribute is missing");

    public static string? TextOrNull(XmlNode node, string attr) => node.Attributes?[attr]?.Value;

    public static bool Has(XmlNode node, string attr) => node.Attributes?[attr] != null;

    public static int Short(XmlNode node, string attr) => ParseShort(Text(node, attr), node, attr);

    public static int ShortOr(XmlNode node, string attr, int fallback)
    {
        var t = TextOrNull(node, attr);
        return t == null ? fallback : ParseShort(t, node, attr);
    }

    public static int Int(XmlNode node, string attr) => ParseInt(Text(node, attr), node, attr);

    public static int IntOr(XmlNode node, string attr, int fallback)
    {
        var t = TextOrNull(node, attr);
        return t == null ? fallback : ParseInt(t, node, attr);
    }

    public static bool BoolOr(XmlNode node, string attr, bool fallback)
    {
        var t = TextOrNull(node, attr);
        if (t == null) return fallback;
        if (bool.TryParse(t, out var b)) return b;
        throw Fail(node, attr, $"value '{t}' is not True or False");
    }

    /// <summary>
    /// The range is that of a short although the result is an int: "32767" passes and "32768"
    /// throws. Invariant parsing accepts a leading sign and surrounding spaces, but no decimal
    /// point or digit grouping.
    /// </summary>
    public static int ParseShort(string text, XmlNode? node, string attr)
    {
        if (short.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        throw Fail(node, attr, NumberProblem(text, "16-bit", short.MinValue, short.MaxValue));
    }

    public static int ParseInt(string text, XmlNode? node, string attr)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        throw Fail(node, attr, NumberProblem(text, "32-bit", int.MinValue, int.MaxValue));
    }

    /// <summary>The "-"-separated pieces of an attribute (list texts like "3-5-9").</summary>
    public static string[] Pieces(string text) => text.Split('-');

    /// <summary>The element children of <paramref name="node"/>; stray text is a mistake, not data.</summary>
    public static IEnumerable<XmlElement> Children(XmlNode node)
    {
        // The check is lazy: stray text after the second element throws only once the caller has
        // already received the first two. Comments and whitespace nodes are skipped.
        foreach (XmlNode child in node.ChildNodes)
        {
            if (child is XmlElement e) yield return e;
            else if (child.NodeType is XmlNodeType.Text or XmlNodeType.CDATA)
                throw Fail(node, null, $"unexpected text '{child.Value?.Trim()}'");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// expressions. The resource path is null unless the node belongs to a ResourceXmlDocument.
    /// </summary>
    public static MissionDataException Fail(XmlNode? node, string? attr, string problem) =>
        new((node?.OwnerDocument as ResourceXmlDocument)?.ResourcePath,
            node == null ? null : Describe(node), attr, problem);

    /// <summary>An XPath-like location such as "Missions/City/Building[2]" (1-based among same-named siblings).</summary>
    public static string Describe(XmlNode node)
    {
        var parts = new List<string>();
        for (var n = node; n != null && n is not XmlDocument; n = n.ParentNode)
        {
            int same = 0, position = 0;
            if (n.ParentNode != null)
                foreach (XmlNode s in n.ParentNode.ChildNodes)
                {
                    // For the children Road, Building, Building, the last gives same = 2 and
                    // position = 2, so "Building[2]"; the lone Road stays without an index.
                    if (s.Name != n.Name) continue;
                    same++;
                    if (s == n) position = same;
                }
            parts.Add(same > 1 ? $"{n.Name}[{position}]" : n.Name);
        }
        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>
    /// Called after the narrow parse has failed. A parse without a size limit then separates the
    /// causes: for 16 bits, "40000" is out of range and "4x" is not a number.
    /// </summary>
    private static string NumberProblem(string text, string width, long min, long max) =>
        BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            ? $"value '{text}' is out of the {width} range ({min}..{max})"
            : $"value '{text}' is not a whole number";
}
