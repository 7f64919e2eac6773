/*
 * Checks when the factory's looping conveyor sound may be heard: not under the pause panel, not
 * after the mission's end, and not while the player has sound switched off. The tests change one
 * of these conditions through the interface or AudioControl, step some frames and read IsPlaying
 * from the loop's audio source.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Tests.Factory;

public class FactoryConveyorSoundTests
{
    /// <summary>
    /// Looks the source up again on each call, by the name of its sound object, so a test never
    /// holds on to an old one.
    /// </summary>
    private static AudioSource Conveyor(FactoryTestGame t) =>
        t.Host.Require(AudioControl.SoundInstanceName(ClipNames.BangChuyen)).GetRequired<LoopInstance>().Source;

    [Fact]
    public void The_conveyor_falls_silent_under_the_pause_panel_and_runs_again_on_resume()
    {
        using var t = new FactoryTestGame();
        Assert.True(Conveyor(t).IsPlaying);

        t.Host.Tap("CommonObject/Btn_Pause");
        // Silent from the frame the panel shows, not only once its fade-in has frozen the mission.
        t.Host.Step();
        Assert.False(Conveyor(t).IsPlaying);
        // By now the fade-in is over and time is frozen; the loop must still be silent in that
        // second stage.
        t.Host.Step(40);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Conveyor(t).IsPlaying);

        t.Host.Tap("CommonObject/" + PanelPauseController.ObjectName + "/Main/Btn_Play");
        t.Host.Step(40);
        Assert.Equal(1f, Time.TimeScale);
        // The closed panel is hidden, not destroyed, so it can still be found by its path.
        Assert.False(t.Host.Require("CommonObject/" + PanelPauseController.ObjectName).ActiveSelf);
        Assert.True(Conveyor(t).IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_conveyor_stays_silent_once_the_mission_has_ended(bool turnSoundBackOn)
    {
        using var t = new FactoryTestGame();
        DialogResult.ShowResult();
        t.Host.Step();
        Assert.False(Conveyor(t).IsPlaying);
        // Switching sound on again over the result brings back no conveyor.
        if (turnSoundBackOn) AudioControl.ResumeAllSound();
        // Long enough for a delayed restart of the loop to show.
        t.Host.StepSeconds(1.5f);
        Assert.False(Conveyor(t).IsPlaying);
    }

    [Fact]
    public void Sound_switched_off_keeps_the_conveyor_off_after_a_pause()
    {
        using var t = new FactoryTestGame();
        // Sound goes off before the pause, so the resume below has a reason not to start the loop.
        // Only ResumeAllSound brings it back.
        AudioControl.StopAllSound();
        t.Host.Tap("CommonObject/Btn_Pause");
        t.Host.Step(40);
        t.Host.Tap("CommonObject/" + PanelPauseController.ObjectName + "/Main/Btn_Play");
        t.Host.Step(40);
        Assert.False(Conveyor(t).IsPlaying);
        AudioControl.ResumeAllSound();
        t.Host.Step();
        Assert.True(Conveyor(t).IsPlaying);
    }
}
