/*
 * Covers the menu, its settings and help dialogs, and the desktop versions of toasts and adverts.
 * Most tests take a MapGame to the menu or on to the map. Those that need links build a
 * GameFixture and call TillvaneGame.Install with LaunchOptions before Boot, so the options are in
 * place when the screens are built. Results are read from label texts, Prefs and static state such
 * as Platform.OpenedUrls and the advert network's Shown count.
 */
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Map;

public class MenuAndSettingsTests
{
    /// <summary>
    /// Stops one screen earlier than MapGame.ToMap, with the menu open and the loading overlay
    /// gone. The caller must dispose the returned game. The optional callback writes a save before
    /// the game reads it.
    /// </summary>
    private static MapGame ToMenu(Action? before = null)
    {
        var g = new MapGame(before);
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Menu && !g.Loading, 300));
        return g;
    }

    [Fact]
    public void The_language_switch_stores_vietnamese_and_relabels_the_screen_and_both_tables()
    {
        using var g = ToMenu();
        Assert.Equal("Tap to start", g.Host.Text("Menu/Label"));
        g.Host.Tap("Menu/Setting");
        g.Host.StepSeconds(0.5f);
        Assert.Equal("SETTINGS", g.Host.Text("Menu/Dialog/DialogSetting/Main/Title"));
        g.Host.Tap("Menu/Dialog/DialogSetting/Main/Language/Switch");
        g.Host.Step();
        // The choice must change in memory and in Prefs at once, since the dialog is still open
        // and nothing else has triggered a save.
        Assert.Equal("Vietnamese", VariableSystem.language);
        Assert.Equal("Vietnamese", Prefs.GetString(PrefKeys.Language));
        // The title is read from the dialog that was already open, so existing labels have to be
        // rewritten, not just those built later.
        Assert.Equal("CÀI ĐẶT", g.Host.Text("Menu/Dialog/DialogSetting/Main/Title"));
        Assert.Equal(AppTexts.VietnameseName, g.Host.Text("Menu/Dialog/DialogSetting/Main/Language/State"));
        Assert.Equal("Chạm để bắt đầu", g.Host.Text("Menu/Label"));
        Assert.Equal(FixedTexts.PlayVi, g.Host.Text("Menu/Play/Label"));
        // The call without an argument must return the very table object that the explicit
        // Vietnamese call returns, so both tables follow the current language.
        Assert.Same(LanguageTables.Factory(true), LanguageTables.Factory());
        Assert.Same(LanguageTables.General(true), LanguageTables.General());

        // The map opened afterwards speaks Vietnamese too.
        g.Host.Back();
        g.Host.StepSeconds(0.5f);
        g.Host.Tap("Menu/Play");
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Mission && !g.Loading, 300));
        g.Host.Step(2);
        g.OpenMission(1);
        Assert.Equal("NHIỆM VỤ 1", g.Host.Text(MapGame.Mid + "/BackGround/Logo/name"));
    }

    [Theory]
    [InlineData("Music", PrefKeys.MusicEnable)]
    [InlineData("Sound", PrefKeys.SoundEnable)]
    public void Music_and_sound_switches_are_stored_at_once(string row, string key)
    {
        using var g = ToMenu();
        g.Host.Tap("Menu/Setting");
        g.Host.StepSeconds(0.5f);
        Assert.Equal("ON", g.Host.Text($"Menu/Dialog/DialogSetting/Main/{row}/State"));
        g.Host.Tap($"Menu/Dialog/DialogSetting/Main/{row}/Switch");
        // The default of -1 keeps a key that was never written from passing as a stored 0.
        Assert.Equal(0, Prefs.GetInt(key, -1));
        Assert.Equal("OFF", g.Host.Text($"Menu/Dialog/DialogSetting/Main/{row}/State"));
        // The static switch must follow the stored value, as a change in Prefs alone would leave
        // the running game as it was.
        Assert.False(row == "Music" ? AudioControl.musicEnable : AudioControl.soundEnable);
        g.Host.Tap($"Menu/Dialog/DialogSetting/Main/{row}/Switch");
        Assert.Equal(1, Prefs.GetInt(key, -1));
    }

    [Fact]
    public void Help_pages_turn_in_the_current_language()
    {
        using var g = ToMenu();
        g.Host.Tap("Menu/Setting");
        g.Host.StepSeconds(0.5f);
        g.Host.Tap("Menu/Dialog/DialogSetting/Main/Help");
        g.Host.StepSeconds(0.5f);
        Assert.Equal(AppTexts.HelpEn[0], g.Host.Text("Menu/Dialog/DialogHelp/Main/Page"));
        g.Host.Tap("Menu/Dialog/DialogHelp/Main/Next");
        Assert.Equal(AppTexts.HelpEn[1], g.Host.Text("Menu/Dialog/DialogHelp/Main/Page"));
        g.Host.Tap("Menu/Dialog/DialogHelp/Main/Close");
        g.Host.StepSeconds(0.5f);
        // The settings stay open behind, and Back still closes them rather than asking to quit.
        Assert.True(CommonObjectScript.isViewPoppup);
        g.Host.Back();
        g.Host.StepSeconds(0.5f);
        // No question means that Back went to the settings dialog and did not reach the menu's own
        // quit handling.
        Assert.Null(GameObject.FindObjectOfType<DialogConfirm>());
    }

    [Fact]
    public void Back_on_the_menu_asks_before_quitting_and_cancel_keeps_the_game()
    {
        using var g = ToMenu();
        g.Host.Back();
        g.Host.StepSeconds(0.5f);
        var confirm = GameObject.FindObjectOfType<DialogConfirm>()!;
        Assert.Equal("Quit", confirm.lbTitle.Text);
        Assert.Equal("Do you want to quit the game?", confirm.lbContent.Text);
        // Back on the question itself counts as cancel, so the game stays on the menu and no quit
        // is requested.
        g.Host.Back();
        g.Host.StepSeconds(0.6f);
        Assert.False(Platform.QuitRequested);
        Assert.Equal(SceneNames.Menu, g.Host.SceneName);

        g.Host.Back();
        g.Host.StepSeconds(0.5f);
        // The second round answers with OK, and only this path may set QuitRequested.
        g.Host.Tap(GameObject.FindObjectOfType<DialogConfirm>()!.btOk.Path);
        g.Host.StepSeconds(0.6f);
        Assert.True(Platform.QuitRequested);
    }

    [Fact]
    public void The_wipe_key_does_nothing_in_a_normal_start()
    {
        // Plants 40 diamonds so that a wipe would be noticed both in memory and in the stored key.
        using var g = ToMenu(() => Prefs.SetInt(PrefKeys.Diamond, 40));
        g.Host.Key(Key.X);
        g.Host.Step();
        Assert.Equal(40, VariableSystem.diamond);
        Assert.True(Prefs.HasKey(PrefKeys.Diamond));
    }

    [Fact]
    public void Links_without_a_setting_have_no_button()
    {
        using var g = ToMenu();
        // The buttons must be absent, not just switched off, so the lookups expect null.
        Assert.Null(g.Host.Find("Menu/Feedback"));
        Assert.Null(g.Host.Find("Menu/MoreGames"));
        Assert.Null(g.Host.Find("Menu/Dialog/DialogSetting/Main/Privacy"));
    }

    [Fact]
    public void A_feedback_address_gives_a_mail_button_with_the_subject_and_an_escaped_body()
    {
        // Uses GameFixture directly because MapGame has no parameter for launch options.
        using var f = new GameFixture(firstScene: null);
        TillvaneGame.Install(f.Host.Runtime, new LaunchOptions { Links = new Dictionary<string, string> { [GameLinks.FeedbackMailKey] = "help@example.org" } });
        f.Host.Boot(SceneNames.Menu);
        f.Host.Step(2);
        f.Host.Tap("Menu/Feedback");
        Assert.Equal("mailto:help@example.org?subject=Tillvane%20Feedback&body=Please%20send%20us%20your%20advise%3A%20", Platform.OpenedUrls[^1]);
        // The address is escaped too: its own ? becomes %3F, so it cannot start the query part
        // early, while the @ stays. Vietnamese letters become UTF-8 bytes, for example ã as
        // %C3%A3.
        Assert.Equal("mailto:a%3Fb@x.org?subject=Tillvane%20Feedback&body=H%C3%A3y%20g%C3%B3p%20%C3%BD%20v%E1%BB%9Bi%20ch%C3%BAng%20t%C3%B4i%3A%20",
            GameLinks.FeedbackLinkFor("a?b@x.org", vietnamese: true));
        // An address of only spaces counts as no address and gives no link.
        Assert.Null(GameLinks.FeedbackLinkFor("  ", false));
    }
}

public class DeviceStandInTests
{
    [Fact]
    public void Toasts_queue_and_each_shows_for_its_time_on_real_time()
    {
        using var g = new MapGame();
        g.ToMap();
        // Game time stands still here, so toasts can only move on if they count real time.
        Time.TimeScale = 0f;
        MobilePlugin.getInstance().ShowToast("one", false);
        MobilePlugin.getInstance().ShowToast("two", true);
        g.Host.Step();
        Assert.Equal("one", ToastPanel.Showing);
        // The short toast is still up after 1.9 seconds and has gone by 2.1. The long one below is
        // checked the same way, at 3.4 and 3.6 seconds, so each limit is caught from both sides.
        g.Host.StepSeconds(1.9f);
        Assert.Equal("one", ToastPanel.Showing);
        g.Host.StepSeconds(0.2f);
        Assert.Equal("two", ToastPanel.Showing);
        g.Host.StepSeconds(3.4f);
        Assert.Equal("two", ToastPanel.Showing);
        g.Host.StepSeconds(0.2f);
        Assert.Null(ToastPanel.Showing);
        // Restored because the time scale is static and not part of this test's game object.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void The_desktop_has_no_adverts_so_the_map_buttons_show_none_and_pay_nothing()
    {
        using var g = new MapGame();
        g.ToMap();
        int diamonds = VariableSystem.diamond;
        // The cast gives access to the Shown counter and fails the test if another kind of network
        // is installed.
        var network = (DesktopAdNetwork)CaramelNative.Network;
        g.Host.Tap("MissionControl/Button/Life/Plus");
        g.Host.StepSeconds(0.5f);
        Assert.False(CaramelNative.IsLoaded());
        Assert.Equal(0, network.Shown);
        Assert.Equal(diamonds, VariableSystem.diamond);
    }
}

public class HouseAdvertTests
{
    [Fact]
    public void A_house_advert_from_the_settings_shows_as_our_own_message_and_pays_nothing()
    {
        using var f = new GameFixture(firstScene: null);
        TillvaneGame.Install(f.Host.Runtime, new LaunchOptions
        {
            Links = new Dictionary<string, string> { [GameLinks.HouseAdTextKey] = "Try our orchard game!", [GameLinks.HouseAdLinkKey] = "https://example.org/orchard" },
        });
        f.Host.Boot(SceneNames.LoadingScene);
        Assert.True(f.Host.StepUntil(() => f.Host.SceneName == SceneNames.Menu && !MissionStart.IsLoading, 300));
        f.Host.Tap("Menu/Play");
        Assert.True(f.Host.StepUntil(() => f.Host.SceneName == SceneNames.Mission && !MissionStart.IsLoading, 300));
        int diamonds = VariableSystem.diamond;
        var network = (DesktopAdNetwork)CaramelNative.Network;

        // The first advert step only asks for one; the next shows it.
        f.Host.Tap("MissionControl/Button/Life/Plus");
        f.Host.StepSeconds(0.5f);
        Assert.Equal(0, network.Shown);
        // The first tap can leave a question open over the map. All such dialogs are cancelled so
        // that the second tap reaches the button.
        foreach (var d in GameObject.FindObjectsOfType<DialogConfirm>()) d.CancelButton();
        f.Host.StepSeconds(0.5f);
        f.Host.Tap("MissionControl/Button/Life/Plus");
        f.Host.StepSeconds(0.5f);
        Assert.Equal(1, network.Shown);
        // Picked by its text because other DialogConfirm objects may exist. Single fails if the
        // advert is missing or shown twice.
        var advert = GameObject.FindObjectsOfType<DialogConfirm>().Single(d => d.lbContent.Text == "Try our orchard game!");
        f.Host.Tap(advert.btOk.Path);
        f.Host.StepSeconds(0.5f);
        Assert.Equal("https://example.org/orchard", Platform.OpenedUrls[^1]);
        Assert.Equal(diamonds, VariableSystem.diamond);
    }
}
