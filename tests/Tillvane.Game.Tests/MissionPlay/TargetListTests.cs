/*
 * Checks how a mission's targets become entries of the tasks panel: their order and wording, the
 * rows of the mission dialog, the progress of each entry and the state of an empty list.
 * TargetsFixture supplies a mission with all the targets and exposes the panel's entries. Changes
 * to the target data are seen only when a frame is stepped, so the tests alter the data, step the
 * host and then read the labels.
 */
using Tillvane.Engine;
using Tillvane.Game.Missions;
using Tillvane.Game.MissionPlay;
using static Tillvane.Game.Tests.MissionPlay.TargetsFixture;

namespace Tillvane.Game.Tests.MissionPlay;

public class TargetListTests
{
    [Fact]
    public void Every_kind_of_target_is_listed_in_the_fixed_order_with_its_text()
    {
        using var f = new TargetsFixture();
        // Order and wording must match exactly, including singular and plural forms and the space
        // that ends the two lines about buying machines.
        string[] expected =
        [
            "Open 2 fields",
            "Upgrade fields to level 3",
            "Open 1 barn",
            "Upgrade ponds to level 2",
            "Harvest 5 tomatoes",
            "Harvest 3 crates of milk",
            "Harvest 6 fields",
            "Harvest 4 barns",
            "Unlock 3 machine spots",
            "Upgrade the barbecue grill to level 2",
            "Buy 2 barbecue grills ",
            "Buy 1 dairy machine ",
            "Produce 4 loaves of bread",
            "Produce 9 products",
            "Sell 3 loaves of bread",
            "Sell 2 bottles of fresh milk",
            "Sell 12 products",
            "Sell 5 products with weather gifts",
            "Train 2 staff to level 3",
            "Spin the lucky wheel 2 times",
            "Reach a customer rating of 30 stars",
            "Earn 1,500 $",
        ];
        Assert.Equal(expected, Entries.Select(e => e.content));
        // The panel shows the text alone; the money entry reads the money held.
        Assert.Equal("Earn 1,500 $", Entries[^1].lbContent!.Text);
        // The fixture's mission holds 500 at this point. Progress is written with plain digits,
        // unlike the 1,500 of the text.
        Assert.Equal("(500/1500)", Entries[^1].lbResult!.Text);
        Assert.False(DialogTask.complete);
    }

    [Fact]
    public void A_mission_dialog_row_shows_its_text_after_a_dash_and_feeds_the_panel()
    {
        using var f = new TargetsFixture("Vietnamese");
        // The entries made by the fixture are removed first, so that those counted below come from
        // this Build call alone.
        TasksPanel.RemoveAllItem();
        var table = new GameObject("TableRequire");
        // The callback makes an empty row for each target, and Build fills it in. The label must
        // exist before ItemRequireMission is added, so that the component has a text to write to.
        MissionTargetList.Build(() =>
        {
            var row = new GameObject("Row", table);
            Tillvane.Game.Scenes.Ui.Text("Label", row, "", default);
            return row.AddComponent<ItemRequireMission>();
        });
        f.Host.Step();
        // One row per target, the same 22 as in the list above, and the panel receives as many
        // entries.
        Assert.Equal(22, table.Children.Count);
        Assert.Equal(Entries.Count, table.Children.Count);
        Assert.Equal("- " + Entries[0].content, f.Host.Text("TableRequire/Row"));
        Assert.Equal("Mở 2 ô ruộng", Entries[0].content);
    }

    [Fact]
    public void A_field_with_a_number_and_a_level_target_gives_two_entries_each_with_its_own_progress()
    {
        using var f = new TargetsFixture();
        var open = Entries[0];
        var upgrade = Entries[1];
        var field = Assert.IsType<FieldFarm>(open.item);
        // Both entries hold the same FieldFarm object: one follows its number and the other its
        // level, so a change to one must not finish the other.
        Assert.Same(field, upgrade.item);

        // The number reaches 2 of 2 while the level is still 1 of 3, so just the first entry turns
        // finished and green.
        field.currentNumber = 2;
        f.Host.Step(2);
        Assert.Equal("(2/2)", open.lbResult!.Text);
        Assert.Equal("(1/3)", upgrade.lbResult!.Text);
        Assert.True(open.finish);
        Assert.False(upgrade.finish);
        Assert.True(open.togComplete!.IsOn);
        Assert.Equal(ItemTask.FinishedGreen, open.lbResult.Color);
        Assert.NotEqual(ItemTask.FinishedGreen, upgrade.lbResult.Color);

        // Raising the level finishes the second entry and leaves the first one's progress as it
        // was.
        field.currentLevel = 3;
        f.Host.Step();
        Assert.Equal("(2/2)", open.lbResult.Text);
        Assert.Equal("(3/3)", upgrade.lbResult.Text);
        Assert.True(upgrade.finish);
    }

    [Fact]
    public void A_list_with_no_entries_is_never_complete()
    {
        using var f = new TargetsFixture();
        // A check that all entries are finished would be true of an empty list, so this case has
        // to be ruled out; otherwise the mission would count as complete and the question would
        // appear.
        TasksPanel.RemoveAllItem();
        f.Host.Step(3);
        Assert.Empty(Entries);
        Assert.False(DialogTask.complete);
        Assert.False(Ask.Show);
    }
}
