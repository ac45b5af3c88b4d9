/*
 * Describes one web request from the moment it is queued: address, optional body, time limit, user
 * data and status. WebRequestManager.AddWebRequest builds it through Create, hands it to the task
 * pool and returns its serial id, which RemoveWebRequest takes later.
 */
namespace GameFramework.WebRequest;

public enum WebRequestTaskStatus : byte
{
    Todo = 0,
    Doing = 1,
    Done = 2,
    Error = 3,
}

/// <summary>One request for a small resource read into memory, optionally posting bytes.</summary>
public sealed class WebRequestTask : TaskBase
{
    /// <summary>
    /// Shared by all tasks and raised before use, so the first task gets 1 and the second 2.
    /// </summary>
    private static int _serial;
    private byte[]? _postData;

    public WebRequestTaskStatus Status { get; set; }

    public string? WebRequestUri { get; private set; }

    public float Timeout { get; private set; }

    public object? UserData { get; private set; }

    public byte[]? GetPostData() => _postData;

    public override string? Description => WebRequestUri;

    public static WebRequestTask Create(string webRequestUri, byte[]? postData, int priority, float timeout, object? userData,
        Action<int, GameFrameworkEventArgs>? resultCallBack)
    {
        var task = new WebRequestTask();
        task.Initialize(++_serial, priority, resultCallBack);
        task.Status = WebRequestTaskStatus.Todo;
        task.WebRequestUri = webRequestUri;
        task._postData = postData;
        // Fixed at creation, so changing the manager's Timeout affects only requests added
        // afterwards.
        task.Timeout = timeout;
        task.UserData = userData;
        return task;
    }

    public override void Clear()
    {
        base.Clear();
        Status = WebRequestTaskStatus.Todo;
        WebRequestUri = null;
        _postData = null;
        Timeout = 0;
        UserData = null;
    }
}
