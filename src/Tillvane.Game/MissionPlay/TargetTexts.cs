using System.Globalization;
using Tillvane.Game.Common;
using Tillvane.Game.Missions;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// The text of each kind of mission target, composed from the general text table. The record's
/// <see cref="ItemAbstract.typeShow"/> must already say which of its targets is meant.
/// </summary>
public static class TargetTexts
{
    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Money (typeShow 1) or customer rating (0).</summary>
    public static string TargetMission(TextTable L, TargetCommon item) => item.typeShow != 0
        ? L[K.Earned] + " " + DString.ConvertToMoneyString(item.getTarget()) + " $"
        : L[K.Customers_rate_is] + " " + DString.ConvertToMoneyString(item.getTarget()) + " " + TargetWords.Noun(L, item.getTarget(), K.star);

    /// <summary>Open n plots of a kind (typeShow 1) or upgrade them to a level (0).</summary>
    public static string Field(TextTable L, FieldFarm item) => item.typeShow != 0
        ? L[K.Open] + " " + TargetWords.Count(L, item.getTarget(), K.FieldKind(item.idField))
        : L[K.UpgradeFieldKind(item.idField)] + " " + N(item.getTarget());

    public static string Breed(TextTable L, BreedFarm item) =>
        L[K.Harvest] + " " + TargetWords.Count(L, item.getTarget(), K.Breed(item.idBreed));

    /// <summary>Harvests on fields (type 0) or in barns (type 1).</summary>
    public static string BreedCommon(TextTable L, HarverstFarm item, int type) =>
        L[K.Harvest] + " " + TargetWords.Count(L, item.getTarget(), type == 0 ? K.fields : K.barns);

    public static string MachineUnlockPosition(TextTable L, PositionUnLockInData item) =>
        L[K.Unlock] + " " + TargetWords.Count(L, item.getTarget(), K.position_put_machine);

    /// <summary>Buy n machines of a kind (typeShow 1) or upgrade the kind to a level (0).</summary>
    public static string Machine(TextTable L, MachineInData item) => item.typeShow != 0
        ? L[K.Buy] + " " + TargetWords.Count(L, item.getTarget(), K.Machine(item.iDMachine)) + " "
        : L[K.UpgradeMachine(item.iDMachine)] + " " + N(item.getTarget());

    /// <summary>Produce (typeShow 0) or sell (1) n of one product.</summary>
    public static string Product(TextTable L, ProductData item) =>
        L[item.typeShow == 0 ? K.Produce : K.Sell] + " " + TargetWords.Count(L, item.getTarget(), K.Product(item.idProduct));

    /// <summary>Products made in all (type 0), sold in all (1), sold with a weather gift (2); any other type has no text.</summary>
    public static string ProductCommon(TextTable L, ItemAbstract item, int type) => type switch
    {
        0 => L[K.Produce] + " " + TargetWords.Count(L, item.getTarget(), K.products),
        1 => L[K.Sell] + " " + TargetWords.Count(L, item.getTarget(), K.products),
        2 => L[K.Sell] + " " + TargetWords.Count(L, item.getTarget(), K.products_with_weather_gift),
        _ => "",
    };

    public static string Training(TextTable L, TargetTraining item) =>
        L[K.Training] + " " + N(item.targetNumber) + " " + L[K.staffs_to_level] + " " + N(item.targetLevel);

    public static string Lottery(TextTable L, TownDataMission item) =>
        L[K.Spin_lucky_wheel_in] + " " + TargetWords.Count(L, item.getTarget(), K.times);
}
