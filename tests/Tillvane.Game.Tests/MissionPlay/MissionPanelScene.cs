using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.MissionPlay;

/// <summary>A small mission started on the farm, for the panels of its display; the mission statics start fresh.</summary>
internal static class MissionPanelScene
{
    public const string Common = CommonObjectScript.ObjectName;

    public static GameFixture Start(string language = "English") => MissionGame.Start(MissionGame.Xml(days: 5), language);

    public static CommonObjectScript Controller => MissionGame.Controller;

    /// <summary>The storage button, then past the opening animation.</summary>
    public static void OpenStorage(HeadlessHost host)
    {
        host.Tap(Common + "/Btn_Storage");
        host.StepSeconds(0.4f);
    }
}
