/*
 * Guards the numbering and content of the factory's product pictures. One test installs the
 * catalogue and checks what the folders list and in which order; the other reads the embedded SVG
 * text to prove that the factory and mission pictures are the same drawings.
 */
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Factory;

namespace Tillvane.Game.Tests.Art;

public class FactoryArtTests
{
    [Fact]
    public void Every_factory_picture_exists_and_the_product_set_holds_16_products_then_the_two_empty_slots()
    {
        using var fx = new ArtFixture();
        ArtCatalogue.Install();
        Assert.All(FactoryPictures.All, p => Assert.False(Resources.Picture(p).IsMissing, $"no picture '{p}'"));
        // Order matters as well as presence: both folders must list exactly 00 to 17.
        foreach (var folder in new[] { ProductInfo.PictureFolder, ProductInfo.GreyFolder })
            Assert.Equal(Enumerable.Range(0, 18).Select(i => folder + "/" + i.ToString("00")), Resources.PicturesInFolder(folder).Select(p => p.Path));
        Assert.Equal(16 + 2, Resources.PicturesInFolder(ProductInfo.PictureFolder).Count);
        // Product ids start at 7, so id 10 maps to picture 10 - 7 = 03.
        Assert.Equal(ProductInfo.PictureFolder + "/03", ProductInfo.Picture(10));
    }

    [Fact]
    public void A_products_factory_pictures_are_its_goods_and_storage_pictures()
    {
        var source = SvgPictureSource.ForGame();
        var svg = typeof(SvgPictureSource).Assembly;
        string Text(string path)
        {
            using var s = svg.GetManifestResourceStream("Art/" + path + ".svg") ?? throw new FileNotFoundException(path);
            return new StreamReader(s).ReadToEnd();
        }
        // Ids 7 to 22 are the 16 products. GreyProduct takes a zero-based index, so id 7 asks for
        // 0 and id 22 for 15. Comparing source text means that an edit to one copy must be
        // repeated in the other.
        for (int id = 7; id <= 22; id++)
        {
            Assert.Equal(Text(Game.MissionPlay.MissionPictures.Product(id)), Text(ProductInfo.Picture(id)));
            Assert.Equal(Text(Game.MissionPlay.MissionPictures.GreyProduct(id - 7)), Text(ProductInfo.GreyPicture(id)));
        }
        Assert.Contains(ProductInfo.Picture(7), source.Paths);
    }
}
