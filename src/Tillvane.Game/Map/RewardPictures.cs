/*
 * Holds the picture paths of the reward screens in one place, as fixed names and as numbered
 * families made from a prefix and a number. The small methods build one numbered path, and All
 * lists the fixed and numbered paths together so that they can be checked as a set.
 */
namespace Tillvane.Game.Map;

/// <summary>The pictures of the gifts, achievements and shops (Content/Art/Mission).</summary>
public static class RewardPictures
{
    public const string ShopItemPrefix = "Mission/item shop/item";
    public const string Tick = "Mission/item shop/tick";
    public const string SelectFrame = "Mission/item shop/khung-chon";
    public const string WeekendEnglish = "Mission/SpecialGiftWeeken/event-eng";
    public const string WeekendVietnamese = "Mission/SpecialGiftWeeken/event-vie";
    public const string GiftBox = "Mission/DailyGift/GiftBox";
    public const string Lock = "Mission/DailyGift/Lock";
    public const string PowerUpPrefix = "Mission/DailyGift/PowerUp";
    public const string Trophy = "Mission/Achievement/Trophy";
    public const string Banner = "Mission/Achievement/Banner";
    public const string AchievementRow = "Mission/Achievement/Row";
    public const string PackagePrefix = "Mission/Inapp/package";
    public const string Cart = "Mission/item shop/Cart";
    public const string Close = "Mission/Common/Close";
    public const string Calendar = "Mission/DailyGift/Calendar";
    public const string GiftCell = "Mission/DailyGift/Cell";

    public static string ShopItem(int item) => ShopItems.Picture(item);
    /// <summary>
    /// The number is appended without padding or a range check: 2 gives "Mission/Inapp/package2".
    /// Valid numbers run from 1 to DialogInapp.PackageCount.
    /// </summary>
    public static string Package(int n) => PackagePrefix + n;
    public static string PowerUp(int kind) => PowerUpPrefix + kind;

    /// <summary>Every picture named here (the art test checks each exists).</summary>
    public static IEnumerable<string> All
    {
        get
        {
            // Numbered pictures count from 1, so the loops include their upper bound.
            for (int i = 1; i <= ShopItems.Count; i++) yield return ShopItem(i);
            for (int i = 1; i <= DialogInapp.PackageCount; i++) yield return Package(i);
            for (int i = 1; i <= 3; i++) yield return PowerUp(i);
            // Listed by hand: a new constant above is checked only once it is added here as well.
            // Prefixes are left out because they are not complete paths.
            yield return Tick; yield return SelectFrame; yield return WeekendEnglish; yield return WeekendVietnamese;
            yield return GiftBox; yield return Lock; yield return Trophy; yield return Banner; yield return AchievementRow; yield return Cart; yield return Close; yield return Calendar; yield return GiftCell;
        }
    }
}
