using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Farm;

/// <summary>
/// The plot-unlock confirmation "PopupConfirmFarm": pays diamonds to open one more locked cell. Too
/// few diamonds opens the diamond purchase dialog instead.
/// </summary>
public sealed class PopupImproveField : Behaviour
{
    public const string ObjectName = "PopupConfirmFarm";
    /// <summary>The holder the farm keeps the popup under (its <c>panelPopup</c>).</summary>
    public const string HolderName = "PanelPopup";
    public const string OpenState = "OpenPopup";
    public const string CloseState = "ClosePopup";

    public int price = 1;
    public int index;
    /// <summary>Title, question, price, OK caption, cancel caption.</summary>
    public Label[] labelsinPopup = [];
    public PlantControlScript? plantScript;
    public CommonObjectScript? common;

    private Animator? animator;

    /// <summary>The popup waits hidden, so it is set up on first use rather than on waking.</summary>
    private Animator Anim
    {
        get
        {
            if (animator != null) return animator;
            animator = GameObject.GetRequired<Animator>();
            animator.StateEnded += s => { if (s == CloseState) DeActive(); };
            var labels = GameObject.GetComponentsInChildren<Label>();
            if (labels.Count < 5) throw new InvalidOperationException($"'{GameObject.Path}' needs its five labels");
            labelsinPopup = labels.Take(5).ToArray();
            return animator;
        }
    }

    /// <summary>Stores the cell, the price and the farm scene; the controller comes from the farm state.</summary>
    public void setPrice(int index, int price, PlantControlScript plant)
    {
        this.index = index;
        this.price = price;
        plantScript = plant;
        common = FarmCenterScript.Current?.common ?? CommonObjectScript.Current;
    }

    public bool IsShowing => GameObject.ActiveSelf;
    public bool IsClosing => Anim.CurrentState == CloseState && !Anim.IsEnded;

    public void Show()
    {
        var a = Anim;
        bool vi = FarmTexts.IsVietnamese;
        labelsinPopup[0].Text = vi ? FarmTexts.ImproveTitleVi : FarmTexts.ImproveTitleEn;
        labelsinPopup[1].Text = vi ? FarmTexts.ImproveQuestionVi : FarmTexts.ImproveQuestionEn;
        labelsinPopup[2].Text = price.ToString(CultureInfo.InvariantCulture);
        labelsinPopup[3].Text = vi ? FarmTexts.ImproveOkVi : FarmTexts.ImproveOkEn;
        labelsinPopup[4].Text = vi ? FarmTexts.ImproveCancelVi : FarmTexts.ImproveCancelEn;
        GameObject.SetActive(true);
        CommonObjectScript.isViewPoppup = true;
        a.Play(OpenState);
    }

    public void Cancel_Click()
    {
        if (!IsShowing || IsClosing) return;
        if (!CommonObjectScript.isEndGame) AudioControl.DPlaySound(ClipNames.Click1);
        if (!FarmGuideGate.IsUnlockStep(VariableSystem.mission)) Close();
    }

    public void OK_Click()
    {
        if (!IsShowing || IsClosing) return;
        Cancel_Click();
        if (VariableSystem.diamond < price)
        {
            OpenDiamondShop();
            return;
        }
        var farm = FarmCenterScript.Current;
        if (farm == null || !farm.unlockCell(index, price)) return;
        plantScript?.CreateAnimationDiamond(-price);
        if (FarmGuideGate.IsUnlockStep(VariableSystem.mission))
        {
            CommonObjectScript.indexGuide++;
            Close();
        }
    }

    /// <summary>The diamond purchase dialog; until the shop exists, the exchange's hook or a word on the ticker.</summary>
    private static void OpenDiamondShop()
    {
        if (PanelChangeDolarController.OpenDiamondShop != null) PanelChangeDolarController.OpenDiamondShop();
        else _ = new WarningTextView(MissionPlayTexts.NotEnoughDiamonds, PanelChangeDolarController.NoDiamondsKind);
    }

    /// <summary>Plays the closing; the popup hides itself at its end.</summary>
    public void Close()
    {
        if (!IsShowing || IsClosing) return;
        Anim.Play(CloseState);
    }

    /// <summary>Hides the popup; the end of its closing calls it.</summary>
    public void DeActive()
    {
        GameObject.SetActive(false);
        CommonObjectScript.isViewPoppup = false;
    }
}
