namespace Tillvane.Game.Map;

/// <summary>The item shop's 17 one-mission boosters: names, what they do and their prices. Item n is entry n - 1.</summary>
public static class ShopItems
{
    public const int Count = 17;

    // Entries of DialogShop.BoughtItem, one name each, so no subsystem counts them by hand.
    public const int SuperSeeds = 0, GrownFaster = 1, AmazingMachine = 2, SuperHands = 3, Radio = 4, SaveMoney = 5,
        SaleOff = 6, Automatic = 7, MachineGuide = 8, StarBonus = 9, DrX = 10, Mechanic = 11, TakeCare = 12,
        BestAds = 13, PercentPlus = 14, Off15 = 15, WeatherGifts = 16;

    /// <summary>True while the player owns the booster at <paramref name="entry"/> for this mission.</summary>
    public static bool Owns(int entry) => DialogShop.BoughtItem[entry];

    public static readonly string[] en_name =
    {
        "Super Seeds", "Grown Faster", "Amazing Machine", "Super Hands", "Radio", "Save Money", "Sale-off", "Automatic",
        "Machine Guide", "Star Bonus", "Dr. X", "Mechanic", "Take Care", "Best Ads", "Percent +", "15% Off", "Weather Gifts",
    };

    public static readonly string[] vi_name =
    {
        "Hạt giống thần", "Lớn nhanh", "Máy móc kỳ diệu", "Bàn tay vàng", "Đài phát thanh", "Tiết kiệm", "Giảm giá máy", "Tự động",
        "Hướng dẫn máy", "Thưởng sao", "Bác sĩ X", "Thợ máy", "Chăm sóc", "Quảng cáo hay", "Phần trăm +", "Giảm 15%", "Quà thời tiết",
    };

    public static readonly string[] en_detail =
    {
        "Decrease 20% the time to plant crop",
        // The farm takes 20 % off for this item, as for item 1.
        "Decrease 20% the time to raise cattle",
        "Decrease 10% the time of producing machine",
        "Increase 40% the staff's speed",
        "Increase 20% the time for waiting of customer",
        "Decrease 10% the price of seed, cattle",
        "Decrease 10% the price of machine",
        "Automatic harvest",
        "Complete the upgrading of all machines immediately",
        "Add 1 star for each customers who bought product in shop",
        "Automatic heal the crop or cattle",
        "Automatic fix the machine",
        "Automatic care all staffs when they have strange expression (lazy, sleepy or sick)",
        "Increase 10% ability to attract customers by ads",
        "Increase 10% accurately ability for specialist method and research company method",
        // The name promises 15 %, and 15 % is what it gives.
        "Discount 15% the price in Supermarket",
        "Add 50% to customer's bill if they get weather gifts",
    };

    public static readonly string[] vi_detail =
    {
        "Giảm 20% thời gian trồng cây",
        "Giảm 20% thời gian nuôi con vật",
        "Giảm 10% thời gian sản xuất của máy móc",
        "Tăng 40% tốc độ phục vụ của nhân viên",
        "Tăng thêm 20% thời gian chờ đợi của khách",
        "Giảm 10% giá bán của các loại giống, vật nuôi",
        "Giảm 10% giá bán của các loại máy",
        "Tự động thu hoạch",
        "Hoàn thành việc nâng cấp toàn bộ máy móc ngay lập tức",
        "Tăng thêm một sao cho mỗi khách hàng khi họ được phục vụ",
        "Phòng ngừa bệnh tật 100 % cho cây trồng, vật nuôi",
        "Máy móc không bị hỏng trong quá trình sản xuất",
        "Tăng 100% sự tập trung, thể lực, tinh thần cho nhân viên",
        "Tăng thêm 10% khả năng thu hút khách hàng của các loại hình quảng cáo",
        "Tăng thêm 10% khả năng chính xác của phương pháp hỏi chuyên gia và công ty nghiên cứu",
        "Giảm giá 15% các mặt hàng trong Super Market",
        "Cộng thêm 50% tổng hóa đơn của một khách hàng khi nhận được tặng quà",
    };

    public static readonly int[] prices = { 2, 2, 2, 3, 3, 2, 2, 2, 2, 3, 3, 3, 3, 3, 3, 2, 2 };

    /// <summary>
    /// Items whose effect no part of the game applies yet: shown, but not for sale, so no diamonds
    /// buy nothing. The store's weather gifts take item 17 off this list when they read it.
    /// </summary>
    public static readonly HashSet<int> Unavailable = new() { 17 };

    public static bool ForSale(int item) => item >= 1 && item <= Count && !Unavailable.Contains(item);

    public static string Name(int item, bool vietnamese) => (vietnamese ? vi_name : en_name)[item - 1];
    public static string Detail(int item, bool vietnamese) => (vietnamese ? vi_detail : en_detail)[item - 1];

    /// <summary>The item's picture ("Mission/item shop/item04").</summary>
    public static string Picture(int item) => RewardPictures.ShopItemPrefix + item.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    public static IEnumerable<string> AllTexts => en_name.Concat(vi_name).Concat(en_detail).Concat(vi_detail);
}
