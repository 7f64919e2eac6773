/*
 * Checks the farm's pictures against the way the farm uses them. Size tests ask the shared SVG
 * source directly, while tests of lookup and folder order install the catalogue in a fresh engine
 * and go through Resources. Overlay tests rasterise a picture and read the alpha of a single
 * pixel. Sizes are compared within groups of pictures that take each other's place, so a redrawn
 * picture has to keep the size of its group.
 */
using Tillvane.Engine;
using Tillvane.Game.Art;

namespace Tillvane.Game.Tests.Art;

/// <summary>The farm's pictures: all there, at the sizes the farm draws them, and overlays that leave what is under them visible.</summary>
public sealed class FarmArtTests
{
    private static readonly SvgPictureSource Art = SvgPictureSource.ForGame();

    [Fact]
    public void Every_farm_picture_is_in_the_catalogue_with_a_sensible_size()
    {
        using var fx = new ArtFixture();
        ArtCatalogue.Install();
        // A path listed twice would make the distinct count smaller than the full count.
        Assert.Equal(FarmPictures.All.Count, FarmPictures.All.Distinct().Count());
        Assert.All(FarmPictures.All, path =>
        {
            var p = Resources.Picture(path);
            Assert.False(p.IsMissing, $"no picture '{path}'");
            // The bounds are inclusive: 32 to 1600 wide and 24 to 1000 high.
            Assert.True(p.Width is >= 32 and <= 1600 && p.Height is >= 24 and <= 1000, $"{path} is {p.Width} x {p.Height}");
        });
        Assert.Empty(ArtFixture.LinesAbout("not found"));
    }

    [Theory]
    [InlineData(1, 175, 95)]
    [InlineData(2, 190, 120)]
    [InlineData(3, 200, 130)]
    public void Crop_figures_have_the_size_the_farm_stretches_them_to(int stage, int width, int height)
    {
        // The size table and the drawings are checked against the same numbers, so changing either
        // one alone fails.
        Assert.Equal((width, height), FarmPictures.CropSize(stage));
        foreach (var crop in FarmPictures.Crops)
        {
            Assert.True(Art.TryGetSize(FarmPictures.CropStage(crop, stage), out int w, out int h));
            Assert.Equal((width, height), (w, h));
        }
    }

    /// <summary>
    /// Each row is a label for the failure message and the pictures that must share one size. The
    /// pens row joins five floors, levels 0 to 4, with four fences, levels 1 to 4, so nine pictures
    /// have to agree.
    /// </summary>
    public static TheoryData<string, string[]> SwappedInOnePlace() => new()
    {
        // a cell swaps its ground by level; a pen's fence lies exactly over its floor
        { "fields", Enumerable.Range(0, 5).Select(FarmPictures.Ground).ToArray() },
        { "ponds", Enumerable.Range(0, 5).Select(FarmPictures.Pond).ToArray() },
        { "pens", Enumerable.Range(0, 5).Select(FarmPictures.Cage).Concat(Enumerable.Range(1, 4).Select(FarmPictures.CageFence)).ToArray() },
        // scenery textures swap inside one object by level
        { "well", Scenery("gieng/") },
        { "dog house", Scenery("chuong cho/") },
        { "house", Scenery("nha/") },
        { "pond decoration", Scenery("ao ca/") },
        { "barn", Scenery("kho/") },
        { "windmill", new[] { "1", "2", "3", "4" }.Select(l => FarmPictures.Scenery("xay gio/" + l)).ToArray() },
        { "ground", FarmPictures.GroundObjectCodes.Select(FarmPictures.GroundObject).Append(FarmPictures.Background).ToArray() },
        { "dog", [FarmPictures.Dog1, FarmPictures.Dog2] },
    };

    /// <summary>
    /// Takes the textures whose name begins with the given folder, so a level added to
    /// SceneryTextures joins its group without a change here. The prefix match is case-sensitive.
    /// </summary>
    private static string[] Scenery(string element) =>
        FarmPictures.SceneryTextures.Where(t => t.StartsWith(element, StringComparison.Ordinal)).Select(FarmPictures.Scenery).ToArray();

    [Theory]
    [MemberData(nameof(SwappedInOnePlace))]
    public void Pictures_swapped_in_one_place_share_a_size(string what, string[] paths)
    {
        // A prefix that matches nothing gives an empty array and a single picture has nothing to
        // be compared with, so both fail here.
        Assert.True(paths.Length >= 2, what);
        var sizes = paths.Select(p =>
        {
            Assert.True(Art.TryGetSize(p, out int w, out int h), p);
            return $"{w} x {h}";
        }).ToList();
        // Zip pairs each path with its size in the message, which shows the odd one out.
        Assert.True(sizes.Distinct().Count() == 1, $"{what}: {string.Join(", ", paths.Zip(sizes))}");
    }

    [Fact]
    public void Animation_frames_of_a_stage_share_a_size_and_the_young_are_smaller()
    {
        // The second argument of Animal selects young (1) or grown (2), and the third selects the
        // frame. Frames must match exactly within a stage, and the young must be smaller in both
        // width and height.
        foreach (var a in FarmPictures.Animals)
        {
            Art.TryGetSize(FarmPictures.Animal(a, 1, 1), out int yw, out int yh);
            Art.TryGetSize(FarmPictures.Animal(a, 1, 2), out int yw2, out int yh2);
            Art.TryGetSize(FarmPictures.Animal(a, 2, 1), out int gw, out int gh);
            Art.TryGetSize(FarmPictures.Animal(a, 2, 2), out int gw2, out int gh2);
            Assert.Equal((yw, yh), (yw2, yh2));
            Assert.Equal((gw, gh), (gw2, gh2));
            Assert.True(yw < gw && yh < gh, $"young {a} is {yw} x {yh}, grown {gw} x {gh}");
        }
    }

    /// <summary>
    /// Alpha 0 means that the sampled point is fully clear, and 255 that it is fully opaque. One
    /// point stands for each region, so art that moves needs a look at the sampled fractions too.
    /// </summary>
    [Fact]
    public void Overlays_leave_what_is_under_them_visible()
    {
        using var fx = new ArtFixture();
        // the pen's front fence covers only the front edges: the animals in the middle show
        for (int l = 1; l <= FarmPictures.MaxPlotLevel; l++)
            Assert.Equal(0, AlphaAt(FarmPictures.CageFence(l), 0.5f, 0.5f));
        // ground decorations keep the middle of the farm, where the plots are, clear
        foreach (var code in FarmPictures.GroundObjectCodes)
            Assert.Equal(0, AlphaAt(FarmPictures.GroundObject(code), 0.5f, 0.55f));
        // the background itself covers the whole farm
        Assert.Equal(255, AlphaAt(FarmPictures.Background, 0.01f, 0.01f));
        Assert.Empty(ArtFixture.Errors());
    }

    [Fact]
    public void Material_folder_lists_breed_b_at_position_b_minus_1()
    {
        // the factory takes "all pictures of the material folder" and indexes them by material id − 1
        using var fx = new ArtFixture();
        ArtCatalogue.Install();
        var folder = Resources.PicturesInFolder(FarmPictures.MaterialFolder).Select(p => p.Path).ToList();
        // Material(1) must sit at index 0 and Material(9) at index 8. Other pictures in the
        // folder, such as the shovel, have to sort after these nine or they would shift the
        // indexes.
        Assert.Equal(Enumerable.Range(1, 9).Select(FarmPictures.Material), folder.Take(9));
        Assert.Contains(FarmPictures.Shovel, folder);
    }

    /// <summary>
    /// Maps fractions to a pixel of the picture at its natural size. Scaling by w - 1 keeps 1.0
    /// inside the last column: with a width of 200, 0.5 gives 99.5, cut to 99. The fourth byte of
    /// the pixel is its alpha.
    /// </summary>
    private static int AlphaAt(string path, float fx, float fy)
    {
        Assert.True(Art.TryGetSize(path, out int w, out int h));
        var px = Art.Rasterise(path, w, h);
        int x = (int)(fx * (w - 1)), y = (int)(fy * (h - 1));
        return px[(y * w + x) * 4 + 3];
    }
}
