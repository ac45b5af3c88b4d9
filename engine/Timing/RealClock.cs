using System.Diagnostics;

namespace Easel.Timing;

/// <summary>The machine's monotonic clock; waiting sleeps.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Now => _watch.Elapsed.TotalSeconds;

    public DateTime WallNow => DateTime.Now;

    public void WaitUntil(double seconds)
    {
        // Sleep most of the gap, then spin the last millisecond: Thread.Sleep overshoots by up to a tick.
        while (true)
        {
            double left = seconds - Now;
            if (left <= 0)
                return;
            if (left > 0.002)
                Thread.Sleep(TimeSpan.FromSeconds(left - 0.001));
            else
                Thread.SpinWait(64);
        }
    }
}
