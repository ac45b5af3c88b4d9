/*
 * Feeds DownloadCounter byte counts and frame times by hand, so the speeds can be worked out
 * exactly. Speed is the bytes recorded divided by the time gathered, recomputed once per update
 * interval and forgotten after the record interval.
 */
using GameFramework.Download;

namespace GameFramework.Tests.Resources;

public sealed class DownloadCounterTests
{
    [Fact]
    public void Speed_is_recomputed_once_a_second_over_the_real_time_gathered()
    {
        var counter = new DownloadCounter(1f, 10f);
        counter.Update(0.5f, 0.5f);
        Assert.Equal(0, counter.CurrentSpeed); // nothing received yet

        // 1000 bytes over the next 0.5 seconds give 2000; the empty half second before does not
        // count.
        counter.RecordDownloadedLength(1000);
        counter.Update(0.5f, 0.5f); // the first update after data computes at once
        Assert.Equal(2000, counter.CurrentSpeed);

        counter.RecordDownloadedLength(1000);
        counter.Update(0.25f, 0.25f); // next computation only a second later
        Assert.Equal(2000, counter.CurrentSpeed);
        counter.Update(0.75f, 0.75f);
        // 2000 bytes over 0.5 + 0.25 + 0.75 seconds.
        Assert.Equal(2000 / 1.5f, counter.CurrentSpeed, 2);

        for (int i = 0; i < 10; i++)
            counter.Update(1f, 1f);
        Assert.Equal(0, counter.CurrentSpeed); // the newest sample is ten seconds old
    }

    /// <summary>
    /// With both intervals bad, the update interval is the one reported, so it is checked first.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, "Update interval is invalid.")]
    [InlineData(1f, -1f, "Record interval is invalid.")]
    [InlineData(-1f, -1f, "Update interval is invalid.")]
    public void Intervals_must_be_above_0(float update, float record, string message) =>
        Assert.Equal(message, Assert.Throws<GameFrameworkException>(() => new DownloadCounter(update, record)).Message);
}
