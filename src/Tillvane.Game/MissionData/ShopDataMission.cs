/*
 * Turns a mission's Shop element into a list of products plus the store-wide sales and item
 * targets. MissionData.READ_XML fills a fresh instance through getDataFromXML and publishes it
 * only once the whole mission has loaded. Products are appended, so calling the method twice on
 * one object would keep the earlier entries.
 */
using System.Xml;

namespace Tillvane.Game.Missions;

/// <summary>The store section of a mission; itself the total-sales and gift-item target.</summary>
public class ShopDataMission : ItemAbstract
{
    public List<ProductData> listProducts = new();
    public bool isUsingItem;
    public int targetItem;
    public int targetSells;

    public override int getTarget() => typeShow != 0 ? targetSells : targetItem;

    public override int getType() => 0;

    public void getDataFromXML(XmlNode nodeShop)
    {
        targetSells = XmlValues.ShortOr(nodeShop, "targetSells", targetSells);
        foreach (var child in XmlValues.Children(nodeShop))
        {
            if (child.Name == "Product")
            {
                // The product id is the first attribute by position, whatever it is called.
                if (child.Attributes.Count == 0)
                    throw XmlValues.Fail(child, null, "needs a first attribute with the product id");
                var first = child.Attributes[0];
                // The list count before the add becomes the index, so the third Product gets index
                // 2 even if other elements stand between. An id outside 7 to 22 throws and ends
                // the load.
                var product = new ProductData(MissionIds.Product(XmlValues.ParseShort(first.Value, child, first.Name), child, first.Name), listProducts.Count, false);
                product.startNumber = XmlValues.ShortOr(child, "startNumber", product.startNumber);
                product.targetSell = XmlValues.ShortOr(child, "targetSell", product.targetSell);
                product.targetProduction = XmlValues.ShortOr(child, "targetProduction", product.targetProduction);
                product.numberRequest = XmlValues.ShortOr(child, "numberRequest", product.numberRequest);
                listProducts.Add(product);
            }
            else
            {
                // Every child not named Product lands here; the current values serve as fallbacks,
                // so a later element overrides only what it sets.
                isUsingItem = XmlValues.BoolOr(child, "startNumber", isUsingItem);
                targetItem = XmlValues.ShortOr(child, "targetItem", targetItem);
            }
        }
    }
}
