/*
 * Plays the staff house through taps on its panel and checks hiring, training, the shortfall
 * exchange, the full store, members not yet offered and the top level. A test builds a
 * TownTestGame from a small city text, opens building 0, picks a member by id and presses the one
 * button that either hires or trains. Results are read back both from the panel's texts and from
 * the shared game state: the money, the diamonds and the current ShopCenterScript. That state is
 * static, so a test must create its game first and let it be disposed before the next begins.
 */
using System.Globalization;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Store;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.Towns;

public class StaffHouseTests
{
    /// <summary>
    /// Opens the staff house alone and offers members 1 and 2. The parameters shape member 1 only;
    /// member 2 stays unhired at level 1, so a test has someone to compare with. The hired flag
    /// goes into the text as written, so it must read True or False.
    /// </summary>
    private static string City(int startLevel, string hired = "False", int maxLevel = 4) => $"""
        <City>
          <Building id="0" number="1" level="3">
            <Staff id="1" startNumber="{hired}" startLevel="{startLevel}" maxLevel="{maxLevel}" />
            <Staff id="2" startNumber="False" startLevel="1" maxLevel="4" />
          </Building>
        </City>
        """;

    /// <summary>
    /// A stat text may carry more after a slash; the number before it is the member's present
    /// value. Index 0 is speed, 1 health and 2 mental.
    /// </summary>
    private static int Stat(TownTestGame t, int i) =>
        int.Parse(t.PanelText(0, "Stats/Value" + i).Split('/')[0], CultureInfo.InvariantCulture);

    // Sakura's table: speed 14-19, then 8-11 a level; cost 300 to hire at level 1, plus 1.2 × the level's row above it.
    [Theory]
    [InlineData(1, 300, 14, 18)]
    [InlineData(2, 600, 22, 28)]
    [InlineData(3, 780, 30, 38)]
    [InlineData(4, 1020, 38, 48)]
    public void Hiring_costs_and_stats_follow_the_level_table_and_the_hired_member_works_in_the_store(int level, int cost, int speedMin, int speedMax)
    {
        // 2000 covers the dearest row. Level 2 costs 300 + 1.2 × 250 = 600, where 250 is the price
        // of training from level 1. The speed bounds are inclusive and move by 8 and 10 a level:
        // level 3 gives 14 + 16 = 30 up to 18 + 20 = 38.
        using var t = new TownTestGame(money: 2000, city: City(level));
        t.OpenBuilding(TownScenesController.StaffHouse);
        t.TapPanel(0, "Staff1");
        Assert.Equal(cost.ToString("N0", CultureInfo.InvariantCulture), t.PanelText(0, "Stats/Cost"));
        Assert.Equal("Level " + level, t.PanelText(0, "Stats/Level"));
        // The stats are read before hiring, because the check after the hire compares the member
        // in the store with exactly the numbers that were offered. A fresh draw at hiring would
        // break that promise to the player.
        int speed = Stat(t, 0), health = Stat(t, 1), mental = Stat(t, 2);
        Assert.InRange(speed, speedMin, speedMax);
        Assert.Equal("Hire", t.PanelText(0, "Btn_HireOrTrain/Label"));

        t.TapPanel(0, "Btn_HireOrTrain");
        Assert.Equal(2000 - cost, CommonObjectScript.dollar);
        var shop = ShopCenterScript.Current!;
        // The member's data row is looked up through RowOfStaff, as an id is not itself an index
        // into staffDatas.
        var hiredStaff = shop.staffDatas[shop.RowOfStaff(1)];
        Assert.Equal((level, speed, health, mental), (hiredStaff.levelStaff, hiredStaff.speed, hiredStaff.health, hiredStaff.mental));
        // Index 0 is member 1 here because the city text lists that member first.
        Assert.True(shop.listStaffsinShop[0].isHired);
        Assert.Equal(1, shop.numberOfStaff);
        Assert.Equal("Train", t.PanelText(0, "Btn_HireOrTrain/Label"));
        // The same button now trains, and it can be pressed only while the level is below the
        // mission's maxLevel, which is 4 by default in City. Someone hired at level 4 has nothing
        // left to train.
        Assert.Equal(level < 4, t.Host.Require(TownTestGame.Panels + "PanelStaff/Body/Btn_HireOrTrain").GetRequired<Engine.Button>().Interactable);
    }

    [Fact]
    public void A_training_adds_the_gains_shown_after_48_hours_and_can_be_finished_for_one_diamond()
    {
        using var t = new TownTestGame(money: 2000, diamonds: 2, city: City(1, hired: "True"));
        var shop = ShopCenterScript.Current!;
        t.OpenBuilding(TownScenesController.StaffHouse);
        t.TapPanel(0, "Staff1");
        var staff = shop.staffDatas[shop.RowOfStaff(1)];
        // The numbers are copied out now because training changes this same staff object; reading
        // them later would give the raised values.
        int[] before = [staff.speed, staff.health, staff.mental];
        // Gains are shown with a leading plus, which is trimmed before parsing. They are taken
        // before the training starts, so the later sum proves that the gains shown are the ones
        // applied.
        int[] gains = new[] { 0, 1, 2 }.Select(i => int.Parse(t.PanelText(0, "Stats/Gain" + i).TrimStart('+'), CultureInfo.InvariantCulture)).ToArray();
        Assert.All(gains, g => Assert.True(g >= 0));
        Assert.Equal("Train", t.PanelText(0, "Btn_HireOrTrain/Label"));
        Assert.Equal("250", t.PanelText(0, "Stats/Cost"));

        t.TapPanel(0, "Btn_HireOrTrain");
        Assert.Equal(1750, CommonObjectScript.dollar);
        // The tap helper runs a frame after the tap, so slightly less than the full 48 hours may
        // be left.
        Assert.InRange(shop.countTimeTraining, 47.9f, 48f);
        Assert.True(t.Host.Require(TownTestGame.Panels + "PanelStaff/Body/StaffTimer").ActiveSelf);
        // A second of play takes an hour off the training. After 12 seconds a little under 36
        // hours remain, and the text gives the whole hours: 35.
        t.Host.StepSeconds(12f);
        Assert.Equal("35 Hours", t.PanelText(0, "StaffTimer/Time"));
        // A second training cannot start while one runs.
        Assert.False(t.Host.Require(TownTestGame.Panels + "PanelStaff/Body/Btn_HireOrTrain").GetRequired<Engine.Button>().Interactable);

        // One diamond ends the training at once: 2 - 1 = 1 diamond is left, the countdown is 0 and
        // the level has risen from 1 to 2 by the end of the tap's frame.
        t.TapPanel(0, "StaffTimer/Btn_Faster");
        Assert.Equal(1, VariableSystem.diamond);
        Assert.Equal(0f, shop.countTimeTraining);
        Assert.Equal(2, staff.levelStaff);
        Assert.Equal([before[0] + gains[0], before[1] + gains[1], before[2] + gains[2]], new[] { staff.speed, staff.health, staff.mental });
        Assert.Equal(2, shop.listStaffsinShop[0].currentLevel);
        // The mission's training target is level 3: level 2 does not count yet.
        Assert.Equal(0, MissionData.townDataMission.targetTraning.currentNumber);
        // The panel needs one more frame to take over the finished state, so the hidden timer and
        // the new level text are checked only after this step.
        t.Host.Step();
        Assert.False(t.Host.Require(TownTestGame.Panels + "PanelStaff/Body/StaffTimer").ActiveSelf);
        Assert.Equal("Level 2", t.PanelText(0, "Stats/Level"));
    }

    [Fact]
    public void Too_little_money_opens_the_exchange_for_the_shortfall_and_hires_nobody()
    {
        using var t = new TownTestGame(money: 100, city: City(1));
        t.OpenBuilding(TownScenesController.StaffHouse);
        // No member is tapped first, so this also relies on the panel opening with one already
        // picked. The price is 300, and 300 - 100 leaves the 200 that the exchange is asked for.
        t.TapPanel(0, "Btn_HireOrTrain");
        Assert.Equal(100, CommonObjectScript.dollar);
        Assert.Equal(0, ShopCenterScript.Current!.numberOfStaff);
        var exchange = t.Host.Require("CommonObject/" + PanelChangeDolarController.ObjectName);
        Assert.True(exchange.ActiveSelf);
        Assert.Equal(200, exchange.GetRequired<PanelChangeDolarController>().coinNeed);
        // The staff panel gives way to the exchange, so the two are not open together.
        Assert.False(t.Panel<StaffHouseControllScript>(0).IsOpen);
    }

    [Fact]
    public void A_full_store_hires_no_more()
    {
        // Three members start out hired, which fills the store, and the 9000 in hand rules out
        // money as the reason for the refusal. Member 3 is offered but free. The language also
        // puts the Vietnamese title and button label to the test.
        using var t = new TownTestGame(money: 9000, city: """
            <City><Building id="0">
              <Staff id="1" startNumber="True" /><Staff id="2" startNumber="True" /><Staff id="4" startNumber="True" />
              <Staff id="3" startNumber="False" />
            </Building></City>
            """, language: "Vietnamese");
        Assert.Equal(3, ShopCenterScript.Current!.numberOfStaff);
        t.OpenBuilding(TownScenesController.StaffHouse);
        Assert.Equal("NHÂN VIÊN", t.PanelText(0, "Ribbon/Title"));
        t.TapPanel(0, "Staff3");
        Assert.Equal("Thuê", t.PanelText(0, "Btn_HireOrTrain/Label"));
        Assert.False(t.Host.Require(TownTestGame.Panels + "PanelStaff/Body/Btn_HireOrTrain").GetRequired<Engine.Button>().Interactable);
    }

    [Fact]
    public void Staff_not_offered_say_in_which_mission_they_open()
    {
        // City offers members 1 and 2 only, so 3 and 4 can be picked in the panel but show the
        // lock text in place of the button. The leading space belongs to the expected text.
        using var u = new TownTestGame(city: City(1));
        u.OpenBuilding(TownScenesController.StaffHouse);
        u.TapPanel(0, "Staff3");
        Assert.Equal(" Unlock in level 4!", u.PanelText(0, "Lock"));
        Assert.False(u.Host.Require(TownTestGame.Panels + "PanelStaff/Body/Btn_HireOrTrain").ActiveSelf);
        u.TapPanel(0, "Staff4");
        Assert.Equal(" Unlock in level 29!", u.PanelText(0, "Lock"));
    }

    /// <summary>
    /// Reads the object's own active flag, not that of its parents, so it tells what the panel
    /// switched on or off itself.
    /// </summary>
    private static bool Shown(TownTestGame t, string path) => t.Host.Require(TownTestGame.Panels + "PanelStaff/Body/" + path).ActiveSelf;

    // A hired member at the mission's highest level reads so plainly: no training button, cost or gains.
    [Theory]
    [InlineData(4, 4, "English", "Highest level reached!")]
    [InlineData(3, 3, "Vietnamese", "Đã đạt cấp cao nhất!")]
    [InlineData(2, 2, "English", "Highest level reached!")]
    public void A_member_at_the_top_level_says_so_with_no_training_offered(int level, int maxLevel, string language, string caption)
    {
        // The rows with 3 and 2 show that the mission's maxLevel decides, not the end of the
        // four-level table.
        using var t = new TownTestGame(money: 5000, city: City(level, hired: "True", maxLevel: maxLevel), language: language);
        t.OpenBuilding(TownScenesController.StaffHouse);
        t.TapPanel(0, "Staff1");
        Assert.True(Shown(t, "TopLevel"));
        Assert.Equal(caption, t.PanelText(0, "TopLevel"));
        Assert.False(Shown(t, "Btn_HireOrTrain"));
        Assert.False(Shown(t, "Stats/Cost"));
        Assert.False(Shown(t, "Stats/CoinIcon"));
        // The gain texts are emptied, not hidden, so they are compared with the empty string.
        Assert.All(new[] { 0, 1, 2 }, i => Assert.Equal("", t.PanelText(0, "Stats/Gain" + i)));
        Assert.Equal(5000, CommonObjectScript.dollar);

        // Another member who can still be hired gets the button and the price back.
        t.TapPanel(0, "Staff2");
        Assert.False(Shown(t, "TopLevel"));
        Assert.True(Shown(t, "Btn_HireOrTrain"));
        Assert.True(Shown(t, "Stats/Cost"));
    }

    [Fact]
    public void Training_up_to_the_top_level_turns_the_train_button_into_the_top_level_note()
    {
        // A single diamond is enough, as the one training from level 2 to 3 is finished early
        // once. Level 3 is this mission's top, so the note must replace the button while the panel
        // stays open.
        using var t = new TownTestGame(money: 5000, diamonds: 1, city: City(2, hired: "True", maxLevel: 3));
        t.OpenBuilding(TownScenesController.StaffHouse);
        t.TapPanel(0, "Staff1");
        Assert.True(Shown(t, "Btn_HireOrTrain"));
        Assert.False(Shown(t, "TopLevel"));
        t.TapPanel(0, "Btn_HireOrTrain");
        t.TapPanel(0, "StaffTimer/Btn_Faster");
        t.Host.Step();
        Assert.Equal("Level 3", t.PanelText(0, "Stats/Level"));
        Assert.False(Shown(t, "Btn_HireOrTrain"));
        Assert.Equal("Highest level reached!", t.PanelText(0, "TopLevel"));
        Assert.False(Shown(t, "Stats/Cost"));
    }
}
