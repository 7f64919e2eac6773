using Tillvane.Engine;
using Tillvane.Game;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Town;

namespace Tillvane.Bench;

/// <summary>
/// The town of mission 60 with a campaign, a research and an upgrade running (their timers ticking on
/// the buildings) and a result popup open, then the moments around it: results read one after another,
/// a panel opened and closed, the lucky wheel spinning.
/// </summary>
internal static class TownBench
{
    private const int Mission = 60;
    private const string Panels = TownSceneBuilder.PanelsPath + "/";

    public static int Run(string[] args) => SceneBench.Run("town", args, new SceneBench.Setup { Scene = SceneNames.Town, Mission = Mission }, b =>
    {
        GameObject.FindAnywhere("CommonObject/" + CommonObjectScript.NewItemsPopupName)?.GetComponent<PanelNewItemScript>()?.OK_Click();
        b.Step(30);
        // Three processes far from their end, and one result waiting, which the town shows at once.
        foreach (var (name, building) in new[] { (TimerController.MediaName, 2), (TimerController.ResearchName, 3), (TimerController.TechnogyName, 5) })
        {
            TownScenesController.townsBusy[building] = true;
            TimerController.Create(name, 5000f, 50, 70);
        }
        TownScenesController.queuePopup.Add(TownPopups.ResearchResult(60, 80));
        b.Step(60);

        b.Moment("timers and popup", 600);

        // Results read one after another: each closes and the next pops in.
        b.Moment("results", 360, f =>
        {
            if (f % 60 == 0) TownScenesController.queuePopup.Add(TownPopups.TechnogyResult(1 + f / 60 % 3, 2));
            if (f % 60 == 30 && GameObject.FindObjectsOfType<TownResultPopup>().FirstOrDefault(p => p.IsShowing) is { } shown) shown.Close_Click();
        });
        b.Step(60);

        b.Moment("panel", 240, f =>
        {
            if (f % 60 == 0) b.Tap("Towns/Building0");
            if (f % 60 == 40) b.Tap(Panels + TownSceneBuilder.PanelNames[0] + "/Body/Btn_Close");
        });
        b.Step(60);

        LotteryController.countSpin = 0;
        b.Tap("Towns/Building4");
        b.Step(40);
        b.Moment("spin", 420, f =>
        {
            if (f == 0) b.Tap(Panels + TownSceneBuilder.PanelNames[4] + "/Body/Btn_Spin");
        });
    });
}
