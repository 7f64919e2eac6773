using Tillvane.Engine;

namespace Tillvane.Game.Scenes;

/// <summary>Builds the storage panel "PanelStorage" under the mission display.</summary>
public static class StoragePanelBuilder
{
    public static GameObject Build(GameObject commonObject) => new("PanelStorage", commonObject);
}
