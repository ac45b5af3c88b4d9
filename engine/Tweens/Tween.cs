namespace Easel.Tweens;

/// <summary>How a tween repeats: from the start each time, or back and forth.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// Something animated over time: a single value (<see cref="Tweener{T}"/>) or a timeline of tweens and
/// callbacks (<see cref="Sequence"/>). A tween starts playing on the next tween phase after it is made, waits
/// its delay, then runs for its duration once per loop. Main thread only.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private Action? _onUpdate;
    private Action? _onKill;

    /// <summary>What the tween animates, for <see cref="Tweening.Kill"/>; null when it was made from a getter and setter alone.</summary>
    public object? Target { get; private set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>True when the tween runs on real time, ignoring the time scale.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>Loops to play; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>True while the tween belongs to a sequence, which drives it.</summary>
    public bool IsInSequence { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds played of the delay and loops so far.</summary>
    public float Elapsed { get; private set; }

    internal void SetTargetValue(object? target) => Target = target;

    internal void SetDelayValue(float seconds) => Delay = Math.Max(0, seconds);

    internal void SetEaseValue(Ease ease) => Ease = ease;

    internal void SetUnscaled(bool unscaled) => IsUnscaled = unscaled;

    internal void SetLoopsValue(int loops, LoopType type)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
    }

    internal void AddOnComplete(Action callback) => _onComplete += callback;

    internal void AddOnUpdate(Action callback) => _onUpdate += callback;

    internal void AddOnKill(Action callback) => _onKill += callback;

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>
    /// Plays the tween again from its start (its delay included), also when it was paused or had completed; a killed
    /// tween stays killed.
    /// </summary>
    public void Restart()
    {
        if (IsKilled)
            return;
        bool wasComplete = IsComplete;
        Elapsed = 0;
        IsComplete = false;
        IsPaused = false;
        GoTo(0, 0);
        if (wasComplete && !IsInSequence)
            Tweening.Replay(this);
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !IsComplete)
            Finish();
        IsKilled = true;
        _onKill?.Invoke();
    }

    /// <summary>Advances the tween by <paramref name="seconds"/>; the tween runner calls this once a frame.</summary>
    internal void Advance(float seconds)
    {
        if (IsPaused || IsComplete || IsKilled)
            return;
        Elapsed += seconds;
        float played = Elapsed - Delay;
        if (played < 0)
            return;
        float duration = Duration;
        if (duration <= 0)
        {
            Finish();
            return;
        }
        int loop = (int)(played / duration);
        if (Loops > 0 && loop >= Loops)
        {
            Finish();
            return;
        }
        float inLoop = played - loop * duration;
        ApplyLoopPosition(loop, inLoop);
        _onUpdate?.Invoke();
    }

    private void ApplyLoopPosition(int loop, float inLoop)
    {
        bool backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        GoTo(backwards ? Duration - inLoop : inLoop, loop);
    }

    /// <summary>Seconds from the start of the delay to the end of the last loop; endless tweens count one loop.</summary>
    internal float FullLength => Delay + Duration * Math.Max(1, Loops);

    /// <summary>
    /// Puts a tween that a sequence drives at <paramref name="local"/> seconds from its own start (its delay
    /// included). Before its delay nothing is touched; at its end it completes once.
    /// </summary>
    internal void SeekWithin(float local)
    {
        if (IsKilled)
            return;
        float played = local - Delay;
        if (played < 0)
        {
            if (IsComplete || Elapsed > 0)
                GoTo(0, 0);
            IsComplete = false;
            return;
        }
        Elapsed = local;
        float duration = Duration;
        int loops = Math.Max(1, Loops);
        if (duration <= 0 || played >= duration * loops)
        {
            if (!IsComplete)
                Finish();
            return;
        }
        IsComplete = false;
        int loop = (int)(played / duration);
        ApplyLoopPosition(loop, played - loop * duration);
        _onUpdate?.Invoke();
    }

    private void Finish()
    {
        int lastLoop = Loops > 0 ? Loops - 1 : 0;
        bool endsBackwards = LoopType == LoopType.Yoyo && lastLoop % 2 == 1;
        GoTo(endsBackwards ? 0 : Duration, lastLoop);
        IsComplete = true;
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
    }

    /// <summary>Puts the tween at <paramref name="position"/> seconds into a loop.</summary>
    internal abstract void GoTo(float position, int loop);
}
