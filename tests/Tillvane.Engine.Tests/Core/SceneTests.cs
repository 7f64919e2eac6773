/*
 * Drives scene changes on a headless host and reads the outcome from the scene manager, object
 * lookups and the journal the probes write to. FarmAndMarket boots Farm and steps once, so each
 * test begins after frame 1 with the farm's objects already started. A requested load takes effect
 * only as the host is stepped, which is why tests look at the state on both sides of a step.
 */
using System.Collections;

namespace Tillvane.Engine.Tests;

public class SceneTests
{
    /// <summary>Farm: a field and a persistent music player; Market: a stall.</summary>
    private static HeadlessHost FarmAndMarket()
    {
        var host = TestEngine.Unbooted(() =>
        {
            // This builder runs again whenever Farm is loaded, so it has to look for Music first;
            // a return to Farm would otherwise make a second player.
            SceneManager.Register("Farm", _ =>
            {
                Probe.On("Field", null);
                // Plot is a child of Field, which lets the tests check that unloading a root also
                // destroys what hangs below it.
                Probe.On("Plot", GameObject.Find("Field"));
                // One music player for the whole run, as the game's singletons do.
                if (GameObject.Find("Music") == null) GameObject.DontDestroyOnLoad(Probe.On("Music").GameObject);
            });
            SceneManager.Register("Market", _ => Probe.On("Stall"));
        });
        host.Boot("Farm");
        host.Step();
        return host;
    }

    [Fact]
    public void LoadScene_swaps_the_roots_at_the_start_of_the_next_frame_and_keeps_persistent_ones()
    {
        using var host = FarmAndMarket();
        var loaded = new List<string>();
        SceneManager.SceneLoaded += loaded.Add;

        SceneManager.LoadScene("Market");
        // The request alone changes nothing: Farm stays active and its objects can be found until
        // the next step.
        Assert.Equal("Farm", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find("Field"));

        host.Step();

        Assert.Equal("Market", SceneManager.ActiveSceneName);
        Assert.Equal(["Market"], loaded);
        Assert.Null(GameObject.FindAnywhere("Field"));
        Assert.Equal(["OnDisable", "OnDestroy"], Journal.Lifecycle("Plot")[^2..]);
        // The set-up used frame 1, so the stall starts and gets its first update in frame 2, the
        // very frame that swapped the roots.
        Assert.Equal([2], Journal.Frames("Stall", "Start"));
        Assert.Equal([2], Journal.Frames("Stall", "Update"));
        Assert.NotNull(GameObject.Find("Music"));
        // A single Awake, OnEnable and Start show that the load did not restart Music; the next
        // check shows that it missed no frame either.
        Assert.Equal(["Awake", "OnEnable", "Start", "SceneLoaded:Market"], Journal.Lifecycle("Music"));
        Assert.Equal([1, 2], Journal.Frames("Music", "Update"));
        // Music is still alive but is not among the roots of the active scene.
        Assert.Equal(["Stall"], host.Runtime.ActiveScene.Roots.Select(r => r.Name));
    }

    [Fact]
    public void A_persistent_object_survives_every_later_load_too()
    {
        using var host = FarmAndMarket();
        var music = GameObject.Find("Music")!;
        SceneManager.LoadScene("Market");
        host.Step();
        SceneManager.LoadScene("Farm");
        host.Step();

        Assert.Same(music, GameObject.Find("Music"));
        Assert.NotNull(GameObject.Find("Field/Plot"));
        // The boot into Farm leaves no entry here; only the two later loads do.
        Assert.Equal(["SceneLoaded:Market", "SceneLoaded:Farm"], Journal.Lifecycle("Music").Where(l => l.StartsWith("Scene")));
        Assert.Equal(0, Journal.Count("Music", "OnDestroy"));
    }

    [Fact]
    public void LoadSceneAsync_reports_rising_progress_over_several_frames_then_is_done()
    {
        using var host = FarmAndMarket();
        var completed = 0;
        var load = SceneManager.LoadSceneAsync("Market");
        load.Completed += _ => completed++;
        var progress = new List<float>();

        // The cap of 30 frames turns a load that never ends into a failed assertion instead of a
        // hang.
        for (int i = 0; i < 30 && !load.IsDone; i++)
        {
            host.Step();
            progress.Add(load.Progress);
            if (!load.IsDone) Assert.Equal("Farm", SceneManager.ActiveSceneName);
        }

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Market", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find("Stall"));
        Assert.Equal(1, completed);
        // The last sample comes from the step that finished the load, so it is left out; the
        // others must lie strictly between 0 and 1.
        var loading = progress.Take(progress.Count - 1).ToList();
        Assert.True(loading.Count >= 3, $"only {loading.Count} loading frames");
        Assert.All(loading, p => Assert.InRange(p, 0.001f, 0.999f));
        // Equal neighbours pass this check, so it proves only that progress never falls; the next
        // one demands an overall rise.
        Assert.Equal(loading.OrderBy(p => p), loading);
        Assert.True(loading[^1] > loading[0]);
    }

    [Fact]
    public void A_routine_can_wait_for_an_async_load()
    {
        using var host = FarmAndMarket();
        // The routine runs on the persistent Music because the load destroys Farm's own objects
        // while it waits.
        var music = GameObject.Find("Music")!.GetComponent<Probe>()!;
        string sceneOnResume = "";
        bool doneOnResume = false;
        music.StartCoroutine(Load());

        Assert.True(host.StepUntil(() => sceneOnResume != "", 60));
        Assert.Equal("Market", sceneOnResume);
        Assert.True(doneOnResume);

        IEnumerator Load()
        {
            var load = SceneManager.LoadSceneAsync("Market");
            yield return load;
            doneOnResume = load.IsDone;
            sceneOnResume = SceneManager.ActiveSceneName;
        }
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_at_once()
    {
        using var host = FarmAndMarket();
        Assert.Throws<KeyNotFoundException>(() => SceneManager.LoadScene("Moon"));
        Assert.Throws<KeyNotFoundException>(() => SceneManager.LoadSceneAsync("Moon"));
        // Stepping on shows that the refused requests left no load pending.
        host.Step();
        Assert.Equal("Farm", SceneManager.ActiveSceneName);
    }
}
