namespace Easel.Diagnostics;

/// <summary>
/// Appends formatted lines to one log file per run. The previous run's file is kept beside it as
/// "game.previous.log" so that a crash report survives one restart.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.previous.log";

    private readonly object _gate = new();
    private StreamWriter? _writer;

    public FileLogSink(string folder)
    {
        Directory.CreateDirectory(folder);
        Path = System.IO.Path.Combine(folder, FileName);
        if (File.Exists(Path))
            File.Move(Path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
        _writer = new StreamWriter(Path, append: false, new System.Text.UTF8Encoding(false)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogLevel level, string text)
    {
        // Background threads (downloads, level parsing) may log too.
        lock (_gate)
            _writer?.WriteLine(LogLineFormatter.Format(level, text, DateTime.Now));
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
