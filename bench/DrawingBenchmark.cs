using BenchmarkDotNet.Attributes;
using Easel;
using Easel.Backends.Sdl;
using Easel.Rendering;
using Easel.UI;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// A whole toolkit frame against the same triangles sent straight to the renderer's geometry call, in a
/// 1024x768 window on SDL's offscreen driver with the software renderer (no vsync).
/// </summary>
[MemoryDiagnoser]
public abstract class DrawingBenchmark
{
    protected SdlBackend Backend { get; private set; } = null!;

    protected Engine Engine { get; private set; } = null!;

    /// <summary>What the direct call draws: the same triangles as the scene, in screen pixels.</summary>
    protected Vertex2D[] Vertices { get; set; } = [];

    protected int[] Indices { get; set; } = [];

    protected Texture? Texture { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Backend = new SdlBackend(new SdlBackendOptions { VideoDriver = "offscreen", Renderer = "software", Width = 1024, Height = 768 });
        Engine = new Engine(Backend);
        InterfaceToolkit.Install(Engine);
        BuildScene();
        Engine.RunFrames(2);
    }

    /// <summary>Builds the scene the toolkit draws and fills in the same triangles for the direct call.</summary>
    protected abstract void BuildScene();

    [Benchmark(Baseline = true, Description = "direct geometry call")]
    public void Direct()
    {
        IRenderer renderer = Backend.Renderer;
        renderer.Clear(Engine.ClearColor);
        renderer.DrawGeometry(Texture?.Bind(renderer), Vertices, Indices);
        Backend.Present();
    }

    [Benchmark(Description = "toolkit frame")]
    public void Toolkit() => Engine.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Dispose();
        Backend.Dispose();
    }
}
