/*
 * Drives the store through StoreTestGame to an open staff frame, and in one case on to the fire
 * question reached from it. It then sends a single Back and reads the panels, the pause panel and
 * the time scale.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Tests.Store;

/// <summary>In the store too, one back press closes what is on top and does not pause the mission as well.</summary>
public class StoreBackKeyTests
{
    [Theory]
    [InlineData("staff frame")]
    [InlineData("fire question")]
    public void One_back_press_closes_the_store_frame_and_does_not_pause(string what)
    {
        using var t = new StoreTestGame(staff: 2, stock: 0);
        t.Host.Step();
        t.TapStaff(0);
        t.Host.Step(20);
        var frame = t.Host.Require(StoreTestGame.StaffPanel + "Staff0/KhungItem/Body");
        Assert.True(frame.ActiveSelf);
        var confirm = t.Host.Require(StoreTestGame.StaffPanel + "PopupConfirm");
        if (what == "fire question")
        {
            t.Host.Tap(StoreTestGame.StaffPanel + "Staff0/KhungItem/Body/Btn_Fire");
            t.Host.Step(20);
            Assert.True(confirm.ActiveSelf);
        }

        t.Host.Back();
        t.Host.StepSeconds(1f);

        Assert.False(confirm.ActiveSelf);
        // The frame is checked only in the case where it was itself on top; with the fire question
        // open, the test makes no claim about the frame behind it.
        if (what == "staff frame") Assert.False(frame.ActiveInHierarchy);
        Assert.False(t.Host.Require("CommonObject/" + PanelPauseController.ObjectName).ActiveSelf, "the back press also paused the mission");
        Assert.Equal(1f, Time.TimeScale);
    }
}
