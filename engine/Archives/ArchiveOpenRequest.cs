namespace Easel.Archives;

/// <summary>
/// An archive being opened from a file on a worker thread; polled on the main thread until <see cref="IsDone"/>.
/// Then either <see cref="Archive"/> is set or <see cref="Error"/> says why the file could not be read.
/// </summary>
public sealed class ArchiveOpenRequest
{
    private readonly Task<PackedArchive> _task;

    private ArchiveOpenRequest(Task<PackedArchive> task) => _task = task;

    /// <summary>Starts reading <paramref name="path"/> from byte <paramref name="offset"/> on.</summary>
    public static ArchiveOpenRequest FromFile(string path, long offset = 0) =>
        new(Task.Run(() => PackedArchive.ReadFile(path, offset)));

    public bool IsDone => _task.IsCompleted;

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The opened archive, once done without error.</summary>
    public PackedArchive? Archive => _task.IsCompletedSuccessfully ? _task.Result : null;

    /// <summary>Why the archive could not be opened (missing file, damaged or truncated archive), once done.</summary>
    public string? Error => _task.IsFaulted ? _task.Exception!.GetBaseException().Message : null;
}
