using Tillvane.Engine;

namespace Tillvane.Game.Services;

/// <summary>What the game needs of an advertising network: full-screen adverts, no rewards.</summary>
public interface IAdNetwork
{
    void Initialize();
    bool IsLoaded();
    void Cache();
    void Show();
}

/// <summary>
/// The advertising calls the game makes. On the desktop there is no network: nothing is ever
/// offered, nothing is paid and nothing waits for one. A house advert can be set (a text and a link
/// in the settings); it is shown as the game's own message and pays no reward.
/// </summary>
public static class CaramelNative
{
    public static IAdNetwork Network { get; set; } = new DesktopAdNetwork();

    public static void Initialize() => Network.Initialize();
    public static bool IsLoaded() => Network.IsLoaded();
    public static void Cache() => Network.Cache();
    public static void Show() => Network.Show();

    /// <summary>The map's advert step: show one when it is there, else ask for one.</summary>
    public static void ShowAd()
    {
        if (IsLoaded()) Show();
        else Cache();
    }

    internal static void ResetStatics() => Network = new DesktopAdNetwork();
}

/// <summary>The desktop's network: never an advert, unless a house advert is set.</summary>
public sealed class DesktopAdNetwork : IAdNetwork
{
    private bool ready, loaded;

    /// <summary>Adverts shown in this run (tests read it).</summary>
    public int Shown { get; private set; }

    public void Initialize() => ready = true;

    public bool IsLoaded() => ready && loaded;

    public void Cache()
    {
        if (ready) loaded = App.GameLinks.HouseAdText is { Length: > 0 };
    }

    public void Show()
    {
        if (!IsLoaded()) return;
        loaded = false;
        Shown++;
        var dialog = App.DialogConfirm.Create();
        // Like a full-screen advert, above whatever the button then opens.
        dialog.GameObject.Layer = App.LoadingOverlayBuilder.OverlayLayer - 10;
        var L = Common.LanguageTables.General();
        dialog.SetButtonTexts(L[Common.TextKeys.General.Open], L[Common.TextKeys.General.Cancel]);
        var link = App.GameLinks.HouseAdLink;
        dialog.ShowDialog(Common.FixedTexts.Title, App.GameLinks.HouseAdText!, link == null ? null : () => Platform.OpenUrl(link), null);
    }
}
