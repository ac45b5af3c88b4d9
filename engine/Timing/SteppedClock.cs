namespace Easel.Timing;

/// <summary>
/// A clock that moves only when told: waiting jumps straight to the wanted time, and tests may
/// <see cref="Advance"/> it to simulate a long gap between frames.
/// </summary>
public sealed class SteppedClock : IClock
{
    private readonly DateTime _wallStart;

    public SteppedClock(DateTime? wallStart = null) => _wallStart = wallStart ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public double Now { get; private set; }

    public DateTime WallNow => _wallStart.AddSeconds(Now);

    public void WaitUntil(double seconds)
    {
        if (seconds > Now)
            Now = seconds;
    }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }
}
