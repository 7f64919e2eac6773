/*
 * Fills a popup's ready-made buttons with purchase or product data and removes the popup when it
 * collapses. Start publishes the animator, then lets mode choose between FillPurchase and
 * FillMachine; the buttons handle the taps themselves from there. Purchase popups recheck prices
 * against the player's money each frame. When the collapse state ends, CollapThisObject clears the
 * popup together with its ring and queue display.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Factory;

/// <summary>
/// A popup in one of two modes: the purchase popup of a free position ("BGClick", one button per
/// machine kind of the mission) or a machine's popup ("MachineClick", one button per product).
/// </summary>
public sealed class ButtonViewController : Behaviour
{
    public const string BGClick = "BGClick";
    public const string MachineClick = "MachineClick";
    public const string OpenState = "Open";
    public const string CollapseState = "Collape";
    public const string CollapseTrigger = "Collape";
    /// <summary>Missions from which a machine popup offers the sale.</summary>
    public const int SellFromMission = 4;

    /// <summary>
    /// Must be set before Start, which fills the buttons only once. A value other than BGClick is
    /// treated as a machine popup.
    /// </summary>
    public string mode = MachineClick;
    /// <summary>
    /// Both fills write into these existing buttons in order and create none, so entries beyond the
    /// number of buttons are not shown.
    /// </summary>
    public List<ButtonInPopupController> listButtonView = new();
    public int idMachineTypeForReadProduct;
    public GameObject? buttonSell;
    public MachineController? machine;
    public ClickBackGround? position;

    /// <summary>The open popup's animator, which "Collape" is sent to.</summary>
    public static Animator? animator;

    protected override void Start()
    {
        animator = GameObject.GetComponent<Animator>();
        // Removal waits for the end of the collapse state, so the animation can play out before
        // the objects are destroyed.
        if (animator != null) animator.StateEnded += s => { if (s == CollapseState) CollapThisObject(); };
        if (mode == BGClick) FillPurchase();
        else FillMachine();
    }

    protected override void Update()
    {
        if (!MachineController.InFactory) { GameObject.Destroy(GameObject); return; }
        // Money can change while the popup is open, so the colours are refreshed here and not only
        // when filling.
        if (mode == BGClick) ShowAffordable();
    }

    private void FillPurchase()
    {
        if (buttonSell != null) buttonSell.SetActive(false);
        var kinds = MissionData.factoryDataMission.machinedatas;
        for (int k = 0; k < kinds.Count && k < listButtonView.Count; k++)
        {
            var b = listButtonView[k];
            int kind = kinds[k].iDMachine;
            // ListQueue supplies the level when it covers this index; otherwise the kind's
            // currentLevel is used. The same level feeds both the picture and the machine that Buy
            // creates.
            int level = FactoryScenesController.InQueueRange(k) ? FactoryScenesController.ListQueue[k] : kinds[k].currentLevel;
            b.IDbutton = kind;
            b.levelMachine = level;
            b.costMachine = FactoryScenesController.PriceOf(kind);
            b.nameMachine = FactoryScenesController.MachineName(kind);
            // ButtonInPopupController.Buy uses this as its index into machinedatas when it raises
            // the count.
            b.indextInList = kinds[k].index;
            b.isPurchase = true;
            b.position = position;
            b.icon.PicturePath = ProductInfo.MachinePicture(kind, level);
            if (b.priceLabel != null) b.priceLabel.Text = b.costMachine.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        ShowAffordable();
    }

    /// <summary>Machines the player cannot pay for look it: a dimmed picture and a red price.</summary>
    private void ShowAffordable()
    {
        foreach (var b in listButtonView)
        {
            bool can = CommonObjectScript.dollar >= b.costMachine;
            b.icon.Color = can ? Rgba.White : new Rgba(170, 170, 170, 255);
            if (b.priceLabel != null) b.priceLabel.Color = can ? Art.Palette.White : Art.Palette.WarningRed;
        }
    }

    private void FillMachine()
    {
        if (buttonSell != null) buttonSell.SetActive(Profile.VariableSystem.mission >= SellFromMission);
        // Clamping keeps the index within 0 to 3: a type of 5 reads list 3, and -1 reads list 0.
        var allowed = FactoryScenesController.ListProductAllowedOfMachine[Math.Clamp(idMachineTypeForReadProduct, 0, 3)];
        int slot = 0;
        // Runs from the last product to the first: with three products, slot 0 gets allowed[2] and
        // slot 2 gets allowed[0]. With five products and four buttons, allowed[0] is the one left
        // out.
        for (int i = allowed.Count - 1; i >= 0 && slot < listButtonView.Count; i--, slot++)
        {
            var b = listButtonView[slot];
            b.IDbutton = allowed[i].iDType;
            b.indextInList = allowed[i].indextInList;
            b.machine = machine;
            b.isPurchase = false;
            // Comes after the id and machine are set, because ShowProduct reads both and returns
            // early without a machine.
            b.ShowProduct();
        }
    }

    /// <summary>End of the collapse: the popup's pieces go.</summary>
    public void CollapThisObject()
    {
        var parent = GameObject.Parent;
        if (parent == null) { GameObject.Destroy(GameObject); return; }
        // The ring and queue display are looked up on the parent, beside the popup, so destroying
        // this object alone would leave them standing.
        foreach (var name in new[] { FactoryLayout.CicleName, FactoryLayout.PopupName, FactoryLayout.QueueName })
            GameObject.Destroy(parent.FindChild(name));
    }

    protected override void OnDestroy()
    {
        // A newer popup may already have put its own animator in the static field; clearing only a
        // matching one keeps that popup collapsible.
        if (animator == GameObject.GetComponent<Animator>()) animator = null;
    }
}
