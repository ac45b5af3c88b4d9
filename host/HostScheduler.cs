namespace HostLayer;

/// <summary>Work the stand-in does on a later frame, after some seconds of unscaled engine time, in the order it was asked for.</summary>
public sealed class HostScheduler
{
    private readonly List<(double Due, long Order, Action Work)> _pending = [];
    private long _order;

    public int Count => _pending.Count;

    /// <summary>Runs the work on the first frame at least <paramref name="seconds"/> after <paramref name="now"/>, never within the call that asked.</summary>
    public void After(double now, double seconds, Action work) => _pending.Add((now + seconds, _order++, work));

    /// <summary>Runs every work that is due, earliest first.</summary>
    public void RunDue(double now)
    {
        if (AnyDue(now))
            RunDueNow(now);
    }

    // Apart from the check: the lambdas' captured time would be allocated on every call, due or not.
    private void RunDueNow(double now)
    {
        var due = _pending.Where(p => p.Due <= now).OrderBy(p => p.Due).ThenBy(p => p.Order).ToList();
        _pending.RemoveAll(p => p.Due <= now);
        foreach ((_, _, Action work) in due)
            work();
    }

    private bool AnyDue(double now)
    {
        foreach ((double due, _, _) in _pending)
            if (due <= now)
                return true;
        return false;
    }
}
