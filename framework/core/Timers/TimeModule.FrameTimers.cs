namespace GameFramework;

public sealed partial class TimeModule
{
    private readonly Dictionary<int, FrameTimer> _frameTimers = [];
    private readonly Dictionary<int, FrameTimer> _everySecondFrameTimers = [];
    private readonly Dictionary<int, FrameTimer> _everyMinuteFrameTimers = [];
    private readonly List<FrameTimer> _frameTimersToAdd = [];
    private readonly List<FrameTimer> _everySecondFrameTimersToAdd = [];
    private readonly List<FrameTimer> _everyMinuteFrameTimersToAdd = [];
    private readonly List<int> _frameTimersToRemove = [];
    private readonly List<int> _frameTimerRemoval = [];

    /// <summary>
    /// A one-shot of <paramref name="duration"/> seconds, joining at the next update: <paramref name="progress"/>
    /// gets the accumulated time every frame, <paramref name="everySecond"/> (when given) runs each second, and
    /// one update after completing both leave.
    /// </summary>
    public int AddVarekTimer(float duration, bool useScaledTime, Action? complete, Action<float>? progress = null, Action? everySecond = null)
    {
        int id = NextId();
        _frameTimersToAdd.Add(new FrameTimer(id, duration, useScaledTime, false, complete, progress));
        if (everySecond is not null)
            _everySecondFrameTimersToAdd.Add(new FrameTimer(id, 1f, useScaledTime, true, everySecond, null));
        return id;
    }

    /// <summary>Calls back every second of frame time until <see cref="RemoveVarekTimer"/>.</summary>
    public int AddVarekEverySecondTimer(bool useScaledTime, Action callback)
    {
        int id = NextId();
        _everySecondFrameTimersToAdd.Add(new FrameTimer(id, 1f, useScaledTime, true, callback, null));
        return id;
    }

    /// <summary>Calls back every minute of frame time until <see cref="RemoveVarekTimer"/>.</summary>
    public int AddVarekEveryMinuteTimer(bool useScaledTime, Action callback)
    {
        int id = NextId();
        _everyMinuteFrameTimersToAdd.Add(new FrameTimer(id, 60f, useScaledTime, true, callback, null));
        return id;
    }

    /// <summary>Removes the frame timer (and its every-second companion) at the next update.</summary>
    public void RemoveVarekTimer(int id) => _frameTimersToRemove.Add(id);

    /// <summary>Removals, additions, then the every-second, one-shot and every-minute tables in that order.</summary>
    private void TickFrameTimers()
    {
        foreach (int id in _frameTimersToRemove)
        {
            if (!_frameTimerRemoval.Contains(id))
                _frameTimerRemoval.Add(id);
        }
        _frameTimersToRemove.Clear();
        foreach (int id in _frameTimerRemoval)
            RemoveFrameTimer(id);
        _frameTimerRemoval.Clear();
        AddPendingFrameTimers();

        foreach (FrameTimer timer in _everySecondFrameTimers.Values)
            timer.AddTimer();
        foreach (FrameTimer timer in _frameTimers.Values)
        {
            timer.AddTimer();
            // A completed one-shot and its companion leave at the next update.
            if (timer.IsComplete)
                _frameTimerRemoval.Add(timer.Id);
        }
        foreach (FrameTimer timer in _everyMinuteFrameTimers.Values)
            timer.AddTimer();
    }

    private void RemoveFrameTimer(int id)
    {
        _frameTimers.Remove(id);
        _everySecondFrameTimers.Remove(id);
        _everyMinuteFrameTimers.Remove(id);
        // Removed in the frame it was added: it must not join afterwards.
        _frameTimersToAdd.RemoveAll(t => t.Id == id);
        _everySecondFrameTimersToAdd.RemoveAll(t => t.Id == id);
        _everyMinuteFrameTimersToAdd.RemoveAll(t => t.Id == id);
    }

    private void AddPendingFrameTimers()
    {
        MovePending(_frameTimersToAdd, _frameTimers);
        MovePending(_everySecondFrameTimersToAdd, _everySecondFrameTimers);
        MovePending(_everyMinuteFrameTimersToAdd, _everyMinuteFrameTimers);
    }

    private static void MovePending(List<FrameTimer> pending, Dictionary<int, FrameTimer> table)
    {
        foreach (FrameTimer timer in pending)
            table[timer.Id] = timer;
        pending.Clear();
    }
}
