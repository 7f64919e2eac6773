using Tillvane.Engine;

namespace Tillvane.Game.Scenes;

/// <summary>Builds the money-exchange panel (hidden until a purchase falls short).</summary>
public static class ChangeDolarBuilder
{
    public static GameObject Build(GameObject commonObject)
    {
        var go = new GameObject("PanelChangeDolar", commonObject);
        go.SetActive(false);
        return go;
    }
}
