/*
 * Fills and animates the mission summary that DialogMission puts up before a mission starts.
 * DialogMission sets VariableSystem.mission, calls setData to build the target rows and texts,
 * then ShowDialog to scale the panel in; on closing it calls HideDialog and clears the rows with
 * Hide. The best score and stars come from the saved record of VariableSystem.mission, while days,
 * money, star thresholds and targets come from what MissionData holds at that moment. Update then
 * keeps the Start button in step with the hearts left.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.Map;

/// <summary>The middle panel: the mission's name, days, money, best score and stars, its targets in their fixed order, and Start.</summary>
public sealed class DialogMissionMid : Behaviour
{
    public const string RowTemplate = "Map/ItemRequireMission";

    public GameObject star1 = null!, star2 = null!, star3 = null!;
    public Grid tableRequire = null!;
    public Engine.Button btStart = null!;
    public Label lbNoLives = null!;

    private static TextTable L => LanguageTables.General();

    /// <summary>
    /// A wrong path throws with the object and path in the message, so a renamed label in the scene
    /// shows up at once instead of leaving a text empty.
    /// </summary>
    private Label Text(string path) =>
        GameObject.FindChild(path)?.GetComponent<Label>() ?? throw new InvalidOperationException($"'{GameObject.Path}' has no label '{path}'");

    public void ShowDialog(Action? callback)
    {
        GameObject.SetActive(true);
        // Stars light up from the left: a best of 2 shows star1 and star2 and hides star3.
        int best = BestStars();
        star1.SetActive(best > 0);
        star2.SetActive(best > 1);
        star3.SetActive(best > 2);
        GameObject.LocalScale = Vector2.Zero;
        // Unscaled, so the panel still opens while Time.TimeScale is 0.
        Tween.Scale(GameObject, 1f, 0.3f, Ease.OutBack).SetUnscaled().SetOwner(GameObject).OnComplete(() => callback?.Invoke());
        Text("Score/Label").Text = BestScore().ToString(CultureInfo.InvariantCulture);
        Text("LbStar1").Text = L[K.All_target];
    }

    public void HideDialog(Action? callback)
    {
        // Ends an opening tween that may still be running, so two tweens don't pull the scale in
        // opposite directions.
        Tween.Kill(GameObject);
        Tween.Scale(GameObject, 0f, DialogMission.PanelCloseSeconds, Ease.InBack).SetUnscaled().SetOwner(GameObject).OnComplete(() => callback?.Invoke());
    }

    private static MissionDataSave? Record()
    {
        if (DataCache.dataMissionCache == null) DataCache.GetMissionDataCache();
        int m = VariableSystem.mission;
        var records = DataCache.dataMissionCache!;
        // Missions count from 1 and records from 0, so mission 3 reads records[2]. A number
        // outside the table gives null, which the callers turn into 0 stars and a score of 0.
        return m >= 1 && m <= records.Length ? records[m - 1] : null;
    }

    private static int BestStars() => Record()?.Star ?? 0;
    private static long BestScore() => Record()?.Score ?? 0;

    /// <summary>
    /// Only the title uses level. MissionData must already hold the same mission, or the title and
    /// the figures below it would disagree.
    /// </summary>
    public void setData(int level)
    {
        Hide();
        Text("LbStar2").Text = DString.ConvertToMoneyString(MissionData.starMission.twoStar);
        Text("LbStar3").Text = DString.ConvertToMoneyString(MissionData.starMission.threeStar);
        // Each row keeps a reference to this task panel; it is null when no DialogTask is found.
        var panel = DialogTask.Find();
        MissionTargetList.Build(() =>
        {
            var row = GameObject.Instantiate(RowTemplate, tableRequire.GameObject).GetRequired<ItemRequireMission>();
            row.dialogTask = panel;
            return row;
        });
        tableRequire.Reposition();
        ChangeLanguage(level);
    }

    public void ChangeLanguage(int level)
    {
        Text("BackGround/Logo/name").Text = L[K.MISSION] + " " + level.ToString(CultureInfo.InvariantCulture);
        Text("Day").Text = MissionData.targetCommon.maxTime.ToString(CultureInfo.InvariantCulture) + " " + L[K.Days];
        Text("Money").Text = DString.ConvertToMoneyString(MissionData.targetCommon.startMoney) + " $";
        Text("BackGround/lbTimeLimit").Text = L[K.Time_limit];
        Text("BackGround/lbMoney").Text = L[K.Fund];
        Text("BackGround/lbRequired").Text = L[K.Require];
        Text("Score").Text = L[K.Your_Score] + ": ";
        Text("Start/Label").Text = L[K.START];
        Text("LbStar1").Text = L[K.All_target];
        // Row texts are composed in the language of the moment: rebuild them.
        if (tableRequire.GameObject.Children.Count > 0 && DialogTask.Find() is { } panel)
        {
            panel.RemoveAllItem();
            foreach (var c in tableRequire.GameObject.Children) GameObject.Destroy(c);
            MissionTargetList.Build(() =>
            {
                var row = GameObject.Instantiate(RowTemplate, tableRequire.GameObject).GetRequired<ItemRequireMission>();
                row.dialogTask = panel;
                return row;
            });
            tableRequire.Reposition();
        }
    }

    /// <summary>Removes every target row.</summary>
    public void Hide()
    {
        // Destroyed rows can still be listed among the children for a while, which is why Rows
        // filters on IsDestroyed.
        foreach (var c in tableRequire.GameObject.Children) GameObject.Destroy(c);
    }

    /// <summary>The rows shown now (the ones not on their way out).</summary>
    public IReadOnlyList<string> Rows =>
        tableRequire.GameObject.Children.Where(c => !c.IsDestroyed).Select(c => c.FindChild("Label")?.GetComponent<Label>()?.Text ?? "").ToList();

    /// <summary>
    /// Checked every frame, so the countdown moves and Start comes back as soon as a heart does,
    /// without reopening the dialog. The Enter key doesn't go through this button;
    /// DialogMission.StartButton checks the hearts again itself.
    /// </summary>
    protected override void Update()
    {
        // With no life Start waits, and says why and for how long.
        bool none = VariableSystem.heart < 1;
        btStart.Interactable = !none;
        lbNoLives.GameObject.SetActive(none);
        if (none) lbNoLives.Text = MapTexts.NoLives(Lives.FormatTime(Lives.SecondsToNext()));
    }
}
