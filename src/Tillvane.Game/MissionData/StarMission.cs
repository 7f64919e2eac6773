using System.Xml;

namespace Tillvane.Game.Missions;

/// <summary>Money thresholds for the second and third star, and the reward per star count.</summary>
public class StarMission
{
    public long twoStar;
    public long threeStar;
    /// <summary>Index 0 = one star, 1 = two stars, 2 = three stars.</summary>
    public int[] reward = new int[3];

    public void Readxml(XmlNode node)
    {
        twoStar = XmlValues.Int(node, "twoStar");
        threeStar = XmlValues.Int(node, "threeStar");
        var pieces = XmlValues.Pieces(XmlValues.Text(node, "reward"));
        if (pieces.Length < 3)
            throw XmlValues.Fail(node, "reward", $"needs three '-'-separated rewards, has {pieces.Length}");
        for (int i = 0; i < 3; i++) reward[i] = XmlValues.ParseInt(pieces[i], node, "reward");
    }
}
