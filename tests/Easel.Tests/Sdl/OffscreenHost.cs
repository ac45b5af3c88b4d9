using Easel.Backends.Sdl;
using Easel.Rendering;
using Easel.Timing;
using Easel.UI;

namespace Easel.Tests.Sdl;

/// <summary>An engine on SDL's offscreen driver with the software renderer: real pixels, no display.</summary>
internal sealed class OffscreenHost : IDisposable
{
    private readonly FrameGrabber _grabber = new();

    public OffscreenHost(int width, int height)
    {
        Backend = new SdlBackend(new SdlBackendOptions { VideoDriver = "offscreen", Renderer = "software", Width = width, Height = height });
        Engine = new Engine(Backend, new SteppedClock()) { ClearColor = Color.Black };
        InterfaceToolkit.Install(Engine);
        Engine.AddSystem(_grabber);
    }

    public SdlBackend Backend { get; }

    public Engine Engine { get; }

    /// <summary>Runs one frame and returns what it drew, also saved as "pixel-tests/NAME.png" in the test output to look at.</summary>
    public PixelImage Frame(string name)
    {
        Engine.RunFrame();
        PixelImage frame = _grabber.Last ?? throw new InvalidOperationException("The frame was not read back.");
        frame.SavePng(Path.Combine(AppContext.BaseDirectory, "pixel-tests", name + ".png"));
        return frame;
    }

    /// <summary>The colour at a pixel counted from the bottom left, as the interface counts.</summary>
    public static Color At(PixelImage image, int x, int y) => image.GetPixel(x, image.Height - 1 - y);

    public void Dispose()
    {
        Engine.Dispose();
        Backend.Dispose();
    }

    /// <summary>Reads the frame back after the canvases were drawn, before it is shown.</summary>
    private sealed class FrameGrabber : IFrameSystem
    {
        public PixelImage? Last { get; private set; }

        public FramePhase Phase => FramePhase.Render;

        public void Run(Engine engine) => Last = engine.Backend.Renderer.ReadPixels();
    }
}
