using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Factory;

/// <summary>The factory's calls into the mission display, the ticker, the sounds and the shops, in one place.</summary>
public static class FactorySignals
{
    /// <summary>How often the diamond shop was asked for (a seam until the shop exists; tests read it).</summary>
    public static int DiamondShopRequests;

    public static void PlaySound(string clip) => AudioControl.DPlaySound(clip);

    /// <summary>The machines' running noise: one instance at a time.</summary>
    public static void RunningNoise() => AudioControl.DPlaySoundInstance(ClipNames.MayMocChay, false, false, 1f);

    public static WarningTextView PostWarning(string text, int type) => new(text, type);

    public static void RemoveWarning(int type) => WarningTextView.RemoveWarning(type);

    /// <summary>The Factory button blinks (with its warning sound): once per breakdown seen from outside.</summary>
    public static void WarnFactoryButton() => CommonObjectScript.Current?.WarningVisible(MissionPlay.Button.Factory);

    public static void QuietFactoryButton() => CommonObjectScript.Current?.WarningInvisible(MissionPlay.Button.Factory);

    public static void AddDollar(int amount)
    {
        var common = CommonObjectScript.Current;
        if (common != null) common.AddDollar(amount);
        else CommonObjectScript.AddDollarStatic(amount);
    }

    /// <summary>Offers the money exchange for the missing amount.</summary>
    public static void ChangeDolar(int coinNeed)
    {
        var common = CommonObjectScript.Current;
        if (common != null) common.ChangeDolar(coinNeed);
        else Log.Warning($"no mission display to offer the money exchange for {coinNeed}");
    }

    /// <summary>The diamond purchase dialog; until the shop exists, the exchange's hook or a word on the ticker.</summary>
    public static void OpenDiamondShop()
    {
        DiamondShopRequests++;
        if (PanelChangeDolarController.OpenDiamondShop != null) PanelChangeDolarController.OpenDiamondShop();
        else _ = new WarningTextView(MissionPlayTexts.NotEnoughDiamonds, PanelChangeDolarController.NoDiamondsKind);
    }
}
