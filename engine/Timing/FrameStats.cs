using System.Globalization;
using System.Text;

namespace Easel.Timing;

/// <summary>
/// Times every frame the loop runs, for a developer's readout: its length from its start to the next frame's
/// (what the player sees), its work (up to where the loop starts waiting) and the process's CPU time over it
/// (every thread, so a spinning wait or a busy driver thread shows), and the bytes its work allocated on the
/// frame loop's thread (a frame in which nothing changes should allocate none). The first frame, which pays for
/// start-up, is reported apart from the others.
/// </summary>
public sealed class FrameStats
{
    private readonly List<Sample> _samples = [];
    private readonly Func<TimeSpan> _cpuTime;
    private readonly Func<long> _allocated;
    private double _frameStart = double.NaN;
    private double _workEnd;
    private TimeSpan _cpuStart;
    private long _allocatedStart;
    private long _allocatedAtWorkEnd;

    /// <param name="cpuTime">The process's CPU time so far; the runtime's count by default.</param>
    /// <param name="allocated">The bytes allocated so far on the frame loop's thread; the runtime's count by default.</param>
    public FrameStats(Func<TimeSpan>? cpuTime = null, Func<long>? allocated = null)
    {
        _cpuTime = cpuTime ?? (static () => Environment.CpuUsage.TotalTime);
        _allocated = allocated ?? GC.GetAllocatedBytesForCurrentThread;
    }

    /// <summary>One frame: start to next start, its work, and CPU time in seconds; the bytes its work allocated.</summary>
    public readonly record struct Sample(double Frame, double Work, double Cpu, long Allocated = 0);

    public IReadOnlyList<Sample> Samples => _samples;

    internal void FrameStarted(double now)
    {
        TimeSpan cpu = _cpuTime();
        Close(now, cpu);
        _frameStart = now;
        _workEnd = now;
        _cpuStart = cpu;
        _allocatedStart = _allocatedAtWorkEnd = _allocated();
    }

    internal void FrameWorked(double now)
    {
        _workEnd = now;
        _allocatedAtWorkEnd = _allocated();
    }

    /// <summary>Ends the last frame when the loop stops.</summary>
    internal void Finish(double now)
    {
        Close(now, _cpuTime());
        _frameStart = double.NaN;
    }

    private void Close(double now, TimeSpan cpu)
    {
        if (double.IsNaN(_frameStart))
            return;
        _samples.Add(new Sample(now - _frameStart, _workEnd - _frameStart, (cpu - _cpuStart).TotalSeconds, _allocatedAtWorkEnd - _allocatedStart));
    }

    /// <summary>The readout: the frame count, the first frame, and the median, 95th percentile and worst of the others, in milliseconds.</summary>
    public string Describe()
    {
        if (_samples.Count == 0)
            return "Frame stats: no frame was run.";
        Sample first = _samples[0];
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture,
            $"Frame stats: {_samples.Count} frames; the first {Ms(first.Frame)} ms (work {Ms(first.Work)} ms, CPU {Ms(first.Cpu)} ms, {first.Allocated} bytes allocated)");
        if (_samples.Count == 1)
            return text.Append('.').ToString();
        List<Sample> rest = _samples.GetRange(1, _samples.Count - 1);
        text.Append(CultureInfo.InvariantCulture, $"; the other {rest.Count}, in ms (bytes allocated by the work):\n");
        text.Append("           median      p95    worst\n");
        Row(text, "frame", rest.Select(s => s.Frame), Ms);
        Row(text, "work", rest.Select(s => s.Work), Ms);
        Row(text, "CPU", rest.Select(s => s.Cpu), Ms);
        Row(text, "bytes", rest.Select(s => (double)s.Allocated), static b => b.ToString("0", CultureInfo.InvariantCulture));
        return text.ToString().TrimEnd('\n');
    }

    private static void Row(StringBuilder text, string name, IEnumerable<double> values, Func<double, string> format)
    {
        double[] sorted = values.Order().ToArray();
        text.Append(CultureInfo.InvariantCulture,
            $"  {name,-6}{format(Percentile(sorted, 0.5)),9}{format(Percentile(sorted, 0.95)),9}{format(sorted[^1]),9}\n");
    }

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static string Ms(double seconds) => (seconds * 1000).ToString("0.00", CultureInfo.InvariantCulture);
}
