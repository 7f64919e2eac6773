using Tillvane.Engine;
using Tillvane.Game.App;

namespace Tillvane.Game.Services;

/// <summary>
/// The device services a phone gives the game, as the desktop gives them: the toast is a panel
/// drawn in the window, the exit confirmation the game's own question dialog.
/// </summary>
public sealed class MobilePlugin
{
    private static MobilePlugin? instance;

    public static MobilePlugin getInstance() => instance ??= new MobilePlugin();

    /// <summary>A short message at the bottom of the window; <paramref name="length_show"/> keeps it longer. Messages queue.</summary>
    public void ShowToast(string message, bool length_show) => ToastPanel.Enqueue(message, length_show);

    /// <summary>Asks before the game closes; OK quits, cancel does nothing.</summary>
    public void ShowExitConfirm(string title, string message, string ok, string cancel)
    {
        var dialog = DialogConfirm.Create();
        dialog.SetButtonTexts(ok, cancel);
        dialog.ShowDialog(title, message, Platform.Quit, null);
    }

    /// <summary>A new engine run (tests start many).</summary>
    internal static void ResetStatics()
    {
        instance = null;
        ToastPanel.ResetStatics();
    }
}
