/*
 * Checks the sentences that describe mission targets, in two halves that lean on each other. The
 * first builds one target record per kind, passes it to the matching TargetTexts method with a
 * language table and compares the whole sentence. The second walks the text keys of the nouns that
 * targets count and requires an English singular for each, so a noun the sentence cases don't
 * cover still can't lack one.
 */
using Tillvane.Game.Common;
using Tillvane.Game.Missions;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Tests.Support;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.Tests.MissionPlay;

public class TargetWordsTests
{
    /// <summary>
    /// The comparison is exact, so the space that ends the two machine sentences is part of the
    /// expected text.
    /// </summary>
    [Theory]
    [InlineData("product", 1, false, "Produce 1 loaf of bread")]
    [InlineData("product", 3, false, "Produce 3 loaves of bread")]
    [InlineData("product", 1, true, "Sản xuất 1 ổ bánh mì")]
    [InlineData("lottery", 1, false, "Spin the lucky wheel 1 time")]
    [InlineData("lottery", 2, false, "Spin the lucky wheel 2 times")]
    [InlineData("machine", 1, false, "Buy 1 fruit press ")]
    [InlineData("machine", 2, false, "Buy 2 fruit presses ")]
    [InlineData("breed", 1, false, "Harvest 1 chicken thigh")]
    [InlineData("breed", 1, true, "Thu hoạch 1 đùi gà")]
    [InlineData("rating", 1, false, "Reach a customer rating of 1 star")]
    [InlineData("plots", 1, false, "Open 1 pond")]
    [InlineData("spots", 1, false, "Unlock 1 machine spot")]
    [InlineData("gift", 1, false, "Sell 1 product with a weather gift")]
    public void Target_words_read_well_with_any_count(string kind, int count, bool vietnamese, string expected)
    {
        using var g = new GameFixture(firstScene: null);
        var L = LanguageTables.General(vietnamese);
        // The last arm takes whatever kind is not named above it, so a misspelt kind in a new case
        // would be tested as "gift".
        string text = kind switch
        {
            "product" => TargetTexts.Product(L, new ProductData(7, 0, false) { targetProduction = count, typeShow = 0 }),
            "lottery" => TargetTexts.Lottery(L, new TownDataMission { targetNumberLoterry = count, typeShow = 1 }),
            "machine" => TargetTexts.Machine(L, new MachineInData(3) { targetNumber = count, typeShow = 1 }),
            "breed" => TargetTexts.Breed(L, new BreedFarm(5) { targetNumber = count, typeShow = 1 }),
            "rating" => TargetTexts.TargetMission(L, new TargetCommon { targetCustomerRate = count, typeShow = 0 }),
            "plots" => TargetTexts.Field(L, new FieldFarm(3, 0, count, 1, 1, 1) { typeShow = 1 }),
            "spots" => TargetTexts.MachineUnlockPosition(L, new PositionUnLockInData(0, count) { typeShow = 1 }),
            _ => TargetTexts.ProductCommon(L, new ShopDataMission { targetItem = count, typeShow = 0 }, 2),
        };
        Assert.Equal(expected, text);
    }

    [Fact]
    public void Every_noun_a_target_counts_has_an_English_singular_unless_it_is_the_same()
    {
        using var g = new GameFixture(firstScene: null);
        var L = LanguageTables.General(false);
        // The second argument of Range is a count: breeds 1 to 9, machines 1 to 4, field kinds 1
        // to 3. An id beyond these is not checked until the range grows.
        var counted = Enumerable.Range(1, 9).Select(K.Breed)
            .Concat(Enumerable.Range(1, 4).Select(K.Machine))
            .Concat(Enumerable.Range(1, 3).Select(K.FieldKind))
            .Concat(TextKeys.Products.ById)
            .Concat([K.products, K.products_with_weather_gift, K.position_put_machine, K.star, K.times]);
        // These nouns are excused from having an entry, as one and many read alike.
        string[] sameForOne = [K.wheat, K.fishs, K.shrimph, K.fish_roast];
        var missing = counted.Distinct().Where(k => !sameForOne.Contains(k) && !TargetWords.EnglishSingular.ContainsKey(k)).ToList();
        Assert.Empty(missing);
        // An entry must differ from the table's own text, so a noun with a single form belongs in
        // the list above and not in EnglishSingular.
        Assert.All(TargetWords.EnglishSingular, p => Assert.NotEqual(L[p.Key], p.Value));
    }
}
