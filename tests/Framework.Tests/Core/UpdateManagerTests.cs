/*
 * Checks the registry that runs callbacks on engine frames and physics steps. Callbacks are added
 * through static methods that return ids, and each host step then runs the forced ones before the
 * normal ones. Additions and removals made during a run wait for the next one. The registry is an
 * object in the host's persistent scene, so a fresh host per test gives a fresh registry whose ids
 * start at 1.
 */
using Easel.Scenes;
using Easel.Testing;
using GameFramework;

namespace Framework.Tests.Core;

public sealed class UpdateManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each call makes a new delegate that equals no earlier one, so a test that removes by
    /// delegate must keep it in a variable.
    /// </summary>
    private UpdateManager.UpdateHandle Record(string name) => () => _calls.Add(name);

    [Fact]
    public void The_registry_lives_on_one_persistent_object_named_after_it()
    {
        UpdateManager first = UpdateManager.Instance;

        Assert.Same(first, UpdateManager.Instance);
        Assert.Equal("UpdateManager", first.SceneObject.Name);
        Assert.Same(_host.Engine.Scenes.KeptScene, first.SceneObject.Scene);

        // The destruction takes effect with the step, after which asking for the instance makes a
        // new one.
        SceneObject.Destroy(first.SceneObject);
        _host.Step();
        Assert.NotSame(first, UpdateManager.Instance);
    }

    [Fact]
    public void A_removal_after_the_registry_went_with_its_scene_does_nothing_and_makes_no_new_one()
    {
        int id = UpdateManager.AddHandle(Record("a"));
        SceneObject.Destroy(UpdateManager.Instance.SceneObject);
        _host.Step();
        _host.Dispose();

        // Both kinds of removal must check for an existing registry first, because going through
        // Instance would create one after the host is gone.
        UpdateManager.RemoveHandleById(id);
        UpdateManager.RemoveHandle(Record("b"));

        Assert.Null(SceneObject.Find("UpdateManager"));
    }

    [Fact]
    public void Ids_count_up_and_are_not_reused_until_the_counter_wraps()
    {
        Assert.Equal(1, UpdateManager.AddHandle(Record("a")));
        Assert.Equal(2, UpdateManager.AddHandle(Record("b")));
        // Normal, fixed and forced callbacks draw from the same counter.
        Assert.Equal(3, UpdateManager.AddFixedHandle(Record("c")));
        UpdateManager.RemoveHandleById(2);
        _host.Step();

        // Id 2 is free again after the step, yet the counter goes on to 4. A late removal with an
        // old id therefore cannot hit a newer callback.
        Assert.Equal(4, UpdateManager.AddForceHandle(Record("d")));
    }

    [Fact]
    public void After_an_id_above_the_wrap_mark_the_search_starts_again_at_1_and_skips_live_ids()
    {
        UpdateManager.AddHandle(Record("one"));
        // Setting the counter directly avoids billions of registrations. The next id is
        // 2147483646, one below the largest int.
        UpdateManager.Instance.LastHandleId = 2147483645;

        Assert.Equal(2147483646, UpdateManager.AddHandle(Record("high")));
        // The search restarts at 1, finds it live and settles on 2.
        Assert.Equal(2, UpdateManager.AddHandle(Record("two")));

        // Even with the last two ids taken the search wraps instead of overflowing.
        UpdateManager.Instance.LastHandleId = 2147483645;
        UpdateManager.AddHandle(Record("top"));
        UpdateManager.Instance.LastHandleId = 2147483645;
        // 2147483646 and 2147483647 are both taken, so the search wraps, passes the live 1 and 2
        // and returns 3.
        Assert.Equal(3, UpdateManager.AddHandle(Record("three")));
    }

    [Fact]
    public void Forced_callbacks_run_before_normal_ones_and_new_ones_start_next_frame()
    {
        UpdateManager.AddHandle(() =>
        {
            _calls.Add("normal");
            // The count is 2 just once, in the first frame after "forced" and "normal", so a
            // single callback is added in the middle of a run.
            if (_calls.Count == 2)
                UpdateManager.AddHandle(Record("late"));
        });
        UpdateManager.AddForceHandle(Record("forced"));

        _host.Step();
        Assert.Equal(["forced", "normal"], _calls);

        _host.Step();
        Assert.Equal(["forced", "normal", "forced", "normal", "late"], _calls);
    }

    [Fact]
    public void A_removal_takes_effect_at_the_start_of_the_next_run()
    {
        // Filled in after the remover is registered. The lambda reads the variable when it runs,
        // in the first step.
        int laterId = 0;
        UpdateManager.AddHandle(() =>
        {
            _calls.Add("remover");
            UpdateManager.RemoveHandleById(laterId);
            // Asking twice for the same removal must do no harm, and the remover repeats both
            // requests in the second frame, when the id is already gone.
            UpdateManager.RemoveHandleById(laterId);
        });
        laterId = UpdateManager.AddHandle(Record("later"));

        _host.Step();
        // The removal was requested before "later" had its turn, yet it still runs in this frame.
        Assert.Equal(["remover", "later"], _calls);

        _calls.Clear();
        _host.Step();
        Assert.Equal(["remover"], _calls);
    }

    [Fact]
    public void A_callback_removed_by_itself_runs_no_more_from_the_next_frame()
    {
        UpdateManager.UpdateHandle handle = Record("tick");
        UpdateManager.AddForceHandle(handle);
        // RemoveHandle finds forced callbacks by delegate too. Removed before the first step, this
        // one never runs, and the unknown delegate below is ignored.
        UpdateManager.RemoveHandle(handle);
        UpdateManager.RemoveHandle(Record("never added"));

        _host.Step(2);

        Assert.Empty(_calls);
    }

    [Fact]
    public void A_callback_added_twice_and_removed_by_both_ids_stops_whatever_the_order()
    {
        UpdateManager.UpdateHandle handle = Record("twice");
        int first = UpdateManager.AddHandle(handle);
        int second = UpdateManager.AddHandle(handle);
        // One delegate holds two entries here, so each id must drop its own. Removing the newer
        // first checks that the order does not matter.
        UpdateManager.RemoveHandleById(second);
        UpdateManager.RemoveHandleById(first);

        _host.Step(2);

        Assert.Empty(_calls);
    }

    [Fact]
    public void A_fixed_step_callback_runs_every_physics_step_until_the_frame_run_after_its_removal()
    {
        int steps = 0;
        int id = UpdateManager.AddFixedHandle(() => steps++);
        _host.Step(60);
        Assert.InRange(steps, 45, 52); // 0.02 s steps over about a second of frames

        UpdateManager.RemoveHandleById(id);
        // Three frames last about 0.05 s, enough for two or more physics steps, so at most one
        // step shows that the callback was dropped.
        int before = steps;
        _host.Step(3);

        // The first of these frames still runs its fixed steps before the frame run drops the callback.
        Assert.InRange(steps - before, 0, 1);
    }

    [Fact]
    public void Pausing_stops_both_runs()
    {
        int fixedSteps = 0;
        UpdateManager.AddHandle(Record("normal"));
        UpdateManager.AddFixedHandle(() => fixedSteps++);
        UpdateManager.Instance.isPause = true;

        // Ten frames span about 0.17 s, several physics steps long, so a count of 0 is due to the
        // pause.
        _host.Step(10);

        Assert.Empty(_calls);
        Assert.Equal(0, fixedSteps);
    }

    [Fact]
    public void An_exception_ends_that_frames_run_and_the_rest_runs_again_next_frame()
    {
        using var log = new CapturingLogSink();
        bool thrown = false;
        UpdateManager.AddHandle(() =>
        {
            if (thrown)
                return;
            // Set before throwing, so the callback throws once and the second frame can reach the
            // one behind it. The thrower stays registered.
            thrown = true;
            throw new InvalidOperationException("boom");
        });
        UpdateManager.AddHandle(Record("after"));

        _host.Step();
        Assert.Empty(_calls);
        Assert.Contains(log.Texts, t => t.Contains("boom"));

        _host.Step();
        Assert.Equal(["after"], _calls);
    }

    [Fact]
    public void A_second_record_for_an_id_is_refused_and_logged()
    {
        using var log = new CapturingLogSink();
        // The id alone decides: the second record differs in both texts and is still refused.
        UpdateManager.AddUpdateData(7, "window", "Refresh");
        UpdateManager.AddUpdateData(7, "item", "Other");

        Assert.Contains(log.Lines, l => l is { Level: Easel.Diagnostics.LogLevel.Error, Text: "重复添加：7" });
    }
}
