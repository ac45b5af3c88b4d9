using System.Diagnostics;

namespace Easel.Timing;

/// <summary>
/// The machine's monotonic clock. Waiting sleeps and never spins: with the platform's sleep when it has a
/// fine one (the SDL backend's sleeps to the nanosecond), else the runtime's, in whole milliseconds rounded
/// up, which may end a wait up to a millisecond late. A wait never ends early.
/// </summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly Action<TimeSpan> _sleep;

    /// <param name="sleep">Sleeps at least the given time; the runtime's millisecond sleep by default.</param>
    public RealClock(Action<TimeSpan>? sleep = null) => _sleep = sleep ?? SleepWholeMilliseconds;

    public double Now => _watch.Elapsed.TotalSeconds;

    public DateTime WallNow => DateTime.Now;

    public void WaitUntil(double seconds)
    {
        // A sleep may end early (a signal): sleep again for what is left.
        for (double left = seconds - Now; left > 0; left = seconds - Now)
            _sleep(TimeSpan.FromSeconds(left));
    }

    private static void SleepWholeMilliseconds(TimeSpan time) => Thread.Sleep((int)Math.Ceiling(time.TotalMilliseconds));
}
