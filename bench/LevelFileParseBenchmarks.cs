using BenchmarkDotNet.Attributes;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// Parsing the largest shipped level file from memory against copying the same bytes into a buffer kept
/// across calls (a copy into a fresh array would time the runtime's large-object heap, not our code).
/// Targets: the parse at most three copies, allocating at most 1.2 times the file's size.
/// </summary>
[MemoryDiagnoser]
public class LevelFileParseBenchmarks
{
    private byte[] _bytes = [];
    private byte[] _copy = [];

    [GlobalSetup]
    public void Setup()
    {
        _bytes = File.ReadAllBytes(LargestLevelFile());
        _copy = new byte[_bytes.Length];
    }

    [Benchmark(Baseline = true, Description = "copy into a kept buffer")]
    public byte[] CopyBytes()
    {
        _bytes.CopyTo(_copy, 0);
        return _copy;
    }

    [Benchmark(Description = "parse")]
    public int Parse()
    {
        var worker = new LevelFileLoader.LoadWorker(_bytes);
        worker.Run();
        return worker.data!.regions!.Count;
    }

    private static string LargestLevelFile()
    {
        for (string? folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            string levels = Path.Combine(folder, "build", "content", "pictures", "levels");
            if (Directory.Exists(levels))
                return Directory.GetFiles(levels, "*_bytes.bytes").MaxBy(f => new FileInfo(f).Length)!;
        }
        throw new DirectoryNotFoundException("No built level files: build the solution first.");
    }
}
