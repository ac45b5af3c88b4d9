using System.Globalization;

namespace GameFramework;

public sealed partial class TimeModule
{
    private readonly Dictionary<int, CompleteHandler> _completeHandlers = [];
    private readonly Dictionary<int, double> _deadlines = [];
    private readonly Dictionary<int, EveryTimerCall> _everySecond = [];
    private readonly Dictionary<int, EveryTimerCall> _everyMinute = [];
    private readonly Dictionary<int, EveryTimerCall> _everyMillisecond = [];
    private readonly List<int> _completed = [];
    private double _lastSecondTick;
    private double _lastMinuteTick;
    private double _lastMillisecondTick;

    /// <summary>Completes after the seconds; the every handler, when given, is called each second with the whole seconds left.</summary>
    /// <returns>The timer's id, or -1 (nothing registered) without a completion handler.</returns>
    public int SetCountDown(int seconds, CompleteHandler? complete, EveryHandle? every = null) =>
        AddClockTimer(GetNowTime() + seconds * 1000.0, complete, every, _everySecond);

    /// <summary>Completes after the milliseconds; the every handler is called each millisecond tick with the milliseconds left.</summary>
    public int SetCountDownByMillisecond(int milliseconds, CompleteHandler? complete, EveryHandle? every = null) =>
        AddClockTimer(GetNowTime() + milliseconds, complete, every, _everyMillisecond);

    /// <summary>Completes at the absolute second on the module clock.</summary>
    public int SetDeadLine(int seconds, CompleteHandler? complete, EveryHandle? every = null) =>
        AddClockTimer(seconds * 1000.0, complete, every, _everySecond);

    /// <summary>Completes at the absolute millisecond on the module clock.</summary>
    public int SetDeadLineMs(double milliseconds, CompleteHandler? complete, EveryHandle? every = null) =>
        AddClockTimer(milliseconds, complete, every, _everySecond);

    /// <summary>Completes at the absolute second, given as text ("1767240000" or "1767240000.5").</summary>
    /// <exception cref="FormatException">The text is not a number.</exception>
    public int SetDeadLineStr(string seconds, CompleteHandler? complete, EveryHandle? every = null) =>
        AddClockTimer(double.Parse(seconds, CultureInfo.InvariantCulture) * 1000.0, complete, every, _everySecond);

    /// <summary>Calls the handler every <paramref name="interval"/> seconds (with remaining 0) until <see cref="RemoveTime"/>.</summary>
    public int SetEverySecond(EveryHandle? every, int interval) => AddEveryTimer(_everySecond, every, interval);

    /// <summary>Calls the handler every <paramref name="interval"/> minutes; the first call comes a minute or more after the first registration.</summary>
    public int SetEveryMinute(EveryHandle? every, int interval)
    {
        if (every is not null && _everyMinute.Count == 0)
            _lastMinuteTick = GetNowTime();
        return AddEveryTimer(_everyMinute, every, interval);
    }

    public int SetEveryMilliSecond(EveryHandle? every, int interval) => AddEveryTimer(_everyMillisecond, every, interval);

    /// <summary>Removes a clock timer at once; an unknown id does nothing.</summary>
    public void RemoveTime(int id) => RemoveTimerById(id);

    private int AddClockTimer(double deadline, CompleteHandler? complete, EveryHandle? every, Dictionary<int, EveryTimerCall> everyTable)
    {
        if (complete is null)
            return -1;
        int id = NextId();
        _completeHandlers[id] = complete;
        _deadlines[id] = deadline;
        if (every is not null)
            everyTable[id] = new EveryTimerCall(every, 1);
        return id;
    }

    private int AddEveryTimer(Dictionary<int, EveryTimerCall> table, EveryHandle? every, int interval)
    {
        if (every is null)
            return -1;
        int id = NextId();
        table[id] = new EveryTimerCall(every, interval);
        return id;
    }

    private void RemoveTimerById(int id)
    {
        _completeHandlers.Remove(id);
        _deadlines.Remove(id);
        _everySecond.Remove(id);
        _everyMinute.Remove(id);
        _everyMillisecond.Remove(id);
    }

    private void ClearClockTimers()
    {
        _completeHandlers.Clear();
        _deadlines.Clear();
        _everySecond.Clear();
        _everyMinute.Clear();
        _everyMillisecond.Clear();
        _lastSecondTick = 0;
        _lastMinuteTick = 0;
    }

    /// <summary>Completions, then the every-second, every-millisecond and every-minute ticks, all with one clock value.</summary>
    private void TickClockTimers(DateTime now)
    {
        double clock = ModuleClock(now);
        RunCompletions(clock);
        TickEverySecond(clock);
        TickEveryMillisecond(clock);
        TickEveryMinute(clock);
    }

    /// <summary>
    /// Runs from a snapshot, looking each deadline up at its turn: a handler that removes a later timer
    /// stops it from completing in this pass. Completed ids leave every clock table after the pass.
    /// </summary>
    private void RunCompletions(double clock)
    {
        if (_completeHandlers.Count == 0)
            return;
        _completed.Clear();
        foreach ((int id, CompleteHandler handler) in _completeHandlers.ToArray())
        {
            if (!_deadlines.TryGetValue(id, out double deadline) || clock < deadline)
                continue;
            handler(id);
            _completed.Add(id);
        }
        foreach (int id in _completed)
            RemoveTimerById(id);
    }

    /// <summary>At most once a frame, passing the true elapsed seconds, so a long frame gap counts in full.</summary>
    private void TickEverySecond(double clock)
    {
        double elapsed = clock - _lastSecondTick;
        if (elapsed < 1000)
            return;
        if (_everySecond.Count > 0)
            CallAll(_everySecond, clock, 1000, (float)(elapsed / 1000));
        _lastSecondTick = clock;
    }

    private void TickEveryMillisecond(double clock)
    {
        if (_lastMillisecondTick >= clock)
            return;
        if (_everyMillisecond.Count > 0)
            CallAll(_everyMillisecond, clock, 1, (float)(clock - _lastMillisecondTick));
        _lastMillisecondTick = clock;
    }

    /// <summary>With no every-minute entry the last tick stays put; the first registration moves it to now.</summary>
    private void TickEveryMinute(double clock)
    {
        double elapsed = clock - _lastMinuteTick;
        if (elapsed < 60000 || _everyMinute.Count == 0)
            return;
        CallAll(_everyMinute, clock, 60000, (float)(elapsed / 60000));
        _lastMinuteTick = clock;
    }

    private void CallAll(Dictionary<int, EveryTimerCall> table, double clock, int unitMilliseconds, float elapsedUnits)
    {
        foreach ((int id, EveryTimerCall call) in table.ToArray())
            call.Call(id, Remaining(id, clock, unitMilliseconds), elapsedUnits);
    }

    /// <summary>Whole units left to the id's deadline (truncated), or 0 for a timer without one.</summary>
    private int Remaining(int id, double clock, int unitMilliseconds)
    {
        if (!_deadlines.TryGetValue(id, out double deadline))
            return 0;
        // Through 64 bits: a deadline weeks away is more milliseconds than 32 bits hold.
        long units = (long)(deadline - clock) / unitMilliseconds;
        return (int)Math.Clamp(units, int.MinValue, int.MaxValue);
    }
}
