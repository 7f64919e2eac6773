/*
 * Plays through what can be done at a factory position: buying, inspecting and selling a machine,
 * unlocking a locked spot, and starting the mission over. The tests tap a position to open its
 * list or panel, confirm there, step enough frames for the panel to act, and then compare the
 * money, the machine on the position, its lock picture and the mission's records. These must
 * agree: a bought machine removes the lock picture, while a sale brings back the picture of an
 * open, free spot.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Factory;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Tests.Factory;

public class FactoryPositionTests
{
    /// <summary>
    /// The list of machines for sale that opens on position 3.
    /// </summary>
    private const string Popup = FactoryTestGame.Positions + "3/buttonView/";

    [Fact]
    public void With_price_drop_a_250_grill_costs_187_exact_money_leaves_0_and_its_sale_refunds_56_without_lowering_the_machine_target()
    {
        using var t = new FactoryTestGame(mission: 12, priceDrop: true);
        // Sets the balance to exactly the reduced price: 250 × 0.75 is 187.5, and the fraction is
        // dropped.
        CommonObjectScript.Current!.AddDollar(187 - CommonObjectScript.dollar);
        t.TapPosition(3);
        Assert.Equal("187", t.Host.Text(Popup + "Button1/Count"));
        Assert.Equal(ProductInfo.MachinePicture(2, 1), FactoryTestGame.Picture(t.Host.Require(Popup + "Button1/Icon")));
        t.Host.Tap(Popup + "Button1");
        t.Host.Step(5);

        Assert.Equal(0, CommonObjectScript.dollar);
        var grill = FactoryTestGame.Machine(3);
        // Machine types count from 0, so the grill is type 1, although its picture is asked for as
        // kind 2. The cost stored is the price paid, not the list price.
        Assert.Equal((1, 187), (grill.idMachineType, grill.costMachine));
        Assert.Contains(3, FactoryScenesController.IDCreatMachine);
        Assert.Null(t.Host.Find(FactoryTestGame.Positions + "3/Lock"));
        var kind = MissionData.factoryDataMission.machinedatas[1];
        Assert.Equal(2, kind.currentNumber);

        // Gives the grill what it needs to accept an order, so the sale panel has a queue to warn
        // about.
        Array.Fill(CommonObjectScript.arrayMaterials, 5);
        t.TapMachine(3);
        t.Host.Tap(t.MachinePath(3) + "/buttonView/Button0"); // an order that the sale will lose
        t.Host.Tap(t.MachinePath(3) + "/buttonView/Sell");
        t.Host.Step(30);
        const string panel = "UI Root/" + PanelComfirmController.ObjectName;
        Assert.True(t.Host.Require(panel).ActiveSelf);
        Assert.Equal("56", t.Host.Text(panel + "/Body/Coin"));
        Assert.Equal(FactoryTexts.QueueLostEn, t.Host.Text(panel + "/Body/QueueNote"));
        Assert.True(CommonObjectScript.isViewPoppup);
        t.Host.Tap(panel + "/Body/Btn_Ok");
        t.Host.Step(30);

        Assert.Equal(56, CommonObjectScript.dollar);
        Assert.Null(MachineController.OnPosition(3));
        Assert.DoesNotContain(3, FactoryScenesController.IDCreatMachine);
        // The sale frees the position without locking it again.
        Assert.Equal(FactoryPictures.UnLock, FactoryTestGame.Picture(t.Host.Require(FactoryTestGame.Positions + "3/Lock")));
        Assert.Equal(2, kind.currentNumber); // a sale does not undo the "own N machines" progress
        Assert.False(CommonObjectScript.isViewPoppup);
    }

    [Fact]
    public void An_unaffordable_machine_looks_it_and_a_tap_opens_the_exchange_for_the_shortfall()
    {
        using var t = new FactoryTestGame(mission: 12);
        CommonObjectScript.Current!.AddDollar(200 - CommonObjectScript.dollar);
        t.TapPosition(3);
        // With 200 in hand the 250 grill is out of reach and the 180 bakery is not, so the two
        // colours are checked side by side.
        Assert.Equal(Game.Art.Palette.WarningRed, t.Host.Require(Popup + "Button1/Count").GetRequired<Label>().Color); // 250
        Assert.Equal(Game.Art.Palette.White, t.Host.Require(Popup + "Button0/Count").GetRequired<Label>().Color); // 180
        t.Host.Tap(Popup + "Button1");
        t.Host.Step(30);
        // Only the missing part is asked for: 250 - 200 = 50.
        Assert.Equal(50, t.Host.Require("CommonObject/" + PanelChangeDolarController.ObjectName).GetRequired<PanelChangeDolarController>().coinNeed);
        Assert.Null(MachineController.OnPosition(3));
        Assert.Equal(200, CommonObjectScript.dollar);
    }

    [Fact]
    public void Holding_a_machine_kind_shows_its_details_with_products_above_its_level_in_grey()
    {
        using var t = new FactoryTestGame(mission: 12);
        t.TapPosition(3);
        t.Hold(Popup + "Button0", 0.3f);
        string info = Popup + FactoryLayout.InfoName;
        Assert.Equal("Bakery", t.Host.Text(info + "/Name"));
        Assert.Equal("Level 1", t.Host.Text(info + "/Level"));
        Assert.Equal(ProductInfo.Picture(7), FactoryTestGame.Picture(t.Host.Require(info + "/Product0")));
        // Product 10 needs a level 2 machine, and the one for sale is level 1.
        Assert.Equal(ProductInfo.GreyPicture(10), FactoryTestGame.Picture(t.Host.Require(info + "/Product3")));
        t.Host.Release();
        t.Host.Step();
        Assert.Null(t.Host.Find(info));
        Assert.Null(MachineController.OnPosition(3)); // a hold buys nothing
    }

    [Fact]
    public void A_straight_swipe_over_a_free_position_drags_the_camera_and_buys_nothing()
    {
        using var t = new FactoryTestGame(mission: 12);
        var before = Camera.Position;
        // The swipe starts on the position itself, so it must be told apart from a tap. The finger
        // goes left and the camera right, hence the larger X.
        t.Host.Drag(FactoryTestGame.Positions + "3", new Vector2(-150, 0));
        t.Host.Step(5);
        Assert.Null(t.Host.Find(FactoryTestGame.Positions + "3/buttonView"));
        Assert.True(CameraController.isDrag);
        Assert.True(Camera.Position.X > before.X + 1f);
    }

    [Fact]
    public void Mission_13_opens_position_2_for_its_one_diamond_which_meets_the_position_target_and_speeds_nothing_up()
    {
        using var t = new FactoryTestGame(mission: 13, diamonds: 1);
        var open = MissionData.factoryDataMission.positionUnlock;
        // Four positions are open at the start; the unlock below must add exactly one.
        Assert.Equal(4, open.getCurrent());
        t.TapPosition(2);
        const string panel = "UI Root/" + PanelComfirmUnlockController.ObjectName;
        Assert.True(t.Host.Require(panel).ActiveSelf);
        Assert.Equal("UNLOCK SPOT", t.Host.Text(panel + "/Body/Ribbon/Title"));
        t.Host.Tap(panel + "/Body/Btn_Ok");
        t.Host.Step(90);

        Assert.Equal(0, VariableSystem.diamond);
        Assert.Equal(5, open.getCurrent());
        Assert.True(open.getCurrent() >= open.getTarget());
        Assert.Equal(FactoryPictures.UnLock, FactoryTestGame.Picture(t.Host.Require(FactoryTestGame.Positions + "2/Lock")));
        // The list holds indexes and not position numbers, so the position is converted first.
        Assert.Contains(ClickBackGround.IndexOf(2), FactoryScenesController.listUnlockByPlayer);
        // Diamonds also pay for finishing orders; this one must be spent on the position and leave
        // the machines' work untouched.
        Assert.All(MachineController.All(), m => Assert.Equal(0f, m.timeCount));

        // The position stays open across scene changes of the mission.
        t.GoTo(SceneNames.Store);
        t.GoTo(SceneNames.Factory);
        Assert.Equal(FactoryPictures.UnLock, FactoryTestGame.Picture(t.Host.Require(FactoryTestGame.Positions + "2/Lock")));
    }

    [Fact]
    public void Before_mission_8_a_locked_position_only_says_so_once_at_a_time()
    {
        using var t = new FactoryTestGame(mission: 7);
        t.TapPosition(3);
        t.TapPosition(3);
        // Two quick taps, one note: the second must not stack another on top.
        Assert.Equal([FactoryTexts.Locked], t.Notes(FactoryTestGame.Positions + "3"));
        // The panel exists but stays hidden, so it is its active flag that is checked.
        Assert.False(t.Host.Require("UI Root/" + PanelComfirmUnlockController.ObjectName).ActiveSelf);
    }

    [Fact]
    public void Mission_100_lists_its_upgradable_machines_from_the_start_even_unvisited_and_a_bakery_sale_removes_one()
    {
        // Starts in the store, so the list has to be filled without the factory having been built.
        using var t = new FactoryTestGame(mission: 100, scene: SceneNames.Store);
        Assert.Equal([1, 1, 2, 2, 3, 4], FactoryScenesController.ListMachineHaved!);
        Assert.False(FactoryScenesController.isCreat);

        t.GoTo(SceneNames.Factory);
        Assert.Equal(6, MachineController.All().Count);
        // The list counts machine kinds from 1 and idMachineType from 0, so the bakery is 1 in the
        // list.
        Assert.Equal(1, FactoryTestGame.Machine(6).idMachineType + 1);
        t.TapMachine(6);
        t.Host.Tap(t.MachinePath(6) + "/buttonView/Sell");
        t.Host.Step(30);
        t.Host.Tap("UI Root/" + PanelComfirmController.ObjectName + "/Body/Btn_Ok");
        t.Host.Step(30);
        // Only one of the two bakeries goes; the other entries and their order stay.
        Assert.Equal([1, 2, 2, 3, 4], FactoryScenesController.ListMachineHaved!);
    }

    /// <summary>
    /// The missions on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_sell_button_comes_with_mission_4(int mission, bool shown)
    {
        using var t = new FactoryTestGame(mission: mission);
        t.TapMachine(6);
        // The button is there in both cases and is only switched off before mission 4.
        Assert.Equal(shown, t.Host.Require(t.MachinePath(6) + "/buttonView/Sell").ActiveSelf);
    }

    [Fact]
    public void Try_again_from_the_pause_panel_starts_with_no_machine_of_the_old_attempt()
    {
        using var t = new FactoryTestGame(FactoryTestGame.Fixture(money: 1000, open: 3));
        t.TapPosition(5);
        t.Host.Tap(FactoryTestGame.Positions + "5/buttonView/Button0");
        t.Host.Step(5);
        // Kept so that the machines themselves can be checked after the restart, when they are no
        // longer listed.
        var old = MachineController.All();
        // The bakery the mission starts with and the one just bought.
        Assert.Equal(2, old.Count);

        t.Host.Tap("CommonObject/Btn_Pause");
        // Waits for the pause panel to finish its fade-in before its button is tapped; the dialog
        // below gets 30 frames for the same reason.
        Assert.True(t.Host.StepUntil(() => Time.TimeScale == 0f, 60));
        t.Host.Tap("CommonObject/PanelPause/Main/Btn_RePlay");
        Assert.True(t.Host.StepUntil(() => t.Host.Find("CommonObject/DialogConfirm") is { ActiveSelf: true }, 60));
        t.Host.Step(30);
        t.Host.Tap("CommonObject/DialogConfirm/Main/Ok");
        // Back on the map with the mission's dialog open; its Start begins the new attempt.
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Mission && Game.Map.DialogMission.Find() is { Show: true, Busy: false }, 300));
        t.Host.Tap("MissionControl/Dialog/DialogMission/DialogMid/Start");
        // The machine count is part of the wait because the scene's name can be right before the
        // machines of the new attempt stand.
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Factory && !MissionStart.IsLoading && MachineController.All().Count == 1, 300));
        t.Host.Step(3);

        var now = MachineController.All();
        Assert.Single(now);
        Assert.All(old, m => Assert.True(m.GameObject.IsDestroyed));
        Assert.Equal([6], FactoryScenesController.IDCreatMachine);
        // Position 5 is open again but empty: the purchase of the old attempt is gone, and the
        // three open positions are the mission's own.
        Assert.Equal(FactoryPictures.UnLock, FactoryTestGame.Picture(t.Host.Require(FactoryTestGame.Positions + "5/Lock")));
    }
}
