using Easel;
using Easel.Scenes;

namespace GameFramework.WebRequest;

/// <summary>
/// Fetches small resources into memory through up to 20 agents. Each request's callback hears 0 (started), then
/// 1 (success, with the bytes) or 2 (failure, with the message). A component of the persistent scene object
/// "WebRequestManager". Main thread only.
/// </summary>
public sealed class WebRequestManager : Component
{
    public const string ObjectName = "WebRequestManager";

    /// <summary>What a request may keep of its answer unless the settings say otherwise: 16 MiB.</summary>
    public const long DefaultMaxResponseBytes = 16L << 20;

    private static WebRequestManager? _instance;
    private static long _settingsMaxResponseBytes = DefaultMaxResponseBytes;

    private TaskPool<WebRequestTask> _taskPool = new();

    public static WebRequestManager Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false })
                return _instance;
            SceneObject holder = SceneObject.Find(ObjectName) ?? new SceneObject(ObjectName);
            WebRequestManager? manager = holder.GetComponent<WebRequestManager>();
            if (manager is null)
            {
                manager = holder.AddComponent<WebRequestManager>();
                manager.InitWebRequestManager();
            }
            holder.KeepAcrossLoads();
            return _instance = manager;
        }
    }

    /// <summary>Seconds a whole request may take.</summary>
    public float Timeout { get; set; }

    /// <summary>Bytes an answer may hold; a longer one (a server that never stops) fails the request. Applies to agents made afterwards.</summary>
    public long MaxResponseBytes { get; set; }

    /// <summary>Takes the answer limit of the settings ("maxResponseBytes") for the managers made from now on.</summary>
    public static void Configure(GameSettings settings) => _settingsMaxResponseBytes = settings.MaxResponseBytes;

    public int WorkingTaskCapacity
    {
        get => _taskPool.Capacity;
        set => _taskPool.Capacity = value;
    }

    public int FreeAgentCount => _taskPool.FreeAgentCount;

    public int WorkingAgentCount => _taskPool.WorkingAgentCount;

    public int TotalAgentCount => _taskPool.TotalAgentCount;

    public int WaitingTaskCount => _taskPool.WaitingTaskCount;

    public void InitWebRequestManager()
    {
        _taskPool = new TaskPool<WebRequestTask>();
        Timeout = 30f;
        MaxResponseBytes = _settingsMaxResponseBytes;
    }

    public int AddWebRequest(string webRequestUri, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, null, 0, null, callback);

    public int AddWebRequest(string webRequestUri, object? userData, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, null, 0, userData, callback);

    public int AddWebRequest(string webRequestUri, int priority, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, null, priority, null, callback);

    public int AddWebRequest(string webRequestUri, int priority, object? userData, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, null, priority, userData, callback);

    public int AddWebRequest(string webRequestUri, byte[]? postData, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, postData, 0, null, callback);

    public int AddWebRequest(string webRequestUri, byte[]? postData, int priority, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, postData, priority, null, callback);

    public int AddWebRequest(string webRequestUri, byte[]? postData, object? userData, Action<int, GameFrameworkEventArgs>? callback) =>
        AddWebRequest(webRequestUri, postData, 0, userData, callback);

    public int AddWebRequest(string webRequestUri, byte[]? postData, int priority, object? userData, Action<int, GameFrameworkEventArgs>? callback)
    {
        if (string.IsNullOrEmpty(webRequestUri))
            throw new GameFrameworkException("无效的web地址");
        if (TotalAgentCount <= _taskPool.Capacity && FreeAgentCount == 0)
        {
            var helper = Helper.CreateHelper<VarekWebRequestAgentHelper>();
            helper.MaxResponseBytes = MaxResponseBytes;
            // Under the manager's object, so helpers outlive scene loads as the manager does.
            helper.SceneObject.SetParent(SceneObject, keepWorld: false);
            AddWebRequestAgentHelper(helper);
        }
        WebRequestTask task = WebRequestTask.Create(webRequestUri, postData, priority, Timeout, userData, callback);
        _taskPool.AddTask(task);
        return task.SerialId;
    }

    public void AddWebRequestAgentHelper(IWebRequestAgentHelper? helper)
    {
        if (TotalAgentCount >= _taskPool.Capacity)
        {
            CLog.LogCode(string.Format("当前任务池最大任务代理数量为[{0}],已达到最大上线", _taskPool.Capacity));
            if (helper is Component component)
                SceneObject.Destroy(component.SceneObject);
            return;
        }
        var agent = new WebRequestAgent(helper)
        {
            WebRequestAgentStart = OnStart,
            WebRequestAgentSuccess = OnSuccess,
            WebRequestAgentFailure = OnFailure,
        };
        _taskPool.AddAgent(agent);
    }

    public bool RemoveWebRequest(int serialId) => _taskPool.RemoveTask(serialId);

    public void RemoveAllWebRequests() => _taskPool.RemoveAllTasks();

    public TaskInfo[] GetAllWebRequestInfos() => _taskPool.GetAllTaskInfos();

    public void Shutdown() => _taskPool.Shutdown();

    protected override void Update() => _taskPool.Update(Time.DeltaTime, Time.RealDeltaTime);

    private static void OnStart(WebRequestAgent agent)
    {
        WebRequestTask task = agent.Task!;
        Answer(task, 0, WebRequestStartEventArgs.Create(task.SerialId, task.WebRequestUri, task.UserData));
    }

    private static void OnSuccess(WebRequestAgent agent, byte[]? bytes)
    {
        WebRequestTask task = agent.Task!;
        Answer(task, 1, WebRequestSuccessEventArgs.Create(task.SerialId, task.WebRequestUri, bytes, task.UserData));
    }

    private static void OnFailure(WebRequestAgent agent, string? message)
    {
        WebRequestTask task = agent.Task!;
        Answer(task, 2, WebRequestFailureEventArgs.Create(task.SerialId, task.WebRequestUri, message, task.UserData));
    }

    /// <summary>
    /// Hands the record to the task's callback. A callback that throws is logged once and the request still ends:
    /// otherwise its agent would stay busy until the time-out and then answer a second time.
    /// </summary>
    private static void Answer(WebRequestTask task, int result, GameFrameworkEventArgs e)
    {
        try
        {
            task.ResultCallBack?.Invoke(result, e);
        }
        catch (Exception exception)
        {
            Easel.Diagnostics.PlatformLog.Exception(exception, $"Web request {task.SerialId} callback ({task.WebRequestUri})");
        }
        finally
        {
            e.Clear();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
