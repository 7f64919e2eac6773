/*
 * Sets up a mission without playing it, so that the target and result dialogs can be opened at
 * once. Build makes sure the dialogs exist under the audio service object, loads the mission's
 * data into the shared static state and adds a column of buttons. Each button calls a
 * TargetsPreview method, which writes invented progress into the live target records through
 * SetProgress; most then open a dialog. The progress stays in those records until another button
 * overwrites it.
 */
using Tillvane.Game.App;
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Missions;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// A developer scene for looking at the targets panel and the result dialogs with made-up state:
/// <c>--scene TargetsPreview --mission M</c>, then tap "Preview/Task", "Preview/Ask",
/// "Preview/Result2" (all met, two stars) or "Preview/Result0" (one target missed), "Preview/TaskEnd" (the list scrolled down).
/// </summary>
public static class TargetsPreviewSceneBuilder
{
    public const string SceneName = "TargetsPreview";

    public static void Build(Scene scene)
    {
        var audio = GameObject.FindAnywhere(AudioControl.ObjectName) ?? AudioControl.CreateServiceObject();
        // Each dialog is built only when the audio object does not have it yet, so entering the
        // scene again makes no duplicates.
        if (audio.FindChild(DialogTask.ObjectName) == null) DialogTaskBuilder.Build(audio);
        if (audio.FindChild(DialogResult.ObjectName) == null) ResultDialogsBuilder.Build(audio);
        LoadingOverlayBuilder.Build(null);

        int mission = TillvaneGame.Launch.Mission ?? 100;
        VariableSystem.mission = mission;
        // The mission must be read before the lines below, which take time and money from its
        // targetCommon.
        MissionData.READ_XML(mission);
        CommonObjectScript.isEndGame = false;
        CommonObjectScript.isGuide = false;
        // Integer half of the mission's time, but at least 1: 301 gives 150, and 1 gives 1 instead
        // of 0.
        CommonObjectScript.maxTimeOfMission = Math.Max(1, MissionData.targetCommon.maxTime / 2);
        CommonObjectScript.dollar = MissionData.targetCommon.startMoney;

        Ui.Rect("Sky", null, Vector2.Zero, new Vector2(Screen.Width, Screen.Height), Palette.SkyLight);
        Ui.Rect("Field", null, new Vector2(0, -240), new Vector2(Screen.Width, 240), Palette.Grass);
        var root = new GameObject("Preview") { LocalPosition = new Vector2(380, 0) };
        var script = root.AddComponent(new TargetsPreview());
        Ui.Button("Task", root, new Vector2(0, 180), "Targets", script.ShowTask, size: new Vector2(260, 80));
        Ui.Button("Ask", root, new Vector2(0, 80), "Ask", script.Ask, size: new Vector2(260, 80));
        Ui.Button("Result2", root, new Vector2(0, -20), "2 stars", script.ResultTwoStars, size: new Vector2(260, 80));
        Ui.Button("Result0", root, new Vector2(0, -120), "0 stars", script.ResultFailed, size: new Vector2(260, 80), tint: Palette.ButtonOrange);
        Ui.Button("TaskEnd", root, new Vector2(0, -220), "List end", script.ShowTaskEnd, size: new Vector2(260, 80));
    }
}

/// <summary>The buttons of the developer scene: each sets the mission's progress and opens a panel.</summary>
public sealed class TargetsPreview : Behaviour
{
    protected override void Start() => MissionTargetList.FillPanel();

    public void ShowTask()
    {
        // Half of the targets met, so both colours show.
        var items = DialogTask.Find()!.Items;
        // Even positions are met and odd ones stand at 40 percent, so five targets show three met
        // and two open.
        for (int i = 0; i < items.Count; i++) SetProgress(items[i], i % 2 == 0 ? 1f : 0.4f);
        DialogTask.Find()!.Show();
    }

    /// <summary>The panel scrolled to its last entries.</summary>
    public void ShowTaskEnd()
    {
        ShowTask();
        var list = DialogTask.Find()!.scroll!;
        list.ScrollTo(list.MaxOffset);
    }

    /// <summary>
    /// Fills every target to its goal and opens no dialog itself.
    /// </summary>
    public void Ask()
    {
        foreach (var it in DialogTask.Find()!.Items) SetProgress(it, 1f);
    }

    public void ResultTwoStars()
    {
        foreach (var it in DialogTask.Find()!.Items) SetProgress(it, 1f);
        // Runs after the loop so that the money ends exactly on the two-star threshold, whatever
        // the loop wrote to the same record.
        CommonObjectScript.dollar = (int)MissionData.starMission.twoStar;
        MissionData.targetCommon.currentNumber = CommonObjectScript.dollar;
        CommonObjectScript.rewardCustomerRate = 1;
        DialogTask.complete = true;
        DialogResult.ShowResult();
    }

    public void ResultFailed()
    {
        var items = DialogTask.Find()!.Items;
        // Only the last target falls short, at half its goal; with a single target, that one is
        // the miss.
        for (int i = 0; i < items.Count; i++) SetProgress(items[i], i == items.Count - 1 ? 0.5f : 1f);
        DialogTask.complete = false;
        DialogResult.ShowResult();
    }

    private static void SetProgress(ItemTask entry, float share)
    {
        var item = entry.item!;
        // typeShow is set before getTarget is called, since it selects which of the record's
        // targets is meant. The share is then cut to a whole number: a target of 7 at 0.5 gives 3.
        // It goes to currentNumber for typeShow 1 and to currentLevel for 0.
        item.typeShow = entry.typeShow1 ? 1 : 0;
        int value = (int)(item.getTarget() * share);
        if (entry.typeShow1) item.currentNumber = value; else item.currentLevel = value;
    }
}
