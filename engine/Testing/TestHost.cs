using Easel.Backends.Headless;
using Easel.Timing;

namespace Easel.Testing;

/// <summary>
/// An engine on the headless backend with a stepped clock: frames run as fast as the test drives them and
/// every frame is exactly 1/60 s long unless the test advances the clock further.
/// </summary>
public sealed class TestHost : IDisposable
{
    public TestHost(int width = 540, int height = 960, DateTime? wallStart = null)
    {
        Backend = new HeadlessBackend(width, height);
        Clock = new SteppedClock(wallStart);
        Engine = new Engine(Backend, Clock);
    }

    private TestHost(IClock clock)
    {
        Backend = new HeadlessBackend();
        Clock = new SteppedClock();
        Engine = new Engine(Backend, clock);
    }

    /// <summary>
    /// An engine paced to the machine's clock, 60 frames a second, for tests of time-outs that must be real
    /// (a server that stops answering). <see cref="Clock"/> is then unused.
    /// </summary>
    public static TestHost RealTime() => new(new RealClock());

    public Engine Engine { get; }

    public HeadlessBackend Backend { get; }

    public SteppedClock Clock { get; }

    public void Step(int frames = 1) => Engine.RunFrames(frames);

    /// <summary>Runs frames until the condition holds; false when it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Engine.RunFrames(1);
        }
        return condition();
    }

    /// <summary>Like <see cref="RunUntil"/>, but lets real time pass between frames, for work on other threads (sockets, files).</summary>
    public bool RunUntilReal(Func<bool> condition, TimeSpan timeout)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            if (condition())
                return true;
            Engine.RunFrames(1);
            Thread.Sleep(1);
        }
        return condition();
    }

    public void Dispose()
    {
        Engine.Dispose();
        Backend.Dispose();
    }
}
