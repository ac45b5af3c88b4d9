/*
 * Request only creates the transfer and an empty buffer; the component's Update then collects the
 * arriving chunks each frame and raises the complete or error event once the transfer is done. The
 * finished transfer stays in place after the event, so the listener has to call Reset, or the next
 * Update reports it again. WebRequestAgent does this first thing in both of its handlers.
 */
using System.Text;
using Easel.Net;
using Easel.Scenes;

namespace GameFramework.WebRequest;

/// <summary>Drives one web transfer into memory: a GET, a form POST (user data <see cref="WebFormInfo"/>) or a text POST.</summary>
public sealed class VarekWebRequestAgentHelper : WebRequestAgentHelperBase
{
    private WebTransfer? _request;
    private MemoryStream? _body;
    /// <summary>
    /// Message of a request refused before any transfer was made; null when there is none.
    /// </summary>
    private string? _rejected;
    private bool _disposed;

    /// <summary>Bytes an answer may hold; a longer one fails the request and is not read further.</summary>
    public long MaxResponseBytes { get; set; } = WebRequestManager.DefaultMaxResponseBytes;

    public override event EventHandler<WebRequestAgentHelperCompleteEventArgs>? WebRequestAgentHelperComplete;

    public override event EventHandler<WebRequestAgentHelperErrorEventArgs>? WebRequestAgentHelperError;

    /// <summary>
    /// Both outcomes need a listener, otherwise a request could end without anyone hearing of it.
    /// </summary>
    private bool HandlersSet => WebRequestAgentHelperComplete is not null && WebRequestAgentHelperError is not null;

    public override void Request(string webRequestUri, object? userData)
    {
        if (!HandlersSet)
        {
            CLog.Error("Web request agent helper handler is invalid.");
            return;
        }
        switch (userData)
        {
            case null:
                Send(WebTransfer.Get(webRequestUri, maxBytes: MaxResponseBytes));
                break;
            case WebFormInfo { WWWForm: { } form }:
                Send(WebTransfer.Post(webRequestUri, form.Encode(), WebForm.ContentType, maxBytes: MaxResponseBytes));
                break;
            // Form info without a form falls back to a plain GET.
            case WebFormInfo:
                Send(WebTransfer.Get(webRequestUri, maxBytes: MaxResponseBytes));
                break;
            default:
                // Reported on the next update, like any other failure of the request.
                _rejected = $"Web request user data must be a {nameof(WebFormInfo)}, not {userData.GetType().Name}.";
                break;
        }
    }

    public override void Request(string webRequestUri, byte[] postData, object? userData)
    {
        if (!HandlersSet)
        {
            CLog.Error("Web request agent helper handler is invalid.");
            return;
        }
        // The bytes pass through a UTF-8 string, so only valid UTF-8 text arrives unchanged: a
        // lone byte 0xFF is sent as the three bytes EF BF BD. The user data plays no part in this
        // overload.
        Send(WebTransfer.Post(webRequestUri, Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(postData)), "text/plain; charset=utf-8", maxBytes: MaxResponseBytes));
    }

    private void Send(WebTransfer request)
    {
        _request = request;
        _body = new MemoryStream();
    }

    protected override void Update()
    {
        if (_rejected is { } rejection)
        {
            // Cleared before the event, so the rejection is raised once and a handler may start a
            // new request.
            _rejected = null;
            RaiseError(rejection);
            return;
        }
        if (_request is not { } request)
            return;
        // Read before draining. A transfer that finishes during the drain counts as unfinished
        // until the next update, which collects its last chunks; the other order could lose them.
        bool done = request.IsDone;
        request.DrainChunks(chunk => _body!.Write(chunk));
        if (!done)
            return;
        if (request.Error is null)
        {
            // The answer is copied out before the event, because a handler's Reset drops the
            // buffer.
            var complete = WebRequestAgentHelperCompleteEventArgs.Create(_body!.ToArray());
            WebRequestAgentHelperComplete?.Invoke(this, complete);
            // The event data is cleared once the handlers return, so they must take the bytes
            // during the call.
            complete.Clear();
        }
        else
        {
            RaiseError(request.Error);
        }
    }

    private void RaiseError(string message)
    {
        var error = WebRequestAgentHelperErrorEventArgs.Create(message);
        WebRequestAgentHelperError?.Invoke(this, error);
        error.Clear();
    }

    /// <summary>
    /// Disposes the transfer even when it is still running, which is how a time-out or a removed
    /// task stops it.
    /// </summary>
    public override void Reset()
    {
        _request?.Dispose();
        _request = null;
        _body = null;
        _rejected = null;
    }

    public override void Shutdown()
    {
        // A repeated call does nothing, so the component is destroyed once.
        if (_disposed)
            return;
        _disposed = true;
        Reset();
        SceneObject.Destroy(this);
    }
}
