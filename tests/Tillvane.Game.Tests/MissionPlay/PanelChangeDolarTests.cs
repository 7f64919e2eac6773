/*
 * Exercises the panel that trades diamonds for mission money when a purchase falls short: the
 * conversion, an agreed trade, a refusal for lack of diamonds, the ways of closing and the
 * Vietnamese texts. Open shows the panel on a started mission scene, and the tests then tap
 * buttons by path and read the labels and balances back. Money, diamonds and the popup flag are
 * static state, so the tests that open the panel start a fixture of their own first, and those
 * that check a balance set it before opening.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Tests.MissionPlay;

public class PanelChangeDolarTests
{
    private const string Panel = "CommonObject/PanelChangeDolar";

    /// <summary>
    /// Calls Show directly rather than through the controller, so the flag the controller would
    /// raise is set by hand first. The 0.4 seconds let the panel finish appearing before a test
    /// taps it.
    /// </summary>
    private static PanelChangeDolarController Open(Support.GameFixture g, int shortfall)
    {
        var panel = g.Host.Require(Panel).GetComponent<PanelChangeDolarController>()!;
        MissionPanelScene.Controller.isOpennew = true; // as the controller's ChangeDolar does
        panel.Show(shortfall);
        g.Host.StepSeconds(0.4f);
        return panel;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(150, 1)]
    [InlineData(200, 1)]
    [InlineData(201, 2)]
    [InlineData(300, 2)]
    [InlineData(400, 2)]
    [InlineData(401, 3)]
    public void The_offer_always_covers_the_shortfall(int shortfall, int diamonds)
    {
        // The price is the shortfall divided by 200 and rounded up: 200 still costs 1 diamond, 201
        // costs 2 and 401 costs 3.
        Assert.Equal(diamonds, PanelChangeDolarController.DiamondsFor(shortfall));
        // Holds for whatever rate the constant gives; at 401 the 3 diamonds bring 600, which
        // covers the gap.
        Assert.True(diamonds * PanelChangeDolarController.MoneyPerDiamond >= shortfall);
    }

    [Fact]
    public void Agreeing_trades_diamonds_for_money_and_closes()
    {
        using var g = MissionPanelScene.Start();
        VariableSystem.diamond = 5;
        CommonObjectScript.dollar = 100;
        var panel = Open(g, 401);
        Assert.True(CommonObjectScript.isViewPoppup);
        // The panel offers the full worth of the diamonds, not the bare shortfall: 401 needs 3
        // diamonds, which pay 600. That gives 100 + 600 = 700 money and 5 - 3 = 2 diamonds after
        // the trade.
        Assert.Equal("600", g.Host.Text(Panel + "/Body/Trade/CoinAdd"));
        Assert.Equal("3", g.Host.Text(Panel + "/Body/Trade/DiamondChange"));
        Assert.Equal("EXCHANGE", g.Host.Text(Panel + "/Body/Ribbon/Title"));

        g.Host.Tap(Panel + "/Body/Btn_OK");
        Assert.Equal(700, CommonObjectScript.dollar);
        Assert.Equal(2, VariableSystem.diamond);
        // The trade is booked and this flag cleared on the tap itself, before any more time is
        // stepped; the panel gets another 0.4 seconds to disappear.
        Assert.False(MissionPanelScene.Controller.isOpennew);
        g.Host.StepSeconds(0.4f);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(CommonObjectScript.isViewPoppup);
    }

    [Fact]
    public void Too_few_diamonds_changes_nothing_says_so_and_closes()
    {
        using var g = MissionPanelScene.Start();
        VariableSystem.diamond = 1;
        CommonObjectScript.dollar = 0;
        var panel = Open(g, 401);
        // One diamond against a price of three: there is no partial trade, so both balances must
        // stay as they were.
        g.Host.Tap(Panel + "/Body/Btn_OK");
        g.Host.StepSeconds(0.4f);
        Assert.Equal(0, CommonObjectScript.dollar);
        Assert.Equal(1, VariableSystem.diamond);
        Assert.False(panel.GameObject.ActiveSelf);
        // The diamond packages open over the mission and say purchases are not available here.
        var packages = Tillvane.Game.Map.DialogInapp.Instance();
        Assert.True(packages.Show);
        Assert.Equal(Tillvane.Game.Map.RewardTexts.PurchasesUnavailable, packages.lbNotice.Text);
        // The packages are put away before the panel is opened again, so that the second half
        // starts without them over the mission.
        packages.HideDialog();
        g.Host.StepSeconds(0.4f);

        int shopOpened = 0;
        // Replacing this static hook counts the request for the shop. The balance is still 1
        // diamond, so the same shortfall leads to the refusal again.
        PanelChangeDolarController.OpenDiamondShop = () => shopOpened++;
        Open(g, 401);
        g.Host.Tap(Panel + "/Body/Btn_OK");
        Assert.Equal(1, shopOpened);
    }

    [Fact]
    public void Cancel_the_back_key_and_the_end_of_the_mission_close_without_a_trade()
    {
        using var g = MissionPanelScene.Start();
        VariableSystem.diamond = 9;
        var panel = Open(g, 150);
        g.Host.Tap(Panel + "/Body/Btn_Cancel");
        g.Host.StepSeconds(0.4f);
        Assert.False(panel.GameObject.ActiveSelf);

        Open(g, 150);
        g.Host.Back();
        g.Host.StepSeconds(0.4f);
        Assert.False(panel.GameObject.ActiveSelf);

        Open(g, 150);
        // Nothing is tapped here: the open panel has to notice the end of the mission by itself
        // while frames pass.
        CommonObjectScript.isEndGame = true;
        g.Host.StepSeconds(0.4f);
        Assert.False(panel.GameObject.ActiveSelf);
        // Checked once after all three closings, so a trade made by any one of them would show.
        Assert.Equal(9, VariableSystem.diamond);
        Assert.False(CommonObjectScript.isViewPoppup);
    }

    [Fact]
    public void The_panel_reads_its_texts_from_the_factory_table_in_vietnamese()
    {
        using var g = MissionPanelScene.Start("Vietnamese");
        Open(g, 150);
        // The expected texts come from the table itself, so a change of wording there does not
        // break the test; a label bound to the wrong key does.
        var table = Game.Common.LanguageTables.Factory(true);
        Assert.Equal(table[Game.Common.TextKeys.Factory.CHANGEDOLAR], g.Host.Text(Panel + "/Body/Ribbon/Title"));
        Assert.Equal(table[Game.Common.TextKeys.Factory.AGREE], g.Host.Text(Panel + "/Body/Btn_OK/Label"));
        Assert.Equal(table[Game.Common.TextKeys.Factory.CANCEL], g.Host.Text(Panel + "/Body/Btn_Cancel/Label"));
    }
}
