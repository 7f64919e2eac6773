/*
 * Prepares and tears down the static state shared by mission tests: the constructor starts a
 * Runtime and clears the booster flags, and Dispose undoes both.
 */
using Tillvane.Engine;
using Tillvane.Game.Map;

namespace Tillvane.Game.Tests.Missions;

/// <summary>A fresh engine per test (resources and log are static) and cleared booster flags.</summary>
public abstract class MissionTestBase : IDisposable
{
    protected readonly Runtime runtime;

    protected MissionTestBase()
    {
        runtime = new Runtime(new RuntimeOptions { LogToConsole = false });
        ClearBoosters();
    }

    public void Dispose()
    {
        // Cleared on the way out as well, so flags set by a test do not reach tests outside this
        // base class.
        ClearBoosters();
        runtime.Shutdown();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Uses the loader's own path rule, so READ_XML(mission) finds the text.
    /// </summary>
    protected static void AddMission(int mission, string xml) =>
        Resources.AddText(Tillvane.Game.Missions.MissionData.PathOf(mission), xml);

    private static void ClearBoosters()
    {
        Array.Clear(DialogShop.BoughtItem);
        MissionPowerUp.MoreMoney = MissionPowerUp.MoreTime = MissionPowerUp.DoubleMoney = false;
        MissionPowerUp.PriceDrop = MissionPowerUp.CustomerIncrease = MissionPowerUp.FillRateMeter = false;
    }
}
