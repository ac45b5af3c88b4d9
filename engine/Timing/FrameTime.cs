namespace Easel.Timing;

/// <summary>The times of the current frame, owned and advanced by the frame loop.</summary>
public sealed class FrameTime
{
    /// <summary>A frame longer than this is counted as this long, so one stall does not fast-forward the game.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds of this frame, clamped like the scaled delta.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since the last frame, never clamped: for time-outs and other waits on the outside world.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the loop started.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Unscaled seconds since the loop started (clamped per frame like the delta).</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since the loop started, never clamped.</summary>
    public double RealtimeSinceStartup { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public int FrameCount { get; private set; }

    public DateTime WallNow { get; private set; } = DateTime.Now;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more.") : value;
    }

    internal void BeginFrame(double realNow, DateTime wallNow, bool first)
    {
        double realDelta = first ? 0 : Math.Max(0, realNow - RealtimeSinceStartup);
        RealtimeSinceStartup = realNow;
        WallNow = wallNow;
        RealDeltaTime = (float)realDelta;
        UnscaledDeltaTime = (float)Math.Min(realDelta, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }
}
