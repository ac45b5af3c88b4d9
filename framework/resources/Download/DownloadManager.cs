using Easel;
using Easel.Scenes;

namespace GameFramework.Download;

/// <summary>
/// The program's one service for downloading files: queued downloads with priorities run on up to 21 agents,
/// and every download reports start, updates (cumulative lengths), then success or failure. A component of the
/// persistent scene object "DownloadManager". Main thread only.
/// </summary>
public sealed class DownloadManager : Component
{
    public const string ObjectName = "DownloadManager";

    private static DownloadManager? _instance;
    private static long _settingsMinRate = GameSettings.Default.MinDownloadRate;
    private static float _settingsRateWindow = GameSettings.Default.DownloadRateWindow;

    private readonly Dictionary<string, DownloadTask> _tasksByUri = new(StringComparer.Ordinal);
    private TaskPool<DownloadTask> _taskPool = new();
    private DownloadCounter _counter = new(1f, 10f);

    public event EventHandler<DownloadStartEventArgs>? DownloadStart;

    public event EventHandler<DownloadUpdateEventArgs>? DownloadUpdate;

    public event EventHandler<DownloadSuccessEventArgs>? DownloadSuccess;

    public event EventHandler<DownloadFailureEventArgs>? DownloadFailure;

    /// <summary>The manager, made with its scene object on first use.</summary>
    public static DownloadManager Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false })
                return _instance;
            SceneObject holder = SceneObject.Find(ObjectName) ?? new SceneObject(ObjectName);
            DownloadManager? manager = holder.GetComponent<DownloadManager>();
            if (manager is null)
            {
                manager = holder.AddComponent<DownloadManager>();
                manager.InitDownloadManager();
            }
            holder.KeepAcrossLoads();
            return _instance = manager;
        }
    }

    /// <summary>Bytes written to a temporary file between two flushes.</summary>
    public int FlushSize { get; set; }

    /// <summary>Seconds a download may go without receiving data.</summary>
    public float Timeout { get; set; }

    /// <summary>Bytes a second a download must reach over each <see cref="RateWindow"/>; slower counts as timed out.</summary>
    public long MinRate { get; set; }

    /// <summary>Seconds over which <see cref="MinRate"/> is measured.</summary>
    public float RateWindow { get; set; }

    /// <summary>Takes the slowest rate the settings allow ("minDownloadRate", "downloadRateWindow") for the managers made from now on.</summary>
    public static void Configure(GameSettings settings)
    {
        _settingsMinRate = settings.MinDownloadRate;
        _settingsRateWindow = settings.DownloadRateWindow;
    }

    public bool Paused
    {
        get => _taskPool.Paused;
        set => _taskPool.Paused = value;
    }

    public int FreeAgentCount => _taskPool.FreeAgentCount;

    public int WorkingAgentCount => _taskPool.WorkingAgentCount;

    public int TotalAgentCount => _taskPool.TotalAgentCount;

    public int WaitingTaskCount => _taskPool.WaitingTaskCount;

    public float CurrentSpeed => _counter.CurrentSpeed;

    public void InitDownloadManager()
    {
        _tasksByUri.Clear();
        _taskPool = new TaskPool<DownloadTask>();
        _counter = new DownloadCounter(1f, 10f);
        DownloadStart = null;
        DownloadUpdate = null;
        DownloadSuccess = null;
        DownloadFailure = null;
        FlushSize = 1024 * 1024;
        Timeout = 300f;
        MinRate = _settingsMinRate;
        RateWindow = _settingsRateWindow;
    }

    public int AddDownload(string downloadPath, string downloadUri) => AddDownload(downloadPath, downloadUri, 0, null);

    public int AddDownload(string downloadPath, string downloadUri, int priority) => AddDownload(downloadPath, downloadUri, priority, null);

    public int AddDownload(string downloadPath, string downloadUri, object? userData) => AddDownload(downloadPath, downloadUri, 0, userData);

    public int AddDownload(string downloadPath, string downloadUri, int priority, object? userData) =>
        AddDownload(downloadPath, downloadUri, priority, userData, DownloadTask.UnknownLength);

    /// <summary>A download of a file whose size is known (a manifest entry's): past that size, or ending at another, it fails.</summary>
    public int AddDownload(string downloadPath, string downloadUri, int priority, object? userData, long expectedLength)
    {
        if (string.IsNullOrEmpty(downloadPath))
            throw new GameFrameworkException("Download path is invalid.");
        if (string.IsNullOrEmpty(downloadUri))
            throw new GameFrameworkException("Download uri is invalid.");
        // At most one agent past the capacity, and only when the waiting tasks would outnumber the free agents.
        if (TotalAgentCount <= _taskPool.Capacity && WaitingTaskCount >= FreeAgentCount)
        {
            var helper = Helper.CreateHelper<VarekWebRequestDownloadAgentHelper>();
            // Under the manager's object, so helpers outlive scene loads as the manager does.
            helper.SceneObject.SetParent(SceneObject, keepWorld: false);
            AddDownloadAgentHelper(helper);
        }
        DownloadTask task = DownloadTask.Create(downloadPath, downloadUri, priority, FlushSize, Timeout, userData, null, expectedLength, MinRate, RateWindow);
        _taskPool.AddTask(task);
        _tasksByUri.TryAdd(downloadUri, task);
        return task.SerialId;
    }

    /// <summary>
    /// Drops a download without any event. Its address is forgotten too: a removed download will never report,
    /// so a later download of the same address must not be told it is already queued.
    /// </summary>
    public bool RemoveDownload(int serialId)
    {
        foreach (string uri in _tasksByUri.Where(p => p.Value.SerialId == serialId).Select(p => p.Key).ToArray())
            _tasksByUri.Remove(uri);
        return _taskPool.RemoveTask(serialId);
    }

    public void RemoveAllDownloads()
    {
        _tasksByUri.Clear();
        _taskPool.RemoveAllTasks();
    }

    public bool HaveDownTask(int serialId) => _taskPool.HaveDownTask(serialId);

    /// <summary>The serial id recorded for the address, or -1.</summary>
    public int HaveDownTask(string downloadUri) => _tasksByUri.TryGetValue(downloadUri, out DownloadTask? task) ? task.SerialId : -1;

    public void ChangeDownTaskPriority(int serialId, int priority) => _taskPool.ChangeTaskPriority(serialId, priority);

    public TaskInfo[] GetAllDownloadInfos() => _taskPool.GetAllTaskInfos();

    public void AddDownloadAgentHelper(IDownloadAgentHelper helper)
    {
        var agent = new DownloadAgent(helper)
        {
            DownloadAgentStart = OnDownloadAgentStart,
            DownloadAgentUpdate = OnDownloadAgentUpdate,
            DownloadAgentSuccess = OnDownloadAgentSuccess,
            DownloadAgentFailure = OnDownloadAgentFailure,
        };
        _taskPool.AddAgent(agent);
    }

    public void Shutdown()
    {
        _taskPool.Shutdown();
        _counter.Shutdown();
    }

    protected override void Update()
    {
        _taskPool.Update(Time.DeltaTime, Time.RealDeltaTime);
        _counter.Update(Time.DeltaTime, Time.RealDeltaTime);
    }

    private void OnDownloadAgentStart(DownloadAgent agent)
    {
        if (DownloadStart is null)
            return;
        DownloadTask task = agent.Task!;
        Raise(DownloadStart, DownloadStartEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, agent.CurrentLength, task.UserData));
    }

    private void OnDownloadAgentUpdate(DownloadAgent agent, int deltaLength)
    {
        _counter.RecordDownloadedLength(deltaLength);
        if (DownloadUpdate is null)
            return;
        DownloadTask task = agent.Task!;
        Raise(DownloadUpdate, DownloadUpdateEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, agent.CurrentLength, task.UserData));
    }

    private void OnDownloadAgentSuccess(DownloadAgent agent, int length)
    {
        DownloadTask task = agent.Task!;
        _tasksByUri.Remove(task.DownloadUri!);
        if (DownloadSuccess is not null)
            Raise(DownloadSuccess, DownloadSuccessEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, agent.CurrentLength, task.UserData));
    }

    private void OnDownloadAgentFailure(DownloadAgent agent, string? errorMessage)
    {
        DownloadTask task = agent.Task!;
        _tasksByUri.Remove(task.DownloadUri!);
        if (DownloadFailure is not null)
            Raise(DownloadFailure, DownloadFailureEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, errorMessage, task.UserData));
    }

    /// <summary>
    /// Tells every listener, each on its own: one that throws is logged and the others still hear, and the download
    /// still ends (its agent would otherwise stay busy until the time-out).
    /// </summary>
    private void Raise<TArgs>(EventHandler<TArgs> handlers, TArgs e) where TArgs : GameFrameworkEventArgs
    {
        foreach (EventHandler<TArgs> handler in handlers.GetInvocationList().Cast<EventHandler<TArgs>>())
        {
            try
            {
                handler(this, e);
            }
            catch (Exception exception)
            {
                Easel.Diagnostics.PlatformLog.Exception(exception, "Download listener");
            }
        }
        e.Clear();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
