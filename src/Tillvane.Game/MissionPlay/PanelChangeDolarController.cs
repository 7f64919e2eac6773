using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.MissionPlay;

/// <summary>Turns diamonds into mission money when a purchase costs more than the mission has.</summary>
public class PanelChangeDolarController : Behaviour
{
    public const string ObjectName = "PanelChangeDolar";
    public const string ShowState = "Visible";
    public const string HideState = "Invisible";
    public const int MoneyPerDiamond = 200;

    /// <summary>Opens the diamond shop when the player has too few diamonds; null until a shop exists.</summary>
    public static Action? OpenDiamondShop;

    public CommonObjectScript? commonObject;
    /// <summary>[0] title, [1] question, [2] agree button, [3] cancel button, [4] money offered.</summary>
    public Label[] arrayLabel = Array.Empty<Label>();
    /// <summary>Diamonds asked, next to the diamond icon.</summary>
    public Label? diamondLabel;
    public int coinNeed;
    public int diamondChange;
    public int coinAdd;
    public AudioControl? audioControl;

    private Animator? animator;
    private bool closing;

    /// <summary>Diamonds that cover a shortfall: always enough, at least one.</summary>
    public static int DiamondsFor(int shortfall) => Math.Max(1, (shortfall + MoneyPerDiamond - 1) / MoneyPerDiamond);

    /// <summary>Shows the panel for a shortfall of <paramref name="coinNeed"/> money.</summary>
    public void Show(int coinNeed)
    {
        this.coinNeed = coinNeed;
        if (GameObject.ActiveSelf) Offer();
        else GameObject.SetActive(true);
    }

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void OnEnable() => Offer();

    private void Offer()
    {
        commonObject ??= GameObject.Parent?.GetComponent<CommonObjectScript>() ?? CommonObjectScript.Current;
        CommonObjectScript.isViewPoppup = true;
        closing = false;
        diamondChange = DiamondsFor(coinNeed);
        coinAdd = diamondChange * MoneyPerDiamond;
        if (arrayLabel.Length > 4) arrayLabel[4].Text = DString.ConvertToMoneyString(coinAdd);
        if (diamondLabel != null) diamondLabel.Text = DString.ConvertToMoneyString(diamondChange);
        animator?.Play(ShowState);
    }

    protected override void Start()
    {
        audioControl = AudioControl.getInstance();
        var texts = LanguageTables.Factory();
        string[] keys = { TextKeys.Factory.CHANGEDOLAR, TextKeys.Factory.COMFIRCHANGEDOLAR, TextKeys.Factory.AGREE, TextKeys.Factory.CANCEL };
        for (int k = 0; k < keys.Length && k < arrayLabel.Length; k++) arrayLabel[k].Text = texts[keys[k]];
    }

    protected override void Update()
    {
        if (closing) return;
        if (Input.BackPressed) Input.UseBack();
        else if (!CommonObjectScript.isEndGame && !CommonObjectScript.isViewComplete) return;
        CancelButton_Click();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && GameObject.ActiveInHierarchy) CancelButton_Click();
    }

    public void OKButton_Click()
    {
        if (closing) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        if (VariableSystem.diamond < diamondChange)
        {
            if (OpenDiamondShop != null) OpenDiamondShop();
            else _ = new WarningTextView(MissionPlayTexts.NotEnoughDiamonds, NoDiamondsKind);
        }
        else AddCommonObject(coinAdd, -diamondChange);
        Hide();
    }

    /// <summary>Ticker kind of the no-diamonds notice (between the days-left warning and the store's).</summary>
    public const int NoDiamondsKind = 2;

    public void CancelButton_Click()
    {
        if (closing) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        Hide();
    }

    private void Hide()
    {
        closing = true;
        if (commonObject != null) commonObject.isOpennew = false;
        if (animator == null) { DestroyGameObj(); return; }
        animator.Play(HideState);
        animator.OnEnd(HideState, DestroyGameObj);
    }

    /// <summary>The end of the closing animation.</summary>
    public void DestroyGameObj()
    {
        GameObject.SetActive(false);
        CommonObjectScript.isViewPoppup = false;
    }

    /// <summary>Pays <paramref name="dollar"/> into the mission and changes the diamonds by <paramref name="diamond"/>.</summary>
    public void AddCommonObject(int dollar, int diamond)
    {
        var common = commonObject ?? CommonObjectScript.Current;
        if (common != null) common.AddDollar(dollar);
        else CommonObjectScript.AddDollarStatic(dollar);
        VariableSystem.AddDiamond(diamond);
    }
}
