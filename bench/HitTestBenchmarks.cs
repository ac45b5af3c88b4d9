using BenchmarkDotNet.Attributes;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// 10,000 random taps on the largest shipped picture (2,025 regions), answered by testing every region in file
/// order against the grid index, at zoom 1 and at the largest zoom the picture view allows a 2048-pixel picture in
/// a 720-unit container. The setup checks that both give the same regions for every tap. Targets: no slower at
/// zoom 1, at least 20 times faster at the largest zoom. A full scan of the taps takes seconds, so few iterations run.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class HitTestBenchmarks
{
    private const int Taps = 10_000;

    private LevelFileData _file = new();
    private RegionHitIndex _index = null!;
    private (int X, int Y)[] _taps = [];
    private readonly List<Region> _hits = [];

    [Params(1f, 1f + 2048f / 720f)]
    public float Zoom { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var worker = new LevelFileLoader.LoadWorker(File.ReadAllBytes(BuiltContent.LevelFile("sun_mosaic_1")));
        worker.Run();
        _file = worker.data!;
        _index = RegionHitIndex.For(_file);
        var random = new Random(5);
        _taps = [.. Enumerable.Range(0, Taps).Select(_ => (random.Next(0, _file.imageWidth), random.Next(0, _file.imageHeight)))];
        foreach ((int x, int y) in _taps)
        {
            _hits.Clear();
            _index.Collect(x, y, true, Zoom, _hits);
            if (!_hits.Select(r => r.id).SequenceEqual(_file.regions!.Where(r => RegionHitTest.IsPixelInRegion(r, x, y, true, Zoom)).Select(r => r.id)))
                throw new InvalidOperationException($"The index and the full scan disagree at ({x}, {y}).");
        }
    }

    [Benchmark(Baseline = true)]
    public int FullScan()
    {
        int found = 0;
        List<Region> regions = _file.regions!;
        foreach ((int x, int y) in _taps)
        {
            foreach (Region region in regions)
            {
                if (RegionHitTest.IsPixelInRegion(region, x, y, true, Zoom))
                    found++;
            }
        }
        return found;
    }

    [Benchmark]
    public int Index()
    {
        int found = 0;
        foreach ((int x, int y) in _taps)
        {
            _hits.Clear();
            _index.Collect(x, y, true, Zoom, _hits);
            found += _hits.Count;
        }
        return found;
    }
}
