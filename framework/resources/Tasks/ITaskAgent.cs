namespace GameFramework;

public enum StartTaskStatus : byte
{
    /// <summary>The task finished at once.</summary>
    Done = 0,

    /// <summary>The task is running and the agent stays with it.</summary>
    CanResume = 1,

    /// <summary>The agent cannot take it now; the task stays queued.</summary>
    HasToWait = 2,

    /// <summary>The task failed at once.</summary>
    UnknownError = 3,
}

/// <summary>Runs one task of the pool at a time.</summary>
public interface ITaskAgent<T> where T : TaskBase
{
    /// <summary>Seconds the agent has been idle in the pool's free list.</summary>
    float FreeWaitTimes { get; set; }

    T? Task { get; }

    void Initialize();

    StartTaskStatus Start(T task);

    void Update(float elapseSeconds, float realElapseSeconds);

    void Reset();

    void Shutdown();
}
