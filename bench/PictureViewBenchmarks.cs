using System.Numerics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Easel;
using Easel.Backends.Sdl;
using Easel.Rendering;
using Easel.Text;
using Easel.UI;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// Frames of the colouring view on the large picture (2,025 regions) in a 540×960 window on SDL's offscreen driver
/// with the software renderer, against drawing the view's kept layers alone: the same cached texture sent as one quad
/// where the view shows it. Targets: a pan frame with every number and the line art at most 3×, a frame after a tap
/// (one region coloured, its box drawn again) at most 5×. A tap cannot be undone without drawing everything again, so
/// each iteration is one invocation, after a set-up that takes the last iteration's tap back.
/// </summary>
[Config(typeof(OneInvocationEach))]
public class PictureFrameBenchmark
{
    private sealed class OneInvocationEach : ManualConfig
    {
        public OneInvocationEach() => AddJob(Job.Default.WithInvocationCount(1).WithUnrollFactor(1));
    }

    private SdlBackend _sdl = null!;
    private Engine _engine = null!;
    private PictureStage _stage = null!;
    private Vertex2D[] _quad = [];
    private List<int> _uncoloured = [];
    private int _baseColoured;
    private int _next;
    private float _panStep = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _sdl = new SdlBackend(new SdlBackendOptions { VideoDriver = "offscreen", Renderer = "software", Width = 540, Height = 960, RedrawEveryFrame = true });
        _engine = new Engine(_sdl);
        InterfaceToolkit.Install(_engine);
        _stage = PictureStage.Build();
        _engine.RunFrames(3);
        Vector3[] corners = _stage.Cache.RectTransform.GetWorldCorners();
        Vertex2D V(int i, float u, float v) => new(new Vector2(corners[i].X, corners[i].Y), Color.White, new Vector2(u, v));
        _quad = [V(1, 0, 1), V(2, 1, 1), V(3, 1, 0), V(1, 0, 1), V(3, 1, 0), V(0, 0, 0)];
        _uncoloured = [.. _stage.Picture.LevelFileData!.regions!.Where(r => r.id % 2 == 1 && r.colorIndex >= 0).Select(r => r.id)];
        _baseColoured = _stage.Picture.LevelSaveData.coloredRegions.Count;
    }

    [Benchmark(Baseline = true, Description = "the kept layers alone")]
    public void LayersAlone()
    {
        IRenderer renderer = _sdl.Renderer;
        renderer.Clear(_engine.ClearColor);
        renderer.DrawGeometry(_stage.Cache.MainTexture!.Bind(renderer), _quad, [], BlendMode.Premultiplied);
        _sdl.Present();
    }

    [Benchmark(Description = "pan frame, every number and the line art")]
    public void Pan()
    {
        RectTransform content = _stage.Scroll.Content;
        _panStep = -_panStep;
        content.AnchoredPosition += new Vector2(_panStep, _panStep);
        _engine.RunFrame();
    }

    /// <summary>Uncolours what the last iteration coloured: the layers are then drawn whole once, outside the measurement.</summary>
    [IterationSetup(Target = nameof(Tap))]
    public void ResetTap()
    {
        List<int> colored = _stage.Picture.LevelSaveData.coloredRegions;
        if (colored.Count == _baseColoured)
            return;
        colored.RemoveRange(_baseColoured, colored.Count - _baseColoured);
        _stage.Area.NotifyRegionColored();
        _engine.RunFrame();
    }

    [Benchmark(Description = "frame after a tap")]
    public void Tap()
    {
        _stage.Picture.LevelSaveData.coloredRegions.Add(_uncoloured[_next++ % _uncoloured.Count]);
        _stage.Area.NotifyRegionColored();
        _engine.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _sdl.Dispose();
    }
}

/// <summary>
/// Mesh building on the large picture, each against a baseline of the same size. The covers and masks of every group
/// against copying the same vertex and index arrays (target at most 3×); the numbers of every region against the
/// toolkit laying out the same digits as one text (target at most 1×).
/// </summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PictureMeshBenchmark
{
    private static readonly Rect Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);
    private static readonly Action<ColorNumbersText, MeshBuilder> PopulateNumbers =
        typeof(ColorNumbersText).GetMethod("OnPopulateMesh", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Action<ColorNumbersText, MeshBuilder>>();

    private Engine _engine = null!;
    private PictureStage _stage = null!;
    private readonly MeshBuilder _mesh = new();
    private UIVertex[] _vertices = [], _vertexCopy = [];
    private int[] _indices = [], _indexCopy = [];
    private string _digits = "";
    private TextSettings _digitSettings;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new Easel.Backends.Headless.HeadlessBackend(540, 960));
        InterfaceToolkit.Install(_engine);
        _stage = PictureStage.Build();
        _engine.RunFrames(2);
        var vertices = new List<UIVertex>();
        var indices = new List<int>();
        foreach (PictureImage image in _stage.Area.pictureCreator!.pictureImages.Where(i => i.Enabled))
        {
            _mesh.Clear();
            image.PopulateMeshWithin(_mesh, Everywhere);
            vertices.AddRange(_mesh.Vertices);
            indices.AddRange(_mesh.Indices);
        }
        (_vertices, _indices) = ([.. vertices], [.. indices]);
        (_vertexCopy, _indexCopy) = (new UIVertex[_vertices.Length], new int[_indices.Length]);

        ColorNumbersText numbers = _stage.Area.colorNumbersText!;
        List<int> colored = _stage.Picture.LevelSaveData.coloredRegions;
        _digits = string.Join(' ', _stage.Picture.LevelFileData!.regions!.Where(r => r.colorIndex >= 0 && !colored.Contains(r.id)).Select(r => r.colorIndex + 1));
        _digitSettings = new TextSettings(numbers.Font, 20, 1f, TextAnchor.UpperLeft, HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, 1f, Color.White);
    }

    [Benchmark(Baseline = true, Description = "copy of the same vertex and index arrays"), BenchmarkCategory("covers and masks")]
    public void CopyArrays()
    {
        _vertices.AsSpan().CopyTo(_vertexCopy);
        _indices.AsSpan().CopyTo(_indexCopy);
    }

    [Benchmark(Description = "every group's cover and mask rebuilt"), BenchmarkCategory("covers and masks")]
    public int RebuildCovers()
    {
        int count = 0;
        foreach (PictureImage image in _stage.Area.pictureCreator!.pictureImages)
        {
            if (!image.Enabled)
                continue;
            _mesh.Clear();
            image.PopulateMeshWithin(_mesh, Everywhere);
            count += _mesh.VertexCount;
        }
        return count;
    }

    [Benchmark(Baseline = true, Description = "the same digits laid out as one text"), BenchmarkCategory("numbers")]
    public int LayOutDigits()
    {
        _mesh.Clear();
        TextGenerator.Populate(_digits, _digitSettings, new Rect(0, 0, 2048, 2048), _mesh);
        return _mesh.VertexCount;
    }

    [Benchmark(Description = "every number rebuilt"), BenchmarkCategory("numbers")]
    public int RebuildNumbers()
    {
        _mesh.Clear();
        PopulateNumbers(_stage.Area.colorNumbersText!, _mesh);
        return _mesh.VertexCount;
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();
}
