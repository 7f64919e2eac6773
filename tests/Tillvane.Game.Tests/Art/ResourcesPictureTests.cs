/*
 * Checks what Resources returns for pictures and folder listings, using fake sources that differ
 * only in the paths they hold. Each test opens an ArtFixture before adding sources, and the log
 * lines are counted through that same fixture.
 */
using Tillvane.Engine;

namespace Tillvane.Game.Tests.Art;

/// <summary>How the engine hands out pictures from the installed sources.</summary>
public sealed class ResourcesPictureTests
{
    [Fact]
    public void A_missing_picture_is_a_placeholder_with_one_log_line()
    {
        using var fx = new ArtFixture();
        Resources.AddPictureSource(new FakePictureSource("Here/One"));

        var first = Resources.Picture("Not/Here");
        var again = Resources.Picture("Not/Here");

        Assert.True(first.IsMissing);
        Assert.Same(first, again);
        Assert.Single(ArtFixture.LinesAbout("Not/Here"));
        Assert.False(Resources.Picture("Here/One").IsMissing);
    }

    [Fact]
    public void A_folder_lists_its_own_pictures_in_natural_order()
    {
        using var fx = new ArtFixture();
        Resources.AddPictureSource(new FakePictureSource("F/10", "F/2", "F/b", "F/Sub/3", "G/1", "F/1"));
        Resources.AddPictureSource(new FakePictureSource("F/a", "F/2", "F/item9", "F/item10"));

        var names = Resources.PicturesInFolder("F").Select(p => p.Path).ToList();

        // Both sources are merged: F/2 is in each but listed once, and F/Sub/3 is left out. Digit
        // runs compare as numbers, so 2 precedes 10.
        Assert.Equal(["F/1", "F/2", "F/10", "F/a", "F/b", "F/item9", "F/item10"], names);
        Assert.Equal(names, Resources.PicturesInFolder("F/").Select(p => p.Path));
    }
}
