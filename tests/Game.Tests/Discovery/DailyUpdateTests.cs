/*
 * Steps UpdateEveryDayControl through simulated time and checks the daily rollover, the countdown
 * and the saved record. DailyClock writes any stored record and builds the models when
 * constructed; Start then initialises the control, and Run or Frame moves the clock and ticks it.
 * Instants are compared as whole seconds from Moment, and the countdown as the text that was
 * broadcast.
 */
using Easel.Testing;
using Easel.Diagnostics;
using static RiduruvOzazeziz.Tests.Discovery.DailyClock;

namespace RiduruvOzazeziz.Tests.Discovery;

public sealed class DailyUpdateTests
{
    private static DateTime At(int day, int hour, int minute = 0, int second = 0) => new(2026, 6, day, hour, minute, second, DateTimeKind.Local);

    /// <summary>
    /// From 15:00 to midnight is 9 hours, and the first tick takes off one second: 8: 59: 59. At
    /// 7:00 with an update time of 8:00 the target is still tomorrow, 25 hours away, although
    /// today's 8:00 lies ahead.
    /// </summary>
    [Theory]
    [InlineData(15, 0, "8: 59: 59")]
    [InlineData(7, 8, "24: 59: 59")]
    public void A_first_start_stores_tomorrow_at_the_update_time_and_counts_down_from_the_first_tick(int startHour, int updateHour, string firstTick)
    {
        using var clock = new DailyClock(At(10, startHour), [updateHour, 0, 0]);

        clock.Start();

        Assert.Empty(clock.Countdowns);
        Assert.Equal($$"""{"hasClickPresent":0,"nextUpdateTime":{{Moment(At(11, updateHour))}}}""", StoredText);
        // 1.2 seconds leaves room for one tick but not for a second.
        clock.Run(1.2);
        Assert.Equal([firstTick], clock.Countdowns);
        Assert.Equal(0, clock.NewDays);
    }

    /// <summary>
    /// The missed days are not replayed: the instant of the 14th moves straight to the 21st and no
    /// new-day event is sent.
    /// </summary>
    [Fact]
    public void A_start_after_days_away_closes_the_present_once_without_a_new_day_and_stores_tomorrow()
    {
        using var clock = new DailyClock(At(20, 9), [8, 0, 0], $$"""{"hasClickPresent":1,"nextUpdateTime":{{Moment(At(14, 8))}}}""");

        clock.Start();
        clock.Run(2.1);

        Assert.Equal((0, Moment(At(21, 8))), (clock.Record.hasClickPresent, clock.Record.nextUpdateTime));
        Assert.Equal(0, clock.NewDays);
        Assert.Equal(2, clock.Countdowns.Count);
    }

    /// <summary>
    /// An instant equal to now does not count as past. Start therefore only announces zero and
    /// keeps the present open, and the first tick makes the update.
    /// </summary>
    [Fact]
    public void At_the_stored_instant_the_start_counts_zero_and_the_first_tick_makes_the_daily_update()
    {
        using var clock = new DailyClock(At(10, 8), [8, 0, 0], $$"""{"hasClickPresent":1,"nextUpdateTime":{{Moment(At(10, 8))}}}""");

        clock.Start();
        Assert.Equal(["0: 00: 00"], clock.Countdowns);
        Assert.Equal(1, clock.Record.hasClickPresent);

        clock.Run(1.1);

        Assert.Equal(1, clock.NewDays);
        Assert.Equal((0, Moment(At(11, 8))), (clock.Record.hasClickPresent, clock.Record.nextUpdateTime));
        Assert.Contains(clock.Log.Texts, t => t.Contains("UpdateDailyPicture", StringComparison.Ordinal));
        // The updating tick sends no countdown text, so the zero from Start stays the only entry.
        Assert.Single(clock.Countdowns);
    }

    [Fact]
    public void The_countdown_ticks_once_a_second_until_the_tick_that_reaches_the_instant()
    {
        using var clock = new DailyClock(At(10, 23, 59, 57), [0, 0, 0], $$"""{"hasClickPresent":1,"nextUpdateTime":{{Moment(At(11, 0))}}}""");
        clock.Start();

        clock.Run(3.6);

        // Start announces the 3, the first two ticks give 2 and 1, and the third tick makes the
        // update instead of showing zero.
        Assert.Equal(["0: 00: 03", "0: 00: 02", "0: 00: 01"], clock.Countdowns);
        Assert.Equal(1, clock.NewDays);
        Assert.Equal(Moment(At(12, 0)), clock.Record.nextUpdateTime);
        Assert.False(Control.hasClick);
    }

    [Fact]
    public void A_long_frame_ticks_on_that_frame_and_the_next_two_leaving_half_a_second()
    {
        using var clock = new DailyClock(At(10, 12), [0, 0, 0]);
        clock.Start();
        clock.Frame();

        clock.Frame(3.5);
        Assert.Single(clock.Countdowns);
        clock.Frame();
        clock.Frame();
        clock.Frame();

        Assert.Equal(3, clock.Countdowns.Count);
        // Four short frames and the 3.5 seconds add up to about 3.57. A frame ticks at most once
        // and a tick uses up one second, so three ticks leave about 0.57, within the tolerance.
        Assert.Equal(0.55f, Control.countTime, 0.02f);
    }

    [Fact]
    public void Opening_the_present_saves_once_and_nothing_closes_it_but_a_later_instant()
    {
        using var clock = new DailyClock(At(10, 12), [0, 0, 0]);
        clock.Start();
        // Start has already saved the new record, so later saves are counted from here.
        int saves = clock.Saves;
        UpdateEveryDayManager model = Control.dayManager!;

        Control.hasClick = true;
        Control.hasClick = true;
        Control.hasClick = false;
        // An equal or earlier instant is ignored, without a save and without closing the present.
        // Only the later one below does both.
        Control.nextUpdateTime = model.NextUpdateTime;
        Control.nextUpdateTime = model.NextUpdateTime - 3600;

        Assert.Equal(saves + 1, clock.Saves);
        Assert.True(Control.hasClick);
        Assert.Equal(Moment(At(11, 0)), model.NextUpdateTime);

        Control.nextUpdateTime = model.NextUpdateTime + 60;
        Assert.False(Control.hasClick);
        Assert.Equal(saves + 2, clock.Saves);
    }

    [Theory]
    [InlineData("not a record")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("""{"hasClickPresent":"yes","nextUpdateTime":0}""")]
    public void A_stored_text_that_is_no_daily_record_is_set_aside_and_a_new_record_started(string stored)
    {
        using var clock = new DailyClock(At(10, 12), [0, 0, 0], stored);

        clock.Start();

        Assert.Equal(Moment(At(11, 0)), clock.Record.nextUpdateTime);
        string damaged = Assert.Single(Directory.GetFiles(GameFramework.GamePath.Instance.VodoRudeDataPath, "UpdateEveryDayManager.txt.damaged-*"));
        Assert.Contains(clock.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("不是每日更新记录", StringComparison.Ordinal));
        Assert.NotEmpty(damaged);
    }

    [Theory]
    [InlineData(new[] { 24, 0, 0 })]
    [InlineData(new[] { 8, 0 })]
    [InlineData(new[] { 8, 60, 0 })]
    public void An_update_time_without_three_values_in_range_is_reported_and_midnight_used(int[] updateTime)
    {
        using var clock = new DailyClock(At(10, 12), updateTime);
        // Reports may already exist before Start, so the test checks for one more instead of a
        // fixed total.
        int reports = clock.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("UpdateTime", StringComparison.Ordinal));

        clock.Start();

        Assert.Equal(Moment(At(11, 0)), clock.Record.nextUpdateTime);
        Assert.Equal(reports + 1, clock.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("UpdateTime", StringComparison.Ordinal)));
    }

    /// <summary>
    /// 18429 is 5 * 3600 + 7 * 60 + 9. Fractions are cut off, not rounded, so 599.9 stays at 9
    /// minutes 59, and hours run past 24 instead of turning into days.
    /// </summary>
    [Theory]
    [InlineData(18429f, "5: 07: 09")]
    [InlineData(0f, "0: 00: 00")]
    [InlineData(599.9f, "0: 09: 59")]
    [InlineData(600f, "0: 10: 00")]
    [InlineData(3600f * 100 + 61, "100: 01: 01")]
    public void The_countdown_text_has_unbounded_hours_and_two_digit_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, UpdateEveryDayControl.I.GetTimeList(seconds));
}
