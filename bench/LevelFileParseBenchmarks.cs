using BenchmarkDotNet.Attributes;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// Parsing the largest shipped level file from memory against copying the same bytes: the parse
/// should cost at most three copies and allocate at most three times the file's size.
/// </summary>
[MemoryDiagnoser]
public class LevelFileParseBenchmarks
{
    private byte[] _bytes = [];

    [GlobalSetup]
    public void Setup() => _bytes = File.ReadAllBytes(LargestLevelFile());

    [Benchmark(Baseline = true)]
    public byte[] CopyBytes() => (byte[])_bytes.Clone();

    [Benchmark]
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
