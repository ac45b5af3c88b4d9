/*
 * Checks when daily pictures are released, by running the catalogue against a chosen wall time and
 * a chosen update-time setting. Building the catalogue is the start of the game, which waits for
 * the update time on the picture's day; UpdateDailyPicture is a later refresh, which counts from
 * midnight. Released runs both steps for a single picture dated today and returns the list after
 * each.
 */
using Easel.Diagnostics;
using Easel.Testing;
using static RiduruvOzazeziz.Tests.Colouring.PictureTables;

namespace RiduruvOzazeziz.Tests.Colouring;

public sealed class DailyReleaseTests
{
    private const string TenOClock = """[{ "UpdateTime": [10, 0, 0] }]""";

    /// <summary>The released daily ids after a start at the wall time, and after a refresh when one is asked for.</summary>
    private static (string[] AtStart, string[] AfterRefresh) Released(DateTime now, string settings = TenOClock)
    {
        using var tables = new PictureTables(now, settings);
        // The picture is dated on the day of the chosen clock, so only the time of day decides
        // whether it is out.
        Daily("today", 1, now.Year, now.Month, now.Day);
        tables.Host.Step();
        LevelManager catalogue = tables.Build();
        // Copied before the refresh, which may change the list.
        string[] atStart = [.. catalogue.UpdateStringArray];
        catalogue.UpdateDailyPicture();
        return (atStart, [.. catalogue.UpdateStringArray]);
    }

    /// <summary>
    /// One minute before ten the start holds the picture back and the refresh lets it out; at ten
    /// sharp the start already has it.
    /// </summary>
    [Theory]
    [InlineData(9, 59, false)]
    [InlineData(10, 0, true)]
    public void A_start_releases_a_picture_from_its_date_at_the_update_time_and_a_refresh_from_midnight(int hour, int minute, bool releasedAtStart)
    {
        (string[] atStart, string[] afterRefresh) = Released(new DateTime(2026, 3, 14, hour, minute, 0, DateTimeKind.Local));

        Assert.Equal(releasedAtStart ? ["today"] : [], atStart);
        Assert.Equal(["today"], afterRefresh);
    }

    [Fact]
    public void Released_pictures_are_listed_by_month_in_table_order_and_undated_rows_are_logged_and_never_released()
    {
        using var tables = new PictureTables(new DateTime(2026, 12, 31, 12, 0, 0, DateTimeKind.Local), TenOClock);
        using var log = new CapturingLogSink();
        Daily("mar_b", 1, 2026, 3, 9);
        Daily("dec", 2, 2026, 12, 1);
        Daily("mar_a", 3, 2026, 3, 2);
        // Has no day, and the next row names a day that February lacks; these two account for the
        // two errors counted below.
        Daily("short", 4, 2026, 3);
        Daily("feb_30", 5, 2026, 2, 30);
        // Dated one day after the clock's 31 December, so it is valid but not yet due.
        Daily("next_year", 6, 2027, 1, 1);
        tables.Host.Step();

        LevelManager catalogue = tables.Build();

        Assert.Equal(["mar_b", "dec", "mar_a"], catalogue.UpdateStringArray);
        // The key is year × 100 + month: March 2026 gives 202603.
        Assert.Equal([202603, 202612], catalogue.UpdateStringArrayByMonth.Keys);
        // The 9th comes before the 2nd because the table's order counts, not the date.
        Assert.Equal(["mar_b", "mar_a"], catalogue.UpdateStringArrayByMonth[202603]);
        Assert.Equal(6, catalogue.GetAllLevelDatas().Count); // every daily picture is in the catalogue, released or not
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("has no date", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The three settings have an hour beyond 23, only two values, and no update time at all.
    /// </summary>
    [Theory]
    [InlineData("""[{ "UpdateTime": [24, 0, 0] }]""")]
    [InlineData("""[{ "UpdateTime": [10, 0] }]""")]
    [InlineData("""[{ "IsAppVersion": 0 }]""")]
    public void An_update_time_without_three_values_in_range_is_reported_once_and_midnight_used(string settings)
    {
        using var log = new CapturingLogSink();
        (string[] atStart, _) = Released(new DateTime(2026, 3, 14, 0, 0, 0, DateTimeKind.Local), settings);

        // The clock stands at midnight exactly, so a release at the start shows that midnight was
        // used; with an update time of ten the list would be empty.
        Assert.Equal(["today"], atStart);
        // Start and refresh both run, yet the bad setting may be reported only once.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("UpdateTime", StringComparison.Ordinal));
    }
}
