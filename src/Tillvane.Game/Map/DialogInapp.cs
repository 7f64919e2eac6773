using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Map;

/// <summary>
/// The diamond packages. One copy lives for the whole run, under the audio service, and opens wherever
/// diamonds run short. Buying goes through the purchase store; without one (the desktop) the dialog
/// says so and where diamonds are earned, and nothing is ever credited without a completed purchase.
/// </summary>
public sealed class DialogInapp : DialogAbs
{
    public const string TemplatePath = "Dialog/Inapp";
    public const string ObjectTag = "Inapp";
    public const int PackageCount = 6;

    public static readonly float[] prices = { 0.99f, 4.99f, 9.99f, 19.99f, 29.99f, 49.99f };
    public static readonly int[] quatity = { 20, 120, 250, 450, 650, 1100 };

    public GameObject main = null!;
    public GameObject black = null!;
    public Label lbTitle = null!;
    public Label lbNotice = null!;
    public Label lbEarn = null!;
    public Label lbMissing = null!;
    public string _label = "";
    public bool _isInitialized;

    private float foundTimeScale = 1f;
    private bool foundPopup;
    private bool stoppedTime;

    protected override GameObject Body => main;
    protected override GameObject? Cover => black;

    /// <summary>Opens the packages (creating the run's copy if none exists yet); <paramref name="missing"/> diamonds are said to be short.</summary>
    public static DialogInapp ShowInapp(int missing = 0)
    {
        var dialog = Instance();
        dialog.ShowWithMissing(missing);
        return dialog;
    }

    /// <summary>The run's copy: the one tagged "Inapp", made under the audio service when there is none.</summary>
    public static DialogInapp Instance()
    {
        var found = GameObject.FindObjectsOfType<DialogInapp>(includeInactive: true).FirstOrDefault(d => !d.GameObject.IsDestroyed);
        if (found != null) return found;
        var parent = AudioControl.getInstance()?.GameObject;
        var go = GameObject.Instantiate(TemplatePath, parent);
        if (parent == null) GameObject.DontDestroyOnLoad(go);
        return go.GetRequired<DialogInapp>();
    }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(GameObject, ObjectTag)) return;
        for (int i = 0; i < PackageCount; i++)
        {
            var package = main.FindChild("package" + (i + 1));
            if (package?.FindChild("quatity")?.GetComponent<Label>() is { } q) q.Text = DString.ConvertString(quatity[i]);
            if (package?.FindChild("buy/Label")?.GetComponent<Label>() is { } p) p.Text = "$ " + prices[i].ToString("0.00", CultureInfo.InvariantCulture);
        }
        billingSupported(PurchaseStore.Current.IsAvailable);
    }

    private void billingSupported(bool available)
    {
        if (available) billingSupportedEvent();
        else billingNotSupportedEvent("no purchase store on this device");
    }

    public void ShowWithMissing(int missing)
    {
        lbMissing.Text = missing > 0 ? RewardTexts.DiamondsMissing(missing) : "";
        ShowDialog();
    }

    public override void ShowDialog(Action? callback = null)
    {
        if (Show) return;
        foundPopup = CommonObjectScript.isViewPoppup;
        foundTimeScale = Time.TimeScale;
        stoppedTime = false;
        var texts = LanguageTables.General();
        lbTitle.Text = texts[TextKeys.General.RESOURCE];
        for (int i = 1; i <= PackageCount; i++)
            if (main.FindChild("package" + i + "/Label")?.GetComponent<Label>() is { } name) name.Text = texts[TextKeys.General.Package(i)];
        bool available = PurchaseStore.Current.IsAvailable;
        lbNotice.Text = available ? "" : RewardTexts.PurchasesUnavailable;
        lbEarn.Text = RewardTexts.WhereDiamondsComeFrom;
        base.ShowDialog(() =>
        {
            // Stopped only once open, and only if the dialog is still up.
            if (!Show) return;
            Time.TimeScale = 0f;
            stoppedTime = true;
            callback?.Invoke();
        });
    }

    public override void HideDialog(Action? callback = null)
    {
        if (!Show) return;
        if (stoppedTime) Time.TimeScale = foundTimeScale;
        stoppedTime = false;
        base.HideDialog(() =>
        {
            // What was open below keeps blocking touches; nothing else is left blocked.
            CommonObjectScript.isViewPoppup = foundPopup;
            main.SetActive(false);
            callback?.Invoke();
        });
    }

    public void Close_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        HideDialog();
    }

    /// <summary>A package's buy button: only a completed purchase credits its diamonds.</summary>
    public void ButtonBuy(int package)
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        if (package < 1 || package > PackageCount) return;
        int amount = quatity[package - 1];
        PurchaseStore.Current.Purchase("package" + package, outcome =>
        {
            if (outcome == PurchaseOutcome.Completed)
            {
                VariableSystem.AddDiamond(amount);
                lbMissing.Text = "";
                return;
            }
            lbNotice.Text = outcome == PurchaseOutcome.Unavailable ? RewardTexts.PurchasesUnavailable : RewardTexts.PurchaseFailed;
            lbNotice.GameObject.LocalScale = new System.Numerics.Vector2(1.15f);
            Tween.Scale(lbNotice.GameObject, 1f, 0.3f, Ease.OutBack).SetUnscaled().SetOwner(GameObject);
        });
    }

    protected override void Update()
    {
        if (Show && Input.BackPressed) Close_Click();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && Show) HideDialog();
    }

    public void billingSupportedEvent()
    {
        Log.Info("billingSupportedEvent");
        _isInitialized = true;
    }

    public void billingNotSupportedEvent(string error) => Log.Info("billingNotSupportedEvent: " + error);

    public void queryInventoryFailedEvent(string error)
    {
        Log.Info("queryInventoryFailedEvent: " + error);
        _label = error;
    }
}
