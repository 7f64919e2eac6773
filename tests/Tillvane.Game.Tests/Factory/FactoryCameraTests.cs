/*
 * Checks how the factory camera answers drags and taps, and when it must not move. The tests send
 * drags and taps through the host and then read the static Camera.Position, which outlives a
 * scene; this is why leaving the factory has to reset it. Dragging stops at limits, a tap on a
 * position starts a glide over several frames, and an open panel or the pause blocks dragging.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Factory;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Tests.Factory;

public class FactoryCameraTests
{
    private const string Floor = "Factory/BackGround";

    /// <summary>
    /// The offset is made in two equal drags from the same floor point: -1400 becomes two of -700.
    /// The camera ends on the opposite side, at +1.7.
    /// </summary>
    [Theory]
    [InlineData(-1400f, 0f, 1.7f, 0f)]
    [InlineData(1400f, 0f, -1.7f, 0f)]
    [InlineData(0f, -900f, 0f, 1.1f)]
    [InlineData(0f, 900f, 0f, -1.1f)]
    public void A_drag_on_the_floor_moves_the_camera_against_the_finger_up_to_its_limits(float dx, float dy, float x, float y)
    {
        using var t = new FactoryTestGame(mission: 12);
        t.Host.DragAt(new Vector2(0, -100), new Vector2(0, -100) + new Vector2(dx, dy) / 2f, 10);
        t.Host.DragAt(new Vector2(0, -100), new Vector2(0, -100) + new Vector2(dx, dy) / 2f, 10);
        Assert.Equal(new Vector2(x, y), Round(Camera.Position));
    }

    [Fact]
    public void After_a_drag_to_the_right_edge_a_tap_on_position_3_glides_there_at_4_units_a_second()
    {
        using var t = new FactoryTestGame(mission: 12);
        t.Host.DragAt(new Vector2(0, -100), new Vector2(-700, -100), 10);
        t.Host.DragAt(new Vector2(0, -100), new Vector2(-700, -100), 10);
        Assert.Equal(1.7f, Round(Camera.Position).X);
        // Taken before the tap, because the tap's own frames already move the camera.
        var from = Camera.Position;
        t.Host.Tap(FactoryTestGame.Positions + "3");
        t.Host.Step(3);
        var moved = (Camera.Position - from).Length();
        // At 4 units a second and 60 frames a second, 3 frames give 0.2 units and 5 give 0.333;
        // the 0.001 absorbs float error.
        Assert.InRange(moved, 4f * 3 / 60f, 4f * 5 / 60f + 0.001f); // the tap's own frames and three more
        t.Host.StepSeconds(2f);
        // The glide ends at x 1.83, beyond the 1.7 where dragging stops, so the drag limit must
        // not be applied to it.
        Assert.Equal(new Vector2(1.832747f, 0.3527888f), Camera.Position);
        Assert.False(CameraController.isDrag);
    }

    [Fact]
    public void In_mission_1_the_camera_starts_at_0_minus_0_33_and_the_bakery_takes_orders_once_no_tutorial_holds_the_floor()
    {
        using var t = new FactoryTestGame(mission: 1);
        Assert.Equal(new Vector2(0f, -0.33f), Camera.Position);
        Assert.False(FactoryScenesController.TutorialRunning);
        t.TapMachine(6);
        Assert.NotNull(t.Host.Find(t.MachinePath(6) + "/" + FactoryLayout.PopupName));
    }

    [Fact]
    public void The_camera_holds_still_under_a_panel_and_in_the_pause()
    {
        using var t = new FactoryTestGame(mission: 13);
        t.TapPosition(2); // the unlock panel
        Assert.True(CommonObjectScript.isViewPoppup);
        var at = Camera.Position;
        t.Host.DragAt(new Vector2(0, -300), new Vector2(-500, -300), 10);
        Assert.Equal(at, Camera.Position);
        t.Host.Tap("UI Root/" + PanelComfirmUnlockController.ObjectName + "/Body/Btn_Cancel");
        t.Host.Step(30);
        Assert.False(CommonObjectScript.isViewPoppup);

        t.Host.Tap("CommonObject/Btn_Pause");
        // The pause panel fades in before it freezes the mission, so the wait is for the time
        // scale and not for a fixed number of frames.
        Assert.True(t.Host.StepUntil(() => Time.TimeScale == 0f, 60));
        at = Camera.Position;
        t.Host.DragAt(new Vector2(0, -300), new Vector2(-500, -300), 10);
        Assert.Equal(at, Camera.Position);
    }

    [Fact]
    public void Leaving_the_factory_puts_the_world_camera_back_for_the_other_scenes()
    {
        using var t = new FactoryTestGame(mission: 12);
        t.Host.DragAt(new Vector2(0, -100), new Vector2(-300, -100), 10);
        // Makes sure the camera did move; from zero the last check would prove nothing.
        Assert.NotEqual(Vector2.Zero, Camera.Position);
        t.GoTo(SceneNames.Store);
        Assert.Equal(Vector2.Zero, Camera.Position);
    }

    /// <summary>
    /// Three decimals are enough to compare the limits without float noise.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
