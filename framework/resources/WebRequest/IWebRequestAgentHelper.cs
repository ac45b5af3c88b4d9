/*
 * Contract between a web-request agent and whatever carries out the transfer: a request is started
 * by a call and its outcome arrives later through one of the two events. The agent subscribes to
 * both before its first request and calls Reset before starting another.
 */
using Easel.Scenes;

namespace GameFramework.WebRequest;

/// <summary>Runs one web request at a time for a web-request agent.</summary>
public interface IWebRequestAgentHelper
{
    event EventHandler<WebRequestAgentHelperCompleteEventArgs>? WebRequestAgentHelperComplete;

    event EventHandler<WebRequestAgentHelperErrorEventArgs>? WebRequestAgentHelperError;

    void Request(string webRequestUri, object? userData);

    void Request(string webRequestUri, byte[] postData, object? userData);

    void Reset();

    void Shutdown();
}

/// <summary>
/// Makes the helper a scene component, so a subclass can poll its transfer from the component's
/// update.
/// </summary>
public abstract class WebRequestAgentHelperBase : Component, IWebRequestAgentHelper
{
    public abstract event EventHandler<WebRequestAgentHelperCompleteEventArgs>? WebRequestAgentHelperComplete;

    public abstract event EventHandler<WebRequestAgentHelperErrorEventArgs>? WebRequestAgentHelperError;

    public abstract void Request(string webRequestUri, object? userData);

    public abstract void Request(string webRequestUri, byte[] postData, object? userData);

    public abstract void Reset();

    public abstract void Shutdown();
}
