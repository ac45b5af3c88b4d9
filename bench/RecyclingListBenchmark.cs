using System.Numerics;
using BenchmarkDotNet.Attributes;
using Easel;
using Easel.Backends.Headless;
using Easel.Scenes;
using Easel.UI;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// One scroll step of the recycling list (the content moved, then the list's answer to the scroll view's
/// notification: cells leaving and entering the view recycled), over 1,000 entries against the same step over 20
/// entries, through the same 600×400 viewport of three 200×100 cells a row. The step over the long list scrolls
/// around its middle. Target: at most 1.5 times the short list's step: the work follows the view, not the list.
/// </summary>
[MemoryDiagnoser]
public class RecyclingListBenchmark
{
    // Back and forth over 100 units in steps of 20 and 30: cells leave and enter on most steps.
    private static readonly float[] Offsets = [0, 30, 60, 80, 100, 70, 40, 20];

    private HeadlessBackend _backend = null!;
    private Engine _engine = null!;
    private Scroller _short = null!;
    private Scroller _long = null!;

    [GlobalSetup]
    public void Setup()
    {
        _backend = new HeadlessBackend(1280, 720);
        _engine = new Engine(_backend);
        InterfaceToolkit.Install(_engine);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        _short = new Scroller(canvas, 20, origin: 0);
        _long = new Scroller(canvas, 1000, origin: 16000);
        _engine.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _backend.Dispose();
    }

    [Benchmark(Baseline = true, Description = "scroll step, 20 entries")]
    public void ShortList() => _short.Step();

    [Benchmark(Description = "scroll step, 1,000 entries")]
    public void LongList() => _long.Step();

    /// <summary>A list in its own viewport, scrolled around <c>origin</c>.</summary>
    private sealed class Scroller
    {
        private readonly RectTransform _content;
        private readonly RecyclableListHandler<int> _list;
        private readonly float _origin;
        private int _step;

        public Scroller(SceneObject canvas, int entries, float origin)
        {
            _origin = origin;
            var viewport = new SceneObject("Viewport " + entries, canvas);
            viewport.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 400);
            ScrollRect scroll = viewport.AddComponent<ScrollRect>();
            scroll.Horizontal = false;
            scroll.MovementType = MovementType.Unrestricted;
            var content = new SceneObject("Content", viewport);
            _content = content.AddComponent<RectTransform>();
            _content.AnchorMin = new Vector2(0, 1);
            _content.AnchorMax = Vector2.One;
            _content.Pivot = new Vector2(0.5f, 1);
            _content.SizeDelta = Vector2.Zero;
            GridLayoutGroup grid = content.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(200, 100);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 3;
            content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            scroll.Content = _content;
            var template = new SceneObject("Cell", canvas);
            template.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 100);
            template.AddComponent<Image>();
            NumberCell cell = template.AddComponent<NumberCell>();
            template.SetActive(false);
            _list = new RecyclableListHandler<int>([.. Enumerable.Range(0, entries)], cell, _content, scroll);
            _list.Setup();
            _content.AnchoredPosition = new Vector2(0, origin);
            _list.UpdateList(false);
        }

        public void Step()
        {
            _content.AnchoredPosition = new Vector2(0, _origin + Offsets[_step++ % Offsets.Length]);
            _list.UpdateList(false);
        }
    }

    private sealed class NumberCell : RecyclableListItem<int>
    {
        public int Shown { get; private set; }

        public override void Setup(int data) => Shown = data;
    }
}
