/*
 * Fills the slots anew at each opening: the products of the mission's town list take one slot
 * each, with picture and price, and the slots left over are hidden. Buying is left to the
 * ContainerItemProductController on each slot, which is handed the product id, the price to charge
 * and a way to close this panel.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Factory;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>
/// The supermarket: the mission's products at market price (15 % less with the "15% Off" item),
/// one unit into the stock per tap.
/// </summary>
public sealed class MaketController : TownPanel
{
    public const int Slots = 8;
    public const float SaleFactor = 0.85f;

    public Label title = null!, hint = null!;
    public GameObject[] slots = [];

    /// <summary>What one unit costs the player.</summary>
    public static int PriceToPay(int productId)
    {
        int full = TownSignals.ProductPrice(productId);
        // The cast drops the fraction in the player's favour: 99 at 0.85 is 84.15, so 84 is paid.
        return ShopItems.Owns(ShopItems.Off15) ? (int)(full * SaleFactor) : full;
    }

    protected override void OnOpen()
    {
        MissionPlay.LabelFit.Set(title, TownScenesController.L("MAKET"), 32f, TownPanelKit.TitleWidth);
        hint.Text = TownScenesController.L("SupermarketHint");
        var items = MissionData.townDataMission.itemsInShop;
        bool sale = ShopItems.Owns(ShopItems.Off15);
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            // Products beyond the last slot are not shown.
            bool on = i < items.Count;
            slot.SetActive(on);
            if (!on) continue;
            int id = items[i];
            slot.FindChild("Icon")!.GetRequired<Sprite>().PicturePath = TownSignals.ProductPicture(id);
            slot.FindChild("Price")!.GetRequired<Label>().Text = TownSignals.ProductPrice(id).ToString(CultureInfo.InvariantCulture);
            var salePrice = slot.FindChild("SalePrice")!;
            salePrice.SetActive(sale);
            salePrice.GetRequired<Label>().Text = PriceToPay(id).ToString(CultureInfo.InvariantCulture);
            slot.FindChild("Strike")!.SetActive(sale);
            slot.FindChild("Sale")!.SetActive(sale);
            var item = slot.GetRequired<ContainerItemProductController>();
            item.IDProduct = id;
            // Fixed until the next opening, and taken from the same method as the sale label, so
            // the shown and charged prices agree.
            item.costProduct = PriceToPay(id);
            item.panelFrame = GameObject.FindChild("Body");
            item.closeSupermarket = CloseNow;
        }
    }
}
