using Tillvane.Engine;

namespace Tillvane.Game.Map;

/// <summary>One item of the shop's list: its picture, its price, the selection frame and the owned tick.</summary>
public sealed class ItemShop : Behaviour
{
    public int Id;
    public int Price;
    public bool isBought;
    public DialogShop shop = null!;
    public GameObject select = null!;
    public GameObject bought = null!;
    public GameObject unavailable = null!;

    protected override void Update() => select.SetActive(Id == DialogShop.IdItem);

    /// <summary>Shows what the flag lists hold for this item.</summary>
    public void Refresh()
    {
        isBought = DialogShop.BoughtItem[Id - 1];
        bought.SetActive(isBought);
        unavailable.SetActive(!ShopItems.ForSale(Id));
    }

    public void ButtonSelect()
    {
        Services.AudioControl.DPlaySound(Sounds.ClipNames.ChonSp);
        shop.Select(Id);
    }

    /// <summary>Marks the item owned for the next mission (kept in the save until that mission ends).</summary>
    public void SetBuy()
    {
        Price = ShopItems.prices[Id - 1];
        isBought = true;
        DialogShop.BoughtItem[Id - 1] = true;
        OwnedBoosters.Save();
        bought.SetActive(true);
    }
}
