namespace GameFramework;

/// <summary>A callback every whole number of seconds of scaled frame time; it can be paused and can report early on a game pause.</summary>
internal sealed class LoopTimer(int id, int loopSteepTime, bool useGamePause, Action<int> callback)
{
    private Action<int>? _callback = callback;
    private bool _paused;

    public int Id { get; } = id;

    public int LoopSteepTime { get; } = loopSteepTime;

    public bool UseGamePause { get; } = useGamePause;

    /// <summary>Seconds accumulated since the last call.</summary>
    public float Time { get; private set; }

    public void AddTimes(float seconds)
    {
        if (!_paused)
            Time += seconds;
    }

    /// <summary>Once a full step has accumulated, restarts at 0 (the excess is dropped) and reports the step.</summary>
    public void Check()
    {
        if (Time < LoopSteepTime)
            return;
        Time = 0f;
        _callback?.Invoke(LoopSteepTime);
    }

    /// <summary>A pause-aware timer reports the whole seconds accumulated so far and restarts, paused or not.</summary>
    public void GamePause()
    {
        if (!UseGamePause)
            return;
        _callback?.Invoke((int)Time);
        Time = 0f;
    }

    public void Pause(bool paused) => _paused = paused;

    public void ResetTimer() => Time = 0f;

    public void Destroy() => _callback = null;
}
