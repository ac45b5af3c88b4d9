namespace GameFramework;

/// <summary>
/// A timer advanced by the frame's scaled or unscaled time: a one-shot completes once, a repeating one
/// fires each time its duration has accumulated (at most once a frame) and keeps the excess.
/// </summary>
internal sealed class FrameTimer(int id, float duration, bool useScaledTime, bool repeat, Action? complete, Action<float>? progress)
{
    private float _time;

    public int Id { get; } = id;

    public bool IsComplete { get; private set; }

    public void AddTimer()
    {
        if (IsComplete)
            return;
        _time += useScaledTime ? Easel.Time.DeltaTime : Easel.Time.UnscaledDeltaTime;
        progress?.Invoke(_time);
        if (_time < duration)
            return;
        complete?.Invoke();
        if (repeat)
            _time -= duration;
        else
            IsComplete = true;
    }
}
