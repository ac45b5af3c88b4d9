using BenchmarkDotNet.Attributes;
using Easel;
using Easel.Backends.Sdl;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// A whole toolkit frame against the same triangles sent straight to the renderer's geometry call, in a
/// 1024x768 window on SDL's offscreen driver with the software renderer (no vsync). SDL's rasteriser takes
/// nearly all of both, so the toolkit's own work is timed apart: the same frame with clearing, the geometry
/// calls and presenting dropped, once with the meshes as they are and once with every graphic marked changed.
/// </summary>
[MemoryDiagnoser]
public abstract class DrawingBenchmark
{
    private DroppableBackend _backend = null!;
    private Graphic[] _graphics = [];

    protected SdlBackend Sdl { get; private set; } = null!;

    protected Engine Engine { get; private set; } = null!;

    /// <summary>What the direct call draws: the same triangles as the scene, in screen pixels.</summary>
    protected Vertex2D[] Vertices { get; set; } = [];

    protected int[] Indices { get; set; } = [];

    protected Texture? Texture { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Sdl = new SdlBackend(new SdlBackendOptions { VideoDriver = "offscreen", Renderer = "software", Width = 1024, Height = 768, RedrawEveryFrame = true });
        _backend = new DroppableBackend(Sdl);
        Engine = new Engine(_backend);
        InterfaceToolkit.Install(Engine);
        BuildScene();
        _graphics = Engine.Scenes.ActiveScene.Roots.SelectMany(o => o.GetComponentsInChildren<Graphic>()).ToArray();
        Engine.RunFrames(2);
    }

    /// <summary>Builds the scene the toolkit draws and fills in the same triangles for the direct call.</summary>
    protected abstract void BuildScene();

    [Benchmark(Baseline = true, Description = "direct geometry call")]
    public void Direct()
    {
        _backend.DropDrawing = false;
        IRenderer renderer = _backend.Renderer;
        renderer.Clear(Engine.ClearColor);
        renderer.DrawGeometry(Texture?.Bind(renderer), Vertices, Indices);
        _backend.Present();
    }

    [Benchmark(Description = "clear and present")]
    public void ClearAndPresent()
    {
        _backend.DropDrawing = false;
        _backend.Renderer.Clear(Engine.ClearColor);
        _backend.Present();
    }

    [Benchmark(Description = "toolkit frame")]
    public void Toolkit()
    {
        _backend.DropDrawing = false;
        Engine.RunFrame();
    }

    [Benchmark(Description = "toolkit's own work")]
    public void OwnWork()
    {
        _backend.DropDrawing = true;
        Engine.RunFrame();
    }

    [Benchmark(Description = "own work, every mesh rebuilt")]
    public void OwnWorkRebuilt()
    {
        _backend.DropDrawing = true;
        foreach (Graphic graphic in _graphics)
            graphic.SetVerticesDirty();
        Engine.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Dispose();
        _backend.Dispose();
    }
}
