/*
 * Turns the farm node of a mission's XML into plot kinds, breeds to grow and two harvest targets.
 * getDataFromXML walks the child elements once and sorts them by element name. Plots and breeds
 * take their index from the length of their own list at that moment, so each index is the file
 * position within that list.
 */
using System.Xml;

namespace Tillvane.Game.Missions;

/// <summary>The farm section of a mission: plot kinds, breed targets and harvest targets.</summary>
public class FarmDataMission
{
    public bool isCanSick;
    public List<FieldFarm> fieldFarms = new();
    public List<BreedFarm> breedsFarm = new();
    public HarverstFarm harvestField = new(1);
    public HarverstFarm harvestCage = new(2);

    /// <summary>
    /// Replaces the lists and harvest targets first, so a second call starts afresh instead of
    /// appending to the earlier mission's data.
    /// </summary>
    public void getDataFromXML(XmlNode node)
    {
        harvestField = new HarverstFarm(1);
        harvestCage = new HarverstFarm(2);
        fieldFarms = new List<FieldFarm>();
        breedsFarm = new List<BreedFarm>();
        isCanSick = XmlValues.BoolOr(node, "fail", false);

        foreach (var child in XmlValues.Children(node))
        {
            switch (child.Name)
            {
                case "Harvest":
                    // Id 1 sets the field target and any other id the cage target. If an id is
                    // repeated, the last element wins.
                    int id = XmlValues.Short(child, "id");
                    int target = XmlValues.Short(child, "targethaverst");
                    (id == 1 ? harvestField : harvestCage).targetNumber = target;
                    break;
                case "Field":
                    // The constructor raises maxLevel to at least targetLevel: a targetLevel of 3
                    // beside the default maxLevel of 1 ends as 3.
                    var field = new FieldFarm(
                        XmlValues.Short(child, "id"),
                        XmlValues.Short(child, "startNumber"),
                        XmlValues.ShortOr(child, "targetNumber", 0),
                        MissionIds.PlotLevel(XmlValues.ShortOr(child, "startLevel", 1), child, "startLevel"),
                        MissionIds.PlotLevel(XmlValues.ShortOr(child, "targetLevel", 1), child, "targetLevel"),
                        MissionIds.PlotLevel(XmlValues.ShortOr(child, "maxLevel", 1), child, "maxLevel"));
                    field.index = fieldFarms.Count;
                    fieldFarms.Add(field);
                    break;
                // Any other element name is taken as a breed; its id, not its name, decides which
                // one.
                default:
                    // Harvests of a breed are counted during the mission, whatever it starts with.
                    breedsFarm.Add(new BreedFarm(MissionIds.Breed(XmlValues.Short(child, "id"), child))
                    {
                        targetNumber = XmlValues.ShortOr(child, "targetPlant", 0),
                        startNumber = XmlValues.ShortOr(child, "startNumber", 0),
                        index = breedsFarm.Count,
                    });
                    break;
            }
        }
    }
}
