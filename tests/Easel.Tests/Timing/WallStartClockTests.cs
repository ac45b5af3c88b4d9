/*
 * Checks that a wall clock started at a chosen moment moves on exactly as far as the inner clock
 * it wraps.
 */
using Easel.Timing;

namespace Easel.Tests.Timing;

public sealed class WallStartClockTests
{
    [Fact]
    public void The_wall_time_starts_at_the_given_moment_and_runs_with_the_inner_clock()
    {
        var inner = new SteppedClock(new DateTime(2020, 5, 1, 9, 0, 0, DateTimeKind.Local));
        inner.Advance(42);
        var clock = new WallStartClock(inner, new DateTime(2026, 12, 31, 23, 59, 0, DateTimeKind.Local));

        Assert.Equal(new DateTime(2026, 12, 31, 23, 59, 0), clock.WallNow);
        // Waiting 61.5 s moves the inner clock from 42 to 103.5 and carries the wall time over
        // midnight into the new year.
        clock.WaitUntil(inner.Now + 61.5);

        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 1, 500), clock.WallNow);
        Assert.Equal(103.5, clock.Now);
    }
}
