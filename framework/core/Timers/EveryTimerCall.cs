namespace GameFramework;

/// <summary>
/// A repeating call of the time module: the handler runs each time the accumulated units reach
/// <paramref name="maxTime"/>, the interval in its table's unit (seconds, minutes or milliseconds).
/// </summary>
internal sealed class EveryTimerCall(TimeModule.EveryHandle handle, int maxTime)
{
    private float _curTime;

    /// <summary>Adds the elapsed units; once they reach the interval the handler runs and counting restarts at 0 (the excess is dropped).</summary>
    public void Call(int id, int remaining, float elapsed)
    {
        _curTime += elapsed;
        if (_curTime < maxTime)
            return;
        handle(id, remaining);
        _curTime = 0f;
    }
}
