using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.MissionPlay;

public partial class CommonObjectScript
{
    /// <summary>Changes the mission's money (negative pays) and shows it at once.</summary>
    public void AddDollar(int amount)
    {
        dollar += amount;
        MissionData.targetCommon.currentNumber = dollar;
        if (labels.Count > 2) labels[2].Text = DString.ConvertToMoneyString(dollar);
    }

    /// <summary>Changes the mission's money without the controller at hand; the label follows next frame.</summary>
    public static void AddDollarStatic(int amount)
    {
        dollar += amount;
        MissionData.targetCommon.currentNumber = dollar;
        isChangedDollar = true;
    }

    /// <summary>A purchase costs <paramref name="coinNeed"/> more than the mission has: offer the exchange.</summary>
    public void ChangeDolar(int coinNeed)
    {
        // The factory's machine popup and queue display fold away here once the factory has them.
        isOpennew = true;
        if (panelChangeDolar == null)
        {
            Log.Warning("no money exchange panel in the display");
            return;
        }
        // The panel shows itself, so it opens once with the right shortfall.
        if (panelChangeDolar.GetComponent<PanelChangeDolarController>() is { } exchange) exchange.Show(coinNeed);
        else panelChangeDolar.SetActive(true);
    }

    /// <summary>Stars from customers: the star bar, the customer-rate reward class and the target's progress.</summary>
    public void AddStar(int star)
    {
        int old = currentStar;
        currentStar += star;
        if (old < targetStar)
        {
            if (currentStar >= targetStar) rewardCustomerRate = 2;
            else if ((float)currentStar / targetStar >= 0.8f) rewardCustomerRate = 1;
            else rewardCustomerRate = 0;
        }
        // With no star target the bar stays empty rather than dividing by zero.
        starBar.FillAmount = targetStar > 0 ? Math.Min(1f, (float)currentStar / targetStar) : 0f;
        MissionData.targetCommon.currentLevel += star;
        DialogAchievement.AddDataAchievement(20, star);
    }

    public void AddDiamond(int amount) => VariableSystem.AddDiamond(amount);

    /// <summary>The mission's customer count (the day count is not used).</summary>
    public int getMaxCustomer(float maxDay = 0) => MissionData.targetCommon.maxCustomer;
}
