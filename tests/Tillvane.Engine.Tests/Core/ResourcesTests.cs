/*
 * Checks what Resources hands out: pictures listed in natural order, placeholders for missing
 * ones, texts by path, and templates built through GameObject.Instantiate. FakeArt serves as a
 * picture source that knows nothing but its paths. Apart from the pure name comparison, the tests
 * start a host before adding or reading anything, and read Log.Recent to see that a miss is
 * reported once.
 */
namespace Tillvane.Engine.Tests;

public class ResourcesTests
{
    private sealed class FakeArt(params string[] paths) : IPictureSource
    {
        public IEnumerable<string> Paths => paths;
        public bool TryGetSize(string path, out int width, out int height)
        {
            // Both sizes are set even for an unknown path, as out parameters must be; the return
            // value tells whether the picture exists.
            width = height = 32;
            return paths.Contains(path);
        }
        public byte[] Rasterise(string path, int pixelWidth, int pixelHeight) => new byte[pixelWidth * pixelHeight * 4];
    }

    [Theory]
    [InlineData("2", "10", -1)]
    [InlineData("a2", "a10", -1)]
    [InlineData("frame9", "frame10", -1)]
    [InlineData("a1b2", "a1b10", -1)]
    [InlineData("a", "b", -1)]
    [InlineData("a", "a1", -1)]
    [InlineData("x9", "x", 1)]
    [InlineData("B", "a", -1)]
    [InlineData("1", "a", -1)]
    [InlineData("99999999999999999999", "100000000000000000000", -1)]
    [InlineData("f01", "f1", -1)]
    [InlineData("0", "00", -1)]
    [InlineData("f007b", "f7a", 1)]
    [InlineData("same10", "same10", 0)]
    public void NaturalCompare_orders_digit_runs_by_value(string a, string b, int sign)
    {
        // Only the sign is compared, in both directions. The 20-digit case is too large for a
        // 64-bit integer, so runs cannot simply be parsed into one. Leading zeros count only when
        // all else is equal: f01 comes before f1, but f007b comes after f7a because b follows a.
        Assert.Equal(sign, Math.Sign(Resources.NaturalCompare(a, b)));
        Assert.Equal(-sign, Math.Sign(Resources.NaturalCompare(b, a)));
    }

    [Fact]
    public void PicturesInFolder_lists_the_folder_only_in_natural_order_whatever_the_source_order()
    {
        string[] Listed(params IPictureSource[] sources)
        {
            // Each listing gets a host of its own, so the two source orders are tried in separate
            // runs.
            using var host = TestEngine.Start();
            foreach (var s in sources) Resources.AddPictureSource(s);
            return Resources.PicturesInFolder("Anim/Cow").Select(p => p.Path).ToArray();
        }

        // Sub and Cowbell must be left out: one is a deeper folder, the other only begins with the
        // same letters. walk2 is in both sources but is listed once, and walk01 and walk1 have
        // equal numbers in different sources, so their order must not depend on which source came
        // first.
        var a = new FakeArt("Anim/Cow/walk10", "Anim/Cow/walk2", "Anim/Cow/Sub/walk0", "Anim/Cowbell/walk3", "Anim/Cow/walk01");
        var b = new FakeArt("Anim/Cow/walk1", "Anim/Cow/walk2");

        string[] expected = ["Anim/Cow/walk01", "Anim/Cow/walk1", "Anim/Cow/walk2", "Anim/Cow/walk10"];
        Assert.Equal(expected, Listed(a, b));
        Assert.Equal(expected, Listed(b, a));
    }

    [Fact]
    public void A_missing_picture_is_a_placeholder_logged_once()
    {
        using var host = TestEngine.Start();
        Resources.AddPictureSource(new FakeArt("Ui/Coin"));

        var coin = Resources.Picture("Ui/Coin");
        var lost = Resources.Picture("Ui/Lost");

        Assert.False(coin.IsMissing);
        Assert.Equal((32, 32), (coin.Width, coin.Height));
        Assert.True(lost.IsMissing);
        // The leading slash is dropped before the lookup, so both spellings share one placeholder
        // and one log line.
        Assert.Same(lost, Resources.Picture("/Ui/Lost"));
        Assert.Single(Log.Recent, l => l.Contains("Ui/Lost"));
    }

    [Fact]
    public void Texts_are_found_by_path_without_extension()
    {
        using var host = TestEngine.Start();
        Resources.AddText("Mission/DataMission7", "<Mission id=\"7\"/>");

        Assert.True(Resources.HasText("Mission/DataMission7"));
        Assert.Equal("<Mission id=\"7\"/>", Resources.LoadText("Mission/DataMission7"));
        Assert.Equal("<Mission id=\"7\"/>", Resources.LoadText("/Mission\\DataMission7/"));
        Assert.Null(Resources.LoadText("Mission/DataMission8"));
        // Asked twice on purpose: the second miss also gives null but must not be logged again.
        Assert.Null(Resources.LoadText("Mission/DataMission8"));
        Assert.Single(Log.Recent, l => l.Contains("Mission/DataMission8"));
    }

    [Fact]
    public void Adding_a_text_again_replaces_what_was_read_before()
    {
        using var host = TestEngine.Start();
        Resources.AddText("Lang/English", "v1");
        // This read matters, since it gives a stored copy the chance to exist, which the second
        // AddText must then replace.
        Assert.Equal("v1", Resources.LoadText("Lang/English"));

        Resources.AddText("Lang/English", "v2");

        Assert.Equal("v2", Resources.LoadText("Lang/English"));
    }

    [Fact]
    public void A_template_builds_under_its_parent_and_its_behaviours_wake_before_Instantiate_returns()
    {
        using var host = TestEngine.Start();
        Resources.AddTemplate("Ui/Crate", parent =>
        {
            var crate = Probe.On("Crate", parent).GameObject;
            Probe.On("Lid", crate);
            return crate;
        });
        // A builder that ignores the parent still ends up under it.
        Resources.AddTemplate("Ui/Sack", _ => Probe.On("Sack").GameObject);
        var shelf = new GameObject("Shelf");

        var first = GameObject.Instantiate("Ui/Crate", shelf);
        Assert.Equal(["Awake", "OnEnable"], Journal.Of("Crate"));
        Assert.Equal(["Awake", "OnEnable"], Journal.Of("Lid"));
        var second = GameObject.Instantiate("Ui/Crate", shelf);
        var sack = GameObject.Instantiate("Ui/Sack", shelf);

        Assert.NotSame(first, second);
        Assert.Equal(["Shelf/Crate", "Shelf/Crate", "Shelf/Sack"], shelf.Children.Select(c => c.Path));
        // Sack was created without the parent and moved afterwards, and the move must not wake or
        // enable it a second time.
        Assert.Equal(["Awake", "OnEnable"], Journal.Of("Sack"));
        // Moving it under the shelf must also take it off the scene's list of roots.
        Assert.DoesNotContain(sack, host.Runtime.ActiveScene.Roots);
        host.Step();
        // One Lid from each of the two crates; Start comes only with the step, unlike Awake and
        // OnEnable.
        Assert.Equal(2, Journal.Count("Lid", "Start"));
        // An unknown template throws, where a missing picture gives a placeholder and a missing
        // text gives null.
        Assert.Throws<KeyNotFoundException>(() => GameObject.Instantiate("Ui/Barrel"));
    }
}
