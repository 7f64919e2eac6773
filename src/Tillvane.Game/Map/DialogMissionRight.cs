/*
 * Lets the player select and buy power-ups next to the mission summary. The selection lives in the
 * static IdItem, and Refresh derives the price, description and Buy button from it every frame, so
 * changing IdItem is enough to update the panel. BuyButton takes the diamonds, marks the item and
 * saves the purchase; DialogMission takes the power-ups into the mission on Start.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.Map;

/// <summary>The right panel: six power-ups for this mission, each with its description, price and a "Bought" mark.</summary>
public sealed class DialogMissionRight : Behaviour
{
    /// <summary>The selected power-up 1..6; 0 none. Kept for the run, like the game always has.</summary>
    public static int IdItem;

    public int price;
    /// <summary>
    /// In id order: power-up 1 is items[0]. Needs at least MissionPowerUp.Count entries.
    /// </summary>
    public ItemPowerUp[] items = null!;
    public Engine.Button btBuy = null!;
    public Label lbDesciption = null!;
    public Label lbPrice = null!;
    public Label lbTitle = null!;
    public Label lbBuy = null!;

    private static TextTable L => LanguageTables.General();

    /// <summary>
    /// Same order as items, so IdItem 3 reads the key at index 2.
    /// </summary>
    public static readonly string[] DescriptionKeys =
    [
        K.Description_item_powerup_1, K.Description_item_powerup_2, K.Description_item_powerup_3,
        K.Description_item_powerup_4, K.Description_item_powerup_5, K.Description_item_powerup_6,
    ];

    public void ShowDialog(Action? callback)
    {
        GameObject.SetActive(true);
        ChangeLanguage();
        GameObject.LocalScale = Vector2.Zero;
        // The 0.1 s delay and 0.2 s tween end after 0.3 s, level with the middle panel.
        // DialogMission stays Busy until this callback runs.
        Tween.Scale(GameObject, 1f, DialogMission.PanelOpenSeconds, Ease.OutBack).SetDelay(0.1f).SetUnscaled().SetOwner(GameObject)
            .OnComplete(() => callback?.Invoke());
        foreach (var item in items) item.CheckItemBuy();
        // ChangeLanguage refreshed before the items were checked; this pass reads isBought after
        // it.
        Refresh();
    }

    public void HideDialog(Action? callback)
    {
        Tween.Kill(GameObject);
        // Shorter than the middle panel's 0.2 s, so this panel is gone by the time DialogMission
        // switches both off.
        Tween.Scale(GameObject, 0f, 0.1f, Ease.InBack).SetUnscaled().SetOwner(GameObject).OnComplete(() => callback?.Invoke());
    }

    public void ChangeLanguage()
    {
        lbTitle.Text = L[K.POWER_UP];
        lbBuy.Text = L[K.Buy];
        foreach (var item in items) item.ChangeLanguage();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        // An IdItem outside 1 to Count means no selection: general description, price 0 and no Buy
        // button.
        var selected = IdItem >= 1 && IdItem <= MissionPowerUp.Count ? items[IdItem - 1] : null;
        if (selected != null)
        {
            price = MissionPowerUp.Price(IdItem);
            lbDesciption.Text = L[DescriptionKeys[IdItem - 1]];
            btBuy.GameObject.SetActive(!selected.isBought);
        }
        else
        {
            price = 0;
            lbDesciption.Text = L[K.Description];
            btBuy.GameObject.SetActive(false);
        }
        lbPrice.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buys the selected power-up for diamonds; without enough, the diamond packages open and nothing is taken.</summary>
    public void BuyButton()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        if (IdItem < 1 || IdItem > MissionPowerUp.Count) return;
        var item = items[IdItem - 1];
        if (item.isBought) return;
        int cost = MissionPowerUp.Price(IdItem);
        // A price of 0 counts as not for sale and takes the same way out as too few diamonds. With
        // a cost of 8 and 5 diamonds, the toast reports 3 missing.
        if (VariableSystem.diamond < cost || cost == 0)
        {
            if (MissionControl.OpenDiamondShop != null) MissionControl.OpenDiamondShop();
            else MobilePlugin.getInstance().ShowToast(MapTexts.NotEnoughDiamonds(cost - VariableSystem.diamond), false);
            return;
        }
        VariableSystem.AddDiamond(-cost);
        item.SetBuy(cost);
        MissionPowerUp.SavePending();
        // Clearing the selection makes the next Refresh hide Buy and return to the general
        // description.
        IdItem = 0;
    }
}
