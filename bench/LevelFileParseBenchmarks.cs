using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// Parsing the largest shipped level file from memory against copying the same bytes into a buffer kept
/// across calls (a copy into a fresh array would time the runtime's large-object heap, not our code).
/// Targets: the parse at most three copies, allocating at most 1.2 times the file's size.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Config))]
public class LevelFileParseBenchmarks
{
    private byte[] _bytes = [];
    private byte[] _copy = [];

    [GlobalSetup]
    public void Setup()
    {
        _bytes = File.ReadAllBytes(LevelFiles.Largest());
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

    private sealed class Config : ManualConfig
    {
        public Config() => AddColumn(new AllocatedPerFileByteColumn(new FileInfo(LevelFiles.Largest()).Length));
    }
}
