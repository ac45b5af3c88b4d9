namespace GameFramework;

/// <summary>
/// A repeating call of the time module: <see cref="handle"/> runs each time the accumulated units reach
/// <see cref="maxTime"/>, the interval in its table's unit (seconds, minutes or milliseconds).
/// </summary>
public sealed class EveryTimerCall(TimeModule.EveryHandle handle, int maxTime)
{
    /// <summary>The callback, with the timer's id and the remaining time.</summary>
    public TimeModule.EveryHandle handle = handle;

    /// <summary>The interval, in the table's unit.</summary>
    public int maxTime = maxTime;

    /// <summary>Units accumulated since the last call.</summary>
    public float curTime;

    /// <summary>Adds the elapsed units; once they reach the interval the handler runs and counting restarts at 0 (the excess is dropped).</summary>
    public void Call(int id, int remaining, float elapsed)
    {
        curTime += elapsed;
        if (curTime < maxTime)
            return;
        handle(id, remaining);
        curTime = 0f;
    }
}
