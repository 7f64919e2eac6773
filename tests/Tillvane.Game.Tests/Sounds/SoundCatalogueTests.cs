/*
 * Checks the game's synthesised clips as finished 16-bit samples: which names exist, how long and
 * loud each clip is, whether loops join cleanly and whether any two sound alike. Every test
 * registers the catalogue in a fresh headless host, either directly or through Build, which
 * returns one clip after its host is gone. The theories take their names from ClipNames, and the
 * first fact ties those names to a handwritten list. Rms and Correlation do the measuring.
 */
using Tillvane.Engine;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Tests.Sounds;

public class SoundCatalogueTests
{
    // The names as the game plays them, written out by hand so a renamed constant cannot slip by.
    private static readonly string[] GameClipNames =
    [
        "Click 1", "Click 2", "Coin", "Diamond", "Pop", "Whoosh", "Success", "Fail",
        "Nhac menu", "Nhac nen 1", "Nhac nen 2",
        "Het gio", "Canh bao button", "Thang", "Thua", "Chat hang", "Chon sp", "Sao tien bay",
        "May moc chay", "Lo vi Song", "Chuong gio", "Ca boi", "Quay xo so", "Danh hieu moi",
        "Kim cuong roi xuong", "Cuoc dat", "Ga keu", "Lon keu", "Bo keu", "Chim keu", "Tieng gio",
        "Con vat keu bg", "Cho sua", "Bang chuyen",
        "Noi chuyen (Phong the)", "Khach den", "Khach gian",
        "Trung thuong", "Xong viec", "Dan lang",
    ];

    public static TheoryData<string> AllClips => new(ClipNames.All);
    public static TheoryData<string> LoopingClips => new(ClipNames.Music.Concat(ClipNames.Loops));

    /// <summary>
    /// The catalogue is registered in the host's setup callback and no scene is loaded, so Audio is
    /// filled without running any of the game.
    /// </summary>
    private static HeadlessHost NewHost() => new(_ => SoundCatalogue.RegisterAll(), firstScene: null);

    /// <summary>
    /// Each call makes and disposes its own host, so two calls for one name give two separate
    /// registrations to compare.
    /// </summary>
    private static AudioClip Build(string name)
    {
        using var host = NewHost();
        return Audio.Clip(name) ?? throw new InvalidOperationException($"'{name}' not registered");
    }

    private static bool IsLoop(string name) => ClipNames.Music.Contains(name) || ClipNames.Loops.Contains(name);

    [Fact]
    public void CatalogueHoldsExactlyTheClipsTheGamePlays()
    {
        using var host = NewHost();
        var byName = StringComparer.Ordinal;
        // Both sides are sorted, so order does not matter, but a missing, extra or duplicated name
        // still fails.
        Assert.Equal(GameClipNames.Order(byName), ClipNames.All.Order(byName));
        Assert.Equal(GameClipNames.Order(byName), Audio.ClipNames.Order(byName));
        Assert.Equal(["Nhac menu", "Nhac nen 1", "Nhac nen 2"], ClipNames.Music);
        Assert.Contains("Bang chuyen", ClipNames.Loops);
        Assert.All(ClipNames.Loops, n => Assert.Contains(n, ClipNames.All));
        Assert.DoesNotContain("Nhac game", Audio.ClipNames);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void ClipIsHealthy(string name)
    {
        var clip = Build(name);
        var s = clip.Samples;
        Assert.Equal(name, clip.Name);
        Assert.Equal(SampleBuffer.DefaultRate, clip.SampleRate);
        Assert.InRange(clip.Seconds, 0.03f, 20f);

        // Samples are widened to int first because Math.Abs throws on the lowest short, -32768.
        double peak = s.Max(x => Math.Abs((int)x)) / 32767.0;
        Assert.InRange(peak, 0.5, 0.9);

        // A mean away from zero is a constant offset; at most half a percent of full scale is
        // allowed.
        double mean = s.Average(x => (double)x) / 32767.0;
        Assert.InRange(mean, -0.005, 0.005);

        // A one-shot starts and ends at silence, so neither its start nor its cut-off clicks
        // (a loop is checked at its join instead).
        if (!IsLoop(name))
        {
            // 330 is about one percent of the 32767 full scale.
            Assert.InRange(Math.Abs((int)s[0]), 0, 330);
            Assert.InRange(Math.Abs((int)s[^1]), 0, 330);
        }
    }

    [Theory]
    [InlineData("Click 1", 0.03, 0.15)]
    [InlineData("Het gio", 0.7, 1.5)]
    [InlineData("Canh bao button", 0.1, 0.5)]
    [InlineData("Thang", 1.5, 2.6)]
    [InlineData("Quay xo so", 1.5, 2.5)]
    [InlineData("May moc chay", 1, 2)]
    [InlineData("Bang chuyen", 2, 4)]
    [InlineData("Nhac menu", 12, 20)]
    [InlineData("Nhac nen 1", 12, 20)]
    [InlineData("Nhac nen 2", 12, 20)]
    public void ClipLastsAsLongAsItsMoment(string name, double min, double max)
    {
        Assert.InRange(Build(name).Seconds, min, max);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void ClipIsTheSameOnEveryBuild(string name)
    {
        var a = Build(name);
        var b = Build(name);
        // Samples are compared one by one, so a synthesiser that drew unseeded random numbers
        // would fail here.
        Assert.Equal(a.Samples, b.Samples);
    }

    [Theory]
    [MemberData(nameof(LoopingClips))]
    public void LoopJoinsEndToStartWithoutASeam(string name)
    {
        var clip = Build(name);
        var s = clip.Samples;

        // The step from the last sample back to the first is no bigger than the steps inside the clip.
        var steps = new int[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = Math.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // Taking the 99th percentile instead of the largest step keeps a few sharp attacks from
        // excusing a bad join. With 1000 steps this is index 990, so only nine steps rank above
        // it.
        int usual = steps[(int)(steps.Length * 0.99)];
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, usual);

        // The sound keeps going across the join: no fade or silent gap either side of it.
        int window = clip.SampleRate / 5;
        double whole = Rms(s, 0, s.Length);
        Assert.True(Rms(s, 0, window) > whole * 0.2, "loop starts near silence");
        Assert.True(Rms(s, s.Length - window, window) > whole * 0.2, "loop ends near silence");
        Assert.True(Rms(s, 0, clip.SampleRate / 100) > whole * 0.05, "loop fades in at its start");
        Assert.True(Rms(s, s.Length - clip.SampleRate / 100, clip.SampleRate / 100) > whole * 0.05, "loop fades out at its end");
    }

    [Fact]
    public void NoTwoClipsSoundTheSame()
    {
        using var host = NewHost();
        var clips = ClipNames.All.Select(n => Audio.Clip(n)!).ToList();
        for (int i = 0; i < clips.Count; i++)
        {
            // Starting at i + 1 visits each pair once and never compares a clip with itself; the
            // 40 names make 780 pairs.
            for (int j = i + 1; j < clips.Count; j++)
            {
                double r = Correlation(clips[i].Samples, clips[j].Samples);
                // The absolute value makes an upside-down copy, with correlation -1, count as
                // alike too.
                Assert.True(Math.Abs(r) < 0.4, $"'{clips[i].Name}' and '{clips[j].Name}' are alike (correlation {r:F2})");
            }
        }
    }

    [Fact]
    public void UnknownClipLogsOnceAndPlaysNothing()
    {
        using var host = NewHost();
        // The name is asked for twice because the log must hold one line after both calls.
        Audio.PlayOnce("no such clip");
        Audio.PlayOnce("no such clip");
        Assert.Single(Log.Recent, l => l.Contains("'no such clip'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Root mean square of count samples from start; the caller keeps the range inside the array
    /// and count above zero.
    /// </summary>
    private static double Rms(short[] s, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += (double)s[i] * s[i];
        return Math.Sqrt(sum / count);
    }

    /// <summary>Correlation of two clips over the part they share, lined up at their starts.</summary>
    private static double Correlation(short[] a, short[] b)
    {
        int n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++)
        {
            ab += (double)a[i] * b[i];
            aa += (double)a[i] * a[i];
            bb += (double)b[i] * b[i];
        }
        // Dividing by both energies takes volume out: {1, 2} against {2, 4} gives 10 / sqrt(5 *
        // 20) = 1. A silent stretch has no energy and returns 0, which avoids dividing zero by
        // zero.
        return aa > 0 && bb > 0 ? ab / Math.Sqrt(aa * bb) : 0;
    }
}
