using Tillvane.Engine;

namespace Tillvane.Game.Scenes;

/// <summary>Builds the warning ticker line of the mission display.</summary>
public static class TickerBuilder
{
    public static GameObject Build(GameObject commonObject) => new("WarningText", commonObject);
}
