namespace GameFramework.Download;

public enum DownloadTaskStatus : byte
{
    Todo = 0,
    Doing = 1,
    Done = 2,
    Error = 3,
}

/// <summary>One download: from an address to a local file, flushed every <see cref="FlushSize"/> bytes, ended by <see cref="Timeout"/> seconds of silence.</summary>
public sealed class DownloadTask : TaskBase
{
    private static int _serial;

    public DownloadTaskStatus Status { get; set; }

    public string? DownloadPath { get; private set; }

    public string? DownloadUri { get; private set; }

    public int FlushSize { get; private set; }

    public float Timeout { get; private set; }

    public object? UserData { get; private set; }

    public override string? Description => DownloadPath;

    public static DownloadTask Create(string downloadPath, string downloadUri, int priority, int flushSize, float timeout, object? userData,
        Action<int, GameFrameworkEventArgs>? resultCallBack)
    {
        var task = new DownloadTask();
        task.Initialize(++_serial, priority, resultCallBack);
        task.Status = DownloadTaskStatus.Todo;
        task.DownloadPath = downloadPath;
        task.DownloadUri = downloadUri;
        task.FlushSize = flushSize;
        task.Timeout = timeout;
        task.UserData = userData;
        return task;
    }

    public override void Clear()
    {
        base.Clear();
        Status = DownloadTaskStatus.Todo;
        DownloadPath = null;
        DownloadUri = null;
        FlushSize = 0;
        Timeout = 0;
        UserData = null;
    }
}
