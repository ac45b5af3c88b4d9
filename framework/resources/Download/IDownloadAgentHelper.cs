/*
 * Defines how a download agent drives a transfer and hears back from it. The agent subscribes to
 * the four events, then calls a Download overload; VarekWebRequestDownloadAgentHelper starts
 * nothing while any handler is missing. Reset drops the current transfer, and Shutdown ends the
 * helper's use.
 */
using Easel.Scenes;

namespace GameFramework.Download;

/// <summary>Fetches one resource at a time for a download agent and reports chunks, completion and errors.</summary>
public interface IDownloadAgentHelper
{
    /// <summary>
    /// Raised before the length event for the same chunk. If the handler calls Reset, that length
    /// event is not sent.
    /// </summary>
    event EventHandler<DownloadAgentHelperUpdateBytesEventArgs>? DownloadAgentHelperUpdateBytes;

    event EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? DownloadAgentHelperUpdateLength;

    event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;

    event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError;

    void Download(string downloadUri, object? userData);

    /// <summary>
    /// Resumes at a byte offset and runs to the end: 1000 is sent as "bytes=1000-".
    /// </summary>
    void Download(string downloadUri, int fromPosition, object? userData);

    /// <summary>
    /// Both positions are inclusive, as in an HTTP range: 0 to 99 asks for 100 bytes.
    /// </summary>
    void Download(string downloadUri, int fromPosition, int toPosition, object? userData);

    void Reset();

    void Shutdown();
}

/// <summary>Base of download helpers: a scene component.</summary>
public abstract class DownloadAgentHelperBase : Component, IDownloadAgentHelper
{
    /// <summary>"Range not satisfiable": the partial file is useless and goes.</summary>
    public const int RangeNotSatisfiableErrorCode = 416;

    /// <summary>
    /// Abstract, so each helper declares its own event storage and can test and invoke its
    /// handlers, which a derived class cannot do with an inherited field-like event.
    /// </summary>
    public abstract event EventHandler<DownloadAgentHelperUpdateBytesEventArgs>? DownloadAgentHelperUpdateBytes;

    public abstract event EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? DownloadAgentHelperUpdateLength;

    public abstract event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;

    public abstract event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError;

    public abstract void Download(string downloadUri, object? userData);

    public abstract void Download(string downloadUri, int fromPosition, object? userData);

    public abstract void Download(string downloadUri, int fromPosition, int toPosition, object? userData);

    public abstract void Reset();

    public abstract void Shutdown();
}
