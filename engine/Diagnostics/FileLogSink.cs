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

    /// <summary>The log file in the folder, or null with the reason when the folder cannot be written (read-only, full).</summary>
    public static FileLogSink? TryOpen(string folder, out string? problem)
    {
        try
        {
            problem = null;
            return new FileLogSink(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(LogLevel level, string text)
    {
        // Background threads (downloads, level parsing) may log too.
        lock (_gate)
        {
            if (_writer is null)
                return;
            try
            {
                _writer.WriteLine(LogLineFormatter.Format(level, text, DateTime.Now));
            }
            catch (IOException e)
            {
                // A full disk: the log is not worth stopping the game for; the console still has every line.
                Console.Error.WriteLine($"Warning: the log file {Path} cannot be written any more ({e.Message}); the log goes to the console only.");
                Close();
            }
        }
    }

    private void Close()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // What was left in the buffer cannot be written either.
        }
        _writer = null;
    }

    public void Dispose()
    {
        lock (_gate)
            Close();
    }
}
