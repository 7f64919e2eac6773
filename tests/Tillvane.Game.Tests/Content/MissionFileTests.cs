/*
 * Checks the shape of the mission XML: which resources exist, which sections they hold, how values
 * are written and which attribute comes first. Each test hands AssertNone a rule that turns one
 * mission into failure texts, and it runs that rule over all missions. Check is the per-attribute
 * rule behind the number and boolean test.
 */
using System.Xml.Linq;
using static Tillvane.Game.Tests.Content.MissionFile;

namespace Tillvane.Game.Tests.Content;

public class MissionFileTests
{
    internal static void AssertNone(Func<MissionFile, IEnumerable<string>> rule)
    {
        // Failures are gathered from all missions before asserting, so one run reports every
        // broken mission. A rule passes by yielding nothing.
        var failures = All.SelectMany(m => rule(m).Select(f => $"mission {m.Number}: {f}")).ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Every_mission_is_embedded_and_has_the_required_sections()
    {
        var names = typeof(TillvaneGame).Assembly.GetManifestResourceNames().Where(n => n.StartsWith("Mission/DataMission")).ToHashSet();
        // Comparing sets catches a surplus file as well as a missing one.
        Assert.Equal(Enumerable.Range(1, Count).Select(ResourceName).ToHashSet(), names);
        AssertNone(m => new[] { "Target", "Farm", "Factory", "Shop", "City" }
            .Where(e => m.Root.Element(e) == null).Select(e => "missing " + e)
            .Concat(m.Root.Name == "Missions" ? [] : ["root is not Missions"]));
    }

    [Fact]
    public void Numbers_and_booleans_are_in_the_form_the_reader_accepts()
    {
        string[] texts = ["type", "text", "text1", "item", "reward"];
        string[] booleans = ["fail"];
        AssertNone(m => m.Root.Descendants().SelectMany(e => e.Attributes()).SelectMany(a => Check(a, texts, booleans)));
    }

    private static IEnumerable<string> Check(XAttribute a, string[] texts, string[] booleans)
    {
        var e = a.Parent!;
        // startNumber is a flag on Staff and on the shop's Item but a number elsewhere, so the
        // element and its parent decide how it is checked.
        bool isBool = booleans.Contains(a.Name.LocalName) || (a.Name == "startNumber" && (e.Name == "Staff" || e.Name == "Item" && e.Parent!.Name == "Shop"));
        // Target and Star values may use 32 bits; elsewhere a number above 32767 fails.
        bool wide = e.Name == "Target" || e.Name == "Star";
        if (texts.Contains(a.Name.LocalName))
        {
            // These two hold numbers joined by hyphens: "3-12" gives 3 and 12, while a leading or
            // doubled hyphen leaves an empty piece, which fails.
            if (a.Name == "item" || a.Name == "reward")
                foreach (string piece in a.Value.Split('-'))
                    if (!short.TryParse(piece, out _)) yield return $"{e.Name}/@{a.Name} piece '{piece}'";
        }
        else if (isBool)
        {
            // The match is exact, so "true" in lower case fails although bool.Parse would take it.
            if (a.Value is not ("True" or "False")) yield return $"{e.Name}/@{a.Name} = '{a.Value}' is not True/False";
        }
        else if (wide ? !int.TryParse(a.Value, out _) : !short.TryParse(a.Value, out _))
            yield return $"{e.Name}/@{a.Name} = '{a.Value}' is not a {(wide ? 32 : 16)}-bit number";
    }

    [Fact]
    public void Elements_the_reader_takes_by_first_attribute_start_with_it()
    {
        AssertNone(m => m.Products.Where(p => p.FirstAttribute?.Name != "id").Select(_ => "Product without id first")
            .Concat(m.Factory.FirstAttribute?.Name == "positionUnlock" ? [] : ["Factory does not start with positionUnlock"]));
    }

    [Fact]
    public void Tips_come_in_both_languages()
    {
        AssertNone(m => m.Root.Element("Tip") is { } tip
                        && (string.IsNullOrWhiteSpace((string?)tip.Attribute("text")) || string.IsNullOrWhiteSpace((string?)tip.Attribute("text1")))
            ? ["tip missing a language"] : []);
        Assert.True(All.Count(m => m.Root.Element("Tip") != null) >= 20);
        // Vietnamese tips are written with their diacritics.
        Assert.All(All.Select(m => (string?)m.Root.Element("Tip")?.Attribute("text")).OfType<string>(),
            vi => Assert.Contains(vi, c => c > 127));
    }
}
