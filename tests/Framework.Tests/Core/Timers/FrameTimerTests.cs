/*
 * Checks the timers that add up frame time: one-shots with progress and an every-second companion,
 * and repeating second and minute timers. Tests register them on the fixture's module, run frames
 * of a fixed gap and compare the recorded calls. The gaps are binary fractions, so their sums are
 * exact and a timer falls due on a predictable frame.
 */
using GameFramework;

namespace Framework.Tests.Core.Timers;

public sealed class FrameTimerTests : IDisposable
{
    private const double Gap = 0.25;
    private readonly TimeModuleFixture _time = new();
    private readonly List<string> _calls = [];

    public void Dispose()
    {
        // The time scale is global engine state that one test sets to 0, so it is put back for the
        // tests that follow.
        Easel.Time.TimeScale = 1f;
        _time.Dispose();
    }

    private TimeModule Module => _time.Module;

    private Action Record(string name) => () => _calls.Add(name);

    [Fact]
    public void A_one_shot_reports_progress_each_frame_ticks_each_second_and_leaves_one_update_after_completing()
    {
        var progress = new List<float>();
        Module.AddVarekTimer(2f, true, Record("done"), progress.Add, Record("second"));

        _time.Frames(8, Gap);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f], progress);
        // Both second ticks fall on frames 4 and 8. On frame 8 the tick comes before the
        // completion.
        Assert.Equal(["second", "second", "done"], _calls);

        _time.Frames(8, Gap);
        Assert.Equal(8, progress.Count);
        Assert.Equal(3, _calls.Count); // the every-second companion left with it
    }

    [Fact]
    public void Scaled_timers_stand_still_at_time_scale_zero_and_unscaled_ones_go_on()
    {
        // At scale 0 the scaled frame time handed to the module is 0, while the unscaled time
        // still grows by 0.25 s a frame.
        Easel.Time.TimeScale = 0f;
        Module.AddVarekTimer(1f, true, Record("scaled"));
        Module.AddVarekTimer(1f, false, Record("unscaled"));

        _time.Frames(8, Gap);

        Assert.Equal(["unscaled"], _calls);
    }

    [Fact]
    public void Repeating_timers_run_until_removed_and_keep_the_excess()
    {
        int second = Module.AddVarekEverySecondTimer(false, Record("second"));
        Module.AddVarekEveryMinuteTimer(false, Record("minute"));

        // 13 frames of 5/16 s: the excess carried over makes a fourth call at the 13th (a restart from 0 would make three).
        _time.Frames(13, 0.3125);
        Assert.Equal(["second", "second", "second", "second"], _calls);

        Module.RemoveVarekTimer(second);
        // 213 frames of 0.3125 s make 66.5625 s in total, enough for one minute call.
        _time.Frames(200, 0.3125);
        Assert.Equal(["second", "second", "second", "second", "minute"], _calls);
    }

    [Fact]
    public void A_frame_timer_removed_in_the_frame_it_was_added_stays_removed()
    {
        int id = Module.AddVarekEverySecondTimer(false, Record("second"));
        Module.RemoveVarekTimer(id);
        int oneShot = Module.AddVarekTimer(0.5f, false, Record("done"), everySecond: Record("companion"));
        Module.RemoveVarekTimer(oneShot);

        // Three seconds cover the 0.5 s one-shot and several second ticks, so the companion is
        // shown to go with its timer.
        _time.Frames(12, Gap);

        Assert.Empty(_calls);
    }
}
