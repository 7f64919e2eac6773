using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Farm;

/// <summary>
/// The farm's calls into the mission display, the ticker and the factory registry, in one place.
/// Each body is a stand-in until the member it names exists; then it becomes that one call.
/// </summary>
internal static class FarmSignals
{
    /// <summary>What the stand-ins were asked, so the farm can be checked before the real members land.</summary>
    internal static readonly List<(string Text, int Type)> Posted = new();
    internal static readonly List<int> Withdrawn = new();
    internal static readonly List<int> ExchangeAsked = new();
    internal static int FarmButtonWarnings;

    /// <summary>Stand-in for <c>FactoryScenesController.ListMachineHaved</c>.</summary>
    internal static List<int>? ListMachineHaved;

    internal static void Reset()
    {
        Posted.Clear();
        Withdrawn.Clear();
        ExchangeAsked.Clear();
        FarmButtonWarnings = 0;
    }

    /// <summary><c>new WarningTextView(text, type)</c>: posts to the ticker (one per kind).</summary>
    internal static WarningTextView? PostWarning(string text, int type)
    {
        if (!Posted.Exists(w => w.Type == type)) Posted.Add((text, type));
        return null;
    }

    /// <summary><c>WarningTextView.RemoveWarning(type)</c>.</summary>
    internal static void RemoveWarning(int type)
    {
        Withdrawn.Add(type);
        Posted.RemoveAll(w => w.Type == type);
    }

    /// <summary><c>common.WarningVisible(Button.Farm)</c>: the Farm button blinks.</summary>
    internal static void WarnFarmButton(CommonObjectScript? common) => FarmButtonWarnings++;

    /// <summary><c>common.AddDollar(amount)</c>, or <c>AddDollarStatic</c> without a controller.</summary>
    internal static void AddDollar(CommonObjectScript? common, int amount)
    {
        CommonObjectScript.dollar += amount;
        MissionData.targetCommon.currentNumber = CommonObjectScript.dollar;
    }

    /// <summary><c>common.ChangeDolar(coinNeed)</c>: offers the money exchange for a shortfall.</summary>
    internal static void ChangeDolar(CommonObjectScript? common, int coinNeed)
    {
        ExchangeAsked.Add(coinNeed);
        Log.Info("money exchange asked for " + coinNeed);
    }
}
