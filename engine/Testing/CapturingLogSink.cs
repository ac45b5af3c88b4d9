using Easel.Diagnostics;

namespace Easel.Testing;

/// <summary>Keeps every raw log line in memory, for tests that read what was logged.</summary>
public sealed class CapturingLogSink : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private readonly List<(LogLevel Level, string Text)> _lines = [];

    /// <summary>Creates the sink and registers it with the platform log until disposed.</summary>
    public CapturingLogSink() => PlatformLog.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_gate)
                return _lines.ToArray();
        }
    }

    public IReadOnlyList<string> Texts => Lines.Select(l => l.Text).ToArray();

    public void Write(LogLevel level, string text)
    {
        lock (_gate)
            _lines.Add((level, text));
    }

    public void Clear()
    {
        lock (_gate)
            _lines.Clear();
    }

    public void Dispose() => PlatformLog.RemoveSink(this);
}
