/*
 * Turns press, hold and release on one popup button into an order, a purchase or a temporary
 * details view. ButtonViewController fills the fields first, and isPurchase then picks the branch
 * taken. OnPress starts a clock, Update advances it and opens the details past the limit, and
 * OnRelease acts on a tap and clears what the hold showed. Orders go through
 * MachineController.Order, which answers with a refusal or accepts; purchases go through
 * MachineController.Create and then update the shared mission and factory lists.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Factory;

/// <summary>
/// A button of a popup: a machine kind to buy, or a product to order. A tap acts; holding it longer
/// than 0.15 s shows the product's recipe or the machine kind's details instead.
/// </summary>
public sealed class ButtonInPopupController : Behaviour
{
    /// <summary>
    /// Update and OnRelease compare against this same limit, so one press cannot both show details
    /// and act: 0.15 s still counts as a tap, 0.16 s as a hold.
    /// </summary>
    public const float HoldSeconds = 0.15f;

    /// <summary>
    /// Holds a machine kind when isPurchase is set, otherwise a product id, so check isPurchase
    /// before passing it on.
    /// </summary>
    public int IDbutton;
    public int levelMachine;
    public int costMachine;
    public string nameMachine = "";
    public int indextInList;
    public bool isPurchase;
    public Sprite icon = null!;
    public Label? priceLabel;
    public MachineController? machine;
    public ClickBackGround? position;

    /// <summary>The product button pressed last.</summary>
    public static ButtonInPopupController? buttonProductSelect;

    /// <summary>
    /// Set only by an accepted OnPress; a release whose press was refused therefore does nothing.
    /// </summary>
    private bool pressed;
    private float holdClock;
    private bool holdShown;
    private FullQueuController? note;

    /// <summary>Shows the product in colour when the machine can make it now, else black and white (with its level when locked).</summary>
    public void ShowProduct()
    {
        var info = FactoryScenesController.ProductOf(IDbutton);
        if (info == null || machine == null) return;
        // The level is that of the machine standing in the factory, not this button's own
        // levelMachine, which only purchase buttons receive.
        bool levelOk = machine.levelMachine >= info.levelMachineUnlock;
        // Materials count from 1 while the stock array counts from 0, so material 3 reads
        // arrayMaterials[2]. A number outside 1 to 9 counts as lacking, and a product without
        // materials passes.
        bool materialsOk = info.Materials().All(m => m.Material >= 1 && m.Material <= 9 && CommonObjectScript.arrayMaterials[m.Material - 1] >= m.Quantity);
        icon.PicturePath = levelOk && materialsOk ? ProductInfo.Picture(IDbutton) : ProductInfo.GreyPicture(IDbutton);
        var badge = GameObject.FindChild("LevelNote");
        // ShowProduct runs again after orders, so the badge is added only when absent and removed
        // once the level suffices.
        if (!levelOk && badge == null)
        {
            var l = Scenes.Ui.Text("LevelNote", GameObject, FactoryTexts.Level(info.levelMachineUnlock), new Vector2(0, -50), 22, Art.Palette.White, outline: 2.5f, outlineColour: Art.Palette.WarningRedDark);
            l.GameObject.Order = 3;
        }
        else if (levelOk && badge != null) GameObject.Destroy(badge);
    }

    public bool IsHolding => pressed && holdShown;

    public void OnPress()
    {
        if (CommonObjectScript.isViewPoppup) return;
        pressed = true;
        holdClock = 0f;
        holdShown = false;
        GameObject.LocalScale = new Vector2(1.1f);
        if (!isPurchase) buttonProductSelect = this;
    }

    protected override void Update()
    {
        if (!pressed) return;
        // Unscaled time lets the hold ripen even while the game's time scale is zero.
        holdClock += Time.UnscaledDeltaTime;
        // holdShown limits the details to one opening per press, however long the finger stays
        // down.
        if (holdShown || holdClock <= HoldSeconds) return;
        holdShown = true;
        if (isPurchase)
        {
            var popup = GameObject.Parent;
            if (popup != null) FactoryTemplates.MachineInfo(popup, IDbutton, levelMachine);
            return;
        }
        var info = FactoryScenesController.ProductOf(IDbutton);
        if (machine == null || info == null) return;
        if (machine.levelMachine < info.levelMachineUnlock)
        {
            ShowNote(FactoryTexts.UnlockProduct(info.levelMachineUnlock));
            return;
        }
        // The sell button gives way while the recipe is up; OnRelease brings it back.
        SetSellShown(false);
        GameObject.Destroy(machine.GameObject.FindChild(FactoryLayout.RecipeName));
        FactoryTemplates.RecipeFrame(machine, info);
    }

    public void OnRelease(bool dragged)
    {
        if (!pressed) return;
        pressed = false;
        GameObject.LocalScale = Vector2.One;
        // Must be worked out before the clock is reset below, or a long hold would pass as a tap.
        // A drag is no tap at any length.
        bool tap = holdClock <= HoldSeconds && !dragged;
        holdClock = 0f;
        if (tap)
        {
            if (isPurchase) Buy();
            else CreatProduct();
        }
        if (isPurchase)
        {
            GameObject.Destroy(GameObject.Parent?.FindChild(FactoryLayout.InfoName));
            return;
        }
        if (machine != null && !machine.GameObject.IsDestroyed)
            GameObject.Destroy(machine.GameObject.FindChild(FactoryLayout.RecipeName));
        // Also runs after a plain tap, so the mission rule is applied again rather than simply
        // showing the button; missions 1 to 3 keep it hidden.
        SetSellShown(Profile.VariableSystem.mission >= ButtonViewController.SellFromMission);
    }

    private void SetSellShown(bool shown)
    {
        var sell = GameObject.Parent?.GetComponent<ButtonViewController>()?.buttonSell;
        if (sell != null && !sell.IsDestroyed) sell.SetActive(shown);
    }

    /// <summary>Orders this button's product on its machine; a refusal says why with a note and takes nothing.</summary>
    public void CreatProduct()
    {
        FactorySignals.PlaySound(ClipNames.ChonSp);
        var info = FactoryScenesController.ProductOf(IDbutton);
        if (machine == null || info == null) return;
        switch (machine.Order(info, indextInList))
        {
            // A full queue leaves at once, whereas the other refusals go on to redraw the queue
            // display and the product buttons.
            case MachineController.Refusal.FullQueue:
                ShowNote(FactoryTexts.FullQueue);
                return;
            case MachineController.Refusal.Broken:
                ShowNote(FactoryTexts.BrokenRefusal);
                break;
            case MachineController.Refusal.Level:
                ShowNote(FactoryTexts.UnlockProduct(info.levelMachineUnlock));
                break;
            case MachineController.Refusal.Materials:
                icon.PicturePath = ProductInfo.GreyPicture(IDbutton);
                ShowNote(FactoryTexts.LackOfMaterial);
                break;
            default:
                FactoryTemplates.MaterialFall(machine, info);
                break;
        }
        machine.GameObject.FindChild(FactoryLayout.QueueName)?.GetComponent<ProductQueueController>()?.CreatProductInQueue();
        // The other buttons follow the stock that just changed.
        foreach (var b in GameObject.Parent?.GetComponentsInChildren<ButtonInPopupController>() ?? new())
            if (!b.isPurchase) b.ShowProduct();
    }

    /// <summary>Buys this machine kind on the popup's position.</summary>
    private void Buy()
    {
        if (position == null) return;
        int p = position.buttonBGID;
        // Only the shortfall is asked for: with a cost of 500 and 320 in hand, the exchange is
        // offered for 180. Nothing has been created or charged by then.
        if (CommonObjectScript.dollar < costMachine)
        {
            FactoryPopups.CollapseAll();
            FactorySignals.ChangeDolar(costMachine - CommonObjectScript.dollar);
            return;
        }
        var kinds = MissionData.factoryDataMission.machinedatas;
        var m = MachineController.Create(IDbutton, p, indextInList, levelMachine, costMachine, broken: false);
        // Without a machine, the method ends before the counters, the position and the money are
        // touched.
        if (m == null) return;
        if (indextInList >= 0 && indextInList < kinds.Count)
        {
            kinds[indextInList].currentNumber += 1;
            // Only kinds that start below their maximum level enter ListMachineHaved, one entry
            // per machine bought, so the same kind can appear repeatedly.
            if (kinds[indextInList].startLevel < kinds[indextInList].maxLevel)
            {
                FactoryScenesController.EnsureListMachineHaved();
                FactoryScenesController.ListMachineHaved!.Add(IDbutton);
            }
        }
        FactoryTemplates.Coins(m.GameObject, new Vector2(0, 0.3f), "-" + costMachine.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The open pad goes with the popup and ring, matching ClickBackGround.RebuildLock, which
        // draws nothing under an unlocked, occupied position.
        foreach (var name in new[] { FactoryLayout.PopupName, FactoryLayout.LockName, FactoryLayout.CicleName })
            GameObject.Destroy(position.GameObject.FindChild(name));
        // ClickBackGround.IsOccupied reads this list, so the entry is what stops the position from
        // offering a purchase again; the check avoids a second entry.
        if (!FactoryScenesController.IDCreatMachine.Contains(p)) FactoryScenesController.IDCreatMachine.Add(p);
        FactorySignals.AddDollar(-costMachine);
    }

    private void ShowNote(string text)
    {
        // One note at a time: while the last one lives, a new text is dropped, even if it differs.
        if (note != null && !note.GameObject.IsDestroyed) return;
        var on = machine?.GameObject ?? GameObject;
        note = FactoryTemplates.Note(on, text, new Vector2(0, 0.2f));
    }
}
