/*
 * Runs one state at a time and forwards the machine's life to it. The constructor fills the state
 * table, Start enters a first state, Update and FireEvent go to the current one, ChangeState swaps
 * it, and Shutdown leaves it and destroys the states. A null current state means idle, as before
 * Start and after Shutdown; Update then does nothing, while FireEvent and ChangeState throw.
 * Beside the states it keeps Variables by name, which the states can share.
 */
namespace GameFramework.Fsm;

/// <summary>
/// A finite-state machine owned by a T. Its states are fixed when it is built, one object per class, and
/// identified by the class's full name; it moves between them only through <see cref="ChangeState(Type)"/>.
/// Main thread only.
/// </summary>
public sealed class Fsm<T> : FsmBase, IFsm<T> where T : class
{
    private readonly Dictionary<string, FsmState<T>> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Variable> _datas = new(StringComparer.Ordinal);
    private FsmState<T>? _currentState;
    private float _currentStateTime;
    private bool _isDestroyed;

    /// <summary>Builds the machine idle, calling each state's <see cref="FsmState{T}.OnInit"/> as it is added.</summary>
    internal Fsm(string? name, T owner, FsmState<T>[]? states)
        : base(name)
    {
        if (owner is null)
            throw new GameFrameworkException("FSM owner is invalid.");
        if (states is null || states.Length < 1)
            throw new GameFrameworkException("FSM states is invalid.");

        // Set before the loop so OnInit can already read the owner. A lookup made in OnInit finds
        // only the state itself and those earlier in the array.
        Owner = owner;
        foreach (FsmState<T>? state in states)
        {
            if (state is null)
                throw new GameFrameworkException("FSM states is invalid.");
            string stateName = StateKey(state.GetType());
            // Two instances of one class share a key, so the second is refused.
            if (!_states.TryAdd(stateName, state))
                throw new GameFrameworkException($"FSM '{FullName}' state '{stateName}' is already exist.");
            state.OnInit(this);
        }
    }

    public T Owner { get; }

    public override Type OwnerType => typeof(T);

    public override int FsmStateCount => _states.Count;

    public override bool IsRunning => _currentState is not null;

    public override bool IsDestroyed => _isDestroyed;

    public FsmState<T>? CurrentState => _currentState;

    public override string? CurrentStateName => _currentState?.GetType().FullName;

    public override float CurrentStateTime => _currentStateTime;

    public void Start<TState>() where TState : FsmState<T> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        if (IsRunning)
            throw new GameFrameworkException("FSM is running, can not start again.");
        // After Shutdown the table is empty, so a new Start throws here.
        FsmState<T> state = GetState(stateType)
            ?? throw new GameFrameworkException($"FSM '{FullName}' can not start state '{StateKey(stateType)}' which is not exist.");
        // Time and current state are set first, so OnEnter sees its own state as current, at time
        // 0.
        _currentStateTime = 0f;
        _currentState = state;
        _currentState.OnEnter(this);
    }

    public bool HasState<TState>() where TState : FsmState<T> => HasState(typeof(TState));

    public bool HasState(Type stateType) => _states.ContainsKey(StateKey(stateType));

    public TState? GetState<TState>() where TState : FsmState<T> => (TState?)GetState(typeof(TState));

    /// <summary>
    /// Matches the exact class: asking for the base class of an added state does not find that
    /// state.
    /// </summary>
    public FsmState<T>? GetState(Type stateType) => _states.GetValueOrDefault(StateKey(stateType));

    public void FireEvent(object? sender, int eventId) => FireEvent(sender, eventId, null);

    public void FireEvent(object? sender, int eventId, object? userData)
    {
        if (_currentState is null)
            throw new GameFrameworkException("Current state is invalid.");
        _currentState.OnEvent(this, sender, eventId, userData);
    }

    public bool HasData(string name) => _datas.ContainsKey(CheckDataName(name));

    /// <summary>
    /// Null when the name is absent; a stored value of another Variable type makes the cast throw.
    /// </summary>
    public TData? GetData<TData>(string name) where TData : Variable => (TData?)GetData(name);

    public Variable? GetData(string name) => _datas.GetValueOrDefault(CheckDataName(name));

    public void SetData<TData>(string name, TData data) where TData : Variable => _datas[CheckDataName(name)] = data;

    public bool RemoveData(string name) => _datas.Remove(CheckDataName(name));

    /// <summary>Leaves the current state and enters the next; a change to the current class leaves and re-enters the same object.</summary>
    internal void ChangeState<TState>() where TState : FsmState<T> => ChangeState(typeof(TState));

    internal void ChangeState(Type stateType)
    {
        if (_currentState is null)
            throw new GameFrameworkException("Current state is invalid.");
        // Looked up before leaving, so an unknown target throws with the current state untouched.
        FsmState<T> next = GetState(stateType)
            ?? throw new GameFrameworkException($"FSM '{FullName}' can not change state to '{StateKey(stateType)}' which is not exist.");
        // False means a change, not a shutdown. OnLeave must not change state itself: the old
        // state is still current and would be left again.
        _currentState.OnLeave(this, false);
        _currentStateTime = 0f;
        _currentState = next;
        _currentState.OnEnter(this);
    }

    /// <summary>Only scaled time counts towards the state time.</summary>
    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (_currentState is null)
            return;
        // Added before the call: with steps of 0.02 the first OnUpdate after entering reads 0.02,
        // the second 0.04. If OnUpdate changes state, the new one is first updated in the next
        // Update.
        _currentStateTime += elapseSeconds;
        _currentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    internal override void Shutdown()
    {
        if (_currentState is not null)
        {
            _currentState.OnLeave(this, true);
            _currentState = null;
            _currentStateTime = 0f;
        }
        // OnDestroy also reaches states that were never entered. It runs on an idle machine with
        // the data still readable, as both tables are cleared afterwards; a second Shutdown
        // therefore calls no state.
        foreach (FsmState<T> state in _states.Values)
            state.OnDestroy(this);
        _states.Clear();
        _datas.Clear();
        _isDestroyed = true;
    }

    private static string StateKey(Type stateType)
    {
        ArgumentNullException.ThrowIfNull(stateType);
        return stateType.FullName!;
    }

    private static string CheckDataName(string name) =>
        string.IsNullOrEmpty(name) ? throw new GameFrameworkException("Data name is invalid.") : name;
}
