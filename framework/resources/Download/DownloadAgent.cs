namespace GameFramework.Download;

/// <summary>
/// Runs one download task at a time: writes the helper's chunks into "path.download", flushes every
/// <see cref="DownloadTask.FlushSize"/> bytes, ends the task after <see cref="DownloadTask.Timeout"/> seconds
/// without data, and moves the file into place only when the whole download succeeded.
/// </summary>
public sealed class DownloadAgent : ITaskAgent<DownloadTask>, IDisposable
{
    private readonly IDownloadAgentHelper _helper;
    private FileStream? _fileStream;
    private int _waitFlushSize;
    private bool _disposed;

    public DownloadAgent(IDownloadAgentHelper? helper) =>
        _helper = helper ?? throw new GameFrameworkException("Download agent helper is invalid.");

    public DownloadTask? Task { get; private set; }

    public float WaitTime { get; private set; }

    public int StartLength { get; private set; }

    public int DownloadedLength { get; private set; }

    public int CurrentLength => StartLength + DownloadedLength;

    public int SavedLength { get; private set; }

    public float FreeWaitTimes { get; set; }

    public Action<DownloadAgent>? DownloadAgentStart { get; set; }

    public Action<DownloadAgent, int>? DownloadAgentUpdate { get; set; }

    public Action<DownloadAgent, int>? DownloadAgentSuccess { get; set; }

    public Action<DownloadAgent, string?>? DownloadAgentFailure { get; set; }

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
            if (File.Exists(downloadFile))
                File.Delete(downloadFile);
            string? folder = Path.GetDirectoryName(task.DownloadPath);
            if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
                Directory.CreateDirectory(folder);
            _fileStream = new FileStream(downloadFile, FileMode.Create, FileAccess.Write);
            StartLength = DownloadedLength = SavedLength = 0;
            DownloadAgentStart?.Invoke(this);
            _helper.Download(task.DownloadUri!, task.UserData);
            return StartTaskStatus.CanResume;
        }
        catch (Exception exception)
        {
            CLog.LogCode("exception=" + exception);
            var error = DownloadAgentHelperErrorEventArgs.Create(false, exception.ToString());
            OnHelperError(this, error);
            error.Clear();
            return StartTaskStatus.UnknownError;
        }
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (Task?.Status != DownloadTaskStatus.Doing)
            return;
        WaitTime += realElapseSeconds;
        if (WaitTime < Task.Timeout)
            return;
        var error = DownloadAgentHelperErrorEventArgs.Create(false, "Timeout");
        OnHelperError(this, error);
        error.Clear();
    }

    public void Reset()
    {
        CLog.Log("Reset" + GetHashCode());
        _helper.Reset();
        CloseFile();
        SavedLength = _waitFlushSize = StartLength = DownloadedLength = 0;
        WaitTime = 0;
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
        WaitTime = 0;
        try
        {
            _fileStream!.Write(e.GetBytes()!, e.Offset, e.Length);
            _waitFlushSize += e.Length;
            SavedLength += e.Length;
            if (_waitFlushSize >= Task!.FlushSize)
            {
                _fileStream.Flush();
                _waitFlushSize = 0;
            }
        }
        catch (Exception exception)
        {
            var error = DownloadAgentHelperErrorEventArgs.Create(false, exception.ToString());
            OnHelperError(this, error);
            error.Clear();
        }
    }

    private void OnHelperUpdateLength(object? sender, DownloadAgentHelperUpdateLengthEventArgs e)
    {
        WaitTime = 0;
        DownloadedLength += e.DeltaLength;
        DownloadAgentUpdate?.Invoke(this, e.DeltaLength);
    }

    private void OnHelperComplete(object? sender, DownloadAgentHelperCompleteEventArgs e)
    {
        WaitTime = 0;
        DownloadedLength = e.Length;
        CLog.LogCode(string.Format("下载完成: m_DownloadedLength={0} CurrentLength={1} m_SavedLength={2}", DownloadedLength, CurrentLength, SavedLength));
        if (SavedLength != CurrentLength)
            throw new GameFrameworkException("Internal download error.");
        _helper.Reset();
        CloseFile();
        string downloadFile = string.Format("{0}.download", Task!.DownloadPath);
        if (File.Exists(Task.DownloadPath))
            File.Delete(Task.DownloadPath);
        File.Move(downloadFile, Task.DownloadPath!);
        Task.Status = DownloadTaskStatus.Done;
        DownloadAgentSuccess?.Invoke(this, e.Length);
        Task.Done = true;
    }

    private void OnHelperError(object? sender, DownloadAgentHelperErrorEventArgs e)
    {
        _helper.Reset();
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
