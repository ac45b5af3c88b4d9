using Easel;
using Easel.Backends.Sdl;
using Easel.UI;

namespace RiduruvOzazeziz.Bench;

/// <summary>The window the drawing benchmarks share: SDL's offscreen driver with the software renderer, no vsync.</summary>
internal static class BenchWindow
{
    public static (SdlBackend Backend, Engine Engine) Open()
    {
        var backend = new SdlBackend(new SdlBackendOptions { VideoDriver = "offscreen", Renderer = "software", Width = 1024, Height = 768 });
        var engine = new Engine(backend);
        InterfaceToolkit.Install(engine);
        return (backend, engine);
    }

    public static void Close(SdlBackend backend, Engine engine)
    {
        engine.Dispose();
        backend.Dispose();
    }
}
