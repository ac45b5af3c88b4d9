using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// Runs registered callbacks every frame (forced ones first) or every fixed step, for parts that are not
/// components themselves. It lives on the persistent scene object "UpdateManager", which also hosts
/// routines for those parts. Removals wait for the start of the next frame's run, so callbacks may add and
/// remove freely. Main thread only.
/// </summary>
public sealed class UpdateManager : Component
{
    public delegate void UpdateHandle();

    private const string ObjectName = "UpdateManager";

    /// <summary>Past this the id search starts again at 1 (the two largest ids are never searched from).</summary>
    private const int LastIdBeforeWrap = 2147483645;

    private static UpdateManager? _instance;

    private readonly List<UpdateHandle> _handleList = [];
    private readonly List<UpdateHandle> _forceHandleList = [];
    private readonly List<UpdateHandle> _fixedUpdateHandle = [];
    private readonly Dictionary<int, UpdateHandle> _indexDict = [];
    private readonly Dictionary<int, UpdateData> _updateDataDict = [];
    private List<int> _pendingRemoveIds = [];
    private List<UpdateHandle> _pendingRemoveHandles = [];

    /// <summary>The registry, found or created on the scene object "UpdateManager" on first use.</summary>
    public static UpdateManager Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false })
                return _instance;
            SceneObject host = SceneObject.Find(ObjectName) ?? new SceneObject(ObjectName);
            _instance = host.GetComponent<UpdateManager>() ?? host.AddComponent<UpdateManager>();
            host.KeepAcrossLoads();
            return _instance;
        }
    }

    /// <summary>Kept for callers that set a frame budget; nothing reads it.</summary>
    public int TimePreFrame { get; set; } = 16;

    /// <summary>While set, neither the frame run nor the fixed-step run does anything; nothing in the game sets it.</summary>
    public bool isPause { get; set; }

    /// <summary>Callbacks registered and not yet removed; for tests that look for leaks.</summary>
    internal int HandleCount => _indexDict.Count;

    /// <summary>The last id handed out; the next add searches from the one after it.</summary>
    public int LastHandleId { get; set; }

    public static int AddHandle(UpdateHandle handle) => Instance.Register(Instance._handleList, handle);

    public static int AddForceHandle(UpdateHandle handle) => Instance.Register(Instance._forceHandleList, handle);

    public static int AddFixedHandle(UpdateHandle handle) => Instance.Register(Instance._fixedUpdateHandle, handle);

    /// <summary>Removes the id's callback at the start of the next frame's run; with no registry there is nothing to remove.</summary>
    public static void RemoveHandleById(int id)
    {
        // Windows let their handles go when the modules shut down, after the scene and its registry may have gone.
        if (_instance is not { IsDestroyed: false })
            return;
        List<int> pending = _instance._pendingRemoveIds;
        if (!pending.Contains(id))
            pending.Add(id);
    }

    /// <summary>Removes the callback at the start of the next frame's run; with no registry there is nothing to remove.</summary>
    public static void RemoveHandle(UpdateHandle handle)
    {
        if (_instance is not { IsDestroyed: false })
            return;
        List<UpdateHandle> pending = _instance._pendingRemoveHandles;
        if (!pending.Contains(handle))
            pending.Add(handle);
    }

    /// <summary>Records what a registration is for; a second record for the same id is refused.</summary>
    public static void AddUpdateData(int id, string actionName, string handleName)
    {
        if (!Instance._updateDataDict.TryAdd(id, new UpdateData(actionName, handleName)))
            CLog.Error("重复添加：" + id);
    }

    protected override void Update()
    {
        if (isPause)
            return;
        ApplyPendingRemovals();
        // By index up to the length at the start: callbacks added during the run start next frame.
        RunUpTo(_forceHandleList, _forceHandleList.Count);
        RunUpTo(_handleList, _handleList.Count);
    }

    protected override void FixedUpdate()
    {
        if (!isPause)
            RunUpTo(_fixedUpdateHandle, _fixedUpdateHandle.Count);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    private int Register(List<UpdateHandle> list, UpdateHandle handle)
    {
        int id = NextId();
        list.Add(handle);
        _indexDict[id] = handle;
        return id;
    }

    private int NextId()
    {
        int id = LastHandleId;
        do
            id = id == int.MaxValue ? 1 : id + 1;
        while (_indexDict.ContainsKey(id));
        LastHandleId = id > LastIdBeforeWrap ? 0 : id;
        return id;
    }

    private void ApplyPendingRemovals()
    {
        // Fresh lists only after removals, so a frame without any allocates nothing.
        if (_pendingRemoveIds.Count == 0 && _pendingRemoveHandles.Count == 0)
            return;
        List<int> ids = _pendingRemoveIds;
        _pendingRemoveIds = [];
        foreach (int id in ids)
        {
            if (!_indexDict.Remove(id, out UpdateHandle? handle))
                continue;
            RemoveFromLists(handle);
            _updateDataDict.Remove(id);
        }

        List<UpdateHandle> handles = _pendingRemoveHandles;
        _pendingRemoveHandles = [];
        foreach (UpdateHandle handle in handles)
        {
            RemoveFromLists(handle);
            foreach ((int id, UpdateHandle registered) in _indexDict)
            {
                if (registered.Equals(handle))
                {
                    _indexDict.Remove(id);
                    break;
                }
            }
        }
    }

    /// <summary>One occurrence from the normal list, or else from the forced list, and one from the fixed-step list.</summary>
    private void RemoveFromLists(UpdateHandle handle)
    {
        if (!_handleList.Remove(handle))
            _forceHandleList.Remove(handle);
        _fixedUpdateHandle.Remove(handle);
    }

    private static void RunUpTo(List<UpdateHandle> list, int count)
    {
        for (int i = 0; i < count; i++)
            list[i]?.Invoke();
    }
}
