/*
 * Holds the data of one mission between building and writing out. MissionBuilder creates a
 * MissionPlan and fills its fields and lists, then PlanValidator reads them. Throughout, a target
 * amount of 0 or a target level of 1 means there is no such target, and TargetCount relies on
 * that.
 */
namespace Tillvane.Tools.MissionGen;

/// <summary>
/// Start and Target both count plots owned, so a real Target lies above Start.
/// </summary>
internal sealed record PlotPlan(int Kind, int Start, int Target, int StartLevel, int TargetLevel, int MaxLevel);
/// <summary>
/// Start is the number of ripe units waiting, 0 or 1 as built.
/// </summary>
internal sealed record BreedPlan(int Id, int Target, int Start);
internal sealed record MachinePlan(int Kind, int Start, int Target, int StartLevel, int TargetLevel, int MaxLevel);
/// <summary>
/// Start is the opening stock. Request is the number of times customers are expected to ask, the
/// ceiling for Sell.
/// </summary>
internal sealed record ProductPlan(int Id, int Start, int Sell, int Produce, int Request);
internal sealed record StaffPlan(int Id, bool Hired, int StartLevel, int MaxLevel);
/// <summary>
/// Level stays 1 when the thing itself is new and is higher when only a level of it opens.
/// </summary>
internal sealed record NewItemPlan(string Type, int Id, int Level = 1);

/// <summary>Everything one mission file says, before it is written out.</summary>
internal sealed class MissionPlan
{
    public int Number;
    /// <summary>
    /// MaxCustomer is the total for the whole mission, not a daily figure.
    /// </summary>
    public int Days, StartMoney, TargetMoney, CustomerRate, MaxCustomer, StartScreen;
    public int TwoStar, ThreeStar;
    public int[] Reward = [];
    public string? TipEn, TipVi;
    public readonly List<NewItemPlan> NewItems = [];

    public bool FarmSick;
    public int HarvestField, HarvestPen;
    public readonly List<PlotPlan> Plots = [];
    public readonly List<BreedPlan> Breeds = [];

    public int PositionsOpen, PositionsTarget, ProductsTarget;
    public bool MachinesBreak;
    public readonly List<MachinePlan> Machines = [];

    public int SellsTarget, GiftTarget;
    public bool GiftInUse;
    public readonly List<ProductPlan> Products = [];

    public bool StaffSick;
    /// <summary>
    /// TrainLevel has no meaning while TrainNumber is 0.
    /// </summary>
    public int TrainNumber, TrainLevel = 1, LotteryTarget;
    public readonly List<StaffPlan> Staff = [];
    public readonly List<int> Buildings = [];
    /// <summary>
    /// Product ids, which must also be in Products.
    /// </summary>
    public readonly List<int> ShopItems = [];
    public readonly List<int> Media = [];
    public readonly List<int> Research = [];

    /// <summary>Number of entries the targets panel will list.</summary>
    public int TargetCount =>
        Plots.Count(p => p.Target > 0) + Plots.Count(p => p.TargetLevel > 1) + Breeds.Count(b => b.Target > 0)
        + (HarvestField > 0 ? 1 : 0) + (HarvestPen > 0 ? 1 : 0) + (PositionsTarget > 0 ? 1 : 0)
        + Machines.Count(m => m.Target > 0) + Machines.Count(m => m.TargetLevel > 1)
        + Products.Count(p => p.Produce > 0) + (ProductsTarget > 0 ? 1 : 0) + Products.Count(p => p.Sell > 0)
        + (SellsTarget > 0 ? 1 : 0) + (GiftTarget > 0 ? 1 : 0) + (TrainNumber > 0 ? 1 : 0) + (LotteryTarget > 0 ? 1 : 0)
        + (CustomerRate > 0 ? 1 : 0) + (TargetMoney > 0 ? 1 : 0);
}
