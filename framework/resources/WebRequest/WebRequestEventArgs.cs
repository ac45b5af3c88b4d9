/*
 * Carries what a web request reports, in small records filled by their static Create methods and
 * emptied by Clear. The agent helper records hold only the answer's bytes or an error message; the
 * start, success and failure records share a base with the request's id, address and user data.
 * WebRequestManager makes one of those three for each result, passes it to the request's callback
 * and clears it in a finally block. A callback must therefore take out what it needs and not keep
 * the record itself.
 */
using Easel.Net;

namespace GameFramework.WebRequest;

/// <summary>A form to post, carried as a request's user data.</summary>
public sealed class WebFormInfo
{
    public WebForm? WWWForm { get; private set; }

    public object? UserData { get; private set; }

    public static WebFormInfo Create(WebForm? form, object? userData) => new() { WWWForm = form, UserData = userData };

    public void Clear()
    {
        WWWForm = null;
        UserData = null;
    }
}

public sealed class WebRequestAgentHelperCompleteEventArgs : GameFrameworkEventArgs
{
    /// <summary>
    /// Refers to the very array given to Create, not a copy, so later writes to that array show
    /// through GetWebResponseBytes.
    /// </summary>
    private byte[]? _bytes;

    public byte[]? GetWebResponseBytes() => _bytes;

    public static WebRequestAgentHelperCompleteEventArgs Create(byte[] bytes) => new() { _bytes = bytes };

    public override void Clear() => _bytes = null;
}

public sealed class WebRequestAgentHelperErrorEventArgs : GameFrameworkEventArgs
{
    public string? ErrorMessage { get; private set; }

    public static WebRequestAgentHelperErrorEventArgs Create(string? errorMessage) => new() { ErrorMessage = errorMessage };

    public override void Clear() => ErrorMessage = null;
}

/// <summary>What every request result carries; cleared as soon as the callback returns.</summary>
public abstract class WebRequestBaseEventArgs : GameFrameworkEventArgs
{
    /// <summary>
    /// Equals the number AddWebRequest returned, which lets one callback serve several requests;
    /// numbering starts at 1, and Clear puts 0 here.
    /// </summary>
    public int SerialId { get; protected set; }

    public string? WebRequestUri { get; protected set; }

    public object? UserData { get; protected set; }

    public override void Clear()
    {
        SerialId = 0;
        WebRequestUri = null;
        UserData = null;
    }
}

public sealed class WebRequestStartEventArgs : WebRequestBaseEventArgs
{
    public static WebRequestStartEventArgs Create(int serialId, string? webRequestUri, object? userData) =>
        new() { SerialId = serialId, WebRequestUri = webRequestUri, UserData = userData };
}

public sealed class WebRequestSuccessEventArgs : WebRequestBaseEventArgs
{
    private byte[]? _bytes;

    public byte[]? GetWebResponseBytes() => _bytes;

    public static WebRequestSuccessEventArgs Create(int serialId, string? webRequestUri, byte[]? bytes, object? userData) =>
        new() { SerialId = serialId, WebRequestUri = webRequestUri, _bytes = bytes, UserData = userData };

    /// <summary>
    /// Drops only the reference to the bytes, so an array the callback has already taken stays
    /// intact after the record is emptied.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        _bytes = null;
    }
}

public sealed class WebRequestFailureEventArgs : WebRequestBaseEventArgs
{
    public string? ErrorMessage { get; private set; }

    public static WebRequestFailureEventArgs Create(int serialId, string? webRequestUri, string? errorMessage, object? userData) =>
        new() { SerialId = serialId, WebRequestUri = webRequestUri, ErrorMessage = errorMessage, UserData = userData };

    public override void Clear()
    {
        base.Clear();
        ErrorMessage = null;
    }
}
