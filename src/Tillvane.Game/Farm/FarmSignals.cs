using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Farm;

/// <summary>
/// The farm's calls into the mission display and the ticker, in one place.
/// </summary>
internal static class FarmSignals
{
    /// <summary>Posts to the ticker (one per kind).</summary>
    internal static WarningTextView PostWarning(string text, int type) => new(text, type);

    internal static void RemoveWarning(int type) => WarningTextView.RemoveWarning(type);

    /// <summary>The Farm button blinks.</summary>
    internal static void WarnFarmButton(CommonObjectScript? common) => common?.WarningVisible(MissionPlay.Button.Farm);

    /// <summary>Changes the mission's money, through the controller when there is one.</summary>
    internal static void AddDollar(CommonObjectScript? common, int amount)
    {
        if (common != null) common.AddDollar(amount);
        else CommonObjectScript.AddDollarStatic(amount);
    }

    /// <summary>Offers the money exchange for a shortfall.</summary>
    internal static void ChangeDolar(CommonObjectScript? common, int coinNeed)
    {
        if (common != null) common.ChangeDolar(coinNeed);
        else Log.Warning($"no mission display to offer the money exchange for {coinNeed}");
    }
}
