/*
 * Starts a made-up mission and checks its display controller, panels and shared statics as one
 * running game. Tests reach the panels by object path through the host, drive them with taps, the
 * back key and focus changes, and read the outcome both from components and from the texts on
 * screen. The game advances only when the host is stepped, so an animation or the clock has to be
 * stepped past before its effect is asserted. The last test fills the mission statics by hand and
 * then builds a second game to see that none of it carries over.
 */
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Scenes;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.MissionPlay;

/// <summary>The display's controller with the panels under it, as a mission runs them.</summary>
public class MissionPanelsTogetherTests
{
    /// <summary>
    /// The popup's path while it exists. Closing removes the object, so after that Find returns
    /// null for it and Require is no longer usable.
    /// </summary>
    private const string Popup = "CommonObject/" + CommonObjectScript.NewItemsPopupName;
    /// <summary>
    /// Two unlocks of different kinds: the popup must show the breed in Item0 by name and the
    /// machine in Item1 by level.
    /// </summary>
    private const string Unlocks = """<Item type="breed" id="4" /><Item type="machine" id="2" level="3" />""";

    /// <summary>
    /// Layers add up along the parent chain, so an object's own Layer says little by itself. For
    /// example, a child with 10 under a parent with 20 is at 30.
    /// </summary>
    private static int AbsoluteLayer(GameObject go)
    {
        int sum = 0;
        for (var p = go; p != null; p = p.Parent) sum += p.Layer;
        return sum;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mission_opens_with_its_new_items_and_the_clock_waits_until_the_popup_closes(bool byForeground)
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3, newItems: Unlocks));
        var c = MissionGame.Controller;
        var popup = g.Host.Require(Popup).GetRequired<PanelNewItemScript>();
        Assert.Same(c, popup.common);
        Assert.Equal(2, popup.countSeat);
        Assert.Equal(MissionPlayTexts.BreedName(4), g.Host.Text(Popup + "/Body/Items/Item0/Name"));
        Assert.Equal(MissionPlayTexts.Level(3), g.Host.Text(Popup + "/Body/Items/Item1/Level"));
        Assert.True(c.isOpennew);
        // Two seconds is long enough for a running clock to show, so exactly zero proves that the
        // open popup holds it.
        g.Host.StepSeconds(2f);
        Assert.Equal(0f, c.countTimeOneDay);

        if (byForeground)
        {
            // Losing and regaining focus each get a step of their own, so the game runs a frame in
            // both states.
            g.Host.Runtime.SetFocus(false);
            g.Host.Step();
            g.Host.Runtime.SetFocus(true);
            g.Host.Step();
        }
        else g.Host.Back();
        Assert.Equal(PanelNewItemScript.CloseState, popup.GameObject.GetRequired<Animator>().CurrentState);
        // The back key closes the popup only; coming back to the game also pauses.
        Assert.Equal(byForeground, g.Host.Require("CommonObject/PanelPause").ActiveSelf);
        // The closing animation has only begun here; the popup must be gone within 60 steps, and
        // isOpennew is checked after that.
        Assert.True(g.Host.StepUntil(() => g.Host.Find(Popup) == null, 60));
        Assert.False(c.isOpennew);
        // Coming back to the game has also opened the pause panel, which holds the clock until
        // Play is tapped. The back key leaves nothing to dismiss.
        if (byForeground) g.Host.Tap("CommonObject/PanelPause/Main/Btn_Play");
        g.Host.StepSeconds(1f);
        Assert.True(c.countTimeOneDay > 0f);
    }

    [Fact]
    public void The_panels_draw_over_the_display_and_the_popups_over_the_panels()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3, newItems: Unlocks));
        // Require fails on a missing path, so a renamed panel fails the test rather than reading
        // as layer 0.
        int Layer(string path) => AbsoluteLayer(g.Host.Require(path));
        Assert.Equal(MissionHudBuilder.DisplayLayer, Layer("CommonObject"));
        Assert.Equal(30, Layer("CommonObject/" + StorageController.ObjectName));
        Assert.Equal(30, Layer("CommonObject/" + PanelPauseController.ObjectName));
        Assert.Equal(30, Layer(DialogTask.ObjectName));
        Assert.Equal(40, Layer("CommonObject/" + PanelChangeDolarController.ObjectName));
        Assert.Equal(40, Layer(Popup));
        Assert.Equal(40, Layer(DialogResult.ObjectName));
        Assert.True(Layer(LoadingScene.ObjectName) > 40);
    }

    [Fact]
    public void A_shortfall_opens_the_exchange_once_with_it_and_agreeing_pays_into_the_mission()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3, money: 100));
        VariableSystem.diamond = 4;
        var c = MissionGame.Controller;
        // The 250 coins are quoted at two diamonds. Agreeing lifts the balance from 100 to 500, a
        // rise of 400, and takes the diamonds from 4 to 2.
        c.ChangeDolar(250);
        g.Host.StepSeconds(0.4f);
        var exchange = g.Host.Require("CommonObject/" + PanelChangeDolarController.ObjectName).GetRequired<PanelChangeDolarController>();
        Assert.Equal((250, 2), (exchange.coinNeed, exchange.diamondChange));
        Assert.True(c.isOpennew);

        g.Host.Tap("CommonObject/PanelChangeDolar/Body/Btn_OK");
        Assert.Equal(500, CommonObjectScript.dollar);
        // The money is held in the static balance, the mission's target record and the label; one
        // payment has to reach all three.
        Assert.Equal(500, MissionData.targetCommon.currentNumber);
        Assert.Equal("500", g.Host.Text("CommonObject/FrameObject/Fr_dollar/LbDollar"));
        Assert.Equal(2, VariableSystem.diamond);
        Assert.False(c.isOpennew);
    }

    [Fact]
    public void Nothing_a_mission_leaves_in_statics_reaches_the_next_run()
    {
        // Kept outside the first game's block so the very same delegate can be compared by
        // reference after the next game exists.
        Action leftover = () => { };
        using (var g = MissionGame.Start(MissionGame.Xml(days: 3)))
        {
            _ = new WarningTextView("left over", 4);
            StorageController.checknewMaterial(3);
            CommonObjectScript.arrayMaterials[3] = 5;
            CommonObjectScript.isEndGame = CommonObjectScript.isViewPoppup = true;
            CommonObjectScript.dollar = 77;
            DialogTask.complete = true;
            FarmCenterScript.isNeedWarning = true;
            Town.LotteryController.isSpinning = true;
            PanelChangeDolarController.OpenDiamondShop = leftover;
            // No boot follows this call, so the targets it prepares are never taken up by a
            // mission in this game.
            MissionStart.Prepare(MissionGame.Number);
        }

        // Built after the first game is disposed and with no first scene, so no mission start can
        // be what cleared the values.
        using var next = new GameFixture(firstScene: null);
        Assert.Empty(WarningTextView.queueWarning);
        Assert.All(StorageController.memoryMaterial, m => Assert.Equal(-1, m));
        Assert.All(CommonObjectScript.arrayMaterials, n => Assert.Equal(0, n));
        Assert.False(CommonObjectScript.isEndGame || CommonObjectScript.isViewPoppup || CommonObjectScript.isGuide);
        Assert.Equal(0, CommonObjectScript.dollar);
        Assert.False(DialogTask.complete);
        Assert.False(FarmCenterScript.isNeedWarning);
        Assert.False(Town.LotteryController.isSpinning);
        Assert.NotSame(leftover, PanelChangeDolarController.OpenDiamondShop);
        Assert.False(MissionStart.TargetsPending);
    }
}
