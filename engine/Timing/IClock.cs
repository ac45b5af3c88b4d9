namespace Easel.Timing;

/// <summary>
/// Where the frame loop reads real time. The real clock follows the machine; a stepped clock moves only
/// when the loop waits on it, so tests run frames as fast as they like and still see exact times.
/// </summary>
public interface IClock
{
    /// <summary>Seconds since the clock was made.</summary>
    double Now { get; }

    /// <summary>The local wall-clock time that goes with <see cref="Now"/>.</summary>
    DateTime WallNow { get; }

    /// <summary>Returns once <see cref="Now"/> has reached <paramref name="seconds"/>.</summary>
    void WaitUntil(double seconds);
}
