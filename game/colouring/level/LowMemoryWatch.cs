using Easel.Platform;

namespace RiduruvOzazeziz.Level;

/// <summary>
/// The low-memory notice on the desktop: polls the memory load once a second of real time and reports each time it
/// rises past the high-load threshold; it reports again only after the load has fallen below it.
/// </summary>
internal sealed class LowMemoryWatch(Func<bool>? isHigh = null)
{
    private const float PollSeconds = 1f;

    private readonly Func<bool> isHigh = isHigh ?? MemoryPressure.IsHigh;
    private float sinceLastPoll;
    private bool wasHigh;

    /// <summary>Advances by a frame's real time; true when memory has just become short.</summary>
    public bool Poll(float realElapseSeconds)
    {
        sinceLastPoll += realElapseSeconds;
        if (sinceLastPoll < PollSeconds)
            return false;
        sinceLastPoll = 0;
        bool high = isHigh();
        bool risen = high && !wasHigh;
        wasHigh = high;
        return risen;
    }
}
