using Easel.Timing;

namespace Easel;

/// <summary>
/// The running engine's frame times, for code that has no engine reference. Before an engine exists
/// every time reads 0 and the wall clock is the machine's.
/// </summary>
public static class Time
{
    private static FrameTime? Frame => Engine.Current?.Time;

    public static float DeltaTime => Frame?.DeltaTime ?? 0f;

    public static float UnscaledDeltaTime => Frame?.UnscaledDeltaTime ?? 0f;

    /// <summary>Real seconds since the last frame, not clamped as the deltas are.</summary>
    public static float RealDeltaTime => Frame?.RealDeltaTime ?? 0f;

    public static double TimeSinceStart => Frame?.TimeSinceStart ?? 0;

    public static double UnscaledTime => Frame?.UnscaledTime ?? 0;

    public static double RealtimeSinceStartup => Frame?.RealtimeSinceStartup ?? 0;

    public static float FixedDeltaTime => Frame?.FixedDeltaTime ?? FrameTime.DefaultFixedDeltaTime;

    public static int FrameCount => Frame?.FrameCount ?? 0;

    /// <summary>Local wall-clock time of the current frame (the injected clock's, under test).</summary>
    public static DateTime WallNow => Frame?.WallNow ?? DateTime.Now;

    public static float TimeScale
    {
        get => Frame?.TimeScale ?? 1f;
        set
        {
            if (Frame is { } frame)
                frame.TimeScale = value;
        }
    }
}
