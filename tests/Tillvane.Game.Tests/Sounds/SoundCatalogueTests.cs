using Tillvane.Engine;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Tests.Sounds;

public class SoundCatalogueTests
{
    public static TheoryData<string> AllClips => new(ClipNames.All);
    public static TheoryData<string> MusicClips => new(ClipNames.Music);

    private static HeadlessHost NewHost() => new(_ => SoundCatalogue.RegisterAll(), firstScene: null);

    private static AudioClip Build(string name)
    {
        using var host = NewHost();
        return Audio.Clip(name) ?? throw new InvalidOperationException($"'{name}' not registered");
    }

    [Fact]
    public void RegistersExactlyTheNamedClips()
    {
        using var host = NewHost();
        Assert.Equal(ClipNames.All.OrderBy(n => n, StringComparer.Ordinal), Audio.ClipNames.OrderBy(n => n, StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void ClipIsHealthy(string name)
    {
        var clip = Build(name);
        var s = clip.Samples;
        Assert.Equal(name, clip.Name);
        Assert.Equal(SampleBuffer.DefaultRate, clip.SampleRate);
        Assert.InRange(clip.Seconds, 0.03f, 16.5f);

        double peak = s.Max(x => Math.Abs((int)x)) / 32767.0;
        Assert.InRange(peak, 0.2, 0.99);

        // Starts and ends at silence, so neither the start nor the cut-off at the end clicks.
        Assert.InRange(Math.Abs((int)s[0]), 0, 330);
        Assert.InRange(Math.Abs((int)s[^1]), 0, 330);

        double mean = s.Average(x => (double)x) / 32767.0;
        Assert.InRange(mean, -0.01, 0.01);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void ClipIsTheSameOnEveryBuild(string name)
    {
        var a = Build(name);
        var b = Build(name);
        Assert.Equal(a.Samples, b.Samples);
    }

    [Theory]
    [MemberData(nameof(MusicClips))]
    public void MusicLoopJoinsEndToStart(string name)
    {
        var clip = Build(name);
        var s = clip.Samples;
        Assert.InRange(clip.Seconds, 8f, 16.5f);
        Assert.InRange(Math.Abs(s[^1] - s[0]), 0, 330);

        // The music keeps going across the join: no silent gap either side of it.
        int window = clip.SampleRate / 5;
        double whole = Rms(s, 0, s.Length);
        Assert.True(Rms(s, 0, window) > whole * 0.2, "loop starts near silence");
        Assert.True(Rms(s, s.Length - window, window) > whole * 0.2, "loop ends near silence");
    }

    [Fact]
    public void UnknownClipLogsOnceAndPlaysNothing()
    {
        using var host = NewHost();
        Audio.PlayOnce("no such clip");
        Audio.PlayOnce("no such clip");
        Assert.Single(Log.Recent, l => l.Contains("'no such clip'", StringComparison.Ordinal));
    }

    private static double Rms(short[] s, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += (double)s[i] * s[i];
        return Math.Sqrt(sum / count);
    }
}
