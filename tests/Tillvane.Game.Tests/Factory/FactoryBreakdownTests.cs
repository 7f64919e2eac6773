/*
 * Runs factory machines through wear, breakdown and repair and checks what the player sees at each
 * stage. A test builds a FactoryTestGame, breaks a machine by ratio or directly with BreakDown,
 * then steps the host's frames so that the popup, icons, ticker line and factory button can
 * follow. Much of the state checked is static (CommonObjectScript, WarningTextView,
 * Audio.History), so the game is disposed at the end of each test and sounds are counted from a
 * value read beforehand.
 */
using Tillvane.Engine;
using Tillvane.Game.Factory;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Tests.Factory;

public class FactoryBreakdownTests
{
    /// <summary>
    /// The expected number is breaks per 10000 checks with a tolerance of 50, so the first row
    /// accepts 557 to 657. The seed is fixed.
    /// </summary>
    [Theory]
    [InlineData(false, 607)]
    [InlineData(true, 0)]
    public void A_ratio_5_machine_breaks_in_about_6_07_percent_of_its_checks_and_never_with_the_mechanic(bool mechanic, int expectedPer10000)
    {
        using var t = new FactoryTestGame(FactoryTestGame.Fixture(fail: true), mechanic: mechanic, seed: 7);
        var m = FactoryTestGame.Machine(6);
        Assert.Equal(5, m.rationFail);
        int breaks = 0;
        for (int i = 0; i < 10000; i++)
        {
            // Passing a whole check interval makes each turn of the loop one check, with no frames
            // stepped.
            m.BreakdownStep(MachineController.CheckSeconds);
            if (!m.isFail) continue;
            breaks++;
            // Without the repair isFail would stay set, and each later turn would be counted as
            // another break.
            m.Repaired();
        }
        Assert.InRange(breaks, expectedPer10000 - 50, expectedPer10000 + 50);
    }

    [Fact]
    public void Mission_13_starts_with_four_broken_machines_and_a_tap_repairs_one_in_5_seconds_clearing_the_ticker_line()
    {
        using var t = new FactoryTestGame(mission: 13);
        var machines = MachineController.All();
        Assert.Equal(4, machines.Count);
        Assert.All(machines, m => Assert.True(m.isFail));
        Assert.All(machines, m => Assert.NotNull(m.GameObject.FindChild(FactoryLayout.IconFailName)));
        Assert.Contains(WarningTextView.queueWarning, w => w.type == MachineController.FailWarning);
        Assert.Equal("may1_i", FactoryTestGame.Machine(6).body!.CurrentState);

        // Position 3 is tapped last, so its repair is the last to end and is the one to watch
        // below.
        foreach (var p in new[] { 6, 5, 4, 3 }) t.TapMachine(p);
        Assert.All(machines, m => Assert.True(m.isRePairting));
        Assert.NotNull(t.Host.Find(t.MachinePath(6) + "/" + FactoryLayout.RepairName));
        Assert.Null(t.Host.Find(t.MachinePath(6) + "/" + FactoryLayout.IconFailName));
        Assert.Null(t.Host.Find(t.MachinePath(6) + "/" + FactoryLayout.PopupName)); // a broken machine offers no orders

        // The last repair has run 4.4 of its 5 seconds here and 5.6 after the next step. The first
        // one had a lead of 45 frames, 0.75 seconds at 60 a second, so it may be done already;
        // that is why only position 3 is checked in between.
        t.Host.StepSeconds(4.4f); // the last tap started 45 frames after the first
        Assert.True(FactoryTestGame.Machine(3).isFail);
        t.Host.StepSeconds(1.2f);
        Assert.All(machines, m => Assert.False(m.isFail || m.isRePairting));
        Assert.Null(t.Host.Find(t.MachinePath(6) + "/" + FactoryLayout.RepairName));
        t.Host.Step(3);
        // The entry at the head of the queue is left out; what must be gone is any failure line
        // waiting behind it.
        Assert.DoesNotContain(WarningTextView.queueWarning.Skip(1), w => w.type == MachineController.FailWarning);
        Assert.Equal("may1_idle", FactoryTestGame.Machine(6).body!.CurrentState);
    }

    [Fact]
    public void A_broken_machine_keeps_its_order_waiting_and_says_why_a_new_one_is_refused()
    {
        using var t = new FactoryTestGame();
        // One bread takes 2 wheat, so the order below leaves 4. The same 4 at the end shows that
        // the refused order took nothing.
        CommonObjectScript.arrayMaterials[0] = 6;
        t.TapMachine(6);
        t.TapProduct(6, 0);
        var m = FactoryTestGame.Machine(6);
        m.BreakDown();
        t.Host.Step();
        // The popup was open on the machine: it closes; a tap on the machine now repairs.
        t.Host.Step(20);
        Assert.Null(t.Host.Find(t.MachinePath(6) + "/" + FactoryLayout.PopupName));
        // Read after the breakdown, so that any progress in the next 3 seconds would show as a
        // difference.
        float worked = m.timeCount;
        t.Host.StepSeconds(3f);
        Assert.Equal(worked, m.timeCount);
        Assert.Equal(0, CommonObjectScript.arrayProducts[0]);
        Assert.Equal(MachineController.Refusal.Broken, m.Order(FactoryScenesController.ProductOf(7)!, 0));
        Assert.Equal(4, CommonObjectScript.arrayMaterials[0]);
    }

    [Fact]
    public void A_breakdown_seen_from_the_store_blinks_the_factory_button_once_not_every_frame()
    {
        using var t = new FactoryTestGame(FactoryTestGame.Fixture(fail: true));
        var m = FactoryTestGame.Machine(6);
        m.rationFail = 98; // the next check breaks it
        t.GoTo(SceneNames.Store);
        // The history may already hold this sound, so only the increase is compared.
        int before = Audio.History.Count(c => c == ClipNames.CanhBaoButton);
        t.Host.StepSeconds(MachineController.CheckSeconds + 1f);
        Assert.True(m.isFail);
        // A warning repeated per frame would add about 180 sounds in these 3 seconds.
        t.Host.StepSeconds(3f);
        Assert.Equal(before + 1, Audio.History.Count(c => c == ClipNames.CanhBaoButton));
        Assert.Equal(CommonObjectScript.WarningState, t.Host.Require("CommonObject/Btn_Factory").GetRequired<Animator>().CurrentState);

        t.GoTo(SceneNames.Factory);
        // Entering the factory must return the button to normal; otherwise the second warning
        // below could not be told from the first.
        Assert.Equal(CommonObjectScript.NormalState, t.Host.Require("CommonObject/Btn_Factory").GetRequired<Animator>().CurrentState);
        // Leaving with the machine still broken tells the button again, once.
        t.GoTo(SceneNames.Store);
        t.Host.StepSeconds(2f);
        Assert.Equal(before + 2, Audio.History.Count(c => c == ClipNames.CanhBaoButton));
    }

    /// <summary>A machine's body pictures are asked for as its states first show (the window keeps what is asked for).</summary>
    [Fact]
    public void A_machine_body_shows_its_level_s_picture_idle_working_broken_and_after_a_level_change()
    {
        using var t = new FactoryTestGame(FactoryTestGame.Fixture(fail: true));
        var m = FactoryTestGame.Machine(6);
        string Body() => FactoryTestGame.Picture(m.body!.GameObject);
        Assert.Equal(FactoryPictures.Machine(1, 1, "idle"), Body());

        // Stock for all the recipes, so the order cannot be refused for want of material.
        Array.Fill(CommonObjectScript.arrayMaterials, 5);
        t.TapMachine(6);
        t.TapProduct(6, 0);
        t.Host.Step(5);
        Assert.Equal(FactoryPictures.Machine(1, 1, "working"), Body());

        m.BreakDown();
        t.Host.Step(2);
        Assert.Equal(FactoryPictures.Machine(1, 1, "broken"), Body());

        // The level changes while the machine is broken: the picture must take the new level and
        // keep the broken state.
        m.levelMachine = 3;
        t.Host.Step(2);
        Assert.Equal(FactoryPictures.Machine(1, 3, "broken"), Body());
    }
}
