/*
 * Checks the town's fixed content: its texts in two languages, its tables, its pictures and the
 * town section of the missions. The first class starts a TownTestGame where it needs the loaded
 * tables and compares them with each other, so a key, package or picture missing from one place is
 * caught here and not in play. The second class reads the mission files directly and holds the ids
 * they name against the ranges the town supports. A change to a table or a new kind of item
 * usually needs the matching range or list here to change too.
 */
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.Towns;

public class TownContentTests
{
    // Every key the town looks up, besides the names its tables name.
    private static readonly string[] Keys =
    [
        "Unlock", "MAKET", "MARKETRESEARCH", "MaketResearchResult", "MULTIMEDIA", "MutilmediaResultOne", "MutilmediaResultTow",
        "TextTypeMul", "TECHNOGY", "UpgradeTechnogy", "Upgrade", "Level", "MaxLevel", "NextLevel", "Productivity", "Cost", "Queue",
        "Immediately", "CONGRATULATIONS", "WARNING", "AgainSpin", "FreeSpin", "LOTTERY", "Apply", "Back", "BusyNote", "Cancel",
        "Chance", "Duration", "NewProduct", "NoEstimate", "OK", "Odds", "Precision", "ResearchAgain", "Sale", "SpinAsk",
        "SupermarketHint", "TapPrize", "TestingNote", "VILLAGE", "VillageHint", "OneMore", "Nothing",
        "StaffHouse", "Supermarket", "MediaCentre", "ResearchOffice", "LotteryName", "TechCentre",
    ];

    [Fact]
    public void The_town_texts_hold_every_key_in_both_languages_and_the_tables_name_only_keys_it_has()
    {
        using var t = new TownTestGame();
        // Makes sure both language tables are filled before they are read; they are nullable until
        // then.
        TownScenesController.EnsureLanguage();
        var en = TownScenesController.languageTownsEN!;
        var vi = TownScenesController.languageTownsVI!;
        // Both sides are sorted, so the order of the entries does not matter, but a key present in
        // one language only fails.
        Assert.Equal(en.Keys.Order(), vi.Keys.Order());
        var named = Keys
            .Concat(TownScenesController.ListMutilmediaInfomation.Select(k => k.engName))
            .Concat(TownScenesController.ListTechnogyData.Select(k => k.name));
        foreach (var key in named)
        {
            // A blank text counts as missing, since the player would see an empty label.
            Assert.True(en.TryGetValue(key, out var e) && e.Trim().Length > 0, $"no English text '{key}'");
            Assert.True(vi.TryGetValue(key, out var v) && v.Trim().Length > 0, $"no Vietnamese text '{key}'");
        }
        // One full text is compared to show that Vietnamese letters come through loading unharmed.
        Assert.Equal("Quay miễn phí!", vi["FreeSpin"]);
    }

    [Fact]
    public void The_town_tables_give_five_campaign_kinds_two_forms_of_five_packages_and_a_technology_per_id()
    {
        using var t = new TownTestGame();
        Assert.Equal(5, TownScenesController.ListMutilmediaInfomation.Count);
        Assert.All(TownScenesController.ListMutilmediaInfomation, k => Assert.True(k.minRation < k.maxRation && k.cost > 0 && k.time > 0));
        Assert.Equal(10, TownScenesController.ListMaketResearchItem.Count);
        // Minimum and maximum precision may be equal, unlike the campaign bounds above, which must
        // differ. A package may cost coins, diamonds or both, but the sum must be above zero.
        Assert.All(TownScenesController.ListMaketResearchItem, p => Assert.True(p.precisionMin <= p.precisionMax && p.precisionMax <= 100 && p.costCoin + p.costDiamond > 0));
        Assert.Equal(4, TownScenesController.MaketResearchInforType.Count);
        // Ids must run from 1 to 7 in this order, without gaps or repeats.
        Assert.Equal(Enumerable.Range(1, 7), TownScenesController.ListTechnogyData.Select(x => x.iD));
        // The first three technologies bring no new product, which is written as three times -1.
        Assert.All(TownScenesController.ListTechnogyData.Take(3), x => Assert.Equal([-1, -1, -1], x.newProducts));
        Assert.Equal([2, 7, 11, 15, 18, 21, 26, 50], TownScenesController.ListLevelIntroduce);
    }

    [Theory]
    [InlineData("3;-1;-1", new[] { 3, -1, -1 })]
    [InlineData("", new[] { -1, -1, -1 })]
    [InlineData("0;5", new[] { 0, 5, -1 })]
    public void An_empty_new_product_list_means_none_not_product_zero(string text, int[] expected) =>
        Assert.Equal(expected, TownScenesController.NewProducts(text));

    [Fact]
    public void Every_town_picture_is_drawn()
    {
        using var t = new TownTestGame();
        Assert.All(TownPictures.All(), p => Assert.True(Resources.HasPicture(p), $"no picture '{p}'"));
    }
}

/// <summary>
/// Guards the mission data against ids the town has no staff member, item, campaign kind or form
/// for. No game is started.
/// </summary>
public class TownMissionContentTests
{
    private static int Id(System.Xml.Linq.XElement e) => int.Parse(e.Attribute("id")!.Value, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void Every_mission_s_town_names_only_buildings_items_campaign_kinds_and_forms_the_town_has()
    {
        foreach (var m in Content.MissionFile.All)
        {
            foreach (var b in m.City.Elements("Building"))
            {
                int id = Id(b);
                Assert.InRange(id, 0, 5);
                // Children without an id are left out here, because Id would throw on them.
                var ids = b.Elements().Where(e => e.Attribute("id") != null).Select(Id).ToList();
                switch (id)
                {
                    case 0: Assert.All(ids, s => Assert.InRange(s, 1, 4)); break;
                    // Items are limited in number as well: at least one, and no more than the
                    // supermarket has slots. The other cases accept an empty list, and buildings 4
                    // and 5 have no child ids to check.
                    case 1: Assert.All(ids, p => Assert.InRange(p, 7, 22)); Assert.InRange(ids.Count, 1, MaketController.Slots); break;
                    case 2: Assert.All(ids, k => Assert.InRange(k, 0, 4)); break;
                    case 3: Assert.All(ids, f => Assert.InRange(f, 0, 3)); break;
                }
                // The count is of distinct ids, so a product listed twice does not help to reach
                // five.
                if (id == 4)
                    Assert.True(m.Products.Select(Id).Distinct().Count() >= 5, $"mission {m.Number} opens the lottery with fewer than five store products");
            }
        }
    }
}
