/*
 * Measures what the gradient adds to rebuilding a text mesh. Setup prepares an engine, the
 * gradient component and one fixed text with its settings. Both benchmarks then refill the same
 * mesh builder through the same rebuild, and one applies the gradient afterwards, so the
 * difference between their times is the gradient's cost.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Easel;
using Easel.Backends.Headless;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// Rebuilding the mesh of a 2,000-character text as a text graphic does (the builder kept, laid out again), with the
/// five-band gradient applied after it, against the same rebuild without it.
/// </summary>
[MemoryDiagnoser]
public class TextGradientBenchmark
{
    private const int Characters = 2000;

    private readonly MeshBuilder _mesh = new();
    private HeadlessBackend _backend = null!;
    private Engine _engine = null!;
    private TextVerticalGradientThreeColor _gradient = null!;
    private string _text = "";
    private TextSettings _settings;

    [GlobalSetup]
    public void Setup()
    {
        _backend = new HeadlessBackend();
        _engine = new Engine(_backend);
        _gradient = new SceneObject("Title").AddComponent<TextVerticalGradientThreeColor>();
        var text = new StringBuilder(Characters);
        // Each pass adds 43 characters, so 47 passes give 2,021 and the cut below leaves exactly
        // 2,000.
        while (text.Length < Characters)
            text.Append("Colour every region to finish the picture. ");
        _text = text.ToString(0, Characters);
        _settings = new TextSettings(Font.Default, 24, 1f, TextAnchor.UpperLeft, HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, 1f, Color.White);
        Rebuild();
        _gradient.ApplyGradient(_mesh);
    }

    private void Rebuild()
    {
        // Emptied first, so that a run does not start from the vertices of the run before.
        _mesh.Clear();
        TextGenerator.Populate(_text, _settings, new Easel.UI.Rect(0, 0, 720, 4000), _mesh);
    }

    [Benchmark(Baseline = true, Description = "text mesh")]
    public int Text()
    {
        Rebuild();
        // Returned so that the benchmark runner consumes the result and the work is not optimised
        // away.
        return _mesh.VertexCount;
    }

    [Benchmark(Description = "text mesh with the gradient")]
    public int Gradient()
    {
        Rebuild();
        _gradient.ApplyGradient(_mesh);
        return _mesh.VertexCount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _backend.Dispose();
    }
}
