using System.Globalization;
using Tillvane.Engine;

namespace Tillvane.Game.Town;

/// <summary>A campaign's result: the extra customers are owed the moment the campaign ends.</summary>
public sealed class MultimediaResultController : TownResultPopup
{
    public int minRation, maxRation, result;
    public Label text = null!;

    /// <summary>32 draws in 100 give the highest result; the rest fall from the lowest to two below the highest.</summary>
    public static int Draw(int minRation, int maxRation)
    {
        int r = Rng.Range(0, 1000);
        if (r % 99 <= 30) return maxRation;
        return Rng.Range(minRation * 1000, maxRation * 1000 - 1000) / 1000;
    }

    public void SetResult(int min, int max)
    {
        minRation = min;
        maxRation = max;
        result = Draw(min, max);
        TownSignals.BonusResearch(result);
        text.Text = TownScenesController.L("MutilmediaResultOne") + result.ToString(CultureInfo.InvariantCulture) + TownScenesController.L("MutilmediaResultTow");
    }

    protected override void OnClosed()
    {
        TownScenesController.townsBusy[TownScenesController.Media] = false;
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
    }
}
