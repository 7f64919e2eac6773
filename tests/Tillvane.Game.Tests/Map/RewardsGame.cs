using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Map;

/// <summary>The rewards scene on a headless host with the player's wall clock set, as the map shows them.</summary>
internal sealed class RewardsGame : IDisposable
{
    public const string Daily = DialogDailyGift.ObjectName + "/Main/Scroll View/Grid/";
    public const string Weekend = DialogSpecialGift.ObjectName + "/Main/";
    public const string Refill = DialogRefill.ObjectName + "/Main/";
    public const string Shop = DialogShop.ObjectName + "/Main/";
    public const string Achievements = DialogAchievement.ObjectName + "/Main/Scroll View/Content/Grid/";

    public GameFixture G { get; }
    public HeadlessHost Host => G.Host;

    /// <param name="local">The player's local date and time at boot.</param>
    /// <param name="prefs">Sets saved values before the scene starts.</param>
    public RewardsGame(DateTime local, Action? prefs = null, string? dataDir = null, bool boot = true)
    {
        G = new GameFixture(firstScene: null, dataDir: dataDir, entryGifts: true);
        ClearHeld();
        LocalClock.SetOffset(TimeSpan.FromHours(7));
        LocalClock.Set(local);
        prefs?.Invoke();
        if (boot) Boot();
    }

    public void Boot()
    {
        Host.Boot(RewardsSceneBuilder.SceneName);
        Host.StepSeconds(0.5f);
    }

    /// <summary>The days whose Get button shows.</summary>
    public int[] CollectableDays() => Enumerable.Range(1, DailyGift.Days)
        .Where(d => Host.Find(Daily + d + "/ButtonGet")?.ActiveSelf == true).ToArray();

    /// <summary>Taps, then lets the dialogs' motions end.</summary>
    public void TapAndSettle(string path)
    {
        Host.Tap(path);
        Host.StepSeconds(0.5f);
    }

    /// <summary>The flag lists are statics: a test starts and ends with nothing held.</summary>
    private static void ClearHeld()
    {
        Array.Clear(DialogShop.BoughtItem);
        MissionPowerUp.MoreMoney = MissionPowerUp.MoreTime = MissionPowerUp.DoubleMoney = false;
        MissionPowerUp.PriceDrop = MissionPowerUp.CustomerIncrease = MissionPowerUp.FillRateMeter = false;
    }

    public void Dispose()
    {
        G.Dispose();
        ClearHeld();
    }
}
