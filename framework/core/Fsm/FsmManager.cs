namespace GameFramework.Fsm;

/// <summary>
/// The framework module that owns every state machine and updates them once a frame. Machines are walked
/// over a snapshot, so a state may create or destroy machines while the module updates; one destroyed
/// earlier in the same pass is skipped.
/// </summary>
public sealed class FsmManager : GameFrameModule, IFsmManager
{
    private readonly OrderedDictionary<string, FsmBase> _fsms = new(StringComparer.Ordinal);
    private readonly List<FsmBase> _tempFsms = [];

    public int Count => _fsms.Count;

    public override int GetPriority() => ModulePriority.FsmPriority;

    public override void InitModule()
    {
        IsInitialized = true;
        CLog.LogCode("初始化FsmManager完成");
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule()
    {
    }

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
        _tempFsms.Clear();
        if (_fsms.Count == 0)
            return;
        _tempFsms.AddRange(_fsms.Values);
        foreach (FsmBase fsm in _tempFsms)
        {
            if (!fsm.IsDestroyed)
                fsm.Update(elapseSeconds, realElapseSeconds);
        }
    }

    public override void CloseModule()
    {
        foreach (FsmBase fsm in _fsms.Values)
            fsm.Shutdown();
        _fsms.Clear();
        _tempFsms.Clear();
        IsInitialized = false;
    }

    public bool HasFsm<T>() where T : class => HasFsm<T>(string.Empty);

    public bool HasFsm<T>(string? name) where T : class => _fsms.ContainsKey(Utility.Text.GetFullName<T>(name));

    public IFsm<T>? GetFsm<T>() where T : class => GetFsm<T>(string.Empty);

    public IFsm<T>? GetFsm<T>(string? name) where T : class =>
        (IFsm<T>?)_fsms.GetValueOrDefault(Utility.Text.GetFullName<T>(name));

    public FsmBase[] GetAllFsms() => [.. _fsms.Values];

    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class => CreateFsm(string.Empty, owner, states);

    /// <summary>Builds a machine and adds it; a failing build adds nothing.</summary>
    public IFsm<T> CreateFsm<T>(string? name, T owner, params FsmState<T>[] states) where T : class
    {
        string key = Utility.Text.GetFullName<T>(name);
        if (_fsms.ContainsKey(key))
            throw new GameFrameworkException($"Already exist FSM '{key}'.");
        var fsm = new Fsm<T>(name, owner, states);
        _fsms.Add(key, fsm);
        return fsm;
    }

    public bool DestroyFsm<T>() where T : class => DestroyFsm<T>(string.Empty);

    /// <summary>Shuts the machine down and removes it; false when there is none under the key.</summary>
    public bool DestroyFsm<T>(string? name) where T : class
    {
        string key = Utility.Text.GetFullName<T>(name);
        if (!_fsms.TryGetValue(key, out FsmBase? fsm))
            return false;
        fsm.Shutdown();
        return _fsms.Remove(key);
    }

    public bool DestroyFsm<T>(IFsm<T> fsm) where T : class
    {
        if (fsm is null)
            throw new GameFrameworkException("FSM is invalid.");
        return DestroyFsm<T>(fsm.Name);
    }
}
