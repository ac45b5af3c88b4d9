/*
 * Connects the task pool to a helper: Start hands the task's address and data to the helper, and
 * the helper's events later set the task's status, call the success or failure callback and mark
 * the task done. The pool sees the Done flag on a later update, resets the agent and reuses it.
 * Update only watches the time limit, as the helper advances the transfer itself.
 */
namespace GameFramework.WebRequest;

/// <summary>Runs one web request task at a time; the time-out bounds the whole request from its start.</summary>
public sealed class WebRequestAgent : ITaskAgent<WebRequestTask>
{
    private readonly IWebRequestAgentHelper _helper;

    public WebRequestAgent(IWebRequestAgentHelper? helper) =>
        _helper = helper ?? throw new GameFrameworkException("Web request agent helper is invalid.");

    public WebRequestTask? Task { get; private set; }

    public float WaitTime { get; private set; }

    public float FreeWaitTimes { get; set; }

    public Action<WebRequestAgent>? WebRequestAgentStart { get; set; }

    public Action<WebRequestAgent, byte[]?>? WebRequestAgentSuccess { get; set; }

    public Action<WebRequestAgent, string?>? WebRequestAgentFailure { get; set; }

    /// <summary>
    /// Must run before Start, since VarekWebRequestAgentHelper refuses requests while either event
    /// has no listener.
    /// </summary>
    public void Initialize()
    {
        FreeWaitTimes = 0;
        _helper.WebRequestAgentHelperComplete += OnHelperComplete;
        _helper.WebRequestAgentHelperError += OnHelperError;
    }

    public StartTaskStatus Start(WebRequestTask task)
    {
        Task = task ?? throw new GameFrameworkException("Task is invalid.");
        task.Status = WebRequestTaskStatus.Doing;
        WebRequestAgentStart?.Invoke(this);
        // Post data selects the posting overload; without it the user data decides between GET and
        // form.
        if (task.GetPostData() is { } postData)
            _helper.Request(task.WebRequestUri!, postData, task.UserData);
        else
            _helper.Request(task.WebRequestUri!, task.UserData);
        WaitTime = 0;
        return StartTaskStatus.CanResume;
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // A task that has ended but still awaits retirement must not time out as well.
        if (Task?.Status != WebRequestTaskStatus.Doing)
            return;
        // Counts real time: with a Timeout of 30 and steps of 0.5, the 60th update fails the task.
        WaitTime += realElapseSeconds;
        if (WaitTime < Task.Timeout)
            return;
        var error = WebRequestAgentHelperErrorEventArgs.Create("Timeout");
        // Takes the same path as a helper error, so the transfer is dropped and the failure
        // callback runs.
        OnHelperError(this, error);
        error.Clear();
    }

    public void Reset()
    {
        _helper.Reset();
        Task = null;
        WaitTime = 0;
    }

    public void Shutdown()
    {
        Reset();
        _helper.WebRequestAgentHelperComplete -= OnHelperComplete;
        _helper.WebRequestAgentHelperError -= OnHelperError;
        _helper.Shutdown();
    }

    private void OnHelperComplete(object? sender, WebRequestAgentHelperCompleteEventArgs e)
    {
        // Drops the finished transfer first, so the helper's next update does not report it again.
        _helper.Reset();
        Task!.Status = WebRequestTaskStatus.Done;
        WebRequestAgentSuccess?.Invoke(this, e.GetWebResponseBytes());
        // Set after the callback, which can therefore still read the task; the pool clears it once
        // it is done.
        Task.Done = true;
    }

    private void OnHelperError(object? sender, WebRequestAgentHelperErrorEventArgs e)
    {
        _helper.Reset();
        // An error arriving when no task is held only resets the helper.
        if (Task is null)
            return;
        Task.Status = WebRequestTaskStatus.Error;
        WebRequestAgentFailure?.Invoke(this, e.ErrorMessage);
        Task.Done = true;
    }
}
