namespace Tillvane.Game.Missions;

/// <summary>A product kind (ids 7..22) the store deals in, with its sell and production targets.</summary>
public class ProductData : ItemAbstract
{
    public int idProduct;
    public int startNumber;
    public int targetSell;
    public int targetProduction;
    /// <summary>-1 when the mission does not set it; -999 for records the store makes itself.</summary>
    public int numberRequest;

    public ProductData(int id, int index, bool fromStore)
    {
        idProduct = id;
        this.index = index;
        numberRequest = fromStore ? -999 : -1;
    }

    public override int getTarget() => typeShow != 0 ? targetSell : targetProduction;

    public override int getType() => idProduct;
}
