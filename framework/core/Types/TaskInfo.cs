namespace GameFramework;

public enum TaskStatus : byte
{
    Todo = 0,
    Doing = 1,
    Done = 2,
}

/// <summary>What the task pool reports about one of its tasks.</summary>
public readonly record struct TaskInfo(int SerialId, int Priority, TaskStatus Status, string Description);
