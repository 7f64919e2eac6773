using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Map;

/// <summary>One power-up cell: its icon and price, the selection frame and the "Bought" mark.</summary>
public sealed class ItemPowerUp : Behaviour
{
    public int Id;
    public int Price;
    public bool isBought;
    public GameObject select = null!;
    public GameObject bought = null!;
    public Label lbBought = null!;

    public void ChangeLanguage() => lbBought.Text = MapTexts.Bought;

    public void ButtonSelect()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        DialogMissionRight.IdItem = Id;
    }

    /// <summary>Marks the cell as bought if its power-up is already owned for the next mission.</summary>
    public void CheckItemBuy()
    {
        isBought = MissionPowerUp.Get(Id);
        bought.SetActive(isBought);
    }

    public void SetBuy(int price)
    {
        Price = price;
        // The cost floats up from the cell and goes.
        var effect = Scenes.Ui.Text("SubDiamond", GameObject, "-" + price.ToString(CultureInfo.InvariantCulture), new Vector2(0, 20), 34, Art.Palette.Diamond, outline: 3f);
        effect.GameObject.Order = 20;
        Tween.Move(effect.GameObject, new Vector2(0, 80), 0.5f, Ease.OutSine).SetUnscaled().SetOwner(effect.GameObject)
            .OnComplete(() => GameObject.Destroy(effect.GameObject));
        AudioControl.DPlaySound(ClipNames.Diamond);
        isBought = true;
        bought.SetActive(true);
        MissionPowerUp.Set(Id, true);
    }

    protected override void Update() => select.SetActive(DialogMissionRight.IdItem == Id && !isBought);
}
