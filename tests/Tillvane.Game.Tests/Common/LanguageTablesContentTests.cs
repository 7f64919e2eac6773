/*
 * Checks the shipped text tables, general and factory, in English and Vietnamese. The tests ask
 * that both languages share their keys, that each key the code can form exists, and that the texts
 * are filled in, translated and drawable in the font. LanguageTables.Get supplies the tables, and
 * the base class sets up the engine and resets them around each case, so no table carries over
 * from one case to the next.
 */
using System.Reflection;
using System.Text;
using Tillvane.Game.Common;

namespace Tillvane.Game.Tests.Common;

public sealed class LanguageTablesContentTests : LanguageTablesTestBase
{
    // Every key the map, menus, dialogs and target texts look up in the general table.
    private static readonly string[] GeneralKeys =
    {
        "ACHIEVEMENTS", "Accept_all", "All_target", "Ask_friend", "Ask_friend_detail", "Ask_friends", "Bakery_machine",
        "Bonus_customer_rate", "Buy", "COMPLETE", "CONNECT", "Cancel", "Check_Network", "Customers_rate_is", "DAILY_GIFT",
        "Day", "Days", "Description", "Description_item_powerup_1", "Description_item_powerup_2", "Description_item_powerup_3",
        "Description_item_powerup_4", "Description_item_powerup_5", "Description_item_powerup_6", "Earned", "Friend_list",
        "Fund", "Get", "HELP", "Harvest", "Heart_full", "Help", "Help_friend_detail", "INFO", "ITEM", "Incomplete", "Info",
        "Invite_friend_detail", "LOGIN", "LOGOUT", "Login", "Login_content", "Logout", "Logout_confirm", "MISSION", "Music",
        "NO_THANK", "No_message", "No_request", "OFF", "ON", "Ok", "Open", "POWER_UP", "Produce", "Quest_finish_detail",
        "Quit", "Quit_detail", "RATE", "RATE_IT", "REFILL", "RESOURCE", "Rank", "Rate_Content", "Receive", "Refill",
        "Request", "Require", "Reward", "SETTING", "START", "Select_all", "Sell", "Send", "Sound", "Spin_lucky_wheel_in",
        "TOUCH_START", "Time_limit", "Training", "Try_Again", "Try_again_reload", "Unlock", "Upgrade_bakery",
        "Upgrade_fields", "Your_Message", "Your_Score", "barns", "breads", "day_reamain_equal", "fields", "package1",
        "package2", "package3", "package4", "package5", "package6", "position_put_machine", "products", "refill_heart",
        "staffs_to_level", "star", "times", "try_again_detail", "wheat",
        // settings toggles
        "On", "Off",
        // target texts: plot kinds, breeds, machines, products
        "ponds", "Upgrade_barns", "Upgrade_ponds", "products_with_weather_gift",
        "tomato_field", "grapes_field", "strawberry_field", "chicken_thighs", "pock", "milk_crates", "fishs", "shrimph",
        "BBQ_machine", "Fruit_machine", "Dairy_machine", "Upgrade_BBQ", "Upgrade_Fruit", "Upgrade_Dairy",
        "cookie", "grapes_pie", "strawberry_pie", "shirmp_cake", "fish_roast", "chicken_roast", "Humburger", "tomato",
        "grapes", "strawberry", "strawberry_milk", "fresh_milk", "butter", "grapes_milk", "cheess",
    };

    // Every key the factory, the money exchange and the town's time texts look up; product titles come on top.
    private static readonly string[] FactoryKeys =
    {
        "AGREE", "CANCEL", "CHANGEDOLAR", "COMFIRCHANGEDOLAR", "COMFIRMSELLMACHINE", "SELLMACHINE", "COMFIRUNLOCKPOSITION",
        "UNLOCKPOSITION", "DAY", "DAYS", "HOUR", "HOURS", "EXIT", "FULLQUEU", "LACKOFMATERIAL", "Level", "LOCKED",
        "MACHINEFAIL", "TAPANDHOLD", "UNLOCKPRODUCT",
    };

    /// <summary>
    /// English comes first in each pair; the theories take their arguments by position, so swapping
    /// them would make failure messages misleading.
    /// </summary>
    public static TheoryData<string, string> Pairs => new()
    {
        { LanguageTables.GeneralEnglishPath, LanguageTables.GeneralVietnamesePath },
        { LanguageTables.FactoryEnglishPath, LanguageTables.FactoryVietnamesePath },
    };

    /// <summary>
    /// Each path becomes a case of its own, so a failure names the table concerned.
    /// </summary>
    public static TheoryData<string> AllTables => new(LanguageTables.AllPaths);

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Both_languages_have_the_same_keys(string english, string vietnamese)
    {
        var en = LanguageTables.Get(english).Keys.ToHashSet();
        var vi = LanguageTables.Get(vietnamese).Keys.ToHashSet();
        // Except works one way only, so both directions are needed: this one finds texts
        // Vietnamese lacks, the next one finds texts English lacks.
        Assert.Empty(en.Except(vi));
        Assert.Empty(vi.Except(en));
    }

    [Fact]
    public void Every_key_the_game_looks_up_is_in_both_languages()
    {
        // Key and table are gathered first and checked together at the end, so one failure lists
        // every missing text instead of stopping at the first.
        var wanted = new List<(string Key, TextTable Table)>();
        foreach (bool vi in new[] { false, true })
        {
            wanted.AddRange(GeneralKeys.Select(k => (k, LanguageTables.General(vi))));
            wanted.AddRange(FactoryKeys.Select(k => (k, LanguageTables.Factory(vi))));
            // Product titles are looked up in the factory table, while the id rules further down
            // also ask the general table for product keys.
            wanted.AddRange(TextKeys.Products.ById.Select(k => (k, LanguageTables.Factory(vi))));
            // the constants and the id rules code uses
            wanted.AddRange(Constants(typeof(TextKeys.General)).Select(k => (k, LanguageTables.General(vi))));
            // Constants are found by reflection, so a key constant added to TextKeys is checked
            // without touching this test.
            wanted.AddRange(Constants(typeof(TextKeys.Factory)).Select(k => (k, LanguageTables.Factory(vi))));
            // The range runs past both ends of the product ids 7 to 22 on purpose: whatever key a
            // rule returns for an id it does not know must exist too.
            for (int id = 0; id <= 24; id++)
            {
                wanted.Add((TextKeys.General.Breed(id), LanguageTables.General(vi)));
                wanted.Add((TextKeys.General.Machine(id), LanguageTables.General(vi)));
                wanted.Add((TextKeys.General.UpgradeMachine(id), LanguageTables.General(vi)));
                wanted.Add((TextKeys.General.FieldKind(id), LanguageTables.General(vi)));
                wanted.Add((TextKeys.General.UpgradeFieldKind(id), LanguageTables.General(vi)));
                wanted.Add((TextKeys.General.Product(id), LanguageTables.General(vi)));
                wanted.Add((TextKeys.Factory.ProductName(id), LanguageTables.Factory(vi)));
            }
            for (int n = 1; n <= 6; n++)
            {
                wanted.Add((TextKeys.General.PowerUpDescription(n), LanguageTables.General(vi)));
                wanted.Add((TextKeys.General.Package(n), LanguageTables.General(vi)));
            }
        }
        // The same key can arrive from the hand-written list, the constants and the id rules,
        // hence Distinct.
        var missing = wanted.Where(w => !w.Table.ContainsKey(w.Key)).Select(w => $"{w.Table.Name}: {w.Key}").Distinct().ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Each_product_id_has_its_own_key()
    {
        // Range takes a start and a count, so this covers ids 7 to 22.
        var keys = Enumerable.Range(7, 16).Select(TextKeys.General.Product).ToList();
        Assert.Equal(16, keys.Distinct().Count());
        Assert.Equal("breads", TextKeys.General.Product(7));
        Assert.Equal("cheess", TextKeys.General.Product(22));
        // An id outside the range gets the key of product 7 instead of an exception, which is why
        // the distinct count above uses only real ids.
        Assert.Equal("breads", TextKeys.General.Product(99));
    }

    [Theory]
    [MemberData(nameof(AllTables))]
    public void No_text_is_blank(string path)
    {
        // Texts made only of spaces count as blank too. The keys are kept rather than the values,
        // so the failure shows which entries to fill.
        var blank = LanguageTables.Get(path).Where(p => string.IsNullOrWhiteSpace(p.Value)).Select(p => p.Key);
        Assert.Empty(blank);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Vietnamese_texts_are_translated(string english, string vietnamese)
    {
        var en = LanguageTables.Get(english);
        var vi = LanguageTables.Get(vietnamese);
        // The Vietnamese indexer throws on a key it lacks, so this test relies on both tables
        // having the same keys.
        var same = en.Keys.Where(k => en[k] == vi[k]).ToList();
        // A tenth may be equal, which leaves room for words that are the same in both languages.
        // The division drops the remainder: 95 texts allow 9 equal ones, and a table of fewer than
        // ten allows none.
        Assert.True(same.Count <= en.Count / 10, "copied from English: " + string.Join(", ", same));
        // Vietnamese without any marks is a sign of a text typed without diacritics.
        Assert.Contains(vi.Values, v => v.Any(c => c > 0x7F));
    }

    [Theory]
    [MemberData(nameof(AllTables))]
    public void Every_character_is_in_the_font_glyph_set(string path)
    {
        var bad = new List<string>();
        foreach (var (key, text) in LanguageTables.Get(path))
        {
            // An accented letter can be one code point or a base letter followed by a combining
            // mark. Only the composed form matches the glyph set, where U+00E9 is present but the
            // combining U+0301 is not.
            if (!text.IsNormalized(NormalizationForm.FormC)) bad.Add($"{key}: not in composed form");
            // Runes are whole code points, so a character outside the basic plane is reported once
            // and not as two surrogate halves. Line breaks and tabs lie below U+0020 and are
            // reported as well.
            foreach (var r in text.EnumerateRunes())
                if (!Drawable(r.Value)) bad.Add($"{key}: U+{r.Value:X4}");
        }
        Assert.Empty(bad);
    }

    [Theory]
    [InlineData(LanguageTables.FactoryEnglishPath, "Level")]
    [InlineData(LanguageTables.FactoryVietnamesePath, "Level")]
    [InlineData(LanguageTables.FactoryEnglishPath, "UNLOCKPRODUCT")]
    [InlineData(LanguageTables.FactoryVietnamesePath, "UNLOCKPRODUCT")]
    public void Texts_followed_directly_by_a_number_end_in_a_space(string path, string key)
    {
        // The number is appended without a separator, so "Level " followed by 3 reads "Level 3";
        // without the space it would read "Level3".
        var text = LanguageTables.Get(path)[key];
        Assert.EndsWith(" ", text);
        // A second trailing space would show as a wide gap before the number.
        Assert.False(text.EndsWith("  ", StringComparison.Ordinal));
    }

    // The desktop font's glyph set: ASCII, Latin-1, Latin Extended-A, Ơ ơ Ư ư, the Vietnamese block and a few symbols.
    private static bool Drawable(int c) =>
        c is >= 0x20 and <= 0x7E or >= 0xA0 and <= 0x17F or 0x1A0 or 0x1A1 or 0x1AF or 0x1B0 or >= 0x1EA0 and <= 0x1EF9
            or 0x2013 or 0x2014 or 0x2018 or 0x2019 or 0x201C or 0x201D or 0x2022 or 0x2026 or 0x2605 or 0x2606 or 0x2665
            or 0x2190 or 0x2192;

    /// <summary>
    /// IsLiteral keeps const fields and leaves out static readonly ones, whose value is not in the
    /// metadata that GetRawConstantValue reads. GetFields does not enter nested types, so each
    /// class of constants must be passed in by itself.
    /// </summary>
    private static IEnumerable<string> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
}
