/*
 * Supplies the strings that callers pass to a TextTable, grouped by the table they belong to, with
 * small functions that turn numeric game ids into keys. A key is not yet a text: the caller takes
 * the table for the current language from LanguageTables and indexes it with the key. General and
 * Factory both send product ids to Products, so the two tables share one id order. The switch and
 * product functions answer unknown ids with a default key, while the numbered ones join the id on
 * unchecked. No state is kept, so calls may come in any order.
 */
namespace Tillvane.Game.Common;

/// <summary>
/// Every text key the code looks up, one constant per key, and the id-to-key rules of the
/// target texts. Keys keep the spellings of the text resources.
/// </summary>
public static class TextKeys
{
    /// <summary>Keys of the general table ("Mission/Language/EN" and "VI").</summary>
    public static class General
    {
        /// <summary>
        /// A key is the name of an XML element in the resource, so it must be a valid element name:
        /// no spaces and no leading digit. LanguageTables.Load throws if one table defines the same
        /// name twice.
        /// </summary>
        public const string ACHIEVEMENTS = "ACHIEVEMENTS";
        public const string Accept_all = "Accept_all";
        public const string All_target = "All_target";
        public const string Ask_friend = "Ask_friend";
        public const string Ask_friend_detail = "Ask_friend_detail";
        public const string Ask_friends = "Ask_friends";
        /// <summary>
        /// The four machine names are reached by id through Machine: 1 bakery, 2 BBQ, 3 fruit, 4
        /// dairy. Another kind needs both a constant here and a case there, or it will be shown as
        /// the bakery.
        /// </summary>
        public const string Bakery_machine = "Bakery_machine";
        public const string BBQ_machine = "BBQ_machine";
        public const string Fruit_machine = "Fruit_machine";
        public const string Dairy_machine = "Dairy_machine";
        /// <summary>
        /// UpgradeMachine must number these as Machine numbers the names above; kind 3, for
        /// example, gives Fruit_machine in one and Upgrade_Fruit in the other.
        /// </summary>
        public const string Upgrade_bakery = "Upgrade_bakery";
        public const string Upgrade_BBQ = "Upgrade_BBQ";
        public const string Upgrade_Fruit = "Upgrade_Fruit";
        public const string Upgrade_Dairy = "Upgrade_Dairy";
        public const string Bonus_customer_rate = "Bonus_customer_rate";
        public const string Buy = "Buy";
        public const string COMPLETE = "COMPLETE";
        public const string CONNECT = "CONNECT";
        public const string Cancel = "Cancel";
        public const string Check_Network = "Check_Network";
        public const string Customers_rate_is = "Customers_rate_is";
        public const string DAILY_GIFT = "DAILY_GIFT";
        /// <summary>
        /// TextTable returns the text as stored and has no plural rule, so the code that looks it
        /// up has to choose between Day and Days.
        /// </summary>
        public const string Day = "Day";
        public const string Days = "Days";
        public const string Description = "Description";
        /// <summary>
        /// PowerUpDescription builds these six keys by joining a number to the prefix and does not
        /// use the constants. Changing a value here therefore leaves that lookup on the old key, so
        /// the two must be changed together.
        /// </summary>
        public const string Description_item_powerup_1 = "Description_item_powerup_1";
        public const string Description_item_powerup_2 = "Description_item_powerup_2";
        public const string Description_item_powerup_3 = "Description_item_powerup_3";
        public const string Description_item_powerup_4 = "Description_item_powerup_4";
        public const string Description_item_powerup_5 = "Description_item_powerup_5";
        public const string Description_item_powerup_6 = "Description_item_powerup_6";
        public const string Earned = "Earned";
        public const string Friend_list = "Friend_list";
        public const string Fund = "Fund";
        public const string Get = "Get";
        public const string HELP = "HELP";
        public const string Harvest = "Harvest";
        public const string Heart_full = "Heart_full";
        public const string Help = "Help";
        public const string Help_friend_detail = "Help_friend_detail";
        public const string INFO = "INFO";
        public const string ITEM = "ITEM";
        public const string Incomplete = "Incomplete";
        public const string Info = "Info";
        public const string Invite_friend_detail = "Invite_friend_detail";
        /// <summary>
        /// LOGIN and Login are different keys, because the tables compare names ordinally. The same
        /// holds for pairs such as HELP and Help, or ON and On, so changing the case of a value
        /// selects another text.
        /// </summary>
        public const string LOGIN = "LOGIN";
        public const string LOGOUT = "LOGOUT";
        public const string Login = "Login";
        public const string Login_content = "Login_content";
        public const string Logout = "Logout";
        public const string Logout_confirm = "Logout_confirm";
        public const string MISSION = "MISSION";
        public const string Music = "Music";
        public const string NO_THANK = "NO_THANK";
        public const string No_message = "No_message";
        public const string No_request = "No_request";
        public const string OFF = "OFF";
        public const string ON = "ON";
        public const string Off = "Off";
        public const string On = "On";
        public const string Ok = "Ok";
        public const string Open = "Open";
        public const string POWER_UP = "POWER_UP";
        public const string Produce = "Produce";
        public const string Quest_finish_detail = "Quest_finish_detail";
        public const string Quit = "Quit";
        public const string Quit_detail = "Quit_detail";
        public const string RATE = "RATE";
        public const string RATE_IT = "RATE_IT";
        public const string REFILL = "REFILL";
        public const string RESOURCE = "RESOURCE";
        public const string Rank = "Rank";
        public const string Rate_Content = "Rate_Content";
        public const string Receive = "Receive";
        public const string Refill = "Refill";
        public const string Request = "Request";
        public const string Require = "Require";
        public const string Reward = "Reward";
        public const string SETTING = "SETTING";
        public const string START = "START";
        public const string Select_all = "Select_all";
        public const string Sell = "Sell";
        public const string Send = "Send";
        public const string Sound = "Sound";
        public const string Spin_lucky_wheel_in = "Spin_lucky_wheel_in";
        public const string TOUCH_START = "TOUCH_START";
        public const string Time_limit = "Time_limit";
        public const string Training = "Training";
        public const string Try_Again = "Try_Again";
        public const string Try_again_reload = "Try_again_reload";
        public const string Unlock = "Unlock";
        /// <summary>
        /// UpgradeFieldKind returns this key for plot kinds other than 2 and 3, so kind 1 and an
        /// unknown kind such as 9 both read as fields.
        /// </summary>
        public const string Upgrade_fields = "Upgrade_fields";
        public const string Upgrade_barns = "Upgrade_barns";
        public const string Upgrade_ponds = "Upgrade_ponds";
        public const string Your_Message = "Your_Message";
        public const string Your_Score = "Your_Score";
        public const string barns = "barns";
        public const string fields = "fields";
        public const string ponds = "ponds";
        /// <summary>
        /// The nine nouns from here to shrimph belong to breed ids 1 to 9 and are picked by Breed.
        /// The crop keys ending in _field are separate from the product keys tomato, grapes and
        /// strawberry, which Products gives for ids 15 to 17.
        /// </summary>
        public const string wheat = "wheat";
        public const string tomato_field = "tomato_field";
        public const string grapes_field = "grapes_field";
        public const string strawberry_field = "strawberry_field";
        public const string chicken_thighs = "chicken_thighs";
        /// <summary>
        /// The value must equal the element name in the resource letter for letter. Respelling it
        /// here alone makes the TextTable indexer throw KeyNotFoundException, so the English and
        /// Vietnamese resources have to change with it.
        /// </summary>
        public const string pock = "pock";
        public const string milk_crates = "milk_crates";
        public const string fishs = "fishs";
        public const string shrimph = "shrimph";
        /// <summary>
        /// The sixteen keys from here to cheess are also listed in Products.ById. It is their place
        /// in that list, not their order here, that ties them to product ids.
        /// </summary>
        public const string breads = "breads";
        public const string cookie = "cookie";
        public const string grapes_pie = "grapes_pie";
        public const string strawberry_pie = "strawberry_pie";
        public const string shirmp_cake = "shirmp_cake";
        public const string fish_roast = "fish_roast";
        public const string chicken_roast = "chicken_roast";
        public const string Humburger = "Humburger";
        public const string tomato = "tomato";
        public const string grapes = "grapes";
        public const string strawberry = "strawberry";
        public const string strawberry_milk = "strawberry_milk";
        public const string fresh_milk = "fresh_milk";
        public const string butter = "butter";
        public const string grapes_milk = "grapes_milk";
        public const string cheess = "cheess";
        public const string products = "products";
        public const string products_with_weather_gift = "products_with_weather_gift";
        public const string day_reamain_equal = "day_reamain_equal";
        /// <summary>
        /// Package joins the number to "package" without a range check: 3 gives "package3", while 7
        /// gives "package7", for which no constant exists. The TextTable indexer throws on a key
        /// its table lacks.
        /// </summary>
        public const string package1 = "package1";
        public const string package2 = "package2";
        public const string package3 = "package3";
        public const string package4 = "package4";
        public const string package5 = "package5";
        public const string package6 = "package6";
        public const string position_put_machine = "position_put_machine";
        public const string refill_heart = "refill_heart";
        public const string staffs_to_level = "staffs_to_level";
        public const string star = "star";
        public const string times = "times";
        public const string try_again_detail = "try_again_detail";

        /// <summary>Breed b's harvest noun; wheat for 1 and for any unknown id.</summary>
        public static string Breed(int breedId) => breedId switch
        {
            2 => tomato_field,
            3 => grapes_field,
            4 => strawberry_field,
            5 => chicken_thighs,
            6 => pock,
            7 => milk_crates,
            8 => fishs,
            9 => shrimph,
            _ => wheat,
        };

        /// <summary>Machine kind k's plural name; the bakery for 1 and for any unknown id.</summary>
        public static string Machine(int machineId) => machineId switch
        {
            2 => BBQ_machine,
            3 => Fruit_machine,
            4 => Dairy_machine,
            _ => Bakery_machine,
        };

        /// <summary>"Upgrade … to level" for machine kind k; the bakery for 1 and for any unknown id.</summary>
        public static string UpgradeMachine(int machineId) => machineId switch
        {
            2 => Upgrade_BBQ,
            3 => Upgrade_Fruit,
            4 => Upgrade_Dairy,
            _ => Upgrade_bakery,
        };

        /// <summary>Plot kind 2 barns, 3 ponds, anything else fields.</summary>
        public static string FieldKind(int fieldId) => fieldId switch
        {
            2 => barns,
            3 => ponds,
            _ => fields,
        };

        /// <summary>"Upgrade … to level" for a plot kind, chosen as <see cref="FieldKind"/>.</summary>
        public static string UpgradeFieldKind(int fieldId) => fieldId switch
        {
            2 => Upgrade_barns,
            3 => Upgrade_ponds,
            _ => Upgrade_fields,
        };

        /// <summary>Product p's plural noun for target texts; bread for 7 and for any unknown id.</summary>
        public static string Product(int productId) => Products.Product(productId);

        /// <summary>Power-up 1..6's description.</summary>
        public static string PowerUpDescription(int id) => "Description_item_powerup_" + id;

        /// <summary>Diamond package 1..6's name.</summary>
        public static string Package(int number) => "package" + number;
    }

    /// <summary>Keys of the factory table ("Factory/XMLFile/EN" and "VI").</summary>
    public static class Factory
    {
        /// <summary>
        /// These keys are for the table that LanguageTables.Factory returns. Looking one up in the
        /// general table throws unless that table has an element of the same name.
        /// </summary>
        public const string AGREE = "AGREE";
        public const string CANCEL = "CANCEL";
        public const string CHANGEDOLAR = "CHANGEDOLAR";
        public const string COMFIRCHANGEDOLAR = "COMFIRCHANGEDOLAR";
        public const string SELLMACHINE = "SELLMACHINE";
        public const string COMFIRMSELLMACHINE = "COMFIRMSELLMACHINE";
        public const string UNLOCKPOSITION = "UNLOCKPOSITION";
        public const string COMFIRUNLOCKPOSITION = "COMFIRUNLOCKPOSITION";
        /// <summary>
        /// DAY and DAYS are distinct from Day and Days in the general group, both by letter case
        /// and by table, so one pair cannot stand in for the other.
        /// </summary>
        public const string DAY = "DAY";
        public const string DAYS = "DAYS";
        public const string HOUR = "HOUR";
        public const string HOURS = "HOURS";
        public const string EXIT = "EXIT";
        public const string FULLQUEU = "FULLQUEU";
        public const string LACKOFMATERIAL = "LACKOFMATERIAL";
        public const string Level = "Level";
        public const string LOCKED = "LOCKED";
        public const string MACHINEFAIL = "MACHINEFAIL";
        public const string TAPANDHOLD = "TAPANDHOLD";
        public const string UNLOCKPRODUCT = "UNLOCKPRODUCT";

        /// <summary>
        /// Product p's title in the recipe frame. The product data names each product by this same key,
        /// so the factory table holds the titles and the general table the target nouns.
        /// </summary>
        public static string ProductName(int productId) => Products.Product(productId);
    }

    /// <summary>Product keys by id 7..22: the general table's target nouns and the factory table's titles.</summary>
    public static class Products
    {
        /// <summary>
        /// Position sets the id: index 0 is product 7 and index 15 is product 22. Inserting or
        /// reordering entries shifts the names of the products after that point in both tables, so
        /// a new product goes at the end, and its key needs a text in the general and the factory
        /// tables of both languages.
        /// </summary>
        public static readonly IReadOnlyList<string> ById = new[]
        {
            General.breads, General.cookie, General.grapes_pie, General.strawberry_pie, General.shirmp_cake, General.fish_roast, General.chicken_roast, General.Humburger, General.tomato, General.grapes, General.strawberry, General.strawberry_milk, General.fresh_milk, General.butter, General.grapes_milk, General.cheess,
        };

        /// <summary>
        /// Subtracted from a product id to get its index in ById, so it must remain the id of the
        /// list's first entry.
        /// </summary>
        public const int FirstId = 7;

        /// <summary>
        /// With 16 entries the upper bound is 7 + 16 = 23, which is excluded. Id 8 gives index 1,
        /// cookie, and id 22 gives index 15, cheess. Id 7 fails the first test and takes the
        /// fallback, breads, which is also entry 0; the two must stay equal if the list's start
        /// changes. Zero, negative ids and ids from 23 up also give breads, so the index never
        /// leaves the list.
        /// </summary>
        public static string Product(int productId) =>
            productId > FirstId && productId < FirstId + ById.Count ? ById[productId - FirstId] : General.breads;
    }
}
