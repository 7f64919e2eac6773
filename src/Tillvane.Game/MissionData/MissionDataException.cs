namespace Tillvane.Game.Missions;

/// <summary>
/// A data resource that cannot be read as written: missing, not XML, or missing / misspelt /
/// out-of-range values. Raised instead of defaulting so a broken file fails loudly.
/// </summary>
public sealed class MissionDataException : Exception
{
    public MissionDataException(string? resourcePath, string? element, string? attribute, string problem, Exception? inner = null)
        : base(Compose(resourcePath, element, attribute, problem), inner)
    {
        ResourcePath = resourcePath;
        Element = element;
        Attribute = attribute;
        Problem = problem;
    }

    /// <summary>The resource path ("Mission/DataMission7"), or null when the document did not come from a resource.</summary>
    public string? ResourcePath { get; }
    /// <summary>Where in the document, e.g. "Missions/Farm/Field[2]".</summary>
    public string? Element { get; }
    public string? Attribute { get; }
    public string Problem { get; }

    private static string Compose(string? path, string? element, string? attribute, string problem)
    {
        var where = path ?? "(unnamed document)";
        if (element != null) where += ", element " + element;
        if (attribute != null) where += ", attribute '" + attribute + "'";
        return where + ": " + problem;
    }
}
