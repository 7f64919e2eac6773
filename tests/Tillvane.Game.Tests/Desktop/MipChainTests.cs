using Tillvane.Desktop.Rendering;

namespace Tillvane.Game.Tests.Desktop;

public class MipChainTests
{
    // The upload takes the levels one after the other, each half the one above rounded down, down to 1 × 1:
    // a chain that stops short or is laid out otherwise leaves the texture incomplete or shifts every level after.
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)]     // 5×3, 2×1, 1×1
    [InlineData(1, 6, 3, (6 + 3 + 1) * 4)]      // 1×6, 1×3, 1×1
    [InlineData(260, 104, 9, 36033 * 4)]        // a picture of the farm's
    public void The_chain_holds_every_level_down_to_one_pixel(int w, int h, int levels, long bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(w, h));
        Assert.Equal(bytes, MipChain.Bytes(w, h));
        Assert.Equal(bytes, MipChain.Build(new byte[w * h * 4], w, h).Length);
    }

    [Fact]
    public void Each_level_averages_the_one_above_and_keeps_the_picture_itself()
    {
        // 4×2: left half opaque red, right half transparent; the 2×1 level averages each 2×2 block.
        var px = new byte[4 * 2 * 4];
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++)
            {
                int i = (y * 4 + x) * 4;
                px[i] = 255;
                px[i + 3] = 255;
            }
        px[(1 * 4 + 3) * 4 + 2] = 200; // one blue pixel, transparent, low right
        var chain = MipChain.Build(px, 4, 2);
        Assert.Equal(px, chain[..px.Length]);
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 50, 0 }, chain[px.Length..(px.Length + 8)]);
        Assert.Equal(new byte[] { 128, 0, 25, 128 }, chain[(px.Length + 8)..]);
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(33, 2)]
    public void A_flat_colour_stays_that_colour_at_every_level_of_odd_sizes(int w, int h)
    {
        var px = new byte[w * h * 4];
        byte[] colour = [12, 200, 77, 255];
        for (int i = 0; i < px.Length; i += 4) colour.CopyTo(px, i);
        var chain = MipChain.Build(px, w, h);
        for (int i = 0; i < chain.Length; i += 4) Assert.Equal(colour, chain[i..(i + 4)]);
    }
}
