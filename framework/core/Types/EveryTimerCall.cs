namespace GameFramework;

/// <summary>The time module's callback for a repeating interval, given the two integers it was registered with.</summary>
public delegate void EveryHandle(int first, int second);

/// <summary>
/// One repeating-interval call of the time module: time accumulates frame by frame and the callback fires once
/// the interval is reached. The excess is dropped, so a long frame fires once and the next interval starts at 0.
/// </summary>
public sealed class EveryTimerCall
{
    public EveryTimerCall(EveryHandle handle, int maxTime)
    {
        this.handle = handle;
        this.maxTime = maxTime;
    }

    public EveryHandle handle { get; }

    public int maxTime { get; }

    public float curTime { get; private set; }

    public void Call(int first, int second, float elapsed)
    {
        curTime += elapsed;
        if (curTime < maxTime)
            return;
        handle(first, second);
        curTime = 0;
    }
}
