namespace Easel.Diagnostics;

/// <summary>
/// The platform's log: info, warning and error lines handed to every registered sink. With no sink the
/// lines go to the console, so a library used on its own still reports.
/// Safe to call from any thread.
/// </summary>
public static class PlatformLog
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [];
    private static readonly ConsoleLogSink Fallback = new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
            _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
            _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs an exception caught at a callback boundary, with where it was caught.</summary>
    public static void Exception(Exception exception, string where) =>
        Write(LogLevel.Error, $"{where}: {exception}");

    public static void Write(LogLevel level, string text)
    {
        ILogSink[] sinks = Volatile.Read(ref _sinks);
        if (sinks.Length == 0)
        {
            Fallback.Write(level, text);
            return;
        }
        foreach (ILogSink sink in sinks)
            sink.Write(level, text);
    }
}
