using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>The warning ticker: one line of the most urgent warning, each for a few seconds.</summary>
public class WarningTextView : Behaviour
{
}
