using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Map;

/// <summary>
/// The mission dialog: the ranking (left, only with a social service), the mission's summary and
/// targets (middle) and the six power-ups (right). Start spends exactly one life and opens the mission.
/// </summary>
public sealed class DialogMission : DialogAbs, ILocalized
{
    public const string ObjectName = "DialogMission";
    public const float PanelOpenSeconds = 0.2f, PanelCloseSeconds = 0.2f;

    public GameObject dialogLeft = null!;
    public DialogMissionMid dialogMid = null!;
    public DialogMissionRight dialogRight = null!;
    public GameObject bgBlack = null!;
    public bool callLogin;
    public int level;

    /// <summary>Opens the item shop beside the dialog (the shop sets it); null hides the shop button.</summary>
    public static Action? OpenShop;

    /// <summary>Opening or closing; taps on Start and the nodes wait.</summary>
    public bool Busy { get; private set; }
    private bool starting;

    public static DialogMission? Find() => GameObject.FindAnywhere(ObjectName)?.GetComponent<DialogMission>();

    protected override void Awake()
    {
        dialogLeft ??= GameObject.FindChild("DialogLeft")!;
        bgBlack ??= GameObject.FindChild("BgBlack")!;
        Hide();
    }

    private void Hide()
    {
        Show = false;
        bgBlack.SetActive(false);
        dialogLeft.SetActive(false);
        dialogMid.GameObject.SetActive(false);
        dialogRight.GameObject.SetActive(false);
    }

    public void ChangeLanguage()
    {
        if (!Show) return;
        dialogMid.ChangeLanguage(level);
        dialogRight.ChangeLanguage();
    }

    public void ShowDialogMision(int level)
    {
        if (Show || Busy) return;
        this.level = level;
        VariableSystem.mission = level;
        callLogin = false;
        starting = false;
        Busy = true;
        Show = true;
        bgBlack.SetActive(true);
        // No ranking without a social service; the two other panels stand centred.
        dialogLeft.SetActive(false);
        dialogMid.setData(level);
        dialogMid.ShowDialog(null);
        dialogRight.ShowDialog(() => Busy = false);
    }

    public void HideDialogMission() => Close(null);

    private void Close(Action? then)
    {
        if (!Show) return;
        Busy = true;
        dialogRight.HideDialog(null);
        dialogMid.HideDialog(() =>
        {
            Show = false;
            Busy = false;
            dialogMid.Hide();
            bgBlack.SetActive(false);
            dialogMid.GameObject.SetActive(false);
            dialogRight.GameObject.SetActive(false);
            then?.Invoke();
        });
    }

    protected override void Update()
    {
        if (!Show || Busy || MissionStart.IsLoading) return;
        if (Input.GetKeyDown(Engine.Key.Enter) && !MissionControl.AnyDialogShowing()) StartButton();
    }

    /// <summary>
    /// Start: the dialog closes, then one life is spent and the mission's first scene loads. A second
    /// tap while it closes does nothing; with no life left the refill opens instead; a mission that
    /// cannot be read opens nothing and costs nothing.
    /// </summary>
    public void StartButton()
    {
        if (!Show || starting || MissionStart.IsLoading) return;
        starting = true;
        AudioControl.DPlaySound(ClipNames.Click1);
        int m = level;
        Close(() =>
        {
            MissionControl.countShowDialogLogin++;
            MissionControl.countShowRate++;
            if (VariableSystem.heart < 1)
            {
                starting = false;
                MissionControl.Find()?.AddHeartButton();
                return;
            }
            if (!MissionRun.Start(m, inMission: false))
            {
                starting = false;
                MobilePlugin.getInstance().ShowToast(MapTexts.Unreadable, false);
                return;
            }
            Lives.Spend();
            MissionPowerUp.TakeIntoMission();
            OwnedBoosters.TakeIntoMission();
            AudioControl.StopMusic(ClipNames.NhacMenu);
        });
    }

    public void ShopButton()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        OpenShop?.Invoke();
    }

    public void ButtonBlack() { }

    /// <summary>The close button: the dialog goes, nothing is spent.</summary>
    public void CloseButton()
    {
        if (Busy) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        HideDialogMission();
    }

    internal static void ResetStatics()
    {
        OpenShop = null;
        DialogMissionRight.IdItem = 0;
    }
}
