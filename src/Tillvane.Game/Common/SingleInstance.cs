using Tillvane.Engine;

namespace Tillvane.Game.Common;

/// <summary>Objects that must exist once across scene loads: a later copy that a scene brings goes away.</summary>
public static class SingleInstance
{
    /// <summary>Tags <paramref name="go"/>, destroys every other tagged object but the first found; true when <paramref name="go"/> is that first one.</summary>
    public static bool Claim(GameObject go, string tag)
    {
        go.Tag = tag;
        var all = GameObject.FindGameObjectsWithTag(tag);
        foreach (var other in all.Skip(1)) GameObject.Destroy(other);
        return all.Count == 0 || all[0] == go;
    }
}
