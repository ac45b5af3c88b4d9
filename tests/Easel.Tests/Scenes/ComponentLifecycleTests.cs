/*
 * Checks when the engine calls a component's callbacks, using CallbackRecorder journals and
 * ActionComponent updates on a headless host. Adding a component to an active object wakes and
 * enables it at once, while Start waits for the first frame. Destruction and scene loads requested
 * through LoadScene wait for the end of a frame, so most tests arrange objects, step the host and
 * then inspect the result.
 */
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;

namespace Easel.Tests.Scenes;

public sealed class ComponentLifecycleTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Callbacks_come_in_life_order()
    {
        var journal = new List<string>();
        var obj = new SceneObject("a");
        var recorder = obj.AddComponent<CallbackRecorder>();
        recorder.Journal = journal;
        journal.Clear(); // Awake and OnEnable ran inside AddComponent, before the journal was set.
        _host.Step(2);
        // Requested between frames, so the object still gets a full third frame of updates before
        // OnDisable and OnDestroy.
        SceneObject.Destroy(obj);
        _host.Step();

        // Frames are 1/60 s; fixed steps of 0.02 s only start once a whole step has gathered.
        Assert.Equal(
            ["Start", "Update", "LateUpdate", "Update", "LateUpdate", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"],
            journal);
    }

    [Fact]
    public void Awake_and_enable_run_when_added_and_start_waits_for_the_next_update()
    {
        var journal = new List<string>();
        var obj = new SceneObject("a");
        // Inactive before the component is added, which delays Awake and OnEnable until a journal
        // is in place to record them.
        obj.SetActive(false);
        var recorder = obj.AddComponent<CallbackRecorder>();
        recorder.Journal = journal;
        Assert.Empty(journal); // nothing wakes on an inactive object

        obj.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], journal);

        // Switching off and on repeats OnDisable and OnEnable but not Awake, which runs once.
        // Start is still absent because no frame has run.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable"], journal);
        Assert.DoesNotContain("Start", journal);
    }

    [Fact]
    public void A_destroyed_object_stays_usable_until_the_end_of_its_frame()
    {
        var victim = new SceneObject("victim");
        var recorder = victim.AddComponent<CallbackRecorder>();
        var killer = new SceneObject("killer").AddComponent<ActionComponent>();
        bool seenAfterDestroy = false;
        killer.OnUpdate = () =>
        {
            SceneObject.Destroy(victim);
            // Read in the same update, right after the call, to show that Destroy only marks the
            // object and its components can still be found.
            seenAfterDestroy = !victim.IsDestroyed && victim.GetComponent<CallbackRecorder>() is not null;
        };

        _host.Step();

        Assert.True(seenAfterDestroy);
        Assert.True(victim.IsDestroyed);
        // The recorder's own reference still works after destruction, so its journal can be read
        // here.
        Assert.Contains("OnDestroy", recorder.Journal);
        Assert.DoesNotContain(victim, _host.Engine.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void An_exception_in_one_update_leaves_the_others_running()
    {
        using var log = new CapturingLogSink();
        int before = 0, after = 0;
        new SceneObject("first").AddComponent<ActionComponent>().OnUpdate = () => before++;
        // Placed between the two counters, so the test sees components on both sides of the
        // failure keep running.
        new SceneObject("thrower").AddComponent<ActionComponent>().OnUpdate = () => throw new InvalidOperationException("boom");
        new SceneObject("last").AddComponent<ActionComponent>().OnUpdate = () => after++;

        _host.Step(3);

        Assert.Equal(3, before);
        Assert.Equal(3, after);
        // One log entry per frame: the throwing component is not switched off after its first
        // exception.
        Assert.Equal(3, log.Texts.Count(t => t.Contains("boom")));
    }

    [Fact]
    public void Focus_and_quit_reach_every_live_component()
    {
        var journal = new List<string>();
        var recorder = new SceneObject("a").AddComponent<CallbackRecorder>();
        recorder.Journal = journal;
        // All three events are queued before any step, so they arrive in the same frame, and the
        // focus changes are reported even before Start.
        _host.Backend.Enqueue(new FocusEvent(false));
        _host.Backend.Enqueue(new FocusEvent(true));
        _host.Backend.Enqueue(new QuitEvent());
        _host.Step(5);

        // FixedUpdate is left out because its calls depend on gathered time, not on the events
        // tested here.
        Assert.Equal(["Focus:False", "Focus:True", "Start", "Update", "LateUpdate", "Quit"], journal.Where(j => j != "FixedUpdate"));
        Assert.True(_host.Engine.HasQuit);
        Assert.Equal(1, _host.Engine.Time.FrameCount); // the loop ends with the frame in which the player quit
    }

    [Fact]
    public void Objects_kept_across_loads_survive_a_scene_load()
    {
        _host.Engine.Scenes.Register("one", _ => new SceneObject("from one"));
        _host.Engine.Scenes.Register("two", _ => new SceneObject("from two"));
        // LoadNow switches scenes at once, so "from one" can be found without a step.
        _host.Engine.Scenes.LoadNow("one");
        // Created while "one" is active, so without KeepAcrossLoads it would go away with that
        // scene.
        var kept = new SceneObject("kept");
        kept.KeepAcrossLoads();
        SceneObject fromOne = SceneObject.Find("from one")!;

        _host.Engine.Scenes.LoadScene("two");
        Assert.Same(fromOne, SceneObject.Find("from one")); // the load waits for the end of the frame
        _host.Step();

        Assert.True(fromOne.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(SceneObject.Find("from two"));
        Assert.Equal("two", _host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Layers_are_numbers_from_0_to_31()
    {
        var obj = new SceneObject("a") { Layer = 31 };
        Assert.Equal(31, obj.Layer);
        // 32 is the first value past the range, and the setter must refuse it rather than wrap or
        // clamp.
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.Layer = 32);
    }
}
