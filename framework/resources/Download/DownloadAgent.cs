/*
 * Downloads one task at a time to disk, driven from two sides: the helper's events deliver data,
 * and Update counts the seconds. Initialize subscribes to the helper and must come before Start,
 * which opens the temporary file and hands the address to the helper. Chunks are then written by
 * one handler and counted by another. A task ends in OnHelperComplete or in OnHelperError, which
 * serves both the helper's errors and Fail; each sets Status, invokes its callback and only then
 * sets Task.Done. Reset belongs between tasks, because it clears counters that Start leaves alone.
 */
namespace GameFramework.Download;

/// <summary>
/// Runs one download task at a time: writes the helper's chunks into "path.download", flushes every
/// <see cref="DownloadTask.FlushSize"/> bytes, ends the task after <see cref="DownloadTask.Timeout"/> seconds
/// without data or when a window of <see cref="DownloadTask.RateWindow"/> seconds brings less than
/// <see cref="DownloadTask.MinRate"/> bytes a second, fails a download that passes or misses its expected length,
/// and moves the file into place, flushed to the disk, only when the whole download succeeded.
/// </summary>
public sealed class DownloadAgent : ITaskAgent<DownloadTask>, IDisposable
{
    private readonly IDownloadAgentHelper _helper;
    private FileStream? _fileStream;
    /// <summary>
    /// Bytes written since the last flush. Start does not clear it, so a new task relies on Reset.
    /// </summary>
    private int _waitFlushSize;
    private bool _disposed;
    private float _windowTime;
    /// <summary>
    /// Summed from the length events, not from the bytes written, and cleared together with
    /// _windowTime.
    /// </summary>
    private long _windowBytes;

    public DownloadAgent(IDownloadAgentHelper? helper) =>
        _helper = helper ?? throw new GameFrameworkException("Download agent helper is invalid.");

    public DownloadTask? Task { get; private set; }

    /// <summary>
    /// Seconds since the helper last reported bytes, a length or completion; Update adds real time
    /// to it.
    /// </summary>
    public float WaitTime { get; private set; }

    public int StartLength { get; private set; }

    /// <summary>
    /// A running sum of the reported deltas, replaced by the helper's own total on completion.
    /// </summary>
    public int DownloadedLength { get; private set; }

    public int CurrentLength => StartLength + DownloadedLength;

    /// <summary>
    /// Bytes handed to the file stream, some of which may still sit in its buffer.
    /// </summary>
    public int SavedLength { get; private set; }

    public float FreeWaitTimes { get; set; }

    public Action<DownloadAgent>? DownloadAgentStart { get; set; }

    public Action<DownloadAgent, int>? DownloadAgentUpdate { get; set; }

    public Action<DownloadAgent, int>? DownloadAgentSuccess { get; set; }

    public Action<DownloadAgent, string?>? DownloadAgentFailure { get; set; }

    /// <summary>
    /// Call once per Shutdown: a second subscription would write every chunk twice.
    /// </summary>
    public void Initialize()
    {
        _helper.DownloadAgentHelperUpdateBytes += OnHelperUpdateBytes;
        _helper.DownloadAgentHelperUpdateLength += OnHelperUpdateLength;
        _helper.DownloadAgentHelperComplete += OnHelperComplete;
        _helper.DownloadAgentHelperError += OnHelperError;
    }

    public StartTaskStatus Start(DownloadTask task)
    {
        Task = task ?? throw new GameFrameworkException("Task is invalid.");
        task.Status = DownloadTaskStatus.Doing;
        string downloadFile = string.Format("{0}.download", task.DownloadPath);
        try
        {
            // A partial file left by an earlier failure is discarded, so each download begins at
            // byte 0 and StartLength stays 0.
            if (File.Exists(downloadFile))
                File.Delete(downloadFile);
            string? folder = Path.GetDirectoryName(task.DownloadPath);
            if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
                Directory.CreateDirectory(folder);
            _fileStream = new FileStream(downloadFile, FileMode.Create, FileAccess.Write);
            // Cleared before the callback and the helper run, so that both start from zero counts.
            StartLength = DownloadedLength = SavedLength = 0;
            _windowTime = _windowBytes = 0;
            DownloadAgentStart?.Invoke(this);
            _helper.Download(task.DownloadUri!, task.UserData);
            return StartTaskStatus.CanResume;
        }
        catch (Exception exception)
        {
            CLog.LogCode("exception=" + exception);
            Fail(false, exception.ToString());
            return StartTaskStatus.UnknownError;
        }
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Also returns when Task is null, since null differs from Doing.
        if (Task?.Status != DownloadTaskStatus.Doing)
            return;
        WaitTime += realElapseSeconds;
        _windowTime += realElapseSeconds;
        if (WaitTime >= Task.Timeout)
        {
            Fail(false, "Timeout");
            return;
        }
        if (Task.MinRate <= 0 || Task.RateWindow <= 0 || _windowTime < Task.RateWindow)
            return;
        // A server that trickles a few bytes now and then is never silent, but it is no better than a silent one.
        if (_windowBytes < Task.MinRate * Task.RateWindow)
        {
            Fail(false, $"Timeout: below {Task.MinRate} bytes a second for {Task.RateWindow} seconds");
            return;
        }
        _windowTime = _windowBytes = 0;
    }

    public void Reset()
    {
        CLog.Log("Reset" + GetHashCode());
        _helper.Reset();
        CloseFile();
        SavedLength = _waitFlushSize = StartLength = DownloadedLength = 0;
        WaitTime = _windowTime = _windowBytes = 0;
        Task = null;
    }

    public void Shutdown()
    {
        _helper.Shutdown();
        Dispose();
        _helper.DownloadAgentHelperUpdateBytes -= OnHelperUpdateBytes;
        _helper.DownloadAgentHelperUpdateLength -= OnHelperUpdateLength;
        _helper.DownloadAgentHelperComplete -= OnHelperComplete;
        _helper.DownloadAgentHelperError -= OnHelperError;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        CloseFile();
    }

    private void CloseFile()
    {
        _fileStream?.Dispose();
        _fileStream = null;
    }

    private void OnHelperUpdateBytes(object? sender, DownloadAgentHelperUpdateBytesEventArgs e)
    {
        if (Task is null || _fileStream is null)
            return;
        WaitTime = 0;
        // Checked before writing: with 1000 expected and 900 saved, a chunk of 200 fails and the
        // partial file is deleted. A negative ExpectedLength turns the check off.
        if (Task.ExpectedLength >= 0 && SavedLength + e.Length > Task.ExpectedLength)
        {
            // More than the manifest gives is damage or a server that never stops: nothing more is written.
            Fail(true, $"The download passes the {Task.ExpectedLength} bytes it should have.");
            return;
        }
        try
        {
            _fileStream.Write(e.GetBytes()!, e.Offset, e.Length);
            _waitFlushSize += e.Length;
            SavedLength += e.Length;
            if (_waitFlushSize >= Task.FlushSize)
            {
                _fileStream.Flush();
                _waitFlushSize = 0;
            }
        }
        catch (Exception exception)
        {
            Fail(false, exception.ToString());
        }
    }

    private void OnHelperUpdateLength(object? sender, DownloadAgentHelperUpdateLengthEventArgs e)
    {
        if (Task is null)
            return;
        WaitTime = 0;
        _windowBytes += e.DeltaLength;
        DownloadedLength += e.DeltaLength;
        DownloadAgentUpdate?.Invoke(this, e.DeltaLength);
    }

    private void OnHelperComplete(object? sender, DownloadAgentHelperCompleteEventArgs e)
    {
        WaitTime = 0;
        DownloadedLength = e.Length;
        CLog.LogCode(string.Format("下载完成: m_DownloadedLength={0} CurrentLength={1} m_SavedLength={2}", DownloadedLength, CurrentLength, SavedLength));
        // StartLength is 0, so this compares the bytes written with the total the helper reports.
        if (SavedLength != CurrentLength)
            throw new GameFrameworkException("Internal download error.");
        if (Task!.ExpectedLength >= 0 && SavedLength != Task.ExpectedLength)
        {
            Fail(true, $"The download ended after {SavedLength} bytes; it should have {Task.ExpectedLength}.");
            return;
        }
        _helper.Reset();
        // The order matters: data reaches the disk before the file gets its final name, and the
        // stream is closed before the move because an open file may refuse it.
        _fileStream!.Flush(flushToDisk: true);
        CloseFile();
        string downloadFile = string.Format("{0}.download", Task!.DownloadPath);
        if (File.Exists(Task.DownloadPath))
            File.Delete(Task.DownloadPath);
        File.Move(downloadFile, Task.DownloadPath!);
        Task.Status = DownloadTaskStatus.Done;
        DownloadAgentSuccess?.Invoke(this, e.Length);
        // Task is read again after the callback, so a success handler must not call Reset itself;
        // the same holds for failure handlers.
        Task.Done = true;
    }

    private void Fail(bool deleteDownloading, string message)
    {
        var error = DownloadAgentHelperErrorEventArgs.Create(deleteDownloading, message);
        OnHelperError(this, error);
        // Cleared only after OnHelperError has returned, as it reads the arguments synchronously.
        error.Clear();
    }

    private void OnHelperError(object? sender, DownloadAgentHelperErrorEventArgs e)
    {
        _helper.Reset();
        // Closed before the deletion below, and even when no task is set.
        CloseFile();
        if (Task is null)
            return;
        if (e.DeleteDownloading)
            File.Delete(string.Format("{0}.download", Task.DownloadPath));
        Task.Status = DownloadTaskStatus.Error;
        DownloadAgentFailure?.Invoke(this, e.ErrorMessage);
        Task.Done = true;
    }
}
