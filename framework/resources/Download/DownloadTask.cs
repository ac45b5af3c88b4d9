namespace GameFramework.Download;

public enum DownloadTaskStatus : byte
{
    Todo = 0,
    Doing = 1,
    Done = 2,
    Error = 3,
}

/// <summary>
/// One download: from an address to a local file, flushed every <see cref="FlushSize"/> bytes, ended by
/// <see cref="Timeout"/> seconds of silence or by a rate below <see cref="MinRate"/> over a window of
/// <see cref="RateWindow"/> seconds, and by passing <see cref="ExpectedLength"/> when that is known.
/// </summary>
public sealed class DownloadTask : TaskBase
{
    /// <summary>The length of a download whose size nobody gave.</summary>
    public const long UnknownLength = -1;

    private static int _serial;

    public DownloadTaskStatus Status { get; set; }

    public string? DownloadPath { get; private set; }

    public string? DownloadUri { get; private set; }

    public int FlushSize { get; private set; }

    public float Timeout { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>The bytes the file must have (its manifest entry's size), or <see cref="UnknownLength"/>.</summary>
    public long ExpectedLength { get; private set; } = UnknownLength;

    /// <summary>Bytes a second the download must reach over each <see cref="RateWindow"/>; 0 for no such rule.</summary>
    public long MinRate { get; private set; }

    public float RateWindow { get; private set; }

    public override string? Description => DownloadPath;

    public static DownloadTask Create(string downloadPath, string downloadUri, int priority, int flushSize, float timeout, object? userData,
        Action<int, GameFrameworkEventArgs>? resultCallBack, long expectedLength = UnknownLength, long minRate = 0, float rateWindow = 0)
    {
        var task = new DownloadTask();
        task.Initialize(++_serial, priority, resultCallBack);
        task.Status = DownloadTaskStatus.Todo;
        task.DownloadPath = downloadPath;
        task.DownloadUri = downloadUri;
        task.FlushSize = flushSize;
        task.Timeout = timeout;
        task.UserData = userData;
        task.ExpectedLength = expectedLength;
        task.MinRate = minRate;
        task.RateWindow = rateWindow;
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
        ExpectedLength = UnknownLength;
        MinRate = 0;
        RateWindow = 0;
    }
}
