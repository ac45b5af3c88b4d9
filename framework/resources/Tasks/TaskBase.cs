namespace GameFramework;

/// <summary>A task the task pool schedules: serial id, priority (larger runs earlier), done flag and result callback.</summary>
public abstract class TaskBase
{
    public int SerialId { get; private set; }

    public int Priority { get; set; }

    /// <summary>Set by the agent when the task has finished, well or not; the pool then retires it.</summary>
    public bool Done { get; set; }

    public Action<int, GameFrameworkEventArgs>? ResultCallBack { get; private set; }

    public virtual string? Description => null;

    protected void Initialize(int serialId, int priority, Action<int, GameFrameworkEventArgs>? resultCallBack)
    {
        SerialId = serialId;
        Priority = priority;
        ResultCallBack = resultCallBack;
        Done = false;
    }

    public virtual void Clear()
    {
        SerialId = 0;
        Priority = 0;
        Done = false;
        ResultCallBack = null;
    }
}
