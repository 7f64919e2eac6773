using System.Globalization;
using System.Xml;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Store;

// Hiring, training and the staff level table: what the staff house calls.
public partial class ShopCenterScript
{
    /// <summary>Points the staff level table at staff id <paramref name="staffId"/> for <see cref="getValue"/>; false when the table has none.</summary>
    public bool SelectStaff(int staffId)
    {
        data = dataElement?.getDataByValue("id", staffId.ToString(CultureInfo.InvariantCulture));
        if (data == null) Log.Error($"'{ElementStaffPath}' has no staff {staffId}");
        return data != null;
    }

    /// <summary>
    /// A value of the selected staff member's level table at <paramref name="level"/>: "percent" is the
    /// child at position <paramref name="level"/>; "cost" the first child's plus 1.2 × the child at
    /// level - 1 above level 1; any other attribute the sum over the first <paramref name="level"/> children.
    /// </summary>
    public int getValue(string attribute, int level)
    {
        if (data == null) return 0;
        var levels = data.ChildNodes.OfType<XmlElement>().ToList();
        if (levels.Count == 0) { Log.Error($"'{ElementStaffPath}': staff {XmlValues.Text(data, "id")} has no levels"); return 0; }
        XmlElement At(int position)
        {
            if (position >= 0 && position < levels.Count) return levels[position];
            // A table shorter than the level asked for: the last level it has stands in.
            Log.Error($"'{ElementStaffPath}': staff {XmlValues.Text(data, "id")} has no level child {position} for '{attribute}'; using the last one");
            return levels[^1];
        }
        switch (attribute)
        {
            case "percent":
                return ValueOf(At(level), attribute);
            case "cost":
                int cost = ValueOf(levels[0], attribute);
                if (level != 1) cost += (int)(ValueOf(At(level - 1), attribute) * 1.2f);
                return cost;
            default:
                int sum = 0;
                for (int k = 0; k < level; k++) sum += ValueOf(At(k), attribute);
                return sum;
        }
    }

    /// <summary>A single number, or a range "a-b" drawn from a to b - 1 (a when b is not above a).</summary>
    public static int ValueOf(XmlNode node, string attribute)
    {
        var text = XmlValues.Text(node, attribute);
        if (string.IsNullOrWhiteSpace(text)) return 0;
        int dash = text.IndexOf('-', 1);
        if (dash < 0) return ParseOrZero(text, node, attribute);
        int a = ParseOrZero(text[..dash], node, attribute), b = ParseOrZero(text[(dash + 1)..], node, attribute);
        return b > a ? Rng.Range(a, b) : a;
    }

    private static int ParseOrZero(string text, XmlNode node, string attribute)
    {
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) return v;
        Log.Error($"'{ElementStaffPath}': '{text}' in '{attribute}' of <{node.Name}> is not a number");
        return 0;
    }

    /// <summary>Puts a newly hired staff member on the first empty counter; a full store stays as it is.</summary>
    public void AddStaff(int level, int speed, int health, int mental, int percent, int type)
    {
        int row = Array.FindIndex(staffDatas, s => !s.IsHired);
        if (row < 0)
        {
            Log.Error("Maximum staff ! Why do you add me?");
            return;
        }
        var staff = new Staff(level);
        staff.setData(level, speed, health, mental, percent, type);
        staffDatas[row] = staff;
        changeStaffs[row] = true;
        numberOfStaff++;
        if (type is >= 1 and <= 4) listStaffsinShop[type - 1].isHired = true;
    }

    /// <summary>Starts the 48-second training of staff id <paramref name="type"/>; the new stats apply when it ends.</summary>
    public void Training(int type, int speed, int health, int mental, int percent)
    {
        int row = RowOfStaff(type);
        if (row < 0) { Log.Error("no counter has staff " + type + " to train"); return; }
        staffDatas[row].Training();
        this.speed = speed;
        this.health = health;
        this.mental = mental;
        this.percent = percent;
        countTimeTraining = TrainingTime;
        indexTraining = row;
        changeStaffs[row] = true;
    }

    /// <summary>Ends the running training: the staff member reaches the next level with the stored stats.</summary>
    public void Upgrade()
    {
        if (indexTraining < 0 || indexTraining >= Rows || !staffDatas[indexTraining].IsHired)
        {
            countTimeTraining = 0f;
            return;
        }
        var staff = staffDatas[indexTraining];
        var record = listStaffsinShop[Math.Clamp(staff.typeStaff, 1, 4) - 1];
        record.currentLevel++;
        var training = MissionData.townDataMission.targetTraning;
        if (VariableSystem.mission != 0 && record.currentLevel == training.targetLevel) training.currentNumber++;
        staff.setData(staff.levelStaff + 1, speed, health, mental, percent, -1);
        staff.statement = staff.statement == Staff.TrainingState ? Staff.Sell : Staff.Stand;
        countTimeTraining = 0f;
        changeStaffs[indexTraining] = true;
    }

    /// <summary>A campaign's result: the store owes <c>maxCustomer × percent / 100</c> more customers, who come at once.</summary>
    public static void getBonueResearch(int percent)
    {
        bonusCustomer += maxCustomer * percent / 100;
        isAddCustomer = true;
    }

    /// <summary>
    /// Fires the staff member on <paramref name="row"/>: a training there is dropped (no level), the queue
    /// leaves, the counter is empty. The store scene calls it after its confirmation.
    /// </summary>
    public void FireStaff(int row)
    {
        if (row < 0 || row >= Rows || !staffDatas[row].IsHired) return;
        if (row == indexTraining)
        {
            countTimeTraining = 0f;
            indexTraining = -1;
        }
        int type = staffDatas[row].typeStaff;
        if (type is >= 1 and <= 4) listStaffsinShop[type - 1].isHired = false;
        for (int c = 0; c < Columns; c++) cusDatas[row, c] = Customer.Empty();
        numberOfStaff = Math.Max(0, numberOfStaff - 1);
        staffDatas[row] = new Staff(0);
        changeStaffs[row] = true;
    }
}
