using Tillvane.Engine;
using Tillvane.Game.Services;

namespace Tillvane.Game.Map;

/// <summary>
/// What the gifts, achievements and shops put on the mission map: the top-bar buttons with their
/// badges, the entry dialogs (the daily gift once per run, then the weekend gift), the refill behind
/// the "+" of the lives, the packages behind the "+" of the diamonds, the item shop of the mission dialog.
/// </summary>
public static class RewardsOnMap
{
    public const string AchievementButton = "ButtonAchievement";
    public const string DailyGiftButton = "ButtonDailyGift";
    public const string WeekendButton = "ButtonWeekend";

    /// <summary>
    /// Whether the gifts open by themselves when the map opens. Always on in the game; a test fixture
    /// sets it for its whole game (a second install within it keeps the fixture's choice).
    /// </summary>
    public static bool EntryDialogs = true;

    public static void Register()
    {
        MissionControl.OpenDiamondShop = () => DialogInapp.ShowInapp();
        Lives.OpenRefill = RewardDialogs.OpenRefill;
        DialogMission.OpenShop = () => RewardDialogs.OpenShop();

        MapButtonRow.Register(AchievementButton, RewardPictures.Trophy, () => { Click(); RewardDialogs.OpenAchievements(); },
            () => DialogAchievement.countachievement);
        MapButtonRow.Register(DailyGiftButton, RewardPictures.Calendar, () => { Click(); RewardDialogs.OpenDailyGift(); },
            () => DailyGiftWaits() ? 1 : 0);
        MapButtonRow.Register(WeekendButton, RewardPictures.GiftBox, () => { Click(); OpenWeekend(); },
            () => WeekendGift.IsAvailableNow() ? 1 : 0);

        MapEntryDialogs.Register("daily gift", () => EntryDialogs && DailyGift.showGift && DailyGiftWaits(), done =>
        {
            DailyGift.showGift = false;
            var dialog = RewardDialogs.DailyGiftDialog();
            dialog.closed = done;
            dialog.ShowDialog();
        });
        MapEntryDialogs.Register("weekend gift", () => EntryDialogs && RewardDialogs.WeekendGiftDialog().WantsOnEntry(), done =>
        {
            var dialog = RewardDialogs.WeekendGiftDialog();
            dialog.closed = done;
            dialog.ShowDialog();
        });
    }

    /// <summary>A gift of the calendar can be collected today (a finished calendar never waits).</summary>
    public static bool DailyGiftWaits() => !DailyGift.Finished() && DailyGift.HasGift();

    public static void OpenWeekend()
    {
        var d = RewardDialogs.WeekendGiftDialog();
        d.isAvailable = WeekendGift.IsAvailableNow();
        d.ShowDialog();
    }

    private static void Click() => AudioControl.DPlaySound(Sounds.ClipNames.Click1);

    /// <summary>Hides the map's gift buttons while nothing waits behind them.</summary>
    public sealed class ButtonsVisibility : Behaviour
    {
        private float recheck;

        // The badge counts from the saved records, so it is right before the dialog is first opened.
        protected override void Start() => DialogAchievement.countachievement = DialogAchievement.CountFromRecords();

        protected override void Update()
        {
            recheck -= Time.UnscaledDeltaTime;
            if (recheck > 0f) return;
            // The calendar turns at midnight while the map stays open; a glance a second is plenty.
            recheck = 1f;
            GameObject.FindChild(DailyGiftButton)?.SetActive(DailyGiftWaits());
            GameObject.FindChild(WeekendButton)?.SetActive(WeekendGift.IsAvailableNow());
        }
    }
}
