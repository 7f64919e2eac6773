/*
 * Covers what happens to the people behind the counters: problems and their care, training,
 * firing, hiring, the staff and gift popups, and a mission that opens with problems already
 * present. Tests act through taps on the staff panel or by direct calls on the store, then compare
 * three things that must agree: the store's staffDatas, the figures shown by EmployeeScript, and
 * the popup or warning state. After an action they step the host before reading the view, since
 * figures and panels follow the data on a later frame. StatesAfterSales supplies the sale loop for
 * the problem theory.
 */
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Store;

namespace Tillvane.Game.Tests.Store;

public class StoreStaffTests
{
    /// <summary>Serves customers at counter 0 one by one and records the state after each sale.</summary>
    private static List<string> StatesAfterSales(StoreTestGame t, int sales)
    {
        var states = new List<string>();
        for (int n = 1; n <= sales; n++)
        {
            // Places a customer only when the front place is free, so one still waiting is used
            // for the next sale instead of being joined by another.
            if (t.Shop.cusDatas[0, 0].IsEmpty) t.CustomerAt(0);
            // 400 frames are about 6.7 seconds, enough for one 5-second sale; the count must reach
            // exactly n, so each pass stands for one sale.
            Assert.True(t.Host.StepUntil(() => MissionData.shopDataMission.currentNumber == n, 400), $"sale {n} never happened");
            states.Add(t.Shop.staffDatas[0].statement);
            // The state is recorded before the cure. A member with a problem serves nobody, so
            // without the tap and the 3 seconds of care the next sale would time out.
            if (Staff.IsProblem(t.Shop.staffDatas[0].statement))
            {
                t.TapStaff(0);
                t.Host.StepSeconds(3.2f);
            }
        }
        return states;
    }

    /// <summary>
    /// In the first three rows one nonzero weight picks the problem: speed gives Sleep, health Sick
    /// and mental Lazy. The other rows each remove one condition: no weight at all, a town that
    /// forbids problems, or Take Care owned.
    /// </summary>
    [Theory]
    [InlineData(true, false, "speed=\"1\" health=\"0\" mental=\"0\"", Staff.Sleep)]
    [InlineData(true, false, "speed=\"0\" health=\"1\" mental=\"0\"", Staff.Sick)]
    [InlineData(true, false, "speed=\"0\" health=\"0\" mental=\"1\"", Staff.Lazy)]
    [InlineData(true, false, "speed=\"0\" health=\"0\" mental=\"0\"", null)]
    [InlineData(false, false, "speed=\"1\" health=\"0\" mental=\"0\"", null)]
    [InlineData(true, true, "speed=\"1\" health=\"0\" mental=\"0\"", null)]
    public void A_sure_problem_comes_on_every_fourth_sale_by_the_weights_unless_the_town_forbids_it_or_Take_Care_is_owned(
        bool townAllows, bool takeCare, string weights, string? problem)
    {
        // A chance of 100 percent together with a single nonzero weight removes the luck from the
        // outcome, so the exact sequence can be asserted.
        using var t = new StoreTestGame(staff: 1, stock: 20, sick: townAllows, staffTable: StoreTestGame.StaffTable(100, weights),
            boosters: () => DialogShop.BoughtItem[StoreBoosters.TakeCare] = takeCare);
        var states = StatesAfterSales(t, 7);
        string s = Staff.Stand;
        string p = problem ?? s;
        // The first problem follows sale 3 and the next follows sale 7, four sales later. When no
        // problem is expected, p falls back to the standing state and all seven entries are the
        // same.
        Assert.Equal([s, s, p, s, s, s, p], states);
    }

    [Fact]
    public void Tapping_a_sleeping_staff_member_cares_for_them_for_3_seconds_and_withdraws_the_staff_warning()
    {
        using var t = new StoreTestGame(staff: 1, stock: 20, sick: true, staffTable: StoreTestGame.StaffTable(100, "speed=\"1\" health=\"0\" mental=\"0\""));
        // The problem comes with the third sale, so three sales are the shortest way to a sleeping
        // member; they also take the stock from 20 to 17.
        for (int n = 1; n <= 3; n++)
        {
            if (t.Shop.cusDatas[0, 0].IsEmpty) t.CustomerAt(0);
            Assert.True(t.Host.StepUntil(() => MissionData.shopDataMission.currentNumber == n, 400));
        }
        t.Host.Step();
        Assert.Equal(Staff.Sleep, t.Shop.staffDatas[0].statement);
        Assert.Contains((StoreTexts.StaffProblemEn, ShopCenterScript.StaffWarning), StoreTestGame.Posted);
        Assert.Equal(Staff.Sleep, t.Employees.FigureOf(0)!.GetRequired<Animator>().CurrentState);
        // Before the tap the remedy hints above the head.
        Assert.Equal(EmployeeScript.HintPrefix + Staff.Sleep, t.Host.Require(StoreTestGame.StaffPanel + "Staff0/ItemStaff").GetRequired<Animator>().CurrentState);
        // This customer stays in the queue through the care, which lets the last assertion show
        // that the counter resumes selling by itself.
        t.CustomerAt(0);
        t.Host.StepSeconds(2f);
        Assert.Equal(17, CommonObjectScript.arrayProducts[StoreTestGame.Index]); // nobody serves a sleeper

        t.TapStaff(0);
        Assert.Equal("fix_sleep", t.Shop.staffDatas[0].statement);
        var care = t.Host.Require(StoreTestGame.StaffPanel + "Staff0/ItemStaff");
        Assert.True(care.ActiveSelf);
        // During care the animator plays the plain state name, whereas before the tap it played
        // the same name behind HintPrefix.
        Assert.Equal(Staff.Sleep, care.GetRequired<Animator>().CurrentState);
        t.TapStaff(0); // a second tap while caring does nothing more
        Assert.Equal("fix_sleep", t.Shop.staffDatas[0].statement);

        // Care lasts 3 seconds: at 2.8 it must still be running, and at 3.2 it must be over. The
        // second tap above must therefore not have restarted the timer.
        t.Host.StepSeconds(2.8f);
        Assert.Equal("fix_sleep", t.Shop.staffDatas[0].statement);
        t.Host.StepSeconds(0.4f);
        Assert.NotEqual("fix_sleep", t.Shop.staffDatas[0].statement);
        t.Host.Step(2);
        Assert.DoesNotContain(StoreTestGame.Posted, w => w.Type == ShopCenterScript.StaffWarning);
        Assert.False(care.ActiveSelf);
        Assert.Equal(Staff.Sell, t.Shop.staffDatas[0].statement); // back at work for the waiting customer
    }

    [Fact]
    public void Training_for_48_seconds_raises_the_level_by_one_shows_the_next_figure_and_meets_the_training_target()
    {
        using var t = new StoreTestGame(staff: 1, stock: 0, level: 1, trainingLevel: 2);
        // The last four arguments are the new speed, health, mental and percentSick; they reach
        // the member only when training completes, as the tuple below shows.
        t.Shop.Training(1, 30, 10, 10, 5);
        t.Host.Step();
        Assert.Equal(Staff.TrainingStand, t.Shop.staffDatas[0].statement);
        Assert.Equal(Staff.TrainingStand, t.Employees.FigureOf(0)!.GetRequired<Animator>().CurrentState);

        // Just short of the 48 seconds, so the level must still be 1; the next 0.6 seconds cross
        // the end.
        t.Host.StepSeconds(47.5f);
        Assert.Equal(1, t.Shop.staffDatas[0].levelStaff);
        t.Host.StepSeconds(0.6f);
        var staff = t.Shop.staffDatas[0];
        Assert.Equal(2, staff.levelStaff);
        Assert.Equal((30, 10, 10, 5), (staff.speed, staff.health, staff.mental, staff.percentSick));
        Assert.Equal(Staff.Stand, staff.statement);
        Assert.Equal(2, t.Shop.listStaffsinShop[0].currentLevel);
        Assert.Equal(1, MissionData.townDataMission.targetTraning.currentNumber);
        Assert.Equal(0f, t.Shop.countTimeTraining);
        // The timer is already zero, but the trainee index is checked only after one more step,
        // along with the figure, which has to be swapped for the next level.
        t.Host.Step();
        Assert.Equal(-1, t.Shop.indexTraining);
        // Figure names count levels from zero: level 2 shows sakura1, and a new hire at level 1
        // shows sakura0.
        Assert.Equal("sakura1", t.Employees.FigureOf(0)!.Name);
        Assert.Equal(1, t.Employees.FiguresOn(0));
    }

    [Fact]
    public void Firing_the_trainee_asks_first_drops_the_training_and_a_new_hire_on_that_counter_shows_one_figure_at_its_level()
    {
        using var t = new StoreTestGame(staff: 2, stock: 0);
        t.CustomerAt(0);
        t.Shop.Training(1, 30, 10, 10, 5);
        t.Host.Step();

        t.TapStaff(0);
        // Gives the frame a third of a second to open, so that the fire button can be tapped.
        t.Host.Step(20);
        var frame = t.Host.Require(StoreTestGame.StaffPanel + "Staff0/KhungItem/Body");
        Assert.True(frame.ActiveSelf);
        Assert.Equal("Sakura", t.Host.Text(StoreTestGame.StaffPanel + "Staff0/KhungItem/Body/Name"));
        t.Host.Tap(StoreTestGame.StaffPanel + "Staff0/KhungItem/Body/Btn_Fire");
        t.Host.Step(20);
        var confirm = t.Host.Require(StoreTestGame.StaffPanel + "PopupConfirm");
        Assert.True(confirm.ActiveSelf);
        Assert.True(CommonObjectScript.isViewPoppup);
        // The question carries an extra training part because this member is the trainee; the
        // cancel test, with nobody in training, expects it hidden.
        Assert.True(t.Host.Require(StoreTestGame.StaffPanel + "PopupConfirm/Body/Training").ActiveSelf);

        t.Host.Tap(StoreTestGame.StaffPanel + "PopupConfirm/Body/Btn_Ok");
        t.Host.Step();
        Assert.False(confirm.ActiveSelf);
        Assert.False(CommonObjectScript.isViewPoppup);
        Assert.False(t.Shop.staffDatas[0].IsHired);
        // An index of -1 means nobody is in training. The timer has to be cleared with it, or the
        // lost training could carry over to whoever takes the counter next.
        Assert.Equal((-1, 0f), (t.Shop.indexTraining, t.Shop.countTimeTraining));
        Assert.Equal(1, t.Shop.numberOfStaff);
        Assert.False(t.Shop.listStaffsinShop[0].isHired);
        Assert.True(t.Shop.cusDatas[0, 0].IsEmpty);
        Assert.Equal(0, t.Employees.FiguresOn(0));
        Assert.Null(t.Customers.FigureAt(0, 0));

        // Hires staff 1 again at level 1 on the freed counter. The 50 seconds that follow outlast
        // a 48-second training, so a leftover timer would show up as level 2.
        t.Shop.AddStaff(1, 10, 5, 5, 0, 1);
        t.Host.StepSeconds(50f);
        Assert.Equal(1, t.Shop.staffDatas[0].levelStaff);
        Assert.Equal(1, t.Employees.FiguresOn(0));
        Assert.Equal("sakura0", t.Employees.FigureOf(0)!.Name);
    }

    [Fact]
    public void Cancelling_the_fire_question_keeps_the_staff_member()
    {
        using var t = new StoreTestGame(staff: 1);
        t.TapStaff(0);
        t.Host.Step(20);
        t.Host.Tap(StoreTestGame.StaffPanel + "Staff0/KhungItem/Body/Btn_Fire");
        t.Host.Step(5);
        Assert.False(t.Host.Require(StoreTestGame.StaffPanel + "PopupConfirm/Body/Training").ActiveSelf);
        t.Host.Tap(StoreTestGame.StaffPanel + "PopupConfirm/Body/Btn_Cancel");
        t.Host.Step();
        Assert.True(t.Shop.staffDatas[0].IsHired);
        Assert.Equal(1, t.Employees.FiguresOn(0));
        Assert.False(CommonObjectScript.isViewPoppup);
    }

    [Fact]
    public void Back_closes_an_open_staff_frame_or_gift_list_without_pausing_and_the_next_Back_pauses()
    {
        using var t = new StoreTestGame(staff: 1, weatherGift: true);
        var pause = t.Host.Require(CommonObjectScript.ObjectName + "/" + PanelPauseController.ObjectName);
        // Runs the same check on two popups that share indexPopupOpen, where -1 means none is
        // open. The second pass also shows that the first one left the state clean.
        foreach (var open in new Action[] { () => t.TapStaff(0), () => t.Host.Tap(StoreTestGame.StaffPanel + "GiftBox") })
        {
            open();
            t.Host.Step(20);
            Assert.NotEqual(-1, t.Employees.indexPopupOpen);
            t.Host.Back();
            t.Host.Step(20);
            Assert.Equal(-1, t.Employees.indexPopupOpen);
            Assert.False(pause.ActiveSelf);
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(CommonObjectScript.isViewPoppup);
        }
        // With nothing left to close, the same key now reaches the pause panel.
        t.Host.Back();
        t.Host.Step(20);
        Assert.True(pause.ActiveSelf);
    }

    [Fact]
    public void A_hire_on_a_full_store_changes_nothing()
    {
        using var t = new StoreTestGame(staff: 3);
        // ToList takes the values now; a lazy query would be read after the hire and compare the
        // list with itself.
        var before = t.Shop.staffDatas.Select(s => (s.typeStaff, s.levelStaff)).ToList();
        // Staff 4 is the one not hired yet, so the refusal comes from the three occupied counters
        // and not from a duplicate hire.
        t.Shop.AddStaff(1, 10, 5, 5, 0, 4);
        Assert.Equal(3, t.Shop.numberOfStaff);
        Assert.False(t.Shop.listStaffsinShop[3].isHired);
        Assert.Equal(before, t.Shop.staffDatas.Select(s => (s.typeStaff, s.levelStaff)));
        Assert.Contains(Log.Recent, l => l.Contains("Maximum staff ! Why do you add me?"));
    }

    [Fact]
    public void An_empty_store_shows_the_hire_notice_and_no_gift_box_and_leads_to_the_town()
    {
        using var t = new StoreTestGame(staff: 0, weatherGift: true);
        Assert.True(t.Host.Require(StoreTestGame.StaffPanel + "TxtNotify").ActiveSelf);
        Assert.Equal(StoreTexts.HireNoticeEn, t.Host.Text(StoreTestGame.StaffPanel + "TxtNotify/Text"));
        Assert.False(t.Host.Require(StoreTestGame.StaffPanel + "GiftBox").ActiveSelf);
        // Calls the click handler directly because a hidden box cannot be tapped; the handler
        // itself has to refuse while no staff are hired.
        t.Employees.GiftBox_Click();
        t.Host.Step(20);
        Assert.False(t.Host.Require(StoreTestGame.StaffPanel + "GiftList/Body").ActiveSelf);

        t.Shop.AddStaff(1, 10, 5, 5, 0, 1);
        t.Host.Step();
        Assert.False(t.Host.Require(StoreTestGame.StaffPanel + "TxtNotify").ActiveSelf);
        Assert.True(t.Host.Require(StoreTestGame.StaffPanel + "GiftBox").ActiveSelf);
        Assert.Equal(1, t.Employees.FiguresOn(0));
        // Firing through the store skips the question and returns it to zero staff, so the notice
        // must follow the current count and not just the state at opening.
        t.Shop.FireStaff(0);
        t.Host.Step();
        Assert.True(t.Host.Require(StoreTestGame.StaffPanel + "TxtNotify").ActiveSelf);

        t.Host.Tap(StoreTestGame.StaffPanel + "TxtNotify/Btn_Town");
        Assert.True(MissionStart.IsLoading);
        // The tap only starts the loading, so the scene name is awaited for up to 1200 frames, 20
        // seconds of game time.
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Town, 1200));
    }

    [Fact]
    public void The_gift_box_opens_the_gift_list_and_a_chosen_gift_shows_on_the_box_and_earns_in_its_weather()
    {
        using var t = new StoreTestGame(staff: 1, weatherGift: true, language: "Vietnamese");
        var box = t.Host.Require(StoreTestGame.StaffPanel + "GiftBox");
        Assert.True(box.ActiveSelf);
        Assert.Equal(StorePictures.GiftBox(""), box.GetRequired<Sprite>().PicturePath);
        t.Host.Tap(StoreTestGame.StaffPanel + "GiftBox");
        t.Host.Step(20);
        Assert.True(t.Host.Require(StoreTestGame.StaffPanel + "GiftList/Body").ActiveSelf);
        Assert.Equal(StoreTexts.GiftKemVi, t.Host.Text(StoreTestGame.StaffPanel + "GiftList/Body/RowKem/Text"));

        t.Host.Tap(StoreTestGame.StaffPanel + "GiftList/Body/Kem");
        t.Host.Step(20);
        Assert.False(t.Host.Require(StoreTestGame.StaffPanel + "GiftList/Body").ActiveSelf);
        Assert.Equal(WeatherGifts.Kem, t.Controller.itemSelected);
        Assert.Equal(StorePictures.GiftBox(WeatherGifts.Kem), box.GetRequired<Sprite>().PicturePath);
        // The bonus check compares the chosen gift with the weather at the time of the call:
        // changing weatherDay alone turns the answer from true to false while Kem stays selected.
        t.Controller.weatherDay = Weather.Nang;
        Assert.True(t.Shop.checkBonusFromWeatherItem());
        t.Controller.weatherDay = Weather.Mua;
        Assert.False(t.Shop.checkBonusFromWeatherItem());
    }

    [Fact]
    public void Mission_6_opens_its_counters_sick_asleep_and_lazy_and_each_figure_plays_its_problem()
    {
        // Boots mission 6 through the plain fixture, since StoreTestGame would replace the mission
        // with its own; no first scene is given because the launch options choose it.
        using var g = new Support.GameFixture(firstScene: null);
        g.Host.Boot(TillvaneGame.FirstScene(new LaunchOptions { Mission = 6, Scene = SceneNames.Store }));
        g.Host.Step(3);
        var shop = ShopCenterScript.Current!;
        // The order matters: counters 0, 1 and 2 must hold these problems in turn, and the figures
        // are read in the same order so that each is matched with its own counter.
        Assert.Equal([Staff.Sick, Staff.Sleep, Staff.Lazy], shop.staffDatas.Select(s => s.statement));
        var view = g.Host.Require("UI Root/PanelStaff").GetRequired<EmployeeScript>();
        Assert.Equal([Staff.Sick, Staff.Sleep, Staff.Lazy], Enumerable.Range(0, 3).Select(r => view.FigureOf(r)!.GetRequired<Animator>().CurrentState));
    }
}
