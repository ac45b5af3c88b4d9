/*
 * Turns four downloads into one callback that carries the picture id and whether all went well.
 * The constructor looks up the paths and subscribes to the download manager, StartTask queues the
 * archives, and each success is cached and its serial reset to -1. When all four are -1 the result
 * is true; a failed download or caching makes it false. Every ending passes through Dispose, which
 * unsubscribes and drops the callback.
 */
using GameFramework;
using GameFramework.Download;

namespace RiduruvOzazeziz;

/// <summary>Fetches the four large archives of the picture chosen for colouring, at the highest priority, and reports the result once.</summary>
internal sealed class BigPictureDownTask
{
    private const int priority = int.MaxValue;

    private readonly int m_SerialId;
    private ServerAssetsLoadPathInfo? info;
    private Action<int, bool>? m_RequestResult;
    /// <summary>
    /// In these four fields, -1 means nothing is awaited: before StartTask, and again once the
    /// archive is cached.
    /// </summary>
    private int fileTxtID = -1;
    private int fileBytesDownID = -1;
    private int lineDownID = -1;
    private int ColorDownID = -1;

    /// <summary>Kept with the task's picture id; nothing reads it.</summary>
    public int DownTaskId { get; set; }

    /// <summary>The manager the task listens to; letting go of it needs no engine, also after the engine is gone.</summary>
    private readonly DownloadManager downloads = DownloadManager.Instance;

    public BigPictureDownTask(int pictureId, Action<int, bool> requestResult)
    {
        m_SerialId = pictureId;
        m_RequestResult = requestResult;
        info = LoadAssetPathControl.Instance.GetServerAssetsLoadPathById(pictureId);
        downloads.DownloadSuccess += OnDownloadSuccess;
        downloads.DownloadFailure += OnDownloadFailure;
    }

    public void StartTask()
    {
        try
        {
            var resources = DownloadControl.I.ResModule ?? GameFrameEntry.GetModule<GameFramework.Resources.ResourcesModule>()!;
            // If the lookup gave no paths, info is null and the NullReferenceException raised here
            // becomes a false result.
            fileTxtID = resources.DownloadAsset(info!.fileTxtPath!, priority);
            fileBytesDownID = resources.DownloadAsset(info.fileBytesPath!, priority);
            ColorDownID = resources.DownloadAsset(info.colorPicturePath!, priority);
            lineDownID = resources.DownloadAsset(info.linePicturePath!, priority);
        }
        catch (Exception e) when (e is GameFrameworkException or InvalidOperationException or NullReferenceException)
        {
            CLog.Warning("大图下载发生异常" + e);
            End(false);
            return;
        }
        // Ends with true at once if DownloadAsset gave -1 for all four.
        CheckDown();
    }

    private void CheckDown()
    {
        if (fileTxtID == -1 && fileBytesDownID == -1 && lineDownID == -1 && ColorDownID == -1)
            End(true);
    }

    private void OnDownloadSuccess(object? sender, DownloadSuccessEventArgs e)
    {
        // A raise already under way can still call this handler after Dispose has unsubscribed it;
        // info is null by then.
        if (info is null)
            return;
        (string? bundle, string failure) = e.SerialId switch
        {
            _ when e.SerialId == lineDownID => (info.linePicturePath, "下载大图线框图资源失败"),
            _ when e.SerialId == ColorDownID => (info.colorPicturePath, "下载大图彩色图资源失败"),
            _ when e.SerialId == fileTxtID => (info.fileTxtPath, "下载大图fileTxt资源失败"),
            _ when e.SerialId == fileBytesDownID => (info.fileBytesPath, "下载大图fileBytes资源失败"),
            _ => (null, ""),
        };
        // A serial that is none of the four belongs to some other download.
        if (bundle is null)
            return;
        // Cached before its serial is cleared, so a true result never comes ahead of the last
        // caching.
        if (!DownloadControl.I.CachePicture(bundle))
        {
            CLog.Error(failure + bundle);
            End(false);
            return;
        }
        if (e.SerialId == lineDownID)
            lineDownID = -1;
        else if (e.SerialId == ColorDownID)
            ColorDownID = -1;
        else if (e.SerialId == fileTxtID)
            fileTxtID = -1;
        else
            fileBytesDownID = -1;
        CheckDown();
    }

    private void OnDownloadFailure(object? sender, DownloadFailureEventArgs e)
    {
        if (info is not null && (e.SerialId == lineDownID || e.SerialId == ColorDownID || e.SerialId == fileTxtID || e.SerialId == fileBytesDownID))
            End(false);
    }

    private void End(bool result)
    {
        // Copied because Dispose clears the field. Disposing before the call means the callback
        // meets a finished task, and a second End reports nothing.
        Action<int, bool>? report = m_RequestResult;
        Dispose();
        report?.Invoke(m_SerialId, result);
    }

    /// <summary>Removes the task's downloads and ends it without a result.</summary>
    /// <returns>The serials of the downloads removed (a download queue may share one of them).</returns>
    public int[] StopTask()
    {
        // With the text already cached and 5, 6 and 8 still pending, this gives [5, 6, 8].
        int[] serials = [.. new[] { fileTxtID, fileBytesDownID, lineDownID, ColorDownID }.Where(serial => serial != -1)];
        foreach (int serial in serials)
            downloads.RemoveDownload(serial);
        Dispose();
        return serials;
    }

    /// <summary>
    /// May run more than once, since removing an absent handler does nothing. It does not touch the
    /// downloads themselves; StopTask removes those first.
    /// </summary>
    public void Dispose()
    {
        info = null;
        m_RequestResult = null;
        downloads.DownloadSuccess -= OnDownloadSuccess;
        downloads.DownloadFailure -= OnDownloadFailure;
    }
}
