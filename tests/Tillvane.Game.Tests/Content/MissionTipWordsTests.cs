using Tillvane.Game.Missions;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Content;

public class MissionTipWordsTests
{
    /// <summary>What a tip may not call a machine: the names the new-items popup does not use.</summary>
    private static readonly string[] OtherNames = ["fruit machine", "dairy machine", "bakery machine", "barbecue", "bakery", "fruit press", "lò bánh"];

    [Fact]
    public void Tips_name_machines_as_the_new_items_popup_does()
    {
        using var g = new GameFixture(firstScene: null);
        var wrong = new List<string>();
        for (int m = 1; m <= 100; m++)
        {
            MissionData.READ_XML(m);
            foreach (var tip in new[] { MissionData.tip_en, MissionData.tip_vi })
                foreach (var name in OtherNames)
                    if (tip.Contains(name, StringComparison.Ordinal)) wrong.Add($"mission {m}: '{name}' in \"{tip}\"");
        }
        Assert.Empty(wrong);
        // The popup's own names are the ones meant above.
        Assert.Equal(["Bakery", "Barbecue", "Fruit Press", "Dairy"], Enumerable.Range(1, 4).Select(MissionPlayTexts.MachineName));
    }
}
