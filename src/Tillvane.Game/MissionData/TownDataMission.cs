/*
 * Reads the City element into the town's open buildings, staff and offers. GetDataFromXML walks
 * the child elements and lets each id choose the list or target to fill, with ReadStaffHouse and
 * AddChildIds handling the nested elements. The lists only grow, so each load needs a new object,
 * which MissionData.READ_XML creates.
 */
using System.Xml;
using Tillvane.Engine;

namespace Tillvane.Game.Missions;

/// <summary>The town section of a mission (open buildings, staff, offers); itself the lottery target.</summary>
public class TownDataMission : ItemAbstract
{
    public List<StaffData> staffsData = new();
    public TargetTraining targetTraning = new();
    public bool isCanSick;
    public int targetNumberLoterry;
    /// <summary>0 staff house, 1 items, 2 media, 3 market research, 4 lottery, 5 technology; file order, repeats kept.</summary>
    public List<int> buildingsOpen = new();
    public List<int> itemsInShop = new();
    public List<int> typesMedia = new();
    public List<int> typesResearch = new();

    public override int getTarget() => typeShow != 0 ? targetNumberLoterry : 0;

    public override int getType() => 0;

    public void GetDataFromXML(XmlNode node)
    {
        foreach (var building in XmlValues.Children(node))
        {
            int id = XmlValues.Short(building, "id");
            buildingsOpen.Add(id);
            // An id without a case, such as 5, is still recorded as open, but nothing more is read
            // from it.
            switch (id)
            {
                case 0: ReadStaffHouse(building); break;
                case 1: AddChildIds(building, itemsInShop); break;
                case 2: AddChildIds(building, typesMedia); break;
                case 3: AddChildIds(building, typesResearch); break;
                case 4: targetNumberLoterry = XmlValues.ShortOr(building, "targetNumber", 0); break;
            }
        }
    }

    private void ReadStaffHouse(XmlElement building)
    {
        isCanSick = XmlValues.BoolOr(building, "fail", isCanSick);
        // The presence of number decides whether there is a training target; without it
        // targetTraning keeps 0 trainings at level 1.
        if (XmlValues.Has(building, "number"))
        {
            targetTraning.targetNumber = XmlValues.Short(building, "number");
            targetTraning.targetLevel = XmlValues.Short(building, "level");
        }
        foreach (var child in XmlValues.Children(building))
        {
            // A member without an id ends the staff list.
            if (!XmlValues.Has(child, "id"))
            {
                // Stops instead of skipping: of three members where the second lacks an id, only
                // the first is kept.
                Log.Info("Why null");
                break;
            }
            // The constructor raises maxLevel to at least targetLevel, so a targetLevel of 3 with
            // no maxLevel gives 3. Here startNumber is the hired flag, not a count.
            var staff = new StaffData(
                XmlValues.Short(child, "id"),
                XmlValues.ShortOr(child, "startLevel", 1),
                XmlValues.ShortOr(child, "maxLevel", 1),
                XmlValues.ShortOr(child, "targetLevel", 1),
                XmlValues.BoolOr(child, "startNumber", false));
            staff.index = staffsData.Count;
            staffsData.Add(staff);
        }
    }

    private static void AddChildIds(XmlElement building, List<int> into)
    {
        foreach (var child in XmlValues.Children(building))
            into.Add(XmlValues.Short(child, "id"));
    }
}
