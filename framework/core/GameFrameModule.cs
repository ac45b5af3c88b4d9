namespace GameFramework;

/// <summary>
/// Base of every framework module. Modules are made only by <see cref="GameFrameEntry.GetModule{T}"/>,
/// kept in descending priority, initialised one per frame, started together, updated every frame in
/// list order and closed in reverse order.
/// </summary>
public abstract class GameFrameModule
{
    /// <summary>Set by the module itself once it is ready; some modules clear it when they close.</summary>
    public bool IsInitialized { get; protected set; }

    /// <summary>Stored by <see cref="GameFrameEntry.Initialize"/> just before <see cref="InitModule"/> runs.</summary>
    public Action? InitCompleteCallback { get; set; }

    public virtual int GetPriority() => 0;

    /// <summary>Sets the module up and invokes <see cref="InitCompleteCallback"/> exactly once when ready, now or on a later frame.</summary>
    public abstract void InitModule();

    public abstract void StartModule();

    /// <summary>Once a frame, with the scaled and the unscaled frame time in seconds.</summary>
    public abstract void UpdateModule(float elapseSeconds, float realElapseSeconds);

    public virtual void LateUpdateModule()
    {
    }

    public abstract void CloseModule();
}
