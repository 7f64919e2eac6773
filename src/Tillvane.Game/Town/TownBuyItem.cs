using Tillvane.Engine;

namespace Tillvane.Game.Town;

/// <summary>One offer slot of the supermarket: its product and the price charged.</summary>
public sealed class TownBuyItem : Behaviour
{
    public int IDProduct;
    public int costProduct;
    public MaketController shop = null!;

    public void Click() => shop.Buy(this);
}
