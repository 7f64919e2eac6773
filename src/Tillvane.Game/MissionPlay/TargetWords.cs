using System.Globalization;
using Tillvane.Game.Common;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// A count and its noun for the target texts. The English table holds the nouns for many; a count
/// of one takes the singular here, so a target never reads "1 loaves of bread". Vietnamese nouns
/// do not change with the count.
/// </summary>
public static class TargetWords
{
    /// <summary>English singulars by text key, for the nouns the targets count.</summary>
    public static readonly IReadOnlyDictionary<string, string> EnglishSingular = new Dictionary<string, string>
    {
        [K.fields] = "field", [K.barns] = "barn", [K.ponds] = "pond",
        [K.tomato_field] = "tomato", [K.grapes_field] = "bunch of grapes", [K.strawberry_field] = "strawberry",
        [K.chicken_thighs] = "chicken thigh", [K.pock] = "cut of pork", [K.milk_crates] = "crate of milk",
        [K.Bakery_machine] = "bakery machine", [K.BBQ_machine] = "barbecue grill", [K.Fruit_machine] = "fruit press", [K.Dairy_machine] = "dairy machine",
        [K.breads] = "loaf of bread", [K.cookie] = "cookie", [K.grapes_pie] = "grape pie", [K.strawberry_pie] = "strawberry pie",
        [K.shirmp_cake] = "shrimp cake", [K.chicken_roast] = "roast chicken", [K.Humburger] = "hamburger",
        [K.tomato] = "glass of tomato juice", [K.grapes] = "glass of grape juice", [K.strawberry] = "glass of strawberry juice",
        [K.strawberry_milk] = "bottle of strawberry milk", [K.fresh_milk] = "bottle of fresh milk", [K.butter] = "pack of butter",
        [K.grapes_milk] = "bottle of grape milk", [K.cheess] = "wedge of cheese",
        [K.products] = "product", [K.products_with_weather_gift] = "product with a weather gift",
        [K.position_put_machine] = "machine spot", [K.star] = "star", [K.times] = "time",
        [K.day_reamain_equal] = "day left",
    };

    /// <summary>"3 loaves of bread", "1 loaf of bread"; in Vietnamese the table's noun as it is.</summary>
    public static string Count(TextTable L, int count, string nounKey) =>
        count.ToString(CultureInfo.InvariantCulture) + " " + Noun(L, count, nounKey);

    /// <summary>The noun alone for <paramref name="count"/>: singular for one in English.</summary>
    public static string Noun(TextTable L, int count, string nounKey) =>
        count == 1 && IsEnglish(L) && EnglishSingular.TryGetValue(nounKey, out var one) ? one : L[nounKey];

    private static bool IsEnglish(TextTable L) => L.Name == LanguageTables.GeneralEnglishPath;
}
