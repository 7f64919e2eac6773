/*
 * Checks the screen rectangle and texture coordinates of sprites that use native size, partial
 * fill, mirroring and flipping. One scene holds all the cases, and the draw commands are read by
 * index in the order the objects were created.
 */
using System.Numerics;

namespace Tillvane.Engine.Tests.Widgets;

public class SpriteTests
{
    [Fact]
    public void Covers_its_rect_follows_native_size_mirrors_fills_and_skips_a_missing_picture()
    {
        GameObject coin = null!;
        using var host = WidgetHost.Start(() =>
        {
            coin = new GameObject("Coin");
            var s = coin.AddComponent<Sprite>();
            s.UseNativeSize = true;
            s.PicturePath = "Ui/coin";

            // A left-pivoted bar, half full, under a parent mirrored in x: it grows to the left on screen.
            var mirror = new GameObject("Mirror") { LocalPosition = new Vector2(200, 0), LocalScale = new Vector2(-1, 1) };
            var bar = new GameObject("Bar", mirror) { Size = new Vector2(64, 48), Pivot = new Vector2(0, 0.5f) }.AddComponent<Sprite>();
            bar.PicturePath = "Ui/coin";
            bar.FillAmount = 0.5f;

            var flipped = new GameObject("Flipped") { Size = new Vector2(64, 48) }.AddComponent<Sprite>();
            flipped.PicturePath = "Ui/coin";
            flipped.FlipX = true;
            flipped.FlipY = true;

            // Has a size but no picture, so it must add no command: four sprites, three commands.
            new GameObject("Empty") { Size = new Vector2(64, 48) }.AddComponent<Sprite>();
        }, new FakePictures(("Ui/coin", 64, 48)));

        Assert.Equal(new Vector2(64, 48), coin.Size);
        var cmds = host.Commands(DrawKind.Picture);
        Assert.Equal(3, cmds.Count);
        Assert.All(cmds, c => Assert.Equal(Resources.Picture("Ui/coin").Id, c.PictureId));

        // 64 x 48 around the screen centre (640, 360).
        Assert.Equal(new Vector4(608, 336, 672, 384), cmds[0].Bounds());
        Assert.Equal((0f, 1f, 0f, 1f), (cmds[0].U0, cmds[0].U1, cmds[0].V0, cmds[0].V1));

        // The pivot lies at 640 + 200 = 840, and half of 64 is 32, drawn to its left.
        Assert.Equal(new Vector4(840 - 32, 336, 840, 384), cmds[1].Bounds());
        // Mirroring swaps the ends: the pivot edge, now on the right, keeps u = 0.
        Assert.Equal((0.5f, 0f), (cmds[1].U0, cmds[1].U1));

        Assert.Equal((1f, 0f, 1f, 0f), (cmds[2].U0, cmds[2].U1, cmds[2].V0, cmds[2].V1));
    }
}
