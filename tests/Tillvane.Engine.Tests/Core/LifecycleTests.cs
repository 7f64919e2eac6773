/*
 * Drives Probe objects through frames and compares the calls they left in the Journal, by order
 * and by frame number. Objects are built in the callback given to TestEngine.Start, so those that
 * are active have already had Awake before the first Step, which is frame 1. The tests cover
 * waking and starting, enabling, delayed destruction, and how an inactive parent holds back what
 * lies below it.
 */
namespace Tillvane.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Awake_then_OnEnable_then_Start_once_before_the_first_Update()
    {
        using var host = TestEngine.Start(_ => Probe.On("A"));
        Assert.Equal(["Awake", "OnEnable"], Journal.Of("A"));

        host.Step(3);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "Update", "LateUpdate"], Journal.Of("A"));
        Assert.Equal([1], Journal.Frames("A", "Start"));
        Assert.Equal([1, 2, 3], Journal.Frames("A", "Update"));
    }

    [Fact]
    public void An_object_made_during_Update_wakes_that_frame_and_starts_and_updates_from_the_next()
    {
        using var host = TestEngine.Start(_ =>
        {
            var spawner = Probe.On("Spawner");
            // The frame check limits this to one spawn. A second object with the same name would
            // mix its calls into the first one's, since the Journal looks entries up by name.
            spawner.WhenUpdate = p => { if (Time.FrameCount == 2) Probe.On("Spawned"); };
        });

        host.Step(3);

        Assert.Equal([2], Journal.Frames("Spawned", "Awake"));
        Assert.Equal([2], Journal.Frames("Spawned", "OnEnable"));
        Assert.Equal([3], Journal.Frames("Spawned", "Start"));
        Assert.Equal([3], Journal.Frames("Spawned", "Update"));
        Assert.Equal([3], Journal.Frames("Spawned", "LateUpdate"));
    }

    [Fact]
    public void Start_waits_for_the_behaviour_to_be_enabled_and_never_runs_twice()
    {
        Probe late = null!;
        using var host = TestEngine.Start(_ =>
        {
            // Enabled is cleared before AddComponent attaches the probe, so attaching it brings
            // Awake but no OnEnable.
            late = new GameObject("Late").AddComponent(new Probe { Enabled = false });
        });
        host.Step(2);
        Assert.Equal(["Awake"], Journal.Of("Late"));

        late.Enabled = true;
        host.Step();
        late.Enabled = false;
        host.Step();
        late.Enabled = true;
        // There is no step between these two calls, yet both OnDisable and OnEnable are expected,
        // so activation changes must be reported at once and not gathered up at the end of the
        // frame.
        late.GameObject.SetActive(false);
        late.GameObject.SetActive(true);
        host.Step();

        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnEnable", "OnDisable", "OnEnable"], Journal.Lifecycle("Late"));
        // Frame 4 is absent because the probe was disabled during that step.
        Assert.Equal([3, 5], Journal.Frames("Late", "Update"));
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        GameObject? foundAfterDestroy = null;
        using var host = TestEngine.Start(_ =>
        {
            var killer = Probe.On("Killer");
            var victim = Probe.On("Victim");
            Probe.On("Child", victim.GameObject);
            killer.WhenUpdate = _ =>
            {
                if (Time.FrameCount != 2) return;
                GameObject.Destroy(victim.GameObject);
                // Destroying the victim twice and its child separately must still give each of
                // them a single OnDestroy.
                GameObject.Destroy(victim.GameObject);
                GameObject.Destroy(GameObject.Find("Victim/Child"));
                // Looks the victim up right after Destroy, to show that it can still be found for
                // the rest of the frame.
                foundAfterDestroy = GameObject.Find("Victim");
            };
        });
        // Taken before the steps, since no lookup returns the victim after frame 2 and IsDestroyed
        // has to be read from the object itself.
        var victimObject = GameObject.Find("Victim")!;

        host.Step(3);

        Assert.Same(victimObject, foundAfterDestroy);
        Assert.Equal([1, 2], Journal.Frames("Victim", "Update"));
        // Destroy was called during Update of frame 2, and the victim still gets LateUpdate in
        // that frame.
        Assert.Equal([1, 2], Journal.Frames("Victim", "LateUpdate"));
        foreach (var name in new[] { "Victim", "Child" })
        {
            Assert.Equal([2], Journal.Frames(name, "OnDestroy"));
            Assert.Equal(["OnDisable", "OnDestroy"], Journal.Lifecycle(name)[^2..]);
        }
        Assert.True(victimObject.IsDestroyed);
        Assert.Null(GameObject.FindAnywhere("Victim"));
        Assert.Null(GameObject.FindAnywhere("Child"));
        Assert.Equal([1, 2, 3], Journal.Frames("Killer", "Update"));
    }

    [Fact]
    public void An_object_destroyed_from_OnDestroy_goes_in_the_same_frame()
    {
        using var host = TestEngine.Start(_ =>
        {
            Probe.On("Dimmer");
            var dialog = Probe.On("Dialog");
            // This runs while the end-of-frame destruction is already under way, so Dimmer is
            // added in the middle of that work and must still go in frame 1 and not wait for frame
            // 2.
            dialog.WhenDestroy = _ => GameObject.Destroy(GameObject.Find("Dimmer"));
            dialog.WhenUpdate = p => { if (Time.FrameCount == 1) GameObject.Destroy(p.GameObject); };
        });

        host.Step(2);

        Assert.Equal([1], Journal.Frames("Dialog", "OnDestroy"));
        Assert.Equal([1], Journal.Frames("Dimmer", "OnDestroy"));
        Assert.Equal([1], Journal.Frames("Dimmer", "Update"));
    }

    [Fact]
    public void Behaviours_under_an_inactive_object_sleep_until_it_is_activated()
    {
        GameObject panel = null!;
        using var host = TestEngine.Start(_ =>
        {
            panel = new GameObject("Panel");
            // The panel is switched off before anything is put under it, so the probes never wake
            // during setup.
            panel.SetActive(false);
            Probe.On("Button", panel);
            // Icon sits two levels below the panel, so both sleep and waking must pass through
            // Frame to reach it.
            Probe.On("Icon", Probe.On("Frame", panel).GameObject);
        });
        host.Step(2);
        Assert.Empty(Journal.Entries);

        panel.SetActive(true);
        // Read before any step: Awake and OnEnable happen inside SetActive, while Start waits for
        // the next frame.
        Assert.Equal(["Awake", "OnEnable"], Journal.Of("Button"));
        Assert.Equal(["Awake", "OnEnable"], Journal.Of("Icon"));
        host.Step();
        Assert.Equal([3], Journal.Frames("Button", "Start"));
        Assert.Equal([3], Journal.Frames("Icon", "Update"));

        panel.SetActive(false);
        host.Step();
        panel.SetActive(true);
        host.Step();

        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnEnable"], Journal.Lifecycle("Button"));
        Assert.Equal([3, 5], Journal.Frames("Icon", "Update"));
    }

    [Fact]
    public void An_inactive_child_keeps_its_behaviours_asleep_when_the_parent_is_activated()
    {
        GameObject panel = null!, hidden = null!;
        using var host = TestEngine.Start(_ =>
        {
            panel = new GameObject("Panel");
            panel.SetActive(false);
            hidden = Probe.On("Hidden", panel).GameObject;
            // Hidden now has its own flag off as well as an inactive parent, so activating the
            // panel removes only one of the two reasons to sleep.
            hidden.SetActive(false);
        });

        panel.SetActive(true);
        host.Step();
        Assert.Empty(Journal.Of("Hidden"));

        hidden.SetActive(true);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start"], Journal.Lifecycle("Hidden"));
    }

    [Fact]
    public void Moving_an_object_between_active_and_inactive_parents_wakes_or_disables_it()
    {
        GameObject shelf = null!, stage = null!;
        using var host = TestEngine.Start(_ =>
        {
            shelf = new GameObject("Shelf");
            shelf.SetActive(false);
            stage = new GameObject("Stage");
            Probe.On("Card", shelf);
        });
        // Card lies under an inactive shelf, so Find would return null here.
        var card = GameObject.FindAnywhere("Shelf/Card")!;
        host.Step();
        Assert.Empty(Journal.Of("Card"));

        card.SetParent(stage);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start"], Journal.Lifecycle("Card"));

        card.SetParent(shelf);
        host.Step();
        Assert.Equal("OnDisable", Journal.Lifecycle("Card")[^1]);
        // Card slept under Shelf in frame 1, ran under Stage in frame 2 and was disabled again
        // before frame 3.
        Assert.Equal([2], Journal.Frames("Card", "Update"));
    }
}
