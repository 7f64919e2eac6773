/*
 * Checks the mission's picture files directly through the game's SVG source, without starting a
 * game. One test covers existence and size, the other compares the drawing text of grey icons with
 * that of their coloured goods.
 */
using System.Text.RegularExpressions;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Tests.MissionPlay;

public class MissionPicturesTests
{
    private static readonly SvgPictureSource Art = SvgPictureSource.ForGame();

    [Fact]
    public void Every_named_picture_exists_and_goods_are_96_square()
    {
        Assert.All(MissionPictures.All(), p => Assert.True(Art.TryGetSize(p, out _, out _), $"no picture '{p}'"));
        // Range takes a start and a count, so this covers materials 1 to 9 and products 7 to 22.
        foreach (var p in Enumerable.Range(1, 9).Select(MissionPictures.Material).Concat(Enumerable.Range(7, 16).Select(MissionPictures.Product)))
        {
            Art.TryGetSize(p, out int w, out int h);
            Assert.Equal((96, 96), (w, h));
        }
    }

    /// <summary>The grey icons are their coloured goods under a grey filter; a redrawn good must be greyed again.</summary>
    [Theory]
    [InlineData(0, 7, false)]
    [InlineData(15, 22, false)]
    [InlineData(16, 1, true)]
    [InlineData(24, 9, true)]
    public void Grey_icons_follow_their_coloured_goods(int greyIndex, int id, bool material)
    {
        // Grey indexes 0 to 15 pair with products 7 to 22 and 16 to 24 with materials 1 to 9; the
        // cases test both ends.
        var grey = Art.SourceText(MissionPictures.GreyFolder + "/" + greyIndex)!;
        var colour = Art.SourceText(material ? MissionPictures.Material(id) : MissionPictures.Product(id))!;
        Assert.Contains("feColorMatrix", grey);
        // Singleline lets the defs pattern span line breaks.
        var drawing = Regex.Replace(colour, @"<svg[^>]*>|</svg>|<defs>.*?</defs>", "", RegexOptions.Singleline);
        var shapes = drawing.Trim().Split("/>", 2)[1].Trim(); // everything after the ground shadow
        Assert.Contains(shapes, grey);
    }
}
