/*
 * Drags the farm view off centre, then checks which later input may move the camera. Taps on
 * scenery or bare ground must leave it where the drag ended, while a tap on a cell glides it away,
 * a following tap on the ground glides it back, and the pause button brings it to zero. Each test
 * builds its own FarmSceneTestGame and steps 30 frames after a tap before it compares rounded
 * positions.
 */
using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Game.Tests.Farm;

public class FarmCameraStaysTests
{
    private static readonly Vector2 OpenGround = new(-300, 150);

    /// <summary>The windmill, the barn and the ground are not plots: a tap on them goes to the ground.</summary>
    [Theory]
    [InlineData("Farm/Scenery/XayGio", 1)]
    [InlineData("Farm/Scenery/XayGio", 2)]
    [InlineData("Farm/Scenery/Kho", 2)]
    [InlineData("ground", 3)]
    public void Tapping_the_scenery_keeps_the_camera_where_the_player_left_it(string what, int taps)
    {
        using var t = new FarmSceneTestGame();
        t.Host.PressAt(OpenGround);
        t.Host.MoveTo(OpenGround + new Vector2(-60, 40));
        t.Host.Step(3);
        t.Host.Release();
        var left = t.Camera.GameObject.LocalPosition;
        // Proves that the drag really moved the camera; otherwise the final comparison would also
        // hold for a view that had stayed at zero.
        Assert.NotEqual(Vector2.Zero, left);

        for (int i = 0; i < taps; i++)
        {
            if (what == "ground") t.Host.TapAt(OpenGround);
            else t.Host.Tap(what);
            t.Host.Step(30);
        }

        Assert.Equal(FarmSceneTestGame.Round(left), FarmSceneTestGame.Round(t.Camera.GameObject.LocalPosition));
    }

    [Fact]
    public void A_frame_opened_from_a_dragged_view_closes_back_to_that_view_and_the_pause_recentres()
    {
        using var t = new FarmSceneTestGame();
        t.Host.PressAt(OpenGround);
        t.Host.MoveTo(OpenGround + new Vector2(-60, 40));
        t.Host.Step(3);
        t.Host.Release();
        var left = FarmSceneTestGame.Round(t.Camera.GameObject.LocalPosition);

        t.TapCell(12); // the cage group: the camera glides there
        t.Host.Step(30);
        Assert.NotEqual(left, FarmSceneTestGame.Round(t.Camera.GameObject.LocalPosition));
        t.Host.TapAt(OpenGround);
        t.Host.Step(30);
        Assert.Equal(left, FarmSceneTestGame.Round(t.Camera.GameObject.LocalPosition));

        t.Host.Tap("CommonObject/Btn_Pause");
        t.Host.Step(30);
        Assert.Equal(Vector2.Zero, FarmSceneTestGame.Round(t.Camera.GameObject.LocalPosition));
    }
}
