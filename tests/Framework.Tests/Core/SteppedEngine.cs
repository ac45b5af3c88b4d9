using Easel.Testing;

namespace Framework.Tests.Core;

/// <summary>A headless engine on a stepped clock whose frames begin exactly the asked gap apart.</summary>
public sealed class SteppedEngine : IDisposable
{
    private const double FramePacing = 1.0 / 60;

    /// <summary>Makes the engine and runs its first frame, so the frame times and the wall clock are the engine's.</summary>
    public SteppedEngine(DateTime? wallStart = null)
    {
        Host = new TestHost(wallStart: wallStart);
        Host.Step();
    }

    public TestHost Host { get; }

    /// <param name="gap">Seconds since the previous frame began; at least one frame's pacing (1/60 s).</param>
    public void Frame(double gap)
    {
        // Each step already waits one frame's pacing after the frame it ran.
        Host.Clock.Advance(gap - FramePacing);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
