using System.Xml;

namespace Tillvane.Game.Missions;

/// <summary>An XML document that remembers the resource it came from, so any node can name it in an error.</summary>
internal sealed class ResourceXmlDocument : XmlDocument
{
    public ResourceXmlDocument(string resourcePath) => ResourcePath = resourcePath;

    public string ResourcePath { get; }
}
