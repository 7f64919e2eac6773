using Raylib_cs;
using Tillvane.Desktop.Text;

namespace Tillvane.Game.Tests.Desktop;

public class FontAtlasTests
{
    [Theory]
    [InlineData(694, 4, 2048, 1024)]  // the large size with the game's texts: half the square goes
    [InlineData(1019, 4, 2048, 2048)] // the padding and a filtering row past 1024 need the next power
    [InlineData(1018, 4, 2048, 1024)]
    [InlineData(1000, 4, 1024, 1024)] // never taller than the packer made it
    public void The_atlas_keeps_the_rows_below_the_lowest_glyph_that_drawing_reaches(int used, int padding, int packed, int expected) =>
        Assert.Equal(expected, FontSet.AtlasHeight(used, padding, packed));

    [Fact]
    public unsafe void Packed_atlases_hold_every_glyph_with_its_padding_after_the_empty_rows_are_cut()
    {
        // Capitals with stacked Vietnamese marks are the tallest glyphs; many letters make the packer use rows low down.
        const string letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789!?%+-.,:()";
        const string vietnamese = "ÀÁẢÃẠĂẰẮẲẴẶÂẦẤẨẪẬĐÈÉẺẼẸÊỀẾỂỄỆÌÍỈĨỊÒÓỎÕỌÔỒỐỔỖỘƠỜỚỞỠỢÙÚỦŨỤƯỪỨỬỮỰỲÝỶỸỴ"
            + "àáảãạăằắẳẵặâầấẩẫậđèéẻẽẹêềếểễệìíỉĩịòóỏõọôồốổỗộơờớởỡợùúủũụưừứửữựỳýỷỹỵ";
        if (FontLocator.Find(null) == null) return; // no font here: the window falls back to Raylib's and packs nothing
        var packed = FontSet.Pack(null, [letters, vietnamese, "Còn lại 25 ngày! Cửa hàng hết hàng!"]);
        try
        {
            foreach (var (font, atlas) in new[] { (packed.Small, packed.SmallAtlas), (packed.Large, packed.LargeAtlas) })
            {
                Assert.True(font.GlyphCount > 200);
                float lowest = 0;
                for (int i = 0; i < font.GlyphCount; i++)
                {
                    var r = font.Recs[i];
                    Assert.True(r.X - font.GlyphPadding >= 0 && r.X + r.Width + font.GlyphPadding <= atlas.Width, $"glyph {font.Glyphs[i].Value} leaves the atlas sideways");
                    lowest = MathF.Max(lowest, r.Y + r.Height);
                }
                Assert.True(lowest + font.GlyphPadding < atlas.Height, $"the lowest glyph ({lowest}) and its padding must stay inside the atlas ({atlas.Height} rows)");
                Assert.True(atlas.Height < atlas.Width, $"an atlas of {atlas.Width} x {atlas.Height} kept its empty rows");
            }
        }
        finally
        {
            Raylib.UnloadImage(packed.SmallAtlas);
            Raylib.UnloadImage(packed.LargeAtlas);
        }
    }
}
