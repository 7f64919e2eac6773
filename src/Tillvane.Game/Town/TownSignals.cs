using System.Globalization;
using System.Xml;
using Tillvane.Engine;
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Town;

/// <summary>
/// The town's calls into the mission display, the factory and the store, in one place, so each
/// building reads the same prices, levels and staff records.
/// </summary>
internal static class TownSignals
{
    internal static CommonObjectScript? Common => CommonObjectScript.Current;

    internal static void AddDollar(int amount)
    {
        if (Common is { } c) c.AddDollar(amount);
        else CommonObjectScript.AddDollarStatic(amount);
    }

    internal static void ChangeDolar(int coinNeed)
    {
        if (Common is { } c) c.ChangeDolar(coinNeed);
        else Log.Warning($"no mission display to offer the money exchange for {coinNeed}");
    }

    /// <summary>The diamond purchase dialog; until the shop exists, a word on the ticker.</summary>
    internal static void OpenDiamondShop()
    {
        if (PanelChangeDolarController.OpenDiamondShop != null) PanelChangeDolarController.OpenDiamondShop();
        else _ = new WarningTextView(MissionPlayTexts.NotEnoughDiamonds, PanelChangeDolarController.NoDiamondsKind);
    }

    /// <summary>Spends diamonds and counts the spending for the achievements; false (nothing spent) when short.</summary>
    internal static bool SpendDiamonds(int n)
    {
        if (n <= 0) return true;
        if (VariableSystem.diamond < n) return false;
        VariableSystem.AddDiamond(-n);
        DialogAchievement.AddDataAchievement(4, 1);
        DialogAchievement.AddDataAchievement(5, n);
        return true;
    }

    internal static void WarnTownButton() => Common?.WarningVisible(MissionPlay.Button.City);

    // ---- the factory ----

    /// <summary>The highest mission the player has opened (buildings and decorations grow with it).</summary>
    internal static int HighestMission() => FarmUpgradeImageScript.MaxMission();

    /// <summary>Market price of a product; the factory's product table once it has one.</summary>
    internal static int ProductPrice(int productId) => productId switch
    {
        >= 7 and <= 22 => FallbackPrices[productId - 7],
        _ => 0,
    };

    private static readonly int[] FallbackPrices = [60, 70, 95, 110, 150, 120, 110, 130, 60, 75, 80, 120, 90, 95, 130, 110];

    internal static string ProductPicture(int productId) => MissionPictures.Product(productId);

    /// <summary>The machine kinds the player owns (ascending, once each).</summary>
    internal static List<int> OwnedMachineKinds()
    {
        var owned = FarmSignals.ListMachineHaved;
        var kinds = MissionData.factoryDataMission.machinedatas.Where(m => m.currentNumber > 0 || m.startNumber > 0).Select(m => m.iDMachine);
        if (owned != null) kinds = kinds.Concat(owned);
        return kinds.Distinct().Order().ToList();
    }

    /// <summary>Raises machine kind record <paramref name="k"/> (its position in the mission's machine list) by one level.</summary>
    internal static void RaiseMachineLevel(int k)
    {
        var list = MissionData.factoryDataMission.machinedatas;
        if (k < 0 || k >= list.Count) { Log.Warning($"no machine record {k} to upgrade"); return; }
        list[k].currentLevel += 1;
    }

    // ---- the store ----

    /// <summary>A campaign's result: the store owes that share of the mission's customers on top.</summary>
    internal static void BonusResearch(int percent) =>
        Store.ShopCenterScript.bonusCustomer += MissionData.targetCommon.maxCustomer * percent / 100;

    // ---- the store's staff ----

    /// <summary>Stand-in for the store's staff records until the store runs its own.</summary>
    internal static readonly StaffOffice Staff = new();
}

/// <summary>
/// The store's staff as the staff house sees them: the offered ids, the three counters, the level
/// table and the one running training.
/// </summary>
internal sealed class StaffOffice
{
    public const string ElementStaffPath = "Town/XMLFile/ElementStaff";
    public const int Counters = 3;
    public const float TrainingHours = 48f;

    public sealed class Counter
    {
        public int id, level, speed, health, mental, percent;
    }

    public readonly Counter[] counters = [new(), new(), new()];
    public int numberOfStaff;
    public float countTimeTraining;
    public int indexTraining = -1;
    private int tSpeed, tHealth, tMental, tPercent;
    private int mission = -1;

    /// <summary>The mission's staff records by id − 1 (ids the mission does not list are not offered).</summary>
    public StaffData?[] Records
    {
        get
        {
            Sync();
            return records;
        }
    }

    private StaffData?[] records = new StaffData?[4];

    private void Sync()
    {
        if (mission == MissionRun.Attempt) return;
        mission = MissionRun.Attempt;
        records = new StaffData?[4];
        foreach (var c in counters) { c.id = 0; c.level = 0; }
        numberOfStaff = 0;
        countTimeTraining = 0;
        indexTraining = -1;
        foreach (var s in MissionData.townDataMission.staffsData)
        {
            if (s.idStaff < 1 || s.idStaff > 4) continue;
            records[s.idStaff - 1] = s;
            if (s.isHired && numberOfStaff < Counters)
            {
                var c = counters.First(x => x.id == 0);
                Fill(c, s.idStaff, s.startLevel, GetValue(s.idStaff, "speed", s.startLevel), GetValue(s.idStaff, "health", s.startLevel),
                    GetValue(s.idStaff, "mental", s.startLevel), GetValue(s.idStaff, "percent", s.startLevel));
                numberOfStaff++;
            }
        }
    }

    public bool IsOffered(int id) => id is >= 1 and <= 4 && Records[id - 1] != null;

    public Counter? CounterOf(int id) { Sync(); return counters.FirstOrDefault(c => c.id == id); }

    // ---- the level table ----

    private static XmlElement? Node(int id)
    {
        if (!Resources.HasText(ElementStaffPath)) return null;
        return new ReadXML(ElementStaffPath).xmlNodeList.OfType<XmlElement>()
            .FirstOrDefault(e => e.GetAttribute("id") == id.ToString(CultureInfo.InvariantCulture));
    }

    public static string NameOf(int id) => Node(id)?.GetAttribute("name") is { Length: > 0 } n ? n : id switch
    {
        1 => "Sakura", 2 => "Peter", 3 => "Sarah", _ => "Nam",
    };

    /// <summary>Number of level rows of a staff id.</summary>
    public static int Levels(int id) => Node(id)?.ChildNodes.OfType<XmlElement>().Count() ?? 0;

    /// <summary>
    /// A stat at a level: "percent" is that level's row; other stats add up the rows up to the level;
    /// "cost" is the first row plus 1.2 × the level's row. Ranges "a-b" draw a number from a to b − 1.
    /// Rows past the last are not read.
    /// </summary>
    public static int GetValue(int id, string attribute, int level)
    {
        var rows = Node(id)?.ChildNodes.OfType<XmlElement>().ToList();
        if (rows == null || rows.Count == 0 || level < 1) return 0;
        int Read(int i) => Value(rows[Math.Clamp(i, 0, rows.Count - 1)].GetAttribute(attribute));
        if (attribute == "percent") return Read(Math.Min(level, rows.Count - 1));
        if (attribute == "cost") return level == 1 ? Read(0) : Read(0) + (int)(Read(level - 1) * 1.2f);
        int sum = 0;
        for (int i = 0; i < Math.Min(level, rows.Count); i++) sum += Read(i);
        return sum;
    }

    /// <summary>The raw value of one level row (0-based); 0 past the last row.</summary>
    public static int RowValue(int id, string attribute, int row)
    {
        var rows = Node(id)?.ChildNodes.OfType<XmlElement>().ToList();
        if (rows == null || row < 0 || row >= rows.Count) return 0;
        return Value(rows[row].GetAttribute(attribute));
    }

    private static int Value(string text)
    {
        var parts = text.Split('-', StringSplitOptions.RemoveEmptyEntries);
        int a = parts.Length > 0 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x) ? x : 0;
        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var b)) return a;
        return Rng.Range(a, b);
    }

    // ---- hiring and training ----

    public bool AddStaff(int level, int speed, int health, int mental, int percent, int type)
    {
        Sync();
        var c = counters.FirstOrDefault(x => x.id == 0);
        if (c == null) { Log.Error("Maximum staff ! Why do you add me?"); return false; }
        Fill(c, type, level, speed, health, mental, percent);
        numberOfStaff++;
        if (Records[type - 1] is { } r) r.isHired = true;
        return true;
    }

    public void Training(int type, int speed, int health, int mental, int percent)
    {
        Sync();
        int i = Array.FindIndex(counters, c => c.id == type);
        if (i < 0) return;
        (tSpeed, tHealth, tMental, tPercent) = (speed, health, mental, percent);
        countTimeTraining = TrainingHours;
        indexTraining = i;
    }

    /// <summary>Ends the running training with its new level; an empty counter is left alone.</summary>
    public void Upgrade()
    {
        Sync();
        countTimeTraining = 0;
        if (indexTraining < 0) return;
        var c = counters[indexTraining];
        indexTraining = -1;
        if (c.id == 0) return;
        var record = Records[c.id - 1];
        if (record != null)
        {
            record.currentLevel += 1;
            var target = MissionData.townDataMission.targetTraning;
            if (VariableSystem.mission != 0 && record.currentLevel == target.targetLevel) target.currentNumber += 1;
        }
        Fill(c, c.id, c.level + 1, tSpeed, tHealth, tMental, tPercent);
    }

    /// <summary>Lets a staff member go; a training of theirs is dropped.</summary>
    public void Fire(int id)
    {
        Sync();
        int i = Array.FindIndex(counters, c => c.id == id);
        if (i < 0) return;
        if (i == indexTraining) { countTimeTraining = 0; indexTraining = -1; }
        counters[i] = new Counter();
        numberOfStaff--;
        if (Records[id - 1] is { } r) r.isHired = false;
    }

    /// <summary>The training clock runs with the mission's time.</summary>
    public void Tick(float dt)
    {
        Sync();
        if (countTimeTraining <= 0) return;
        countTimeTraining -= dt;
        if (countTimeTraining <= 0) Upgrade();
    }

    private static void Fill(Counter c, int id, int level, int speed, int health, int mental, int percent)
    {
        c.id = id; c.level = level; c.speed = speed; c.health = health; c.mental = mental; c.percent = percent;
    }
}
