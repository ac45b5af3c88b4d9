/*
 * Checks the clock-driven timers of the time module: countdowns, deadlines, and every-second,
 * every-minute and millisecond calls, along with the clocks they read. Each test moves time by
 * frames of a chosen gap through the fixture, and the two recording handlers write completions and
 * ticks into one list, so assertions cover order as well as count. Timers are examined just before
 * and just after they fall due, which makes the gaps part of each test's meaning.
 */
using GameFramework;

namespace Framework.Tests.Core.Timers;

public sealed class ClockTimerTests : IDisposable
{
    private readonly TimeModuleFixture _time = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _time.Dispose();

    private TimeModule Module => _time.Module;

    private void Completed(int id) => _calls.Add($"done {id}");

    private void Every(int id, int remaining) => _calls.Add($"every {id} {remaining}");

    [Fact]
    public void A_countdown_ticks_the_whole_seconds_left_and_completes_once_at_its_deadline()
    {
        _time.Frame(0.35); // the first update sets the every-second tick
        _time.Frame(0.35);
        // The tick was set one frame before this registration, so ticks land on frames 2, 5 and 8
        // after it. Then 2.3, 1.25 and 0.2 s are left, reported as 2, 1 and 0.
        int id = Module.SetCountDown(3, Completed, Every);

        // Frames 0.35 s apart: ticks come 1.05 s apart, the deadline falls between frames 8 and 9.
        _time.Frames(8, 0.35);
        Assert.Equal([$"every {id} 2", $"every {id} 1", $"every {id} 0"], _calls);

        _time.Frame(0.35);
        // Another 3.5 s would show a second completion or a stray tick.
        _time.Frames(10, 0.35);
        Assert.Equal([$"every {id} 2", $"every {id} 1", $"every {id} 0", $"done {id}"], _calls);
    }

    [Fact]
    public void A_clock_timer_without_its_handler_is_not_registered()
    {
        _time.Frame(0.5);

        // Without its main handler a registration returns -1, even when an every-second handler is
        // given.
        Assert.Equal(-1, Module.SetCountDown(1, null, Every));
        Assert.Equal(-1, Module.SetDeadLineMs(0, null, Every));
        Assert.Equal(-1, Module.SetEverySecond(null, 1));
        Assert.Equal(-1, Module.SetEveryMinute(null, 1));
        Assert.Equal(-1, Module.SetEveryMilliSecond(null, 1));
        _time.Frames(3, 1.5);

        Assert.Empty(_calls);
        // The refused registrations used up no ids, so the first accepted one gets 1.
        Assert.Equal(1, Module.SetEverySecond(Every, 1));
    }

    [Fact]
    public void An_every_second_call_counts_a_long_frame_gap_in_full_and_drops_the_overshoot()
    {
        _time.Frame(0.5);
        int id = Module.SetEverySecond(Every, 5);

        // The 7 s gap passes the 5 s interval at once, and gives one call, not one per elapsed
        // second.
        _time.Frame(7);
        Assert.Equal([$"every {id} 0"], _calls);

        // Had the 2 s overshoot been kept, 2 + 3 would reach 5 and call here. Counting from 0, the
        // call comes at 3 + 2.5 = 5.5 s.
        _time.Frame(3);
        Assert.Single(_calls);
        _time.Frame(2.5);
        Assert.Equal(2, _calls.Count);

        Module.RemoveTime(id);
        _time.Frame(10);
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void Every_minute_calls_start_counting_at_the_first_registration()
    {
        _time.Frame(0.5);
        _time.Frame(120); // no entry yet: the minute tick stays put
        int id = Module.SetEveryMinute(Every, 1);

        _time.Frame(59);
        Assert.Empty(_calls);

        // 59 + 2 = 61 s since registration, so the minute has passed. The 120 s before it did not
        // count.
        _time.Frame(2);
        Assert.Equal([$"every {id} 0"], _calls);
    }

    [Fact]
    public void Deadlines_on_the_module_clock_complete_when_the_clock_passes_them()
    {
        _time.Frame(0.5); // half a second past a whole second: the deadlines below are 1, 1.5 and 4 s away
        int now = Module.GetNowTimeInt();
        int byMs = Module.SetDeadLineMs(Module.GetNowTime() + 1000, Completed);
        int bySeconds = Module.SetDeadLine(now + 2, Completed);
        int byText = Module.SetDeadLineStr((now + 4).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".5", Completed);

        // Frames of 1.2 s put the clock 1.2, 2.4, 3.6 and 4.8 s on: the first passes 1, the second
        // 1.5, the third nothing, the fourth 4.
        _time.Frame(1.2);
        Assert.Equal([$"done {byMs}"], _calls);
        _time.Frame(1.2);
        Assert.Equal([$"done {byMs}", $"done {bySeconds}"], _calls);
        _time.Frame(1.2);
        Assert.Equal(2, _calls.Count);
        _time.Frame(1.2);
        Assert.Equal($"done {byText}", _calls[^1]);
        // Text that is no number throws, unlike a missing handler, which returns -1.
        Assert.Throws<FormatException>(() => Module.SetDeadLineStr("soon", Completed));
    }

    [Fact]
    public void Countdowns_and_deadlines_weeks_away_neither_complete_early_nor_report_a_wrong_remainder()
    {
        _time.Frame(0.5);
        // 35 days are 3,024,000,000 ms, more than an int holds (2,147,483,647), so a remainder
        // kept in int milliseconds would overflow.
        const int ThirtyFiveDays = 35 * 86400;
        // Starts outside the accepted range, so the last assertion also fails if no tick arrives.
        int remaining = -1;
        Module.SetCountDown(ThirtyFiveDays, Completed);
        Module.SetDeadLine(Module.GetNowTimeInt() + ThirtyFiveDays, Completed, (_, left) => remaining = left);

        _time.Frame(1.5);

        Assert.Empty(_calls);
        Assert.InRange(remaining, ThirtyFiveDays - 2, ThirtyFiveDays);
    }

    [Fact]
    public void A_completion_that_removes_a_later_timer_stops_it_in_the_same_pass()
    {
        _time.Frame(0.5);
        // Declared ahead because the first completion needs an id that exists only after the
        // second registration. The lambda reads the variable when it runs, not when it is made.
        int second = 0;
        int first = Module.SetCountDown(1, id =>
        {
            Completed(id);
            Module.RemoveTime(second);
        });
        second = Module.SetCountDown(1, Completed);

        _time.Frames(3, 1);

        Assert.Equal([$"done {first}"], _calls);
    }

    [Fact]
    public void A_millisecond_countdown_reports_the_milliseconds_left()
    {
        _time.Frame(0.5);
        int id = Module.SetCountDownByMillisecond(500, Completed, Every);

        // 200 of 500 ms are gone, so 300 is reported. The next frame reaches 600 ms and completes
        // without another report.
        _time.Frame(0.2);
        _time.Frame(0.4);

        Assert.Equal([$"every {id} 300", $"done {id}"], _calls);
    }

    [Fact]
    public void The_day_boundaries_are_the_coming_midnights_in_whole_seconds()
    {
        int midnight = TimeHelper.ToTimestamp(new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Local));

        Assert.Equal(midnight, Module.GetToDayZeroTime());
        Assert.Equal(midnight + 86400, Module.GetNextDayTwoTime());
        // The fixture's wall clock starts at 13:00, 11 hours before the coming midnight.
        Assert.Equal(midnight - 11 * 3600, Module.GetNowTimeInt());
    }

    [Fact]
    public void The_server_time_moves_the_module_clock_but_not_the_whole_second_device_clock()
    {
        int device = Module.GetNowTimeInt();
        // The server time is given in seconds, while GetNowTime answers in milliseconds: 1,000,000
        // s plus 2 s gives 1,000,002,000.
        Module.SetServerTime(1_000_000);

        _time.Frame(2);

        Assert.Equal(1_000_002_000, Module.GetNowTime(), precision: 0);
        Assert.Equal(device + 2, Module.GetNowTimeInt());
    }

    [Fact]
    public void Ids_are_shared_by_all_timer_families_and_restart_after_a_close()
    {
        Assert.Equal(1, Module.SetCountDown(5, Completed));
        Assert.Equal(2, Module.AddLoopTimer(5, _ => { }, 1));
        Assert.Equal(3, Module.AddVarekTimer(5, true, null));
        _time.Frame(0.5);

        Module.CloseModule();
        Module.InitModule();
        // Six seconds outlast the 5 s countdown, so it would have completed here had it survived
        // the close.
        _time.Frames(12, 0.5);

        Assert.Empty(_calls);
        Assert.Equal(1, Module.SetEverySecond(Every, 1));
    }
}
