using Easel.Diagnostics;

namespace SaveLoop;

/// <summary>Drops every log line.</summary>
internal sealed class SilentLog : ILogSink
{
    public void Write(LogLevel level, string text)
    {
    }
}
