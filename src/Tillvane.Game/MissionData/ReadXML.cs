using System.Xml;
using Tillvane.Engine;

namespace Tillvane.Game.Missions;

/// <summary>One parsed XML text resource and simple lookups over its root's children.</summary>
public class ReadXML
{
    // Comments, processing instructions and layout whitespace are dropped, so node indices and
    // "every node has the key" lookups see only the data elements an author wrote.
    internal static readonly XmlReaderSettings settings = new()
    {
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    public XmlDocument xmlDoc;
    public XmlNodeList xmlNodeList;

    /// <summary>
    /// Loads the text resource at <paramref name="path"/> (no extension). <see cref="xmlNodeList"/> holds
    /// the root element's children, or with <paramref name="ChildNode"/> other than -1 the children of
    /// the root's child number <paramref name="ChildNode"/> (0-based).
    /// </summary>
    public ReadXML(string path, int ChildNode = -1)
    {
        var text = Resources.LoadText(path) ?? throw new MissionDataException(path, null, null, "text resource not found");
        var doc = new ResourceXmlDocument(path);
        try
        {
            if (!PlainXml.TryLoad(text, doc))
            {
                doc = new ResourceXmlDocument(path);
                using var reader = XmlReader.Create(new StringReader(text), settings);
                doc.Load(reader);
            }
        }
        catch (XmlException ex)
        {
            throw new MissionDataException(path, null, null, "not well-formed XML: " + ex.Message, ex);
        }
        xmlDoc = doc;
        var root = doc.DocumentElement!;
        if (ChildNode == -1)
        {
            xmlNodeList = root.ChildNodes;
        }
        else
        {
            var chosen = ChildNode >= 0 ? root.ChildNodes.Item(ChildNode) : null;
            xmlNodeList = chosen?.ChildNodes
                ?? throw new MissionDataException(path, root.Name, null, $"has no child number {ChildNode} (it has {root.ChildNodes.Count})");
        }
    }

    public string ResourcePath => ((ResourceXmlDocument)xmlDoc).ResourcePath;

    /// <summary>The first child element called <paramref name="name"/> of the root "Missions"; null when there is none.</summary>
    public XmlNode? getDataByName(string name)
    {
        var root = xmlDoc.DocumentElement;
        if (root == null || root.Name != "Missions") return null;
        foreach (XmlNode child in root.ChildNodes)
            if (child is XmlElement && child.Name == name) return child;
        return null;
    }

    /// <summary>The first node of <see cref="xmlNodeList"/> whose attribute <paramref name="key"/> is exactly <paramref name="val"/>.</summary>
    public XmlNode? getDataByValue(string key, string val)
    {
        foreach (XmlNode node in xmlNodeList)
        {
            var text = XmlValues.Text(node, key);
            if (string.Equals(text, val, StringComparison.Ordinal)) return node;
        }
        return null;
    }

    /// <summary>Node number <paramref name="index"/> of <see cref="xmlNodeList"/>, or null past the end.</summary>
    public XmlNode? getDataByIndex(int index) =>
        index >= 0 && index < xmlNodeList.Count ? xmlNodeList[index] : null;
}
