using Easel.Testing;
using Easel.Timing;

namespace Easel.Tests.Timing;

public sealed class FrameStatsTests
{
    [Fact]
    public void A_paced_run_times_every_frame_from_its_start_to_the_next_and_ends_the_last_when_it_returns()
    {
        var cpu = TimeSpan.Zero;
        using var host = new TestHost();
        var stats = new FrameStats(() => cpu += TimeSpan.FromMilliseconds(2));
        host.Engine.FrameStats = stats;

        host.Engine.Run(3);

        Assert.Equal(3, stats.Samples.Count);
        // The stepped clock stands still while a frame works and jumps to the next frame's start while it waits.
        Assert.All(stats.Samples, s =>
        {
            Assert.Equal(1 / 60.0, s.Frame, 9);
            Assert.Equal(0, s.Work);
            Assert.Equal(0.002, s.Cpu, 9);
        });
    }

    [Fact]
    public void The_readout_gives_the_first_frame_apart_and_the_median_95th_percentile_and_worst_of_the_others()
    {
        double now = 0;
        var cpu = TimeSpan.Zero;
        long allocated = 0;
        var stats = new FrameStats(() => cpu, () => allocated);
        // A slow first frame, then 20 frames of 1..20 ms, each working half its time and using a quarter of it in
        // CPU; the work allocates a kilobyte per millisecond of frame, and the wait a byte that is not counted.
        double[] frames = [0.5, .. Enumerable.Range(1, 20).Select(ms => ms / 1000.0)];
        foreach (double frame in frames)
        {
            stats.FrameStarted(now);
            allocated += (long)Math.Round(frame * 1_000_000);
            stats.FrameWorked(now + frame / 2);
            allocated++;
            cpu += TimeSpan.FromSeconds(frame / 4);
            now += frame;
        }
        stats.Finish(now);

        Assert.Equal(
            """
            Frame stats: 21 frames; the first 500.00 ms (work 250.00 ms, CPU 125.00 ms, 500000 bytes allocated); the other 20, in ms (bytes allocated by the work):
                       median      p95    worst
              frame     10.00    19.00    20.00
              work       5.00     9.50    10.00
              CPU        2.50     4.75     5.00
              bytes     10000    19000    20000
            """.ReplaceLineEndings("\n"),
            stats.Describe());
        Assert.Equal("Frame stats: no frame was run.", new FrameStats().Describe());
    }
}
