namespace GameFramework;

public sealed partial class TimeModule
{
    private const string PauseNotFound = "PauseLoopTimer，未找到对应ID[{0}]的数据类";
    private const string PlayNotFound = "PlayLoopTimer错误，未找到对应ID[{0}]的数据类";
    private const string ResetNotFound = "ResetLoopTimer，未找到对应ID[{0}]的数据类";
    private const string RemoveNotFound = "RemoveLoopTimer，未找到对应ID[{0}]的数据类";

    private readonly Dictionary<int, LoopTimer> _loopTimers = [];
    private readonly List<LoopTimer> _loopTimersToAdd = [];
    private readonly List<int> _loopTimersToRemove = [];

    /// <summary>Calls back every <paramref name="loopSteepTime"/> seconds of scaled frame time; the timer joins at the next update.</summary>
    public int AddLoopTimer(int loopSteepTime, Action<int> callback, int play) => CreateLoopTimer(loopSteepTime, false, play, callback);

    /// <param name="useGamePause">When set, "GamePause" with true reports the whole seconds accumulated so far and restarts the count.</param>
    public int AddLoopTimer(int loopSteepTime, bool useGamePause, Action<int> callback, int play) =>
        CreateLoopTimer(loopSteepTime, useGamePause, play, callback);

    /// <summary>
    /// A new loop timer, joining at the next update. A play flag of 1 sets it running, as every new timer already
    /// is; any other value leaves it as it is, so a timer never starts paused.
    /// </summary>
    public int CreateLoopTimer(int loopSteepTime, bool useGamePause, int play, Action<int> callback)
    {
        int id = NextId();
        var timer = new LoopTimer(id, loopSteepTime, useGamePause, callback);
        if (play == 1)
            timer.Pause(false);
        _loopTimersToAdd.Add(timer);
        return id;
    }

    /// <summary>
    /// Removes the timer at the next update. When it is already running and a callback is given, the
    /// callback gets the whole seconds accumulated so far, at once.
    /// </summary>
    public void RemoveLoopTimer(int id, Action<int>? callback = null)
    {
        _loopTimersToRemove.Add(id);
        if (callback is not null && _loopTimers.TryGetValue(id, out LoopTimer? timer))
            callback((int)timer.Time);
    }

    /// <summary>Stops the timer's count; a timer that has not joined yet (added this frame) is not found.</summary>
    public void PauseLoopTimer(int id) => WithLoopTimer(id, PauseNotFound, static t => t.Pause(true));

    public void PlayLoopTimer(int id) => WithLoopTimer(id, PlayNotFound, static t => t.Pause(false));

    public void ResetLoopTimer(int id) => WithLoopTimer(id, ResetNotFound, static t => t.ResetTimer());

    /// <summary>On "GamePause" with true, every pause-aware loop timer reports what it has accumulated and restarts.</summary>
    private void OnGamePause(params object?[]? args)
    {
        if (!(bool)args![0]!)
            return;
        foreach (LoopTimer timer in _loopTimers.Values)
            timer.GamePause();
    }

    private void WithLoopTimer(int id, string notFound, Action<LoopTimer> action)
    {
        if (_loopTimers.TryGetValue(id, out LoopTimer? timer))
            action(timer);
        else
            CLog.Error(string.Format(notFound, id));
    }

    /// <summary>Pending removals, then pending additions, then every timer advances, then every timer is checked.</summary>
    private void TickTimers(float elapseSeconds)
    {
        foreach (int id in _loopTimersToRemove)
            DestroyLoopTimer(id);
        _loopTimersToRemove.Clear();
        foreach (LoopTimer timer in _loopTimersToAdd)
            _loopTimers[timer.Id] = timer;
        _loopTimersToAdd.Clear();
        foreach (LoopTimer timer in _loopTimers.Values)
            timer.AddTimes(elapseSeconds);
        foreach (LoopTimer timer in _loopTimers.Values)
            timer.Check();
    }

    private void DestroyLoopTimer(int id)
    {
        if (_loopTimers.Remove(id, out LoopTimer? timer))
        {
            timer.Destroy();
            return;
        }
        // Removed in the frame it was added: it must not join afterwards and run for ever.
        int waiting = _loopTimersToAdd.FindIndex(t => t.Id == id);
        if (waiting >= 0)
        {
            _loopTimersToAdd[waiting].Destroy();
            _loopTimersToAdd.RemoveAt(waiting);
            return;
        }
        CLog.Warning(string.Format(RemoveNotFound, id));
    }
}
