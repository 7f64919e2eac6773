using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Common;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Map;

/// <summary>
/// The item shop: 17 one-mission boosters for diamonds. A tap selects an item and shows what it does;
/// Buy asks once, spends the price and marks the item owned for the next mission.
/// </summary>
public sealed class DialogShop : DialogAbs
{
    public const string TemplatePath = "Dialog/Shop";
    public const string ObjectName = "DialogShop";

    /// <summary>Entry i is set when shop item i + 1 is owned for the next mission.</summary>
    public static bool[] BoughtItem = new bool[ShopItems.Count];
    /// <summary>The selected item, 1..17.</summary>
    public static int IdItem = 1;

    public GameObject main = null!;
    public GameObject bgBlack = null!;
    public GameObject btBuy = null!;
    public GameObject gridView = null!;
    public Label lbDesciption = null!;
    public Label lbPrice = null!;
    public Label lbIconName = null!;
    public Label lbOwned = null!;
    public GameObject iconHolder = null!;
    public int price;
    /// <summary>What to show again when the shop closes (the mission dialog that opened it).</summary>
    public GameObject? opener;

    private string[] detail = ShopItems.en_detail;
    private DialogConfirm? asking;

    protected override GameObject Body => main;
    protected override GameObject? Cover => bgBlack;

    public static int[] prices => ShopItems.prices;

    public IEnumerable<ItemShop> Cells => gridView.Children.Select(c => c.GetComponent<ItemShop>()).OfType<ItemShop>();

    public ItemShop? Cell(int id) => gridView.FindChild(id.ToString(CultureInfo.InvariantCulture))?.GetComponent<ItemShop>();

    public override void ShowDialog(Action? callback = null)
    {
        if (Show) return;
        bool vi = VariableSystem.IsVietnamese;
        detail = vi ? ShopItems.vi_detail : ShopItems.en_detail;
        var texts = LanguageTables.General();
        if (main.FindChild("BgLeft/Logo/Label")?.GetComponent<Label>() is { } logo) logo.Text = texts[TextKeys.General.ITEM];
        if (btBuy.FindChild("Label")?.GetComponent<Label>() is { } buy) buy.Text = texts[TextKeys.General.Buy];
        lbOwned.Text = RewardTexts.Owned;
        IdItem = 1;
        foreach (var cell in Cells) cell.Refresh();
        Select(1);
        base.ShowDialog(callback);
    }

    public override void HideDialog(Action? callback = null)
    {
        if (!Show) return;
        base.HideDialog(() =>
        {
            GameObject.SetActive(false);
            opener?.SetActive(true);
            callback?.Invoke();
        });
    }

    public void Close_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        HideDialog();
    }

    /// <summary>A cell was tapped.</summary>
    public void Select(int id)
    {
        IdItem = Math.Clamp(id, 1, ShopItems.Count);
        AddIconItem();
        RefreshSelected();
    }

    /// <summary>The big picture of the selected item.</summary>
    public void AddIconItem()
    {
        if (iconHolder.FindChild("IconItem") is { } old) GameObject.Destroy(old);
        var icon = Ui.Picture("IconItem", iconHolder, ShopItems.Picture(IdItem), Vector2.Zero, new Vector2(150, 150));
        icon.GameObject.LocalScale = Vector2.One;
    }

    private void RefreshSelected()
    {
        bool vi = VariableSystem.IsVietnamese;
        price = ShopItems.prices[IdItem - 1];
        lbDesciption.Text = detail[IdItem - 1];
        lbPrice.Text = price.ToString(CultureInfo.InvariantCulture);
        lbIconName.Text = ShopItems.Name(IdItem, vi);
        bool owned = BoughtItem[IdItem - 1];
        bool forSale = ShopItems.ForSale(IdItem);
        btBuy.SetActive(!owned && forSale);
        lbOwned.GameObject.SetActive(owned || !forSale);
        lbOwned.Text = owned ? RewardTexts.Owned : RewardTexts.NotForSale;
    }

    public void BuyButton()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        int id = IdItem;
        // An owned item is never paid for twice; an item without an effect is not sold.
        if (BoughtItem[id - 1] || !ShopItems.ForSale(id) || price <= 0) return;
        if (VariableSystem.diamond < price)
        {
            Log.Info("Thieu tien roi");
            DialogInapp.ShowInapp(price - VariableSystem.diamond);
            return;
        }
        if (asking != null && !asking.GameObject.IsDestroyed) return;
        asking = DialogConfirm.Create(GameObject);
        asking.GameObject.Layer = 10;
        var texts = LanguageTables.General();
        asking.SetButtonTexts(texts[TextKeys.General.Buy], texts[TextKeys.General.Cancel]);
        asking.ShowDialog(texts[TextKeys.General.ITEM], RewardTexts.BuyQuestion(ShopItems.Name(id, VariableSystem.IsVietnamese), price), () => Buy(id), () => CommonObjectScript.isViewPoppup = true);
    }

    /// <summary>Spends the price of item <paramref name="id"/> and marks it owned.</summary>
    public void Buy(int id)
    {
        int cost = ShopItems.prices[id - 1];
        if (BoughtItem[id - 1] || !ShopItems.ForSale(id)) return;
        if (VariableSystem.diamond < cost) { DialogInapp.ShowInapp(cost - VariableSystem.diamond); return; }
        DiamondEffect.Create(main, btBuy.LocalPosition, cost, add: false);
        Cell(id)?.SetBuy();
        if (IdItem == id) RefreshSelected();
        // Still a dialog on screen: the question's closing cleared the flag.
        CommonObjectScript.isViewPoppup = true;
    }

    protected override void Update()
    {
        if (Show && Input.BackPressed && (asking == null || asking.GameObject.IsDestroyed)) Close_Click();
    }
}
