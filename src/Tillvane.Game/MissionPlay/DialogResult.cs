using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>The mission result: scoring, rewards, the target list, OK and try again.</summary>
public class DialogResult : Behaviour
{
    public static void ShowResult() => CommonObjectScript.isEndGame = true;
}
