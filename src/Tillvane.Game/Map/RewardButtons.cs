using Tillvane.Engine;
using Tillvane.Game.Common;

namespace Tillvane.Game.Map;

/// <summary>
/// The map's reward buttons: the achievements button with its badge, the daily gift button while a
/// gift waits, the weekend gift button while it can be collected. When the map opens, the daily
/// gift (once per run) or else the weekend gift opens by itself.
/// </summary>
public sealed class RewardButtons : Behaviour
{
    public const string ObjectName = "RewardButtons";

    public GameObject btnAchievement = null!;
    public GameObject badge = null!;
    public Label lbCount = null!;
    public GameObject btnDailyGift = null!;
    public GameObject btnWeekend = null!;
    /// <summary>Off where something else decides when entry dialogs open (tests, a queue of the map's own).</summary>
    public bool openOnStart = true;

    private float recheck;

    protected override void Start()
    {
        DialogAchievement.countachievement = DialogAchievement.CountFromRecords();
        Refresh();
        if (openOnStart && RewardsOnMap.EntryDialogs) OpenEntryDialogs();
    }

    /// <summary>The daily gift when one waits (once per run), else the weekend gift when due. True when one opened.</summary>
    public static bool OpenEntryDialogs()
    {
        if (!DailyGift.Finished() && RewardDialogs.DailyGiftDialog().OpenIfGiftWaits()) return true;
        return RewardDialogs.WeekendGiftDialog().OpenIfDue();
    }

    protected override void Update()
    {
        int n = DialogAchievement.countachievement;
        badge.SetActive(n >= 1);
        if (n >= 1) lbCount.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The calendar turns at midnight while the map stays open; a glance a second is plenty.
        recheck -= Time.UnscaledDeltaTime;
        if (recheck <= 0f) Refresh();
    }

    public void Refresh()
    {
        recheck = 1f;
        // A finished calendar hides itself for good.
        btnDailyGift.SetActive(!DailyGift.Finished() && DailyGift.HasGift());
        btnWeekend.SetActive(WeekendGift.IsAvailableNow());
    }

    public void Achievement_Click()
    {
        Services.AudioControl.DPlaySound(Sounds.ClipNames.Click1);
        RewardDialogs.OpenAchievements();
    }

    public void DailyGift_Click()
    {
        Services.AudioControl.DPlaySound(Sounds.ClipNames.Click1);
        RewardDialogs.OpenDailyGift();
    }

    public void Weekend_Click()
    {
        Services.AudioControl.DPlaySound(Sounds.ClipNames.Click1);
        var d = RewardDialogs.WeekendGiftDialog();
        d.isAvailable = WeekendGift.IsAvailableNow();
        d.ShowDialog();
    }
}
