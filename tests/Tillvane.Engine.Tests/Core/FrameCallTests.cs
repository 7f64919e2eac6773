/*
 * Checks the hasUpdate flag by stepping a scene with one script that overrides Update and one that
 * does not. The flag must end false for the type without the override and stay true for the other.
 */
namespace Tillvane.Engine.Tests;

public class FrameCallTests
{
    [Fact]
    public void A_script_without_an_Update_leaves_the_frame_loop_and_one_with_it_stays()
    {
        using var host = new HeadlessHost(_ => SceneManager.Register("S", _ =>
        {
            new GameObject("Plain").AddComponent(new Plain());
            new GameObject("Counting").AddComponent(new Counting());
        }), "S");
        host.Step(5);
        var counting = host.Require("Counting").GetRequired<Counting>();
        // Five steps must give exactly five calls, so staying in the loop neither skips nor
        // doubles a frame.
        Assert.Equal(5, counting.Frames);
        Assert.False(host.Require("Plain").GetRequired<Plain>().hasUpdate);
        Assert.True(counting.hasUpdate);
        // Later scripts of a type without one are never added.
        Assert.False(new Plain().hasUpdate);
    }

    private sealed class Plain : Behaviour { }

    private sealed class Counting : Behaviour
    {
        public int Frames;
        protected internal override void Update() => Frames++;
    }

}
