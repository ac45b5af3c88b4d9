namespace Easel.Diagnostics;

/// <summary>Receives every line written to the platform log, as written (mark-up included).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);
}
