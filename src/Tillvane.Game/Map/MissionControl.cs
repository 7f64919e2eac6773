using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Common;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.Map;

/// <summary>
/// The mission map's controller: the top bar (lives and their refill clock, diamonds), the dialogs
/// of the map and the back key, scrolling by wheel and keys, the try again from a mission, the
/// dialogs the map offers on entry, and the menu music.
/// </summary>
public sealed class MissionControl : Behaviour, ILocalized
{
    public const string ObjectName = "MissionControl";
    /// <summary>How far one wheel notch and one second of an arrow key move the map.</summary>
    public const float WheelStep = 240f, KeySpeed = 1400f;

    public static int max_mission;
    public static int countShowDialogLogin;
    public static int countShowRate;
    public static string IdUserFriends = "";
    /// <summary>Set by a try again: the map reopens that mission's dialog.</summary>
    public static bool showDialogTryAgain;

    /// <summary>Opens the diamond packages (the shop sets it); null hides the "+" by the diamonds.</summary>
    public static Action? OpenDiamondShop;

    public Label lbLife = null!, lbTimeLife = null!, lbDiamond = null!;
    public DialogSetting dialogSetting = null!;
    public DialogMission dialogMission = null!;
    public DataMissionControlNew data = null!;
    public ScrollView scroll = null!;
    /// <summary>The map's dialog layer ("Dialog"): dialogs of other subsystems go under it.</summary>
    public GameObject dialogLayer = null!;

    private readonly EntryDialogRun entries = new();
    private int openedFrame = -1;

    public static MissionControl? Current { get; private set; }

    public static MissionControl? Find() => GameObject.FindAnywhere(ObjectName)?.GetComponent<MissionControl>();

    protected override void Awake()
    {
        Current = this;
        if (string.IsNullOrEmpty(VariableSystem.language)) VariableSystem.language = "English";
        // The attempt that led here ends: its kept objects, statics and music go.
        MissionStart.EndMission();
        MissionPowerUp.LoadPending();
        if (DialogResult.tryAgainMission > 0)
        {
            showDialogTryAgain = true;
            VariableSystem.mission = DialogResult.tryAgainMission;
            DialogResult.tryAgainMission = 0;
        }
    }

    protected override void Start()
    {
        LoadingScene.HideLoadingScene();
        openedFrame = Time.FrameCount;
        AudioControl.DPlayMusicInstance(ClipNames.NhacMenu, true, true, 1f);
        ChangeLanguage();
    }

    public void ChangeLanguage()
    {
        // The top bar has no words but "FULL"; the dialogs relabel themselves.
        RefreshBar();
    }

    protected override void Update()
    {
        RefreshBar();
        if (MissionStart.IsLoading) return;

        if (showDialogTryAgain && Time.FrameCount > openedFrame)
        {
            showDialogTryAgain = false;
            OpenTryAgain();
        }
        if (Input.BackPressed) { BackKey(); return; }
        if (DeveloperKeys.Enabled && Input.GetKeyDown(Engine.Key.S)) ShowRating(() => { });
        // Looking for open dialogs walks the scene, so only when there is something to decide.
        if (ScrollInput() is var move && move != 0f && !AnyDialogShowing()) scroll.ScrollTo(scroll.ContentOffset + new Vector2(move, 0));
        // A try again's mission dialog opens a frame after the map: the entry dialogs wait for it too.
        if (entries.HasMore && !showDialogTryAgain && !dialogMission.Show && !dialogMission.Busy) entries.Pump(!AnyDialogShowing());
    }

    private DialogConfirm? waitDialog;

    private void RefreshBar()
    {
        lbTimeLife.Text = Lives.CatchUp();
        // The waiting message counts down with the bar.
        if (waitDialog != null)
        {
            if (waitDialog.GameObject.IsDestroyed || !waitDialog.Show) waitDialog = null;
            else waitDialog.lbContent.Text = VariableSystem.heart >= Lives.Max
                ? LanguageTables.General()[K.Heart_full]
                : MapTexts.WaitRefill(Lives.FormatTime(Lives.SecondsToNext()));
        }
        lbLife.Text = VariableSystem.heart.ToString(CultureInfo.InvariantCulture);
        lbDiamond.Text = VariableSystem.diamond.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>How far the wheel and the arrow keys move the map this frame.</summary>
    private static float ScrollInput()
    {
        float move = -Input.Wheel * WheelStep;
        float dt = MathF.Max(Time.UnscaledDeltaTime, 1f / 60f);
        if (Input.GetKey(Engine.Key.Right) || Input.GetKey(Engine.Key.D)) move += KeySpeed * dt;
        if (Input.GetKey(Engine.Key.Left) || Input.GetKey(Engine.Key.A)) move -= KeySpeed * dt;
        return move;
    }

    private void OpenTryAgain()
    {
        int m = VariableSystem.mission;
        if (m < 1) return;
        data.FocusOn(m);
        Map.DialogAchievement.AddDataAchievement(3, 1);
        // The mission was being played, so it opens even if its node is not (a developer start).
        ItemMission.OpenDialogFor(m);
    }

    // ---------------- dialogs and the back key ----------------

    /// <summary>A dialog of the map that the back key closes before anything else.</summary>
    public static bool AnyDialogShowing() =>
        CommonObjectScript.isViewPoppup || GameObject.FindObjectsOfType<DialogAbs>().Any(d => d.Show && d is not DialogMission);

    /// <summary>Back: open dialogs close first, then the mission dialog, then the map goes to the menu.</summary>
    public void BackKey()
    {
        Input.UseBack();
        AudioControl.DPlaySound(ClipNames.Click1);
        if (AnyDialogShowing())
        {
            CloseAllDialogs();
            return;
        }
        if (dialogMission.Show)
        {
            dialogMission.HideDialogMission();
            return;
        }
        GoMenu();
    }

    private static void CloseAllDialogs()
    {
        foreach (var d in GameObject.FindObjectsOfType<DialogAbs>())
        {
            if (!d.Show || d is DialogMission) continue;
            if (d is DialogConfirm confirm) confirm.CancelButton();
            else d.HideDialog();
        }
        CommonObjectScript.isViewPoppup = false;
    }

    private void GoMenu()
    {
        CaramelNative.ShowAd();
        LoadingScene.ShowLoadingScene(SceneNames.Menu, false);
    }

    // ---------------- buttons ----------------

    public void HomeButton()
    {
        if (MissionStart.IsLoading) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        GoMenu();
    }

    public void AddDiamondButton()
    {
        CaramelNative.ShowAd();
        AudioControl.DPlaySound(ClipNames.Click1);
        OpenDiamondShop?.Invoke();
    }

    public void AddHeartButton()
    {
        CaramelNative.ShowAd();
        AudioControl.DPlaySound(ClipNames.Click1);
        var L = LanguageTables.General();
        if (VariableSystem.heart <= Lives.Max - 1)
        {
            if (Lives.OpenRefill != null) { Lives.OpenRefill(); return; }
            waitDialog = Confirm(L[K.REFILL], MapTexts.WaitRefill(Lives.FormatTime(Lives.SecondsToNext())));
        }
        else Confirm(L[K.REFILL], L[K.Heart_full]);
    }

    public void SettingButton()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        dialogSetting.ShowDialog();
    }

    private DialogConfirm Confirm(string title, string text)
    {
        var L = LanguageTables.General();
        var dialog = DialogConfirm.Create(dialogLayer);
        dialog.SetButtonTexts(L[K.Ok], L[K.Cancel]);
        dialog.ShowDialogHideCancel(title, text, null);
        return dialog;
    }

    /// <summary>The rating invitation: opens the game's store page (a setting), or lets the player go on.</summary>
    public void ShowRating(Action done)
    {
        var L = LanguageTables.General();
        var dialog = DialogConfirm.Create(dialogLayer);
        dialog.GameObject.Name = "DialogShare";
        dialog.SetButtonTexts(L[K.RATE_IT], L[K.NO_THANK]);
        dialog.ShowDialog(L[K.RATE], L[K.Rate_Content], () =>
        {
            if (GameLinks.StorePage is { } page) Platform.OpenUrl(page);
            done();
        }, done);
    }

    /// <summary>The entry dialogs this subsystem offers (the others register theirs).</summary>
    internal static void RegisterEntryDialogs()
    {
        MapEntryDialogs.Register("rate", () => countShowRate > 6 && !showDialogTryAgain && GameLinks.StorePage != null,
            done => { countShowRate = 0; Current?.ShowRating(done); });
    }

    // ---------------- from the missions ----------------

    /// <summary>Try again from a mission: back to the map, which reopens the mission's dialog.</summary>
    public static void ShowTryAgain()
    {
        CaramelNative.ShowAd();
        DialogResult.tryAgainMission = VariableSystem.mission;
        LoadingScene.ShowLoadingScene(SceneNames.Mission, false);
    }

    /// <summary>
    /// The highest open mission of the progress (what the farm's scenery and the town grow with);
    /// <see cref="max_mission"/> stays the number of nodes.
    /// </summary>
    public static int HighestOpenMission()
    {
        if (DataCache.dataMissionCache == null) DataCache.GetMissionDataCache();
        int best = 1;
        foreach (var r in DataCache.dataMissionCache!)
            if (r.Open == 1 && r.Mission > best) best = r.Mission;
        return best;
    }

    /// <summary>The mission's power-ups and bought items end with it.</summary>
    public static void ResetAllItem()
    {
        MissionPowerUp.Clear();
        OwnedBoosters.Clear();
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
        VariableSystem.SaveData();
        DataCache.SaveAchievementCache(false);
    }

    /// <summary>A new engine run (tests start many).</summary>
    internal static void ResetStatics()
    {
        max_mission = countShowDialogLogin = countShowRate = 0;
        IdUserFriends = "";
        showDialogTryAgain = false;
        OpenDiamondShop = null;
        Lives.OpenRefill = null;
        Current = null;
        DataMissionControlNew.lastShownMission = 0;
        MapEntryDialogs.Reset();
        MapButtonRow.Reset();
        RegisterEntryDialogs();
    }
}
