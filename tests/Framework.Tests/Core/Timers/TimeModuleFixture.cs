using Easel.Testing;
using GameFramework;

namespace Framework.Tests.Core.Timers;

/// <summary>
/// A started time module on a stepped engine clock. <see cref="Frame"/> runs one engine frame that begins
/// exactly <c>gap</c> seconds after the previous one and then updates the module, as the entry component does.
/// </summary>
public sealed class TimeModuleFixture : IDisposable
{
    /// <summary>Thursday 1 January 2026, 13:00 local time.</summary>
    public static readonly DateTime WallStart = new(2026, 1, 1, 13, 0, 0, DateTimeKind.Local);

    public TimeModuleFixture()
    {
        GameFrameEntry.ResetForTests();
        MsgDispatcher.ClearEvent();
        TimeModule.ResetClockForTests();
        Engine = new SteppedEngine(WallStart);
        Module = GameFrameEntry.GetModule<TimeModule>()!;
        Module.InitModule();
        Module.StartModule();
        Log = new CapturingLogSink();
    }

    public SteppedEngine Engine { get; }

    public TimeModule Module { get; }

    public CapturingLogSink Log { get; }

    /// <param name="gap">Seconds since the previous frame began; at least one frame's pacing (1/60 s).</param>
    /// <param name="elapse">The scaled frame time handed to the module; the engine's own when not given.</param>
    public void Frame(double gap, float? elapse = null)
    {
        Engine.Frame(gap);
        Module.UpdateModule(elapse ?? Easel.Time.DeltaTime, Easel.Time.UnscaledDeltaTime);
    }

    public void Frames(int count, double gap, float? elapse = null)
    {
        for (int i = 0; i < count; i++)
            Frame(gap, elapse);
    }

    public void Dispose()
    {
        Log.Dispose();
        Engine.Dispose();
        TimeModule.ResetClockForTests();
        MsgDispatcher.ClearEvent();
        GameFrameEntry.ResetForTests();
    }
}
