using System.Globalization;
using System.Xml;
using Tillvane.Engine;
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Store;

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

    /// <summary>Spends diamonds (the profile counts the spending for the achievements); false (nothing spent) when short.</summary>
    internal static bool SpendDiamonds(int n)
    {
        if (n <= 0) return true;
        if (VariableSystem.diamond < n) return false;
        VariableSystem.AddDiamond(-n);
        return true;
    }

    internal static void WarnTownButton() => Common?.WarningVisible(MissionPlay.Button.City);

    // ---- the factory ----

    /// <summary>The highest mission the player has opened (buildings and decorations grow with it).</summary>
    internal static int HighestMission() => FarmUpgradeImageScript.MaxMission();

    /// <summary>Market price of a product (the supermarket's full price).</summary>
    internal static int ProductPrice(int productId) => Factory.ProductInfo.MarketPrice(productId);

    internal static string ProductPicture(int productId) => Factory.ProductInfo.Picture(productId);

    /// <summary>The machine kinds the player owns that can still be upgraded (ascending, once each); none before the list exists.</summary>
    internal static List<int> OwnedMachineKinds()
    {
        Factory.FactoryScenesController.EnsureListMachineHaved();
        return Factory.FactoryScenesController.ListMachineHaved?.Distinct().Order().ToList() ?? new List<int>();
    }

    /// <summary>Raises machine kind record <paramref name="k"/> (its position in the mission's machine list) by one level.</summary>
    internal static void RaiseMachineLevel(int k) => TimerController.UpdateLevelForMachine(k);

    // ---- the store ----

    /// <summary>A campaign's result: the store owes that share of the mission's customers on top.</summary>
    internal static void BonusResearch(int percent) => Store.ShopCenterScript.getBonueResearch(percent);

    // ---- the store's staff ----

    internal static readonly StaffOffice Staff = new();
}

/// <summary>
/// The store's staff as the staff house sees them: the offered ids, the three counters, the level
/// table and the one running training, all kept by the store.
/// </summary>
internal sealed class StaffOffice
{
    public const int Counters = ShopCenterScript.Rows;
    public const float TrainingHours = ShopCenterScript.TrainingTime;

    private static ShopCenterScript? Shop => ShopCenterScript.Current;

    public int numberOfStaff => Shop?.numberOfStaff ?? 0;
    public float countTimeTraining
    {
        get => Shop?.countTimeTraining ?? 0f;
        set { if (Shop is { } s) s.countTimeTraining = value; }
    }
    public int indexTraining => Shop?.indexTraining ?? -1;

    /// <summary>The staff records by id − 1.</summary>
    public StaffData?[] Records => Shop?.listStaffsinShop ?? new StaffData?[4];

    public bool IsOffered(int id) => id is >= 1 and <= 4 && Shop is { } s && s.isOpenStaffs[id - 1];

    /// <summary>The hired staff member of id <paramref name="id"/>, or null.</summary>
    public Staff? CounterOf(int id)
    {
        var s = Shop;
        if (s == null) return null;
        int row = s.RowOfStaff(id);
        return row < 0 ? null : s.staffDatas[row];
    }

    private static List<XmlElement>? Rows(int id)
    {
        var s = Shop;
        if (s == null || !s.SelectStaff(id)) return null;
        return s.data!.ChildNodes.OfType<XmlElement>().ToList();
    }

    public static string NameOf(int id)
    {
        var s = Shop;
        if (s != null && s.SelectStaff(id) && s.data is XmlElement e && e.GetAttribute("name") is { Length: > 0 } n) return n;
        return Store.Staff.Names[Math.Clamp(id, 1, 4) - 1];
    }

    /// <summary>A stat of staff id <paramref name="id"/> at a level, as the store reads its table.</summary>
    public static int GetValue(int id, string attribute, int level)
    {
        var s = Shop;
        return s != null && s.SelectStaff(id) ? s.getValue(attribute, level) : 0;
    }

    /// <summary>The raw value of one level row (0-based); 0 past the last row.</summary>
    public static int RowValue(int id, string attribute, int row)
    {
        var rows = Rows(id);
        if (rows == null || row < 0 || row >= rows.Count) return 0;
        return ShopCenterScript.ValueOf(rows[row], attribute);
    }

    /// <summary>Number of level rows of a staff id.</summary>
    public static int Levels(int id) => Rows(id)?.Count ?? 0;

    public void AddStaff(int level, int speed, int health, int mental, int percent, int type) => Shop?.AddStaff(level, speed, health, mental, percent, type);
    public void Training(int type, int speed, int health, int mental, int percent) => Shop?.Training(type, speed, health, mental, percent);
    public void Upgrade() => Shop?.Upgrade();
}
