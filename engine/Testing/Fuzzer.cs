using System.Collections.Concurrent;
using System.Text;

namespace Easel.Testing;

/// <summary>
/// Mutation fuzzing of a reader of outside input: valid seed inputs are damaged at random (bits flipped, bytes
/// and numbers replaced, ranges cut, repeated or inserted, tokens of the format spliced in) and each result is
/// read once. Every input must end in the reader's own failure answer or in success, within a time limit and
/// without allocating more than a small multiple of its size. The run is fixed by a seed, so a failure can be
/// repeated; FUZZ_ITERATIONS and FUZZ_SEED in the environment ask for a longer or another run.
/// </summary>
public sealed class Fuzzer
{
    public const string IterationsVariable = "FUZZ_ITERATIONS";
    public const string SeedVariable = "FUZZ_SEED";

    private static readonly int[] InterestingNumbers = [0, 1, -1, 2, 255, 256, 0x7FFF, 0xFFFF, 0x10000, 0x7FFFFFFF, int.MinValue, 0x40000000, 0x01000000];
    private static readonly long[] InterestingLongs = [1L << 32, 1L << 40, long.MaxValue, long.MinValue, -2];
    private static readonly byte[] InterestingBytes = [0x00, 0x01, 0x7F, 0x80, 0xFF];

    private readonly string _name;
    private readonly int _defaultIterations;

    /// <param name="name">Names the reader in failures; also picks the default seed.</param>
    /// <param name="iterations">Mutated inputs of a run unless FUZZ_ITERATIONS says otherwise.</param>
    public Fuzzer(string name, int iterations = 3000)
    {
        _name = name;
        _defaultIterations = iterations;
    }

    /// <summary>Texts of the format (brackets, separators, numbers out of range, bad escapes) spliced into text inputs.</summary>
    public IReadOnlyList<string> Tokens { get; init; } = [];

    /// <summary>
    /// Makes a damaged input pass the format's own checksums again (applied to every other mutated input), so
    /// that the damage reaches the reader's parsing and not only its checksum test.
    /// </summary>
    public Func<byte[], byte[]>? Repair { get; init; }

    /// <summary>How long one input may take before it counts as a hang.</summary>
    public TimeSpan InputTimeLimit { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Bytes one input may allocate on the reading thread: this many times its length, plus <see cref="AllocationAllowance"/>.</summary>
    public long AllocationFactor { get; init; } = 64;

    /// <summary>Bytes any input may allocate whatever its size (the reader's own tables, messages).</summary>
    public long AllocationAllowance { get; init; } = 4 << 20;

    public int Iterations => int.TryParse(Environment.GetEnvironmentVariable(IterationsVariable), out int n) && n > 0 ? n : _defaultIterations;

    public int Seed => int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out int seed) ? seed : StableHash(_name);

    /// <summary>
    /// Reads every seed, then <see cref="Iterations"/> mutated inputs. <paramref name="isOwnFailure"/> says which
    /// exceptions are the reader's answer to bad input; any other exception, a hang or an allocation past the
    /// limit fails the run, naming the input (also written to a file for repeating it).
    /// </summary>
    public void Run(IReadOnlyList<byte[]> seeds, Action<byte[]> read, Func<Exception, bool> isOwnFailure)
    {
        ArgumentOutOfRangeException.ThrowIfZero(seeds.Count);
        var random = new Random(Seed);
        using var worker = new ReadingThread(read);
        var failures = new List<string>();
        int total = seeds.Count + Iterations;
        for (int i = 0; i < total && failures.Count < 5; i++)
        {
            (byte[] input, string how) = i < seeds.Count ? (seeds[i], "seed " + i) : Mutate(random, seeds[random.Next(seeds.Count)]);
            if (Repair is not null && i >= seeds.Count && i % 2 == 0)
                (input, how) = (Repair(input), how + " repaired");
            ReadingThread.Outcome outcome = worker.Read(input, InputTimeLimit);
            string? fault = outcome switch
            {
                { TimedOut: true } => $"did not end within {InputTimeLimit.TotalSeconds:0} s",
                { Error: { } e } when !isOwnFailure(e) => $"threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}",
                { Allocated: var bytes } when bytes > AllocationFactor * input.Length + AllocationAllowance =>
                    $"allocated {bytes:N0} bytes for {input.Length:N0} input bytes",
                _ => null,
            };
            if (fault is null)
                continue;
            failures.Add($"input {i} ({how}) {fault}; saved as {Save(input, i)}");
            if (outcome.TimedOut)
                break;
        }
        if (failures.Count > 0)
            throw new InvalidOperationException($"Fuzzing {_name} (seed {Seed}, {Iterations} inputs) found faults:\n" + string.Join("\n", failures));
    }

    private (byte[] Input, string How) Mutate(Random random, byte[] seed)
    {
        var data = new List<byte>(seed);
        var how = new StringBuilder();
        int steps = random.Next(1, 4);
        for (int s = 0; s < steps; s++)
            how.Append(MutateOnce(random, data)).Append(' ');
        return ([.. data], how.ToString().TrimEnd());
    }

    private string MutateOnce(Random random, List<byte> data)
    {
        int at = data.Count == 0 ? 0 : random.Next(data.Count);
        switch (random.Next(Tokens.Count > 0 ? 12 : 10))
        {
            case 0 when data.Count > 0:
                data[at] ^= (byte)(1 << random.Next(8));
                return $"flip@{at}";
            case 1 when data.Count > 0:
                data[at] = InterestingBytes[random.Next(InterestingBytes.Length)];
                return $"byte@{at}";
            case 2 when data.Count >= 4:
                at = random.Next(data.Count - 3);
                int number = random.Next(4) == 0 ? random.Next() : InterestingNumbers[random.Next(InterestingNumbers.Length)];
                for (int k = 0; k < 4; k++)
                    data[at + k] = (byte)(number >> (8 * k));
                return $"int@{at}";
            case 3:
                data.RemoveRange(at, data.Count - at);
                return $"cut@{at}";
            case 4 when data.Count > 0:
                data.RemoveRange(at, random.Next(1, Math.Min(64, data.Count - at) + 1));
                return $"delete@{at}";
            case 5 when data.Count > 0:
                int from = random.Next(data.Count);
                byte[] copy = data.GetRange(from, random.Next(1, Math.Min(256, data.Count - from) + 1)).ToArray();
                data.InsertRange(at, copy);
                return $"repeat@{at}";
            case 6:
                byte[] noise = new byte[random.Next(1, 16)];
                random.NextBytes(noise);
                data.InsertRange(at, noise);
                return $"insert@{at}";
            case 7 when data.Count > 0:
                data[at] = (byte)random.Next(256);
                return $"random@{at}";
            case 8 or 9 when data.Count >= 8:
                at = random.Next(data.Count - 7);
                long wide = InterestingLongs[random.Next(InterestingLongs.Length)];
                for (int k = 0; k < 8; k++)
                    data[at + k] = (byte)(wide >> (8 * k));
                return $"long@{at}";
            case 10 or 11 when Tokens.Count > 0:
                byte[] token = Encoding.UTF8.GetBytes(Tokens[random.Next(Tokens.Count)]);
                if (random.Next(2) == 0 && data.Count > 0)
                    data.RemoveRange(at, Math.Min(token.Length, data.Count - at));
                data.InsertRange(at, token);
                return $"token@{at}";
            default:
                data.Add((byte)random.Next(256));
                return "append";
        }
    }

    private string Save(byte[] input, int index)
    {
        string path = Path.Combine(Path.GetTempPath(), $"fuzz-{_name}-{Seed}-{index}.bin");
        File.WriteAllBytes(path, input);
        return path;
    }

    private static int StableHash(string text)
    {
        int hash = 17;
        foreach (char c in text)
            hash = unchecked(hash * 31 + c);
        return hash;
    }

    /// <summary>One thread that reads the inputs in turn, so that a hang can be told apart and allocations counted on it alone.</summary>
    private sealed class ReadingThread : IDisposable
    {
        private readonly BlockingCollection<Job> _jobs = [];
        private readonly Action<byte[]> _read;

        public ReadingThread(Action<byte[]> read)
        {
            _read = read;
            new Thread(Loop) { IsBackground = true, Name = "fuzz reader" }.Start();
        }

        public sealed record Outcome(bool TimedOut, Exception? Error, long Allocated);

        private sealed class Job(byte[] input)
        {
            public byte[] Input { get; } = input;

            public ManualResetEventSlim Done { get; } = new();

            public Exception? Error { get; set; }

            public long Allocated { get; set; }
        }

        public Outcome Read(byte[] input, TimeSpan limit)
        {
            var job = new Job(input);
            _jobs.Add(job);
            if (!job.Done.Wait(limit))
                return new Outcome(true, null, 0);
            return new Outcome(false, job.Error, job.Allocated);
        }

        private void Loop()
        {
            foreach (Job job in _jobs.GetConsumingEnumerable())
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                try
                {
                    _read(job.Input);
                }
                catch (Exception e)
                {
                    job.Error = e;
                }
                job.Allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                job.Done.Set();
            }
        }

        // A thread stuck in a hang stays behind as a background thread; the run has failed by then.
        public void Dispose() => _jobs.CompleteAdding();
    }
}
