namespace Easel.Diagnostics;

/// <summary>Writes formatted lines to standard output (errors to standard error).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string text)
    {
        string line = LogLineFormatter.Format(level, text, DateTime.Now);
        if (level == LogLevel.Error)
            Console.Error.WriteLine(line);
        else
            Console.Out.WriteLine(line);
    }
}
