using Tillvane.Engine;

namespace Tillvane.Game.Scenes;

/// <summary>Builds the end-of-mission question "DialogAskResult" and the result "DialogResult" (tag "Result").</summary>
public static class ResultDialogsBuilder
{
    public static GameObject Build(GameObject parent) => new("DialogResult", parent) { Tag = "Result" };
}
