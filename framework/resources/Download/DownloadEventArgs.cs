/*
 * Holds the records DownloadManager raises when a download starts, progresses, succeeds or fails.
 * Each Create makes a new instance and sets the common values through Fill. The manager then hands
 * that single instance to its listeners in turn and clears it after the last one, so they all see
 * the same data.
 */
namespace GameFramework.Download;

/// <summary>What every download event carries; records are cleared once the handlers return, so handlers copy what they keep.</summary>
public abstract class DownloadBaseEventArgs : GameFrameworkEventArgs
{
    /// <summary>
    /// The number AddDownload returned, which lets a listener match an event to its request.
    /// </summary>
    public int SerialId { get; protected set; }

    public string? DownloadPath { get; protected set; }

    public string? DownloadUri { get; protected set; }

    /// <summary>Bytes received so far.</summary>
    public int CurrentLength { get; protected set; }

    /// <summary>
    /// The object given to AddDownload, passed back by reference.
    /// </summary>
    public object? UserData { get; protected set; }

    /// <summary>
    /// Serves both creation and Clear, so a common property added here is also reset, provided
    /// Clear passes its empty value.
    /// </summary>
    protected void Fill(int serialId, string? downloadPath, string? downloadUri, int currentLength, object? userData)
    {
        SerialId = serialId;
        DownloadPath = downloadPath;
        DownloadUri = downloadUri;
        CurrentLength = currentLength;
        UserData = userData;
    }

    /// <summary>
    /// Resets only the common values; a subclass with state of its own must override this and call
    /// the base.
    /// </summary>
    public override void Clear() => Fill(0, null, null, 0, null);
}

public sealed class DownloadStartEventArgs : DownloadBaseEventArgs
{
    public static DownloadStartEventArgs Create(int serialId, string? downloadPath, string? downloadUri, int currentLength, object? userData)
    {
        var e = new DownloadStartEventArgs();
        e.Fill(serialId, downloadPath, downloadUri, currentLength, userData);
        return e;
    }
}

public sealed class DownloadUpdateEventArgs : DownloadBaseEventArgs
{
    public static DownloadUpdateEventArgs Create(int serialId, string? downloadPath, string? downloadUri, int currentLength, object? userData)
    {
        var e = new DownloadUpdateEventArgs();
        e.Fill(serialId, downloadPath, downloadUri, currentLength, userData);
        return e;
    }
}

public sealed class DownloadSuccessEventArgs : DownloadBaseEventArgs
{
    public static DownloadSuccessEventArgs Create(int serialId, string? downloadPath, string? downloadUri, int currentLength, object? userData)
    {
        var e = new DownloadSuccessEventArgs();
        e.Fill(serialId, downloadPath, downloadUri, currentLength, userData);
        return e;
    }
}

public sealed class DownloadFailureEventArgs : DownloadBaseEventArgs
{
    public string? ErrorMessage { get; private set; }

    /// <summary>
    /// Takes no length, so CurrentLength is 0 in a failure even if bytes had arrived.
    /// </summary>
    public static DownloadFailureEventArgs Create(int serialId, string? downloadPath, string? downloadUri, string? errorMessage, object? userData)
    {
        var e = new DownloadFailureEventArgs { ErrorMessage = errorMessage };
        e.Fill(serialId, downloadPath, downloadUri, 0, userData);
        return e;
    }

    /// <summary>
    /// ErrorMessage lies outside Fill and needs its own reset.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        ErrorMessage = null;
    }
}
