/*
 * Runs routines on a headless host one frame at a time and reads the order of events from a
 * journal that the routine bodies write. StartRoutine runs a body up to its first yield at once;
 * the rest resumes as the host steps. The tests cover nesting, the kinds of wait, ending early and
 * awaited tasks returning to the loop's thread.
 */
using System.Collections;
using Easel.Routines;
using Easel.Scenes;
using Easel.Testing;
using Easel.Tests.Scenes;

namespace Easel.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    private ActionComponent NewOwner() => new SceneObject("owner").AddComponent<ActionComponent>();

    /// <summary>
    /// Each entry records the frame number, so the journal shows both the order and the frame of
    /// every resumption.
    /// </summary>
    private IEnumerator Steps()
    {
        _journal.Add("begin@" + Time.FrameCount);
        yield return null;
        _journal.Add("next@" + Time.FrameCount);
        yield return Inner();
        _journal.Add("after inner@" + Time.FrameCount);
        yield return new WaitForEndOfFrame();
        _journal.Add("end of frame@" + Time.FrameCount);
    }

    private IEnumerator Inner()
    {
        _journal.Add("inner@" + Time.FrameCount);
        yield return null;
        _journal.Add("inner again@" + Time.FrameCount);
    }

    [Fact]
    public void Nested_routines_resume_frame_by_frame()
    {
        _host.Step(); // frame 1
        Routine routine = NewOwner().StartRoutine(Steps());
        _host.Step(4);

        // Starting an inner routine costs no frame, and neither does returning from it: "next" and
        // "inner" share frame 2, while "inner again", "after inner" and the end of frame share
        // frame 3.
        Assert.Equal(["begin@1", "next@2", "inner@2", "inner again@3", "after inner@3", "end of frame@3"], _journal);
        Assert.True(routine.IsFinished);
    }

    private IEnumerator Wait(RoutineWait wait, string name)
    {
        yield return wait;
        _journal.Add(name);
    }

    [Fact]
    public void Game_seconds_stand_still_at_time_scale_0_while_real_seconds_go_on()
    {
        ActionComponent owner = NewOwner();
        _host.Step();
        _host.Engine.Time.TimeScale = 0;
        owner.StartRoutine(Wait(new WaitForSeconds(0.5f), "game"));
        owner.StartRoutine(Wait(new WaitForSecondsRealtime(0.5f), "real"));

        // Sixty frames are one second of real time, twice what the real wait needs, while game
        // time has not moved.
        _host.Step(60);
        Assert.Equal(["real"], _journal);

        _host.Engine.Time.TimeScale = 1;
        // Half a second is 30 frames of 1/60 s. The checks at 29 and 31 leave one frame on either
        // side for rounding.
        _host.Step(29);
        Assert.Equal(["real"], _journal);
        _host.Step(2);
        Assert.Equal(["real", "game"], _journal);
    }

    [Fact]
    public void Wait_until_resumes_on_the_first_frame_its_condition_holds()
    {
        bool open = false;
        NewOwner().StartRoutine(Wait(new WaitUntil(() => open), "opened"));
        _host.Step(5);
        Assert.Empty(_journal);
        open = true;
        _host.Step();
        Assert.Equal(["opened"], _journal);
    }

    [Fact]
    public void A_routine_ends_with_its_object()
    {
        ActionComponent owner = NewOwner();
        Routine routine = owner.StartRoutine(Wait(new WaitForSeconds(10), "never"));
        SceneObject.Destroy(owner.SceneObject);
        _host.Step(2);
        Assert.True(routine.IsFinished);
        // The engine must also drop the routine from its list, not just mark it finished.
        Assert.Equal(0, _host.Engine.Routines.Count);
    }

    [Fact]
    public void Awaited_work_resumes_in_the_frame_loop()
    {
        int loopThread = Environment.CurrentManagedThreadId;
        int? resumedThread = null;
        bool resumedInsideFrame = false;

        async Task Work()
        {
            // The sleep runs on a pool thread. The await captures the loop's synchronization
            // context, and without that the lines below could run on the pool thread.
            await Task.Run(() => Thread.Sleep(5));
            resumedThread = Environment.CurrentManagedThreadId;
            resumedInsideFrame = _host.Engine.MainThread.IsMainThread;
        }

        _host.Step(); // the loop installs its context on the thread that runs it
        Task work = Work();
        // Bounded by real time because the work sleeps for real; a continuation that never arrives
        // fails the test after 10 seconds instead of hanging it.
        Assert.True(_host.RunUntilReal(() => work.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.Equal(loopThread, resumedThread);
        Assert.True(resumedInsideFrame);
    }

    [Fact]
    public void A_routine_that_stops_itself_from_inside_its_step_ends_there()
    {
        Routine? self = null;
        IEnumerator StopsItself()
        {
            // This yield is needed: the body's first part runs inside StartRoutine, before its
            // result is assigned to self.
            yield return null;
            _journal.Add("stopping");
            self!.Stop();
        }

        self = NewOwner().StartRoutine(StopsItself());
        _host.Step(2);

        Assert.Equal(["stopping"], _journal);
        Assert.True(self.IsFinished);
    }
}
