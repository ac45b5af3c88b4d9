namespace Easel.Timing;

/// <summary>
/// Another clock whose wall time starts at a given moment and then runs with it: the frame loop keeps the inner
/// clock's pace, and only the date and time the game reads are moved (to watch what happens at a given hour).
/// </summary>
public sealed class WallStartClock : IClock
{
    private readonly IClock _inner;
    private readonly DateTime _wallStart;
    private readonly double _innerStart;

    public WallStartClock(IClock inner, DateTime wallStart)
    {
        _inner = inner;
        _wallStart = wallStart;
        _innerStart = inner.Now;
    }

    public double Now => _inner.Now;

    public DateTime WallNow => _wallStart.AddSeconds(_inner.Now - _innerStart);

    public void WaitUntil(double seconds) => _inner.WaitUntil(seconds);
}
