/*
 * Checks the time helper's text formats, its conversion between dates and whole-second timestamps,
 * the notification times it builds from the current time, and its delayed action. The formatting
 * tests need no engine, while the last two tests make their own host because they depend on the
 * engine's clock.
 */
using Easel.Testing;
using GameFramework;

namespace Framework.Tests.Core.Timers;

public sealed class TimeHelperTests
{
    /// <summary>
    /// Timestamp 0 is eight o'clock local time, not midnight UTC, so these values match Unix time
    /// only where local time was UTC+8.
    /// </summary>
    private static readonly DateTime Epoch = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Local);

    [Theory]
    [InlineData(3725, "1:02:05")]
    [InlineData(25 * 3600, "25:00:00")] // hours are not wrapped at a day
    [InlineData(59, "0:00:59")]
    public void Hours_minutes_seconds(int seconds, string text) => Assert.Equal(text, TimeHelper.ToHHMMSS(seconds));

    /// <summary>
    /// The format changes at 86400 s: 86399 still shows seconds, while 90061 (86400 + 3600 + 60 +
    /// 1) shows days and loses its last second.
    /// </summary>
    [Theory]
    [InlineData(86399, "23h59m59s")]
    [InlineData(90061, "1d01h01m")] // from a day on the seconds are left out
    [InlineData(86400 + 2 * 3600 + 5 * 60, "1d02h05m")]
    [InlineData(2 * 3600 + 5 * 60 + 9, "02h05m09s")]
    [InlineData(12 * 86400, "12d00h00m")]
    public void Days_hours_minutes_or_hours_minutes_seconds(int seconds, string text) => Assert.Equal(text, TimeHelper.ToDDHHMMSS(seconds));

    /// <summary>
    /// Minutes appear from 60000 ms on: 725250 is 12 × 60000 + 5250, hence 12:05.250.
    /// </summary>
    [Theory]
    [InlineData(5, "0.005")]
    [InlineData(59999, "59.999")]
    [InlineData(60000, "1:00.000")]
    [InlineData(61005, "1:01.005")]
    [InlineData(725_250, "12:05.250")]
    public void Milliseconds_as_seconds_or_minutes(int milliseconds, string text) => Assert.Equal(text, TimeHelper.MSecondToString(milliseconds));

    /// <summary>
    /// The first two elements are used as they stand: 125 is not carried into hours, and a third
    /// element is ignored. Null and empty arrays give empty text.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 3, 7 }, "03:07")]
    [InlineData(new[] { 125, 0, 9 }, "125:00")]
    public void Minutes_and_seconds_from_an_array(int[]? parts, string text) => Assert.Equal(text, TimeHelper.ToMMSS(parts));

    [Fact]
    public void A_duration_splits_into_days_hours_minutes_and_seconds()
    {
        Assert.Equal([1, 1, 1, 1], TimeHelper.ToDDHHMMSSByArray(90061));
        Assert.Equal([0, 23, 59, 59], TimeHelper.ToDDHHMMSSByArray(86399));
    }

    [Fact]
    public void Timestamps_count_whole_seconds_from_eight_o_clock_on_1_January_1970_local_time()
    {
        Assert.Equal(0, TimeHelper.ToTimestamp(Epoch));
        Assert.Equal(Epoch, TimeHelper.ToDateTime(0));
        Assert.Equal(90061, TimeHelper.ToTimestamp(Epoch.AddSeconds(90061.9)));
        Assert.Equal(-1, TimeHelper.ToTimestamp(Epoch.AddSeconds(-1.5))); // truncated toward zero
        // The input has no kind set and is still read as local time, so it survives the round
        // trip.
        Assert.Equal(new DateTime(2026, 1, 1, 8, 0, 0, DateTimeKind.Local), TimeHelper.ToDateTime(TimeHelper.ToTimestamp(new DateTime(2026, 1, 1, 8, 0, 0))));
        Assert.Equal("1970-01-02 09:01:01", TimeHelper.ToSDKNotificationformat(TimeHelper.ToDateTime(90061)));
    }

    [Fact]
    public void Notification_times_are_built_from_now()
    {
        using var host = new TestHost(wallStart: new DateTime(2026, 1, 31, 13, 0, 0, DateTimeKind.Local));
        host.Step();

        // Negative parts leave the current value alone, and the hours are added: 13 + 2 = 15.
        Assert.Equal("2026-01-31 15:00:00", TimeHelper.ToSDKNotificationData(-1, 2, -1, -1));
        Assert.Equal("2026-02-02 13:30:45", TimeHelper.ToSDKNotificationData(2, 0, 30, 45));
        Assert.Equal("2026-02-01 09:30:00", TimeHelper.ToSDKNotificationFixedData(1, 9, 30, 0));
        // The fixed form sets the time of day instead of adding to it. A negative day count means
        // today, even when that time has already gone by.
        Assert.Equal("2026-01-31 07:05:09", TimeHelper.ToSDKNotificationFixedData(-3, 7, 5, 9));
    }

    [Fact]
    public void A_delay_runs_its_action_once_after_the_seconds_of_game_time()
    {
        using var host = new TestHost();
        int runs = 0;

        TimeHelper.Delay(0.5f, () => runs++);
        // At 60 frames a second, 25 steps are about 0.42 s and 35 are about 0.58 s, on either side
        // of the 0.5 s delay.
        host.Step(25);
        Assert.Equal(0, runs);

        host.Step(10);
        host.Step(60);
        Assert.Equal(1, runs);
    }
}
