using System.Xml;

namespace Tillvane.Game.Missions;

/// <summary>An item announced as newly unlocked when the mission starts.</summary>
public class NewItem
{
    /// <summary>"field", "breed", "machine", "product", "staff", "building", or a campaign / research kind word.</summary>
    public string type = "";
    public int id;
    public int level = 1;

    public void Readxml(XmlNode node)
    {
        type = XmlValues.Text(node, "type");
        id = XmlValues.Short(node, "id");
        level = XmlValues.ShortOr(node, "level", 1);
        switch (type)
        {
            case "breed": MissionIds.Breed(id, node); break;
            case "machine": MissionIds.Machine(id, node); break;
            case "product": MissionIds.Product(id, node, "id"); break;
        }
    }
}
