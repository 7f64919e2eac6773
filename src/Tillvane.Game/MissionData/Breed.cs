using System.Xml;
using Tillvane.Game.Map;

namespace Tillvane.Game.Missions;

/// <summary>One planted crop or animal on a farm plot, filled from the breed's farm element data.</summary>
public class Breed
{
    /// <summary>1 wheat, 2 tomato, 3 grapes, 4 strawberry (crops); 5 chicken, 6 pig, 7 cow, 8 fish, 9 shrimp (animals).</summary>
    public int idBreed;
    public string nameBreed = "";
    public float timeGrowUp;
    public float maxtimeGrowUp = 10;
    public int Yield;
    /// <summary>"normal" or "sick".</summary>
    public string status = "normal";
    /// <summary>1, 2 or 3 (ripe).</summary>
    public int stage = 1;
    public int price;
    public float timeHealing = 5;

    public Breed() { }

    public Breed(int id)
    {
        idBreed = id;
        nameBreed = getName(id);
    }

    public Breed(int id, int level, XmlNode node, bool sick, bool ripe) : this(id)
    {
        setData(level, node);
        timeGrowUp = maxtimeGrowUp;
        stage = 3;
        timeHealing = 5;
        status = sick ? "sick" : "normal";
        if (!ripe)
        {
            stage = 2;
            timeGrowUp = maxtimeGrowUp * 0.5f;
        }
    }

    public static string getName(int id) => id switch
    {
        1 => "wheat",
        2 => "tomato",
        3 => "grapes",
        4 => "strawberry",
        5 => "chicken",
        6 => "pig",
        7 => "cow",
        8 => "fish",
        _ => "shrimp",
    };

    /// <summary>Yield for plot <paramref name="level"/> (1-based), growth time and planting price, with bought boosters applied.</summary>
    public void setData(int level, XmlNode node)
    {
        var yields = XmlValues.Pieces(XmlValues.Text(node, "yield"));
        if (level < 1 || level > yields.Length)
            throw XmlValues.Fail(node, "yield", $"has {yields.Length} level values, level {level} asked");
        Yield = XmlValues.ParseShort(yields[level - 1], node, "yield");
        maxtimeGrowUp = XmlValues.Short(node, "timeGrowup");
        price = XmlValues.Short(node, "price");

        bool crop = idBreed < 5;
        if (ShopItems.Owns(crop ? ShopItems.SuperSeeds : ShopItems.GrownFaster)) maxtimeGrowUp *= 0.8f;

        int p = MissionPowerUp.PriceDrop ? 25 : 0;
        if (ShopItems.Owns(ShopItems.SaveMoney)) p += 10;
        // Integer form of (1 - p/100) * price truncated toward zero: exact, no float noise.
        price = price * (100 - p) / 100;
    }
}
