namespace Tillvane.Game.Store;

/// <summary>Every picture the store names (drawn by tools/StoreArt/make_store_art.py).</summary>
public static class StorePictures
{
    public const string Background = "Shop/Background";
    public const string Counter = "Shop/Counter";
    public const string Bubble = "Shop/Bubble";
    /// <summary>The star that flies to the star counter.</summary>
    public const string Star = "Shop/Star/sao";
    public const string StarFull = "Shop/Star/sao1";
    public const string StarEmpty = "Shop/Star/sao0";
    public const string Tip = "Shop/Tip";
    public const string CustomerFolder = "Shop/Customer/";
    public const string StaffFolder = "Shop/Staff/";
    public const string GiftBoxPrefix = "Shop/ItemWeather/Hop_";
    public const string GiftFolder = "Shop/ItemWeather/";
    public const string CareFolder = "Shop/Care/";

    public const string Normal = "Normal", Angry = "Angry", Happy = "Happy";
    public static readonly IReadOnlyList<string> Moods = [Normal, Angry, Happy];

    /// <summary>The poses a staff figure is drawn in; the other states reuse them.</summary>
    public static readonly IReadOnlyList<string> Poses = ["stand", "sell", "training", "sleep", "sick", "lazy"];

    public static string Customer(string look, string mood) => CustomerFolder + look + "/" + mood;

    /// <summary>A staff figure's picture: level is counted from 0.</summary>
    public static string StaffPose(string name, int level0, string pose) => StaffFolder + name + level0 + "/" + pose;

    /// <summary>The gift box with a gift chosen, or the plain box for "".</summary>
    public static string GiftBox(string gift) => GiftBoxPrefix + gift;

    public static string Gift(string gift) => GiftFolder + gift;

    public static string Care(string problem) => CareFolder + problem;

    /// <summary>Every picture path above, for the art test.</summary>
    public static IEnumerable<string> All
    {
        get
        {
            yield return Background; yield return Counter; yield return Bubble;
            yield return Star; yield return StarFull; yield return StarEmpty; yield return Tip;
            foreach (var look in Store.Customer.Looks)
                foreach (var mood in Moods) yield return Customer(look, mood);
            foreach (var name in Staff.Names)
                for (int l = 0; l < 4; l++)
                    foreach (var pose in Poses) yield return StaffPose(name, l, pose);
            yield return GiftBox("");
            foreach (var g in WeatherGifts.All) { yield return GiftBox(g); yield return Gift(g); }
            foreach (var p in new[] { Staff.Sleep, Staff.Sick, Staff.Lazy }) yield return Care(p);
        }
    }
}
