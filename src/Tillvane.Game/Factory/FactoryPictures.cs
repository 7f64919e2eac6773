namespace Tillvane.Game.Factory;

/// <summary>Every picture the factory names.</summary>
public static class FactoryPictures
{
    public const string Floor = "Factory/Floor";
    public const string Lock = "Factory/Lock";
    public const string UnLock = "Factory/UnLock";
    public const string Cicle = "Factory/Cicle";
    public const string IconFail = "Factory/IconFail";
    public const string Repair = "Factory/Repair";
    public const string Steam = "Factory/Steam";
    public const string Sell = "Factory/Sell";
    public const string Pay = "Factory/Pay";
    public const string Plate = "Factory/QueuePlate";
    public const string MaterialFolder = "Factory/Button/Images/Material";

    public static readonly string[] States = ["idle", "working", "broken"];

    /// <summary>A machine body: kind 1..4, level 1..4, state "idle", "working" or "broken".</summary>
    public static string Machine(int kind, int level, string state) => $"Factory/Machine/{Math.Clamp(kind, 1, 4)}/lv{Math.Clamp(level, 1, 4)}-{state}";

    public static string Material(int breed) => Art.FarmPictures.Material(breed);

    public static IReadOnlyList<string> All { get; } =
        ForVisit(Enumerable.Range(1, 4).SelectMany(k => Enumerable.Range(1, 4).Select(l => (k, l))));

    /// <summary>
    /// What a visit can show: the floor's pieces, every product, and each machine kind's body (all three states)
    /// and icon at the level it has in this mission. Other levels are asked for if one comes up.
    /// </summary>
    public static List<string> ForVisit(IEnumerable<(int Kind, int Level)> machines)
    {
        var all = new List<string> { Floor, Lock, UnLock, Cicle, IconFail, Repair, Steam, Sell, Pay, Plate };
        foreach (var (kind, level) in machines.Distinct())
        {
            all.Add(ProductInfo.MachinePicture(kind, level));
            foreach (var s in States) all.Add(Machine(kind, level, s));
        }
        for (int i = 0; i < 18; i++)
        {
            all.Add(ProductInfo.PictureFolder + "/" + ProductInfo.Slot(i));
            all.Add(ProductInfo.GreyFolder + "/" + ProductInfo.Slot(i));
        }
        return all;
    }
}
