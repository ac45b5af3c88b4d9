/*
 * Checks loop timers, which add up scaled frame time, report the whole seconds gathered and start
 * over. Adding and removing are queued until the next module update, so several tests first run a
 * frame with zero elapsed time: the timer joins without gaining time, and the sums after it start
 * at 0. Game pauses arrive as dispatcher messages, and log lines are read through the fixture's
 * sink.
 */
using Easel.Diagnostics;
using GameFramework;

namespace Framework.Tests.Core.Timers;

public sealed class LoopTimerTests : IDisposable
{
    private const double Gap = 0.25;
    private readonly TimeModuleFixture _time = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _time.Dispose();

    private TimeModule Module => _time.Module;

    private Action<int> Record(string name) => seconds => _calls.Add($"{name} {seconds}");

    /// <summary>Frames a quarter of a second apart: the sums stay exact in single precision.</summary>
    private void Seconds(double seconds) => _time.Frames((int)(seconds / Gap), Gap);

    [Fact]
    public void A_loop_timer_reports_its_step_each_time_it_has_accumulated_and_restarts()
    {
        Module.AddLoopTimer(2, Record("loop"), 1);

        // It joins at the next update and is advanced in that same update.
        Seconds(1.75);
        Assert.Empty(_calls);
        Seconds(0.25);
        Assert.Equal(["loop 2"], _calls);
        Seconds(2);
        Assert.Equal(["loop 2", "loop 2"], _calls);
    }

    [Fact]
    public void A_game_pause_makes_pause_aware_timers_report_what_they_have_and_restart()
    {
        Module.AddLoopTimer(30, true, Record("aware"), 1);
        Module.AddLoopTimer(30, false, Record("plain"), 1);
        _time.Frame(Gap, elapse: 0f);
        Seconds(12);

        // The message's false value, the end of a pause, triggers no report. Only true does.
        MsgDispatcher.SendMessage(GlobalEventType.GamePause, false);
        Assert.Empty(_calls);
        MsgDispatcher.SendMessage(GlobalEventType.GamePause, true);
        Assert.Equal(["aware 12"], _calls);

        // The plain timer was untouched by the pause and reaches 12 + 18 = 30, while the aware one
        // restarted and stands at 18. It needs the next 12 s.
        Seconds(18);
        Assert.Equal(["aware 12", "plain 30"], _calls);
        Seconds(12);
        Assert.Equal(["aware 12", "plain 30", "aware 30"], _calls);
    }

    [Fact]
    public void A_paused_timer_accumulates_nothing_but_still_reports_on_a_game_pause()
    {
        int id = Module.AddLoopTimer(30, true, Record("aware"), 1);
        _time.Frame(Gap, elapse: 0f);
        Seconds(3);
        Module.PauseLoopTimer(id);
        // 40 s exceed the 30 s step, so a paused timer that still gathered time would have
        // reported here.
        Seconds(40);

        MsgDispatcher.SendMessage(GlobalEventType.GamePause, true);
        Module.PlayLoopTimer(id);
        // The game pause does not resume a paused timer; PlayLoopTimer does, and the full 30 s
        // then bring a report.
        Seconds(30);

        Assert.Equal(["aware 3", "aware 30"], _calls);
    }

    [Fact]
    public void Reset_restarts_the_count_and_removal_with_a_callback_reports_the_seconds_so_far()
    {
        int id = Module.AddLoopTimer(10, Record("loop"), 1);
        _time.Frame(Gap, elapse: 0f);
        Seconds(8);
        Module.ResetLoopTimer(id);
        // Without the reset the sum would have been 16 and passed the 10 s step. With it the timer
        // stands at 8, which the removal callback receives.
        Seconds(8);

        Module.RemoveLoopTimer(id, Record("removed"));
        Seconds(10);

        Assert.Equal(["removed 8"], _calls);
    }

    [Fact]
    public void A_timer_that_has_not_joined_yet_is_not_found_by_pause_play_or_reset()
    {
        // The timer is still waiting to join, so its own id is as unknown to these calls as the
        // two ids after it that were never handed out.
        int id = Module.AddLoopTimer(1, Record("loop"), 1);

        Module.PauseLoopTimer(id);
        Module.PlayLoopTimer(id + 1);
        Module.ResetLoopTimer(id + 2);
        Seconds(1.25);

        Assert.Equal(
            [$"PauseLoopTimer，未找到对应ID[{id}]的数据类", $"PlayLoopTimer错误，未找到对应ID[{id + 1}]的数据类", $"ResetLoopTimer，未找到对应ID[{id + 2}]的数据类"],
            _time.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
        Assert.Equal(["loop 1"], _calls); // the pause was lost: the timer runs
    }

    [Fact]
    public void A_timer_removed_in_the_frame_it_was_added_stays_removed()
    {
        int id = Module.AddLoopTimer(1, Record("loop"), 1);
        // Removal before joining cancels the timer quietly: its callback is not called and no
        // warning is logged.
        Module.RemoveLoopTimer(id, Record("removed"));

        Seconds(5);

        Assert.Empty(_calls);
        Assert.DoesNotContain(_time.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Removing_an_unknown_timer_warns_at_the_next_update()
    {
        Module.RemoveLoopTimer(42);
        // The removal is only queued, so the unknown id is noticed when the next update works
        // through the queue.
        Assert.Empty(_time.Log.Lines);

        _time.Frame(Gap);

        Assert.Contains(_time.Log.Lines, l => l is { Level: LogLevel.Warning, Text: "RemoveLoopTimer，未找到对应ID[42]的数据类" });
    }

    [Fact]
    public void CreateLoopTimer_makes_a_running_timer_whatever_its_play_flag()
    {
        // The two calls differ only in their third argument, 1 and 0, and both report after one
        // second.
        Module.CreateLoopTimer(1, false, 1, Record("played"));
        Module.CreateLoopTimer(1, false, 0, Record("left"));
        Seconds(1);
        Assert.Equal(["played 1", "left 1"], _calls);
    }

    [Fact]
    public void An_every_timer_call_keeps_its_handler_interval_and_count_in_view()
    {
        var heard = new List<(int, int)>();
        var call = new EveryTimerCall((id, remaining) => heard.Add((id, remaining)), 1);

        // 0.6 s stays below the interval of 1 and is kept. The second call makes 1.2, which
        // invokes the handler with that call's values and sets the sum back to 0, dropping 0.2.
        call.Call(7, 3, 0.6f);
        Assert.Equal((1, 0.6f), (call.maxTime, call.curTime));
        call.Call(7, 2, 0.6f);
        Assert.Equal([(7, 2)], heard);
        Assert.Equal(0f, call.curTime);
        // Invoking the handler directly bypasses the interval.
        call.handle(1, 1);
        Assert.Equal(2, heard.Count);
    }
}
