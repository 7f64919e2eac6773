using Tillvane.Engine;

namespace Tillvane.Game.Scenes;

/// <summary>Builds the targets panel "DialogTask" (tag "Task") under the persistent audio service.</summary>
public static class DialogTaskBuilder
{
    public static GameObject Build(GameObject parent) => new("DialogTask", parent) { Tag = "Task" };
}
