using Easel.Net;

namespace GameFramework.Download;

/// <summary>
/// Drives one web transfer for a download agent: each received chunk is reported as bytes, then as length; a
/// finished transfer is reported once as complete or, for a network error or an error status, as an error
/// (the temporary file goes only for status 416).
/// </summary>
public sealed class VarekWebRequestDownloadAgentHelper : DownloadAgentHelperBase
{
    private const int ReceiveBufferSize = 4096;

    private WebTransfer? _request;
    private bool _reported;
    private bool _disposed;

    public override event EventHandler<DownloadAgentHelperUpdateBytesEventArgs>? DownloadAgentHelperUpdateBytes;

    public override event EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? DownloadAgentHelperUpdateLength;

    public override event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;

    public override event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError;

    private bool HandlersSet =>
        DownloadAgentHelperUpdateBytes is not null && DownloadAgentHelperUpdateLength is not null
        && DownloadAgentHelperComplete is not null && DownloadAgentHelperError is not null;

    public override void Download(string downloadUri, object? userData)
    {
        if (!HandlersSet)
        {
            CLog.Error("Download agent helper handler is invalid.");
            return;
        }
        Send(downloadUri, null);
    }

    public override void Download(string downloadUri, int fromPosition, object? userData)
    {
        if (!HandlersSet)
            return;
        Send(downloadUri, new Dictionary<string, string> { ["Range"] = $"bytes={fromPosition}-" });
    }

    public override void Download(string downloadUri, int fromPosition, int toPosition, object? userData)
    {
        if (!HandlersSet)
        {
            CLog.Error("Download agent helper handler is invalid.");
            return;
        }
        Send(downloadUri, new Dictionary<string, string> { ["Range"] = $"bytes={fromPosition}-{toPosition}" });
    }

    private void Send(string downloadUri, Dictionary<string, string>? headers)
    {
        _request = WebTransfer.Get(downloadUri, headers, ReceiveBufferSize);
        _reported = false;
    }

    protected override void Update()
    {
        if (_request is null)
            return;
        WebTransfer request = _request;
        // Drain before looking at the end: the transfer queues its last chunk before it reports done.
        bool done = request.IsDone;
        request.DrainChunks(ReceiveChunk);
        if (!done || _reported || !ReferenceEquals(_request, request))
            return;
        // Reported once: a handler that throws must not make the same answer arrive every frame.
        _reported = true;
        if (request.Error is null)
        {
            var complete = DownloadAgentHelperCompleteEventArgs.Create((int)request.BytesReceived);
            DownloadAgentHelperComplete?.Invoke(this, complete);
            complete.Clear();
        }
        else
        {
            var error = DownloadAgentHelperErrorEventArgs.Create(request.StatusCode == RangeNotSatisfiableErrorCode, request.Error);
            DownloadAgentHelperError?.Invoke(this, error);
            error.Clear();
        }
    }

    private void ReceiveChunk(byte[] chunk)
    {
        if (_request is null || chunk.Length == 0)
            return;
        var bytes = DownloadAgentHelperUpdateBytesEventArgs.Create(chunk, 0, chunk.Length);
        DownloadAgentHelperUpdateBytes?.Invoke(this, bytes);
        bytes.Clear();
        // The agent may have refused the bytes and stopped the download.
        if (_request is null)
            return;
        var length = DownloadAgentHelperUpdateLengthEventArgs.Create(chunk.Length);
        DownloadAgentHelperUpdateLength?.Invoke(this, length);
        length.Clear();
    }

    public override void Reset()
    {
        if (_request is null)
            return;
        _request.Abort();
        _request.Dispose();
        _request = null;
    }

    public override void Shutdown()
    {
        if (_disposed)
            return;
        _disposed = true;
        Reset();
    }

    protected override void OnDestroy() => Shutdown();
}
