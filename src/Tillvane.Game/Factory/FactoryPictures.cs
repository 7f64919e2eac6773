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

    public static IReadOnlyList<string> All { get; } = BuildAll();

    private static List<string> BuildAll()
    {
        var all = new List<string> { Floor, Lock, UnLock, Cicle, IconFail, Repair, Steam, Sell, Pay, Plate };
        for (int k = 1; k <= 4; k++)
            for (int l = 1; l <= 4; l++)
            {
                all.Add(ProductInfo.MachinePicture(k, l));
                foreach (var s in States) all.Add(Machine(k, l, s));
            }
        for (int i = 0; i < 18; i++)
        {
            all.Add(ProductInfo.PictureFolder + "/" + ProductInfo.Slot(i));
            all.Add(ProductInfo.GreyFolder + "/" + ProductInfo.Slot(i));
        }
        return all;
    }
}
