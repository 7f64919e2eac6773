/*
 * Shows one group of achievement levels and pays out the level that has been reached. SetData
 * binds the row to a group and its levels; UpdateData refreshes a bound row and its button
 * captions in the current language. Both go through Show, which alone works out the target, the
 * bar and which of the incomplete, get and done parts is visible. ButtonGet pays, moves the
 * group's shared record on by one level, shows the next level, then saves and recounts.
 */
using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Map;

/// <summary>One achievement group's row: its current level, the progress bar and the collect button.</summary>
public sealed class ItemAchievement : Behaviour
{
    public const string TemplatePath = "Dialog/Achievement/Row";
    public const float RowHeight = 112f;

    public int groupAchievement;
    public Achievement[] achievementGroup = Array.Empty<Achievement>();
    /// <summary>1-based; one above the level count once every level is collected.</summary>
    public int currentLevelAchievement = 1;
    public int currentValue;
    public int targetValue;
    /// <summary>The current level is reached and can be collected.</summary>
    public bool finish;
    public DialogAchievement? owner;

    public Label lbTitle = null!;
    public Label lbDetail = null!;
    public Label lbDiamond = null!;
    public Label lbProgress = null!;
    public ProgressBar progressBar = null!;
    public GameObject incomplete = null!;
    public GameObject buttonGet = null!;
    public GameObject done = null!;

    /// <summary>
    /// With three levels this turns true at level 4. An empty group counts as collected from level
    /// 1, so ButtonGet does nothing for it.
    /// </summary>
    public bool AllCollected => currentLevelAchievement > achievementGroup.Length;

    public void SetData(int group, Achievement[] levels, int currentLevel, int value)
    {
        groupAchievement = group;
        achievementGroup = levels;
        Show(currentLevel, value, withTitle: true);
    }

    public void UpdateData(int currentLevel, int value)
    {
        var texts = LanguageTables.General();
        if (incomplete.FindChild("Label")?.GetComponent<Label>() is { } l) l.Text = texts[TextKeys.General.Incomplete];
        if (buttonGet.FindChild("Label")?.GetComponent<Label>() is { } g) g.Text = texts[TextKeys.General.Get];
        Show(currentLevel, value, withTitle: true);
    }

    private void Show(int currentLevel, int value, bool withTitle)
    {
        currentLevelAchievement = currentLevel;
        currentValue = value;
        if (achievementGroup.Length == 0) return;
        bool vi = VariableSystem.IsVietnamese;
        // Once all is collected the level is one past the end, so the clamp keeps the last level's
        // texts on show: level 4 of 3 gives index 2.
        var level = achievementGroup[Math.Clamp(currentLevel, 1, achievementGroup.Length) - 1];
        if (withTitle) lbTitle.Text = level.TitleIn(vi);
        lbDetail.Text = level.DetailIn(vi);
        lbDiamond.Text = level.Reward.ToString(CultureInfo.InvariantCulture);
        targetValue = level.Target;
        lbProgress.Text = DString.ConvertString(value) + "/" + DString.ConvertString(targetValue);
        // The cast avoids whole-number division: 30 of 40 gives 0.75, not 0. A target of zero or
        // less counts as reached, and the cap keeps the bar from passing full.
        float ratio = targetValue <= 0 ? 1f : Math.Min(1f, (float)value / targetValue);
        progressBar.Value = ratio;
        if (AllCollected)
        {
            finish = false;
            incomplete.SetActive(false);
            buttonGet.SetActive(false);
            done.SetActive(true);
            return;
        }
        finish = ratio >= 1f;
        done.SetActive(false);
        incomplete.SetActive(!finish);
        buttonGet.SetActive(finish);
    }

    /// <summary>Collects the current level: its diamonds fly up, and the next level shows.</summary>
    public void ButtonGet()
    {
        // The button is hidden until the target is met; a stray call must not pay either.
        if (AllCollected || !finish) return;
        AudioControl.DPlaySound(ClipNames.Diamond);
        finish = false;
        // Taken before SetData below moves currentLevelAchievement on; read after it, the reward
        // would be the next level's. Create adds the diamonds at once, not when the float ends.
        var level = achievementGroup[currentLevelAchievement - 1];
        DiamondEffect.Create(GameObject, buttonGet.LocalPosition, level.Reward, add: true);
        var record = DialogAchievement.Record(groupAchievement);
        record.Level = currentLevelAchievement + 1;
        record.Notify = 0;
        // May set finish again: with targets 10 and 50 and a value of 60, collecting level 1
        // leaves level 2 ready to collect.
        SetData(groupAchievement, achievementGroup, currentLevelAchievement + 1, currentValue);
        DataCache.SaveAchievementCache(false);
        // Counting comes after the record has moved on, since the count without an owner is made
        // from the records.
        if (owner != null) owner.CountAchievementFinish();
        else DialogAchievement.countachievement = DialogAchievement.CountFromRecords();
    }
}
