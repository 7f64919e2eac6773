/*
 * Plays the farm scene through taps and checks what planting, growing, harvesting, healing,
 * digging up and unlocking do to both the farm state and the picture. Each test builds its own
 * FarmSceneTestGame, taps cells by number and steps the host, because growth, glides and flying
 * icons advance with the frames. Results are then read from Farm for the units, from Plant for the
 * figures and the item frame, and from static fields such as CommonObjectScript.dollar and
 * VariableSystem.diamond. Cell 0 is a crop plot and cell 12 a cage; one second of play counts as
 * one hour of growth.
 */
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Tests.Farm;

public class FarmScenePlotsTests
{
    [Fact]
    public void Planting_with_too_little_money_opens_the_exchange_for_the_shortfall_and_plants_nothing()
    {
        using var t = new FarmSceneTestGame(money: 4);
        t.PlantBy(0, slot: 0); // wheat for 10

        var exchange = t.Host.Require("CommonObject/" + PanelChangeDolarController.ObjectName);
        Assert.True(exchange.ActiveSelf);
        // Wheat costs 10 and 4 is in hand, so 6 is missing.
        Assert.Equal(6, exchange.GetRequired<PanelChangeDolarController>().coinNeed);
        Assert.False(t.Farm.IsOccupied(0));
        Assert.Equal(4, CommonObjectScript.dollar);
        Assert.Empty(t.Plant.FiguresOf(0));
        // Either sign of a closed frame is enough: the object may still be active once IsFrameOpen
        // has turned false.
        Assert.False(t.Host.Require(FarmSceneTestGame.Plots + "KhungItem").ActiveSelf && t.Plant.IsFrameOpen);
    }

    [Fact]
    public void A_crop_planted_by_taps_ripens_through_its_stages_and_a_tap_harvests_its_yield_into_the_stock()
    {
        using var t = new FarmSceneTestGame();
        t.PlantBy(0, slot: 0);
        Assert.Equal(1, t.Farm.listDatas[0].idBreed);
        Assert.Equal(90, CommonObjectScript.dollar);
        var figure = t.Host.Require(FarmSceneTestGame.Plots + "Cell0/plant");
        Assert.Equal("Farm/Breed/Plant/wheat1", figure.GetRequired<Sprite>().PicturePath);
        Assert.Equal(new System.Numerics.Vector2(175, 95), figure.Size);

        // Wheat takes 10 seconds, so 5.5 lands past the middle, in the second picture, and 5 more
        // pass the end.
        t.Host.StepSeconds(5.5f);
        Assert.Equal("Farm/Breed/Plant/wheat2", figure.GetRequired<Sprite>().PicturePath);
        t.Host.StepSeconds(5f);
        Assert.True(t.Farm.IsRipe(0));
        Assert.Equal(new System.Numerics.Vector2(200, 130), figure.Size);

        t.TapCell(0);
        // Level 1 wheat puts 3 into material 0, yet the harvest goal rises by 1, since it counts
        // harvests and not pieces.
        Assert.Equal(3, CommonObjectScript.arrayMaterials[0]);
        Assert.Equal(1, MissionData.farmDataMission.harvestField.currentNumber);
        Assert.False(t.Farm.IsOccupied(0));
        Assert.Equal(3, t.EffectsNamed("1.wheat") - 1); // three flying icons and the floating "+3"
        // EffectsNamed leaves out destroyed objects, so zero after this wait means that the icons
        // and the text have ended.
        t.Host.StepSeconds(3f);
        Assert.Equal(0, t.EffectsNamed("1.wheat"));
        Assert.Empty(t.Plant.FiguresOf(0));
    }

    [Fact]
    public void A_cage_unit_of_yield_5_shows_2_animal_figures_at_their_rows()
    {
        using var t = new FarmSceneTestGame();
        t.PlantBy(12, slot: 0); // chicken, yield 5 at level 1
        Assert.Equal(5, t.Farm.listDatas[12].Yield);
        t.Host.Step();
        // A yield of 5 gives two figures, not five. They are numbered from 0, so animal1 stands at
        // the second entry of CageFigures.
        Assert.Equal(["animal0", "animal1"], t.Plant.FiguresOf(12).Select(f => f.Name));
        Assert.Equal(FarmLayout.CageFigures[1], t.Host.Require(FarmSceneTestGame.Plots + "Cell12/animal1").LocalPosition);
        Assert.True(t.Host.Require(FarmSceneTestGame.Plots + "Cell12/wattle").ActiveSelf);
    }

    [Fact]
    public void The_item_frame_of_an_empty_cage_offers_its_breeds_with_their_prices_and_an_occupied_cell_the_shovel()
    {
        using var t = new FarmSceneTestGame();
        t.TapCell(12);
        t.Host.Step(20);
        string frame = FarmSceneTestGame.Plots + "KhungItem/";
        Assert.True(t.Plant.IsFrameOpen);
        // Chicken and cow are the only cage breeds of the mission, so two slots are filled and the
        // third stays hidden.
        Assert.Equal(["35", "50"], new[] { t.Host.Text(frame + "Item0/Price"), t.Host.Text(frame + "Item1/Price") });
        Assert.Equal("Farm/Icon/7.cow", t.Host.Require(frame + "Item1/Icon").GetRequired<Sprite>().PicturePath);
        Assert.False(t.Host.Require(frame + "Item2").ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(268, 170), t.Host.Require(frame + "Back").Size);

        // The open frame leaves its cell tappable: a second tap closes it.
        t.TapCell(12);
        t.Host.Step(10);
        Assert.False(t.Plant.IsFrameOpen);
        // -1 stands for no chosen cell.
        Assert.Equal(-1, t.Plant.indexPopup);
        t.TapCell(12);
        t.Host.Step(20);

        t.Host.Tap(frame + "Item1"); // a cow
        t.Host.Step(20);
        t.TapCell(12);
        t.Host.Step(20);
        // The same frame now serves an occupied cell: its first slot holds the shovel in place of
        // a breed, and the growth timer appears with it.
        Assert.Equal(FarmPictures.Shovel, t.Host.Require(frame + "Item0/Icon").GetRequired<Sprite>().PicturePath);
        Assert.True(t.Host.Require(FarmSceneTestGame.Plots + "frame_timer").ActiveSelf);

        t.Host.Tap(frame + "Item0"); // dig up: 30 % of 50
        Assert.False(t.Farm.IsOccupied(12));
        // The cow took 50 and digging it up gives 15 back, which leaves 65.
        Assert.Equal(100 - 50 + 15, CommonObjectScript.dollar);
        Assert.Equal(CommonObjectScript.dollar.ToString(), t.Host.Text("CommonObject/FrameObject/Fr_dollar/LbDollar"));
    }

    [Fact]
    public void The_timer_frame_shows_the_growth_and_a_diamond_ripens_the_unit_half_a_second_later()
    {
        using var t = new FarmSceneTestGame(diamonds: 3);
        t.PlantBy(0, slot: 0);
        t.Host.StepSeconds(2.5f);
        t.TapCell(0);
        string timer = FarmSceneTestGame.Plots + "frame_timer/";
        // About 2.5 of the 10 hours have passed. The 7.5 left read as 7 whole hours, and the bar
        // stands near 0.25, with room for the extra frames that the taps use.
        Assert.Equal("7 Hours", t.Host.Text(timer + "Time"));
        Assert.InRange(t.Host.Require(timer + "Bar").GetRequired<ProgressBar>().Value, 0.24f, 0.27f);

        t.Host.Tap(timer + "Btn_Faster");
        Assert.Equal(2, VariableSystem.diamond);
        // The diamond is paid at the tap, but the unit ripens half a second later, so 0.55 seconds
        // pass before the next look.
        Assert.False(t.Farm.IsRipe(0));
        t.Host.StepSeconds(0.55f);
        Assert.True(t.Farm.IsRipe(0));
        Assert.False(t.Host.Require(timer.TrimEnd('/')).ActiveSelf);
    }

    [Fact]
    public void A_sick_unit_is_tinted_with_its_medicine_and_a_tap_heals_it()
    {
        using var t = new FarmSceneTestGame();
        t.PlantBy(12, slot: 0);
        // The illness is set by hand instead of waiting for it to strike; idNeedUpdate then names
        // the cell to redraw in the next step.
        t.Farm.listDatas[12].status = FarmCenterScript.Sick;
        t.Farm.idNeedUpdate = 12;
        t.Host.Step();
        Assert.All(t.Plant.FiguresOf(12), f => Assert.Equal(PlantControlScript.SickAnimal, f.GetRequired<Sprite>().Color));
        var medicine = t.Plant.MedicineOf(12)!;
        Assert.True(medicine.ActiveSelf);
        Assert.Equal(PlantControlScript.MedicineStill, medicine.LocalPosition);

        t.TapCell(12);
        // A tap on a sick unit starts the cure instead of opening the item frame. SickFix lasts
        // about 5 seconds, hence the 5.2 below, after which status, tint and medicine are all back
        // to normal.
        Assert.Equal(FarmCenterScript.SickFix, t.Farm.listDatas[12].status);
        Assert.Equal(FarmTemplates.HealState, medicine.GetRequired<Animator>().CurrentState);
        Assert.False(t.Plant.IsFrameOpen);
        t.Host.StepSeconds(5.2f);
        Assert.Equal(FarmCenterScript.Normal, t.Farm.listDatas[12].status);
        Assert.False(medicine.ActiveSelf);
        Assert.All(t.Plant.FiguresOf(12), f => Assert.Equal(Rgba.White, f.GetRequired<Sprite>().Color));
    }

    /// <summary>
    /// One locked cell of each plot kind: cell 15 belongs to field 2, cell 19 to field 3 and cell 3
    /// to field 1.
    /// </summary>
    [Theory]
    [InlineData(15, 2)]
    [InlineData(19, 3)]
    [InlineData(3, 1)]
    public void Unlocking_a_cell_costs_one_diamond_and_counts_for_its_plot_kind(int cell, int idField)
    {
        using var t = new FarmSceneTestGame(diamonds: 2);
        var record = MissionData.farmDataMission.fieldFarms.Single(f => f.idField == idField);
        // The fields start with different numbers of plots, so the test checks the rise by one and
        // not a fixed total.
        int before = record.currentNumber;
        t.TapCell(cell);
        Assert.True(CommonObjectScript.isViewPoppup);
        Assert.Equal("1", t.Host.Text("PanelPopup/PopupConfirmFarm/Body/Price"));

        t.Host.Tap("PanelPopup/PopupConfirmFarm/Body/Btn_Ok");
        t.Host.Step(30);
        Assert.Equal(1, VariableSystem.diamond);
        Assert.True(t.Farm.isOpenCells[cell]);
        Assert.Equal(before + 1, record.currentNumber);
        Assert.False(CommonObjectScript.isViewPoppup);
        Assert.False(t.Host.Require("PanelPopup/PopupConfirmFarm").ActiveSelf);
        // Ground(0) is the look of a locked cell, so a different picture shows that the cell was
        // redrawn as open.
        Assert.NotEqual(FarmPictures.Ground(0), t.Host.Require(FarmSceneTestGame.Plots + $"Cell{cell}/Ground").GetRequired<Sprite>().PicturePath);
    }

    [Fact]
    public void Unlocking_without_a_diamond_opens_the_purchase_dialog_and_the_cell_stays_locked()
    {
        using var t = new FarmSceneTestGame(diamonds: 0);
        int shop = 0;
        // The static hook is replaced by a counter, so the request for the shop can be checked
        // without a real shop.
        PanelChangeDolarController.OpenDiamondShop = () => shop++;
        t.TapCell(15);
        t.Host.Tap("PanelPopup/PopupConfirmFarm/Body/Btn_Ok");
        t.Host.Step(30);
        Assert.Equal(1, shop);
        Assert.False(t.Farm.isOpenCells[15]);
        Assert.False(CommonObjectScript.isViewPoppup);
    }

    [Fact]
    public void Before_mission_8_a_locked_cell_only_says_so_once_while_the_text_shows()
    {
        // Only the mission number becomes 5; the fixture's data stays loaded. The default number,
        // 990, is past 8, which is why the other unlocking tests get the dialog.
        using var t = new FarmSceneTestGame(mission: 5);
        t.TapCell(15);
        // This tap comes while the first text is still up, so the count below must stay at one.
        t.TapCell(15);
        Assert.False(CommonObjectScript.isViewPoppup);
        Assert.Equal(1, t.EffectsNamed(PlantControlScript.LockedTextName));
        Assert.Equal(FarmTexts.LockedEn, t.Host.Text(FarmSceneTestGame.Plots + "PlantingOb/" + PlantControlScript.LockedTextName));
    }
}
