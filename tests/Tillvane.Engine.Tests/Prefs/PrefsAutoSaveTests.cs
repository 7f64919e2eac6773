/*
 * Checks that the running engine saves changed preferences without being asked, after a delay, on
 * losing focus and on closing, by reading the folder through a separate store.
 */
namespace Tillvane.Engine.Tests;

public sealed class PrefsAutoSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so cases never share a folder.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>What a fresh start of the game would read from the folder.</summary>
    private int OnDisk(string key) => new PrefsStore(folder.Path).GetInt(key, -1);

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_change_reaches_the_disk_after_about_a_second_of_play_even_when_paused(float timeScale)
    {
        using var host = TestEngine.Start(dataDir: folder.Path);
        Time.TimeScale = timeScale;
        host.Step(30);

        Prefs.SetInt("coins", 50);
        host.Step(10);
        // Ten frames, about 0.17 s, are too soon; -1 means the key is not on disk.
        Assert.Equal(-1, OnDisk("coins"));
        // Passing at time scale 0 too shows that the delay runs on unscaled time.
        host.StepSeconds(1.1f);

        Assert.Equal(50, OnDisk("coins"));
    }

    [Fact]
    public void Losing_focus_saves_at_once_and_tells_the_scripts()
    {
        using var host = TestEngine.Start(_ => Probe.On("Game"), dataDir: folder.Path);
        host.Step();
        Prefs.SetInt("coins", 60);

        host.Runtime.SetFocus(false);
        // No step lies in between, so SetFocus itself must have written the save.
        Assert.Equal(60, OnDisk("coins"));
        host.Runtime.SetFocus(true);

        Assert.Equal(["Pause:True", "Pause:False"], Journal.Of("Game").Where(l => l.StartsWith("Pause")));
    }

    [Fact]
    public void Closing_the_host_saves_including_what_OnDestroy_writes()
    {
        // Disposed by hand, because the test reads what closing wrote.
        var host = TestEngine.Start(_ =>
        {
            var keeper = Probe.On("Keeper");
            // Set while the host closes, so the final save has to come after the objects are
            // destroyed.
            keeper.WhenDestroy = _ => Prefs.SetInt("closedCleanly", 1);
        }, dataDir: folder.Path);
        host.Step();
        Prefs.SetInt("coins", 70);
        Prefs.SetString("farm", "Hill");

        host.Dispose();

        Assert.Equal(70, OnDisk("coins"));
        Assert.Equal(1, OnDisk("closedCleanly"));
        Assert.Equal("Hill", new PrefsStore(folder.Path).GetString("farm"));
        Assert.Equal(["OnDisable", "OnDestroy"], Journal.Lifecycle("Keeper")[^2..]);
    }
}
