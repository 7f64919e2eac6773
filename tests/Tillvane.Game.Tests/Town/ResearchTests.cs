/*
 * Checks the town's market research: the estimate and precision as plain calculations, then the
 * panel, its payment rules and the result popup through the headless host. A research is chosen by
 * form and package, paid for, and marks the building busy; its result is a precision drawn from
 * the package's range and applied to the mission's product quotas. Closing the popup frees the
 * building and hands the popup object to CommonObjectScript, whose result button can show it
 * again.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.Towns;

/// <summary>
/// The panel number 3 in the helper calls, and in townsBusy, is the research building.
/// </summary>
public class ResearchTests
{
    // Quotas of the fixture: 8:40, 11:25, 14:3, 17 unset (-1), 20:12, 22:0.
    [Theory]
    [InlineData(50, new[] { 8, 11, 20, 14 }, new[] { 20, 12, 6, 1 })]
    [InlineData(30, new[] { 8, 11, 20 }, new[] { 12, 7, 3 })]
    [InlineData(100, new[] { 8, 11, 20, 14 }, new[] { 40, 25, 12, 3 })]
    [InlineData(5, new[] { 8, 11 }, new[] { 2, 1 })]
    public void The_estimate_is_each_quota_times_the_precision_largest_first_leaving_out_zeros_and_unset_quotas(int r, int[] ids, int[] numbers)
    {
        // The product is cut down to a whole number: at 50 the quota of 25 gives 12, and at 30 the
        // quota of 3 gives 0.9, becomes 0 and drops out. Despite its name, percentProduct holds
        // this number of units.
        using var t = new TownTestGame();
        var result = MaketResearchResultController.Estimate(MissionData.shopDataMission.listProducts, r);
        Assert.Equal(ids, result.Select(p => p.iDProduct));
        Assert.Equal(numbers, result.Select(p => p.percentProduct));
    }

    [Theory]
    [InlineData(40, 60)]
    [InlineData(75, 75)]
    public void The_precision_is_drawn_from_the_lowest_to_one_below_the_highest(int min, int max)
    {
        using var t = new TownTestGame();
        var seen = Enumerable.Range(0, 2000).Select(_ => MaketResearchResultController.DrawPrecision(min, max)).ToHashSet();
        // The highest is left out, so 40 and 60 give 40 to 59. Equal bounds still give one value,
        // 75. With 2000 draws over at most 20 values, a missing one would point to the range and
        // not to chance.
        Assert.Equal(Enumerable.Range(min, Math.Max(1, max - min)).ToHashSet(), seen);
    }

    [Fact]
    public void A_locked_forms_caption_reads_on_its_darkened_button()
    {
        using var t = new TownTestGame();
        t.OpenBuilding(TownScenesController.Research);
        // The fixture opens forms 0..2; the test sales stay locked.
        var form = t.Host.Require(TownTestGame.Panels + TownSceneBuilder.PanelNames[3] + "/Body/Form3");
        var button = form.GetRequired<Engine.Button>();
        var caption = form.FindChild("Label")!.GetRequired<Label>();
        Assert.Equal(TownsController.LockedColour, button.Normal);
        // The button's picture is at most as bright as its tint.
        Assert.True(Contrast(caption.Color, button.Normal) >= 4.5, $"caption {caption.Color} on {button.Normal}");
        var open = t.Host.Require(TownTestGame.Panels + TownSceneBuilder.PanelNames[3] + "/Body/Form0/Label").GetRequired<Label>();
        Assert.Equal(Tillvane.Game.Art.Palette.TextDark, open.Color);
    }

    /// <summary>
    /// The WCAG contrast ratio, from 1 for equal colours to 21 for black on white. The brighter
    /// colour goes on top, so the order of the arguments does not matter, and alpha is ignored.
    /// </summary>
    private static double Contrast(Rgba a, Rgba b)
    {
        static double L(byte v) { double s = v / 255.0; return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4); }
        static double Lum(Rgba c) => 0.2126 * L(c.R) + 0.7152 * L(c.G) + 0.0722 * L(c.B);
        double la = Lum(a), lb = Lum(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Fact]
    public void A_specialist_answers_at_once_and_the_result_stays_on_the_display_until_a_new_research()
    {
        using var t = new TownTestGame(money: 3000);
        t.OpenBuilding(TownScenesController.Research);
        Assert.Equal("MARKET RESEARCH", t.PanelText(3, "Ribbon/Title"));
        t.TapPanel(3, "Packages/Item2");
        Assert.Equal("Precision: 55-70%", t.PanelText(3, "Info/Precision"));
        Assert.Equal("Time: At once", t.PanelText(3, "Info/Time"));
        Assert.Equal("800", t.PanelText(3, "Info/Price"));
        t.TapPanel(3, "Btn_Apply");
        Assert.Equal(2200, CommonObjectScript.dollar);
        Assert.True(TownScenesController.townsBusy[3]);
        t.Host.StepSeconds(0.6f);

        var popup = Assert.IsType<MaketResearchResultController>(t.ShownPopup);
        // The panel promises 55-70%, but the highest is never drawn, so 69 is the most that can
        // come.
        Assert.InRange(popup.ration, 55, 69);
        // The expected cells are worked out again from the drawn precision, which keeps the check
        // independent of the seed.
        var expected = MaketResearchResultController.Estimate(MissionData.shopDataMission.listProducts, popup.ration);
        Assert.Equal(expected.Count, popup.cells.Count(c => c.ActiveSelf));
        Assert.Equal("×" + expected[0].percentProduct, t.Host.Text(TownPopups.ResearchResultName + "/Body/Cell0/Number"));
        // The building stays busy while the result is up.
        t.Host.Tap("Towns/Building3");
        Assert.Same(popup, t.ShownPopup);

        t.ClosePopup();
        Assert.False(TownScenesController.townsBusy[3]);
        var common = CommonObjectScript.Current!;
        // Closing does not destroy the popup: the same object moves under the common object, and
        // so can be opened again from there.
        Assert.Same(popup.GameObject, common.maketResearchResult);
        Assert.Same(common.GameObject, popup.GameObject.Parent);
        Assert.True(t.Host.Require("CommonObject/Btn_Result").ActiveSelf);

        // Opened again from the display, closing it frees nothing that runs now.
        TownScenesController.townsBusy[3] = true;
        t.Host.Tap("CommonObject/Btn_Result");
        t.Host.StepSeconds(0.5f);
        Assert.True(popup.IsShowing);
        Assert.Same(common.GameObject, popup.GameObject.Parent);
        t.Host.Tap(popup.GameObject.Path + "/Body/Btn_Ok");
        t.Host.StepSeconds(0.5f);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(TownScenesController.townsBusy[3]);
        Assert.Same(common.GameObject, popup.GameObject.Parent);
    }

    [Theory]
    // package (form*5+k), diamonds, money → diamond shop opened, exchange shortfall (0 = not opened)
    [InlineData(8, 0, 5000, true, 0)]      // 1 diamond, no money price: short of diamonds only
    [InlineData(9, 0, 5000, true, 0)]      // 1 diamond + 600: money is there, diamonds are not
    [InlineData(9, 3, 100, false, 500)]    // 1 diamond + 600: diamonds there, money short by 500
    [InlineData(7, 3, 300, false, 500)]    // 800 money only
    public void A_short_player_goes_to_the_diamond_shop_for_diamonds_and_to_the_exchange_only_for_missing_money(int package, int diamonds, int money, bool shop, int shortfall)
    {
        using var t = new TownTestGame(money: money, diamonds: diamonds);
        int opened = 0;
        // The shop is replaced by a counter, so the test sees how often it would open without
        // opening it.
        PanelChangeDolarController.OpenDiamondShop = () => opened++;
        t.OpenBuilding(TownScenesController.Research);
        // Package 8 is form 1 and position 3 within it; the items are numbered from 1, so Item4 is
        // tapped.
        t.TapPanel(3, "Form" + package / 5);
        t.TapPanel(3, "Packages/Item" + (package % 5 + 1));
        t.TapPanel(3, "Btn_Apply");
        t.Host.Step(5);
        Assert.Equal(shop ? 1 : 0, opened);
        var exchange = t.Host.Require("CommonObject/" + PanelChangeDolarController.ObjectName);
        // The exchange must stay closed when diamonds are short, even for package 9, which has a
        // money price as well.
        Assert.Equal(shortfall > 0, exchange.ActiveSelf);
        if (shortfall > 0) Assert.Equal(shortfall, exchange.GetRequired<PanelChangeDolarController>().coinNeed);
        Assert.False(TownScenesController.townsBusy[3]);
        Assert.Empty(TimerController.Running());
        // A refused purchase takes nothing at all: with 3 diamonds and 100 dollars, package 9 must
        // not keep the diamond it could have had.
        Assert.Equal((money, diamonds), (CommonObjectScript.dollar, VariableSystem.diamond));
    }

    [Fact]
    public void A_city_survey_takes_its_time_and_its_result_waits_for_the_town()
    {
        using var t = new TownTestGame(money: 3000);
        t.OpenBuilding(TownScenesController.Research);
        t.TapPanel(3, "Form1");
        t.TapPanel(3, "Packages/Item1");
        Assert.Equal("Time: 1 Day", t.PanelText(3, "Info/Time"));
        t.TapPanel(3, "Btn_Apply");
        Assert.Equal(2800, CommonObjectScript.dollar);
        // Half of the day's 24 seconds leaves 12 hours on the timer; the 12.5 seconds below then
        // pass its end, with time for the popup to appear.
        t.Host.StepSeconds(12f);
        Assert.Single(TimerController.Running());
        Assert.Equal("12 Hours", t.Host.Text(TimerController.ResearchName + "/Frame/Time"));
        t.Host.StepSeconds(12.5f);
        Assert.IsType<MaketResearchResultController>(t.ShownPopup);
    }
}
