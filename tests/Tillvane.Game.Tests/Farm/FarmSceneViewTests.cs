/*
 * Checks what the player sees of the farm: how drags and cell choices move the camera, and which
 * scenery goes with the highest mission reached. The camera tests press, move and step the host,
 * then compare the camera with the ground, which shifts by the same amount the other way. The
 * scenery tests check the level rule alone first and then the pictures built from it.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Farm;

namespace Tillvane.Game.Tests.Farm;

public class FarmSceneViewTests
{
    private static readonly Vector2 OpenGround = new(-300, 150);

    [Fact]
    public void A_drag_of_one_unit_is_ignored_and_one_of_ten_moves_the_camera_thirteen_the_other_way()
    {
        using var t = new FarmSceneTestGame();
        t.Host.PressAt(OpenGround);
        t.Host.MoveTo(OpenGround + new Vector2(1, -1));
        t.Host.Step();
        Assert.Equal(Vector2.Zero, t.Camera.GameObject.LocalPosition);

        // The drag is measured from the last pointer position, not from the press: 10 units times
        // 1.3 give 13, while 11 would give 14.3. The ignored first move leaves nothing behind, so
        // Y stays 0.
        t.Host.MoveTo(OpenGround + new Vector2(11, -1));
        t.Host.Step();
        Assert.Equal(new Vector2(-13, 0), FarmSceneTestGame.Round(t.Camera.GameObject.LocalPosition));
        Assert.Equal(new Vector2(13, 0), FarmSceneTestGame.Round(t.Host.Require("Farm").LocalPosition));

        // Up to the limit, and vertically only as far as the ground still covers the screen.
        t.Host.MoveTo(OpenGround + new Vector2(400, -300));
        // The pointer goes 389 further right and 299 down, far more than the camera can follow, so
        // it stops at 150 sideways and 140 up.
        t.Host.Step();
        Assert.Equal(new Vector2(-150, 140), t.Camera.GameObject.LocalPosition);
    }

    /// <summary>
    /// The four sign pairs push the camera into each corner.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 1)]
    [InlineData(1, -1)]
    [InlineData(-1, -1)]
    public void At_every_limit_of_the_camera_the_farm_ground_still_covers_the_screen(int sx, int sy)
    {
        using var t = new FarmSceneTestGame();
        var far = new Vector2(sx, sy) * 1000f;
        t.Host.PressAt(OpenGround);
        // A small first move begins the drag; the long one after it is what drives the camera to
        // its limit.
        t.Host.MoveTo(OpenGround + new Vector2(1, 1));
        t.Host.Step();
        t.Host.MoveTo(OpenGround - far);
        t.Host.Step();
        t.Host.Release();
        t.Host.Step();
        var ground = t.Host.Require("Farm").LocalPosition;
        Assert.NotEqual(Vector2.Zero, ground);
        // The shift of the ground plus half the screen must fit into half the ground, or an edge
        // would come into view.
        Assert.True(MathF.Abs(ground.X) + Screen.Width / 2 <= FarmLayout.GroundWidth / 2, $"ground at {ground}");
        Assert.True(MathF.Abs(ground.Y) + Screen.Height / 2 <= FarmLayout.GroundHeight / 2, $"ground at {ground}");
    }

    [Fact]
    public void Choosing_a_cage_glides_the_camera_there_in_20_equal_frames_carrying_the_display()
    {
        using var t = new FarmSceneTestGame();
        t.TapCell(12);
        // The tap itself has run one frame of the glide: 130 / 20 = 6.5 and 140 / 20 = 7. The 19
        // steps below complete the 20.
        var camera = t.Camera.GameObject;
        // The cages' point is held where the ground's top edge stays on screen.
        Assert.Equal(new Vector2(6.5f, 7f), FarmSceneTestGame.Round(camera.LocalPosition));
        t.Host.Step(19);
        Assert.Equal(new Vector2(130, 140), FarmSceneTestGame.Round(camera.LocalPosition));

        // The display and the audio object follow the camera at a scale of 0.415 / 150, so 130
        // across becomes about 0.36.
        var carried = camera.LocalPosition * 0.415f / 150f;
        Assert.Equal(carried, t.Host.Require("CommonObject").LocalPosition);
        Assert.Equal(carried, t.Host.Require("AudioControl").LocalPosition);

        // Back to the centre in 10 frames when the ground is touched.
        t.Host.TapAt(new Vector2(-250, -200));
        // One frame ran with the tap, so 9 more make the 10 of the way back.
        t.Host.Step(9);
        Assert.Equal(Vector2.Zero, FarmSceneTestGame.Round(camera.LocalPosition));
        Assert.False(t.Plant.IsFrameOpen);
    }

    /// <summary>
    /// The rows sit on the edges of the ranges: 15 still gives 3 and 16 gives 5, with no mission
    /// here expecting 4. From 29 on the level stays at 7.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(9, 3)]
    [InlineData(15, 3)]
    [InlineData(16, 5)]
    [InlineData(22, 6)]
    [InlineData(29, 7)]
    [InlineData(100, 7)]
    public void The_scenery_level_follows_the_highest_mission_reached(int maxMission, int level) =>
        Assert.Equal(level, FarmUpgradeImageScript.LevelFor(maxMission));

    [Fact]
    public void A_player_at_mission_16_sees_level_5_and_the_arrow_keys_step_through_the_levels()
    {
        // Set before the scene is built, because the scenery takes its level from it. It is
        // static, so the finally block puts the default back for later tests.
        FarmUpgradeImageScript.MaxMission = () => 16;
        try
        {
            using var t = new FarmSceneTestGame();
            var scenery = t.Host.Require("Farm/Scenery").GetRequired<FarmUpgradeImageScript>();
            Assert.Equal(5, scenery.levelUpgrade);
            var barn = t.Host.Require("Farm/Scenery/Kho");
            Assert.Equal((FarmPictures.Scenery("kho/2"), Vector2.One), (barn.GetRequired<Sprite>().PicturePath, barn.LocalScale));
            Assert.Equal(FarmPictures.Scenery("xay gio/2"), t.Host.Require("Farm/Scenery/XayGio").GetRequired<Sprite>().PicturePath);
            var blades = t.Host.Require("Farm/Scenery/XayGio/Canh");
            Assert.Equal((FarmPictures.Scenery("xay gio/x"), new Vector2(15, 42)), (blades.GetRequired<Sprite>().PicturePath, blades.LocalPosition));
            Assert.Equal(FarmPictures.GroundObject("12"), t.Host.Require("Farm/Scenery/ForeGround").GetRequired<Sprite>().PicturePath);
            Assert.Equal(new Vector2(-200, -420), t.Host.Require("Farm/Scenery/Dog").LocalPosition);
            Assert.False(t.Host.Require("Farm/Scenery/ChuongCho2").ActiveSelf);

            t.Host.Key(Key.Right);
            t.Host.Key(Key.Right);
            t.Host.Step();
            Assert.Equal(7, scenery.levelUpgrade);
            Assert.True(t.Host.Require("Farm/Scenery/ChuongCho2").ActiveSelf);
            // Stepping through levels must replace the ground object, not add another one.
            Assert.Single(t.Host.Require("Farm/Scenery").Children, c => c.Name == FarmUpgradeImageScript.GroundName);
        }
        finally
        {
            FarmUpgradeImageScript.MaxMission = FarmUpgradeImageScript.DefaultMaxMission;
        }
    }
}
