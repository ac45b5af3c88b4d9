namespace GameFramework.Fsm;

public delegate void FsmEventHandler<T>(IFsm<T> fsm, object? sender, object? userData) where T : class;

/// <summary>
/// Base of a state of a machine owned by a T. A machine holds one object per state class; it calls
/// <see cref="OnInit"/> once when built, <see cref="OnEnter"/> and <see cref="OnLeave"/> for every stay,
/// <see cref="OnUpdate"/> every frame while current and <see cref="OnDestroy"/> once at shutdown.
/// </summary>
public abstract class FsmState<T> where T : class
{
    // An entry may hold no handler once everything was unsubscribed.
    private readonly Dictionary<int, FsmEventHandler<T>?> _eventHandlers = [];

    protected internal virtual void OnInit(IFsm<T> fsm)
    {
    }

    protected internal virtual void OnEnter(IFsm<T> fsm)
    {
    }

    protected internal virtual void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <param name="isShutdown">True only for the stay that ends with the machine.</param>
    protected internal virtual void OnLeave(IFsm<T> fsm, bool isShutdown)
    {
    }

    protected internal virtual void OnDestroy(IFsm<T> fsm) => _eventHandlers.Clear();

    protected void SubscribeEvent(int eventId, FsmEventHandler<T> handler)
    {
        if (handler is null)
            throw new GameFrameworkException("Event handler is invalid.");
        _eventHandlers[eventId] = _eventHandlers.TryGetValue(eventId, out FsmEventHandler<T>? existing) ? existing + handler : handler;
    }

    protected void UnsubscribeEvent(int eventId, FsmEventHandler<T> handler)
    {
        if (handler is null)
            throw new GameFrameworkException("Event handler is invalid.");
        if (_eventHandlers.TryGetValue(eventId, out FsmEventHandler<T>? existing))
            _eventHandlers[eventId] = existing - handler;
    }

    protected void ChangeState<TState>(IFsm<T> fsm) where TState : FsmState<T> => ChangeState(fsm, typeof(TState));

    protected void ChangeState(IFsm<T> fsm, Type stateType)
    {
        if (fsm is null)
            throw new GameFrameworkException("FSM is invalid.");
        ((Fsm<T>)fsm).ChangeState(stateType);
    }

    internal void OnEvent(IFsm<T> fsm, object? sender, int eventId, object? userData)
    {
        if (_eventHandlers.TryGetValue(eventId, out FsmEventHandler<T>? handler))
            handler?.Invoke(fsm, sender, userData);
    }
}
