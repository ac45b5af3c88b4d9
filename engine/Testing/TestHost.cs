using Easel.Backends.Headless;
using Easel.Backends.Sdl;
using Easel.Input;
using Easel.Platform;
using Easel.Rendering;
using Easel.Timing;

namespace Easel.Testing;

/// <summary>
/// An engine with a stepped clock: frames run as fast as the test drives them and every frame is exactly 1/60 s
/// long unless the test advances the clock further. Headless by default (drawing is recorded); <see cref="Offscreen"/>
/// draws real pixels through SDL's offscreen driver with the software renderer, which needs no display. Tests that
/// use that one belong to the "SDL" collection.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly HeadlessBackend? _headless;
    private FrameGrabber? _grabber;

    public TestHost(int width = 540, int height = 960, DateTime? wallStart = null)
        : this(new HeadlessBackend(width, height), new SteppedClock(wallStart))
    {
    }

    private TestHost(IPlatformBackend backend, SteppedClock clock, IClock? engineClock = null)
    {
        Platform = backend;
        _headless = backend as HeadlessBackend;
        Input = (IInputQueue)backend;
        Clock = clock;
        Engine = new Engine(backend, engineClock ?? clock);
    }

    /// <summary>
    /// An engine paced to the machine's clock, 60 frames a second, for tests of time-outs that must be real
    /// (a server that stops answering). <see cref="Clock"/> is then unused.
    /// </summary>
    public static TestHost RealTime() => new(new HeadlessBackend(), new SteppedClock(), new RealClock());

    /// <summary>An engine drawing into an invisible SDL window with the software renderer: real pixels and screenshots.</summary>
    public static TestHost Offscreen(int width = 540, int height = 960, DateTime? wallStart = null) =>
        new(new SdlBackend(new SdlBackendOptions { VideoDriver = "offscreen", Renderer = "software", Width = width, Height = height }), new SteppedClock(wallStart));

    public Engine Engine { get; }

    /// <summary>The backend, whichever it is.</summary>
    public IPlatformBackend Platform { get; }

    /// <summary>The headless backend; a host that draws offscreen has none.</summary>
    public HeadlessBackend Backend => _headless ?? throw new InvalidOperationException("This host draws through SDL offscreen; use Platform and Input.");

    /// <summary>Where scripted input goes: the backend's own queue, read by the next frame like real input.</summary>
    public IInputQueue Input { get; }

    /// <summary>Whether frames are drawn as pixels that can be read back.</summary>
    public bool DrawsPixels => _headless is null;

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

    /// <summary>Runs one frame and returns its pixels as drawn, before they are shown; needs <see cref="Offscreen"/>.</summary>
    public PixelImage Capture()
    {
        if (!DrawsPixels)
            throw new InvalidOperationException("A headless host draws no pixels: make the host with TestHost.Offscreen.");
        if (_grabber is null)
        {
            _grabber = new FrameGrabber();
            Engine.AddSystem(_grabber);
        }
        _grabber.Armed = true;
        Engine.RunFrames(1);
        return _grabber.Take() ?? throw new InvalidOperationException("The frame was not read back.");
    }

    public void Dispose()
    {
        Engine.Dispose();
        Platform.Dispose();
    }

    /// <summary>Reads the frame back after the canvases were drawn, when asked to.</summary>
    private sealed class FrameGrabber : IFrameSystem
    {
        private PixelImage? _last;

        public bool Armed { get; set; }

        // Added after the canvas renderer, so it runs after the canvases of the same phase.
        public FramePhase Phase => FramePhase.Render;

        public void Run(Engine engine)
        {
            if (!Armed)
                return;
            Armed = false;
            _last = engine.Backend.Renderer.ReadPixels();
        }

        public PixelImage? Take()
        {
            PixelImage? last = _last;
            _last = null;
            return last;
        }
    }
}
