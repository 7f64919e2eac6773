using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>
/// The achievements: the 22 groups' definitions, the counting every part of the game feeds, and the
/// dialog with one row per group. Counting works in any scene; the dialog lives where it is opened.
/// </summary>
public sealed class DialogAchievement : DialogAbs
{
    public const string TemplatePath = "Dialog/Achievement";
    public const string ObjectName = "DialogAchievement";

    /// <summary>The groups' level arrays in group order; filled before the first count.</summary>
    public static readonly List<Achievement[]> arrGroupAchievement = new();
    /// <summary>(group, amount) of every addition in this run, in order (tests read it).</summary>
    public static readonly List<(int Group, int Value)> Counted = new();
    /// <summary>Groups whose current level is reached and not yet collected (the map's badge).</summary>
    public static int countachievement;

    public GameObject dialogMain = null!;
    public GameObject bgBlack = null!;
    public GameObject grid = null!;
    public ScrollView? scroll;
    public readonly List<ItemAchievement> arr = new();

    protected override GameObject Body => dialogMain;
    protected override GameObject? Cover => bgBlack;

    /// <summary>The definitions, read once per run before anything is compared with them.</summary>
    public static List<Achievement[]> Definitions()
    {
        if (arrGroupAchievement.Count == 0) arrGroupAchievement.AddRange(Achievement.LoadAll());
        return arrGroupAchievement;
    }

    internal static void ResetStatics()
    {
        arrGroupAchievement.Clear();
        countachievement = 0;
        Counted.Clear();
        AchievementInGameControl.Pending.Clear();
    }

    /// <summary>Adds to a group's progress and announces a newly reached level.</summary>
    public static void AddDataAchievement(int groupLevel, int addValue)
    {
        if (!IsGroup(groupLevel)) return;
        Counted.Add((groupLevel, addValue));
        DataCache.AddAchievementCache(groupLevel, addValue, 0);
        Announce(groupLevel);
    }

    /// <summary>Sets a group's progress (the sums the map draws) and announces a newly reached level.</summary>
    public static void ReplaceDataAchievement(int groupLevel, int value)
    {
        if (!IsGroup(groupLevel)) return;
        DataCache.ReplaceAchievementCache(groupLevel, value, -1);
        Announce(groupLevel);
    }

    /// <summary>The group's record, read from the store on first use.</summary>
    public static AchievementCache Record(int group)
    {
        if (DataCache.dataAchievementCache == null) DataCache.GetAchievementCacheData();
        return DataCache.dataAchievementCache![group - 1];
    }

    private static bool IsGroup(int g)
    {
        if (g >= 1 && g <= DataCacheText.GroupCount) return true;
        Log.Error($"there is no achievement group {g}; nothing counted");
        return false;
    }

    private static void Announce(int g)
    {
        var levels = Definitions()[g - 1];
        var r = Record(g);
        if (r.Level >= 1 && r.Level <= levels.Length && r.Value >= levels[r.Level - 1].Target && r.Notify == 0)
        {
            var level = levels[r.Level - 1];
            bool vi = VariableSystem.IsVietnamese;
            AchievementInGameControl.Pending.Enqueue(new AchiFinish(true, level.TitleIn(vi), level.DetailIn(vi)));
            r.Notify = 1;
            countachievement++;
        }
        // Written at every change: whatever way the run ends, the store's next save has it.
        DataCache.SaveAchievementCache(false);
    }

    /// <summary>The badge's number from the stored records (the dialog need not be open).</summary>
    public static int CountFromRecords()
    {
        var defs = Definitions();
        int n = 0;
        for (int g = 1; g <= defs.Count; g++)
        {
            var r = Record(g);
            if (r.Level >= 1 && r.Level <= defs[g - 1].Length && r.Value >= defs[g - 1][r.Level - 1].Target) n++;
        }
        return n;
    }

    // ---------------- the dialog ----------------

    protected override void Start()
    {
        if (arr.Count > 0) return;
        var defs = Definitions();
        for (int g = 1; g <= defs.Count; g++)
        {
            var row = GameObject.Instantiate(ItemAchievement.TemplatePath, grid).GetRequired<ItemAchievement>();
            row.GameObject.Name = "Group " + g;
            row.owner = this;
            row.GameObject.LocalScale = Vector2.One;
            var r = Record(g);
            row.SetData(g, defs[g - 1], r.Level, r.Value);
            arr.Add(row);
        }
        grid.GetComponent<Grid>()?.Reposition();
        if (scroll != null) scroll.ContentSize = new Vector2(scroll.GameObject.Size.X, defs.Count * ItemAchievement.RowHeight);
        CountAchievementFinish();
    }

    public void CountAchievementFinish()
    {
        if (arr.Count == 0) { countachievement = CountFromRecords(); return; }
        countachievement = arr.Count(r => r.finish);
    }

    public override void ShowDialog(Action? callback = null)
    {
        if (Show) return;
        if (arr.Count == 0) Start();
        var texts = LanguageTables.General();
        if (dialogMain.FindChild("Bg1/Texture/Title")?.GetComponent<Label>() is { } title) title.Text = texts[TextKeys.General.ACHIEVEMENTS];
        scroll?.ScrollTo(Vector2.Zero);
        foreach (var row in arr) { var r = Record(row.groupAchievement); row.UpdateData(r.Level, r.Value); }
        base.ShowDialog(() => { CountAchievementFinish(); callback?.Invoke(); });
        CountAchievementFinish();
    }

    public override void HideDialog(Action? callback = null)
    {
        if (!Show) return;
        CountAchievementFinish();
        DataCache.SaveAchievementCache(false);
        base.HideDialog(() => { GameObject.SetActive(false); callback?.Invoke(); });
    }

    public void Close_Click()
    {
        Services.AudioControl.DPlaySound(Sounds.ClipNames.Click1);
        HideDialog();
    }

    protected override void Update()
    {
        if (Show && Input.BackPressed) Close_Click();
    }
}
