/*
 * Matches waiting tasks with a fixed set of reusable agents. AddTask files a task by priority, and
 * Update then works in three steps: it retires or advances the working agents, hands waiting tasks
 * to free agents, and ages the agents still idle. An agent is in exactly one of the two agent
 * lists between calls, and a task is either waiting or held by a working agent. Agents signal the
 * end of a task only through its Done flag, so a finished task stays with its agent until the next
 * unpaused Update.
 */
using GameFramework.Base;

namespace GameFramework;

/// <summary>
/// Schedules tasks onto agents: waiting tasks in descending priority (equal priorities in the order added),
/// free agents, working agents. Its owner calls <see cref="Update"/> once a frame; agents idle for 300 seconds
/// of scaled time are shut down. Main thread only.
/// </summary>
public sealed class TaskPool<T> where T : TaskBase
{
    public const float MaxFreeWaitSeconds = 300f;

    private readonly GameFrameworkLinkedList<ITaskAgent<T>> _freeAgents = new();
    private readonly GameFrameworkLinkedList<ITaskAgent<T>> _workingAgents = new();
    private readonly GameFrameworkLinkedList<T> _waitingTasks = new();

    /// <summary>The agent limit the owner consults; the pool does not enforce it.</summary>
    public int Capacity { get; set; } = 20;

    /// <summary>
    /// Stops the whole Update: running agents get no time, nothing starts, and idle agents do not
    /// age.
    /// </summary>
    public bool Paused { get; set; }

    public int FreeAgentCount => _freeAgents.Count;

    public int WorkingAgentCount => _workingAgents.Count;

    public int TotalAgentCount => FreeAgentCount + WorkingAgentCount;

    public int WaitingTaskCount => _waitingTasks.Count;

    /// <summary>
    /// The agent is initialized here, before it can be given a task, so callers must not initialize
    /// it themselves.
    /// </summary>
    public void AddAgent(ITaskAgent<T>? agent)
    {
        if (agent is null)
            throw new GameFrameworkException("Task agent is invalid.");
        agent.Initialize();
        _freeAgents.AddLast(agent);
    }

    public void AddTask(T task)
    {
        // Walk from the back: adding tasks of falling priority costs one comparison each.
        LinkedListNode<T>? current = _waitingTasks.Last;
        // Stops at the first task of equal or higher priority. With 5, 3, 3 waiting, a new 4
        // passes both 3s and lands after the 5, while a new 3 goes last.
        while (current is not null && current.Value.Priority < task.Priority)
            current = current.Previous;
        // Null means every waiting task has a lower priority, or none waits.
        if (current is null)
            _waitingTasks.AddFirst(task);
        else
            _waitingTasks.AddAfter(current, task);
    }

    /// <summary>
    /// Looks among waiting tasks first, then running ones; a running task is aborted through its
    /// agent's Reset. Returns false for an unknown id.
    /// </summary>
    public bool RemoveTask(int serialId)
    {
        for (LinkedListNode<T>? node = _waitingTasks.First; node is not null; node = node.Next)
        {
            if (node.Value.SerialId != serialId)
                continue;
            // The list recycles its nodes: read the task before the node goes.
            T waiting = node.Value;
            _waitingTasks.Remove(node);
            waiting.Clear();
            return true;
        }
        for (LinkedListNode<ITaskAgent<T>>? node = _workingAgents.First; node is not null; node = node.Next)
        {
            ITaskAgent<T> agent = node.Value;
            // An agent without a task compares as null and is skipped too, so Task is set below.
            if (agent.Task?.SerialId != serialId)
                continue;
            // Keep the task now: Reset makes the agent let go of it, and Clear must come last
            // because it wipes the serial id.
            T task = agent.Task;
            agent.Reset();
            ReturnToFree(node);
            task.Clear();
            return true;
        }
        return false;
    }

    public void RemoveAllTasks()
    {
        foreach (T task in _waitingTasks)
            task.Clear();
        _waitingTasks.Clear();
        // The agents are moved by hand instead of through ReturnToFree, which would change the
        // list while it is being enumerated.
        foreach (ITaskAgent<T> agent in _workingAgents)
        {
            T? task = agent.Task;
            agent.Reset();
            agent.FreeWaitTimes = 0;
            _freeAgents.AddLast(agent);
            task?.Clear();
        }
        _workingAgents.Clear();
    }

    /// <summary>Re-queues a waiting task with a new priority; running tasks and unknown ids are left alone.</summary>
    public void ChangeTaskPriority(int serialId, int priority)
    {
        for (LinkedListNode<T>? node = _waitingTasks.First; node is not null; node = node.Next)
        {
            if (node.Value.SerialId != serialId)
                continue;
            // An unchanged priority keeps its place; re-adding would push the task behind its
            // equals.
            if (node.Value.Priority == priority)
                return;
            T task = node.Value;
            _waitingTasks.Remove(node);
            task.Priority = priority;
            // The task goes behind others of its new priority: with A5, B3, C3 waiting, raising C
            // to 5 gives A5, C5, B3.
            AddTask(task);
            return;
        }
    }

    public bool HaveDownTask(int serialId)
    {
        foreach (ITaskAgent<T> agent in _workingAgents)
            if (agent.Task?.SerialId == serialId)
                return true;
        foreach (T task in _waitingTasks)
            if (task.SerialId == serialId)
                return true;
        return false;
    }

    /// <summary>Working tasks first, then waiting ones in queue order.</summary>
    public TaskInfo[] GetAllTaskInfos()
    {
        var infos = new List<TaskInfo>(_workingAgents.Count + _waitingTasks.Count);
        // Done shows up here for a task that has finished but has not been retired yet.
        foreach (ITaskAgent<T> agent in _workingAgents)
            if (agent.Task is { } task)
                infos.Add(new TaskInfo(task.SerialId, task.Priority, task.Done ? TaskStatus.Done : TaskStatus.Doing, task.Description ?? string.Empty));
        foreach (T task in _waitingTasks)
            infos.Add(new TaskInfo(task.SerialId, task.Priority, TaskStatus.Todo, task.Description ?? string.Empty));
        return infos.ToArray();
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (Paused)
            return;
        // Retiring comes first so that an agent freed now can take a waiting task in the same
        // update.
        UpdateWorkingAgents(elapseSeconds, realElapseSeconds);
        StartWaitingTasks();
        AgeFreeAgents(elapseSeconds);
    }

    private void UpdateWorkingAgents(float elapseSeconds, float realElapseSeconds)
    {
        LinkedListNode<ITaskAgent<T>>? node = _workingAgents.First;
        while (node is not null)
        {
            // Taken before the node can be removed, since removal detaches and recycles it.
            LinkedListNode<ITaskAgent<T>>? next = node.Next;
            ITaskAgent<T> agent = node.Value;
            if (agent.Task is { Done: true } task)
            {
                agent.Reset();
                ReturnToFree(node);
                task.Clear();
            }
            else
            {
                agent.Update(elapseSeconds, realElapseSeconds);
            }
            node = next;
        }
    }

    /// <summary>
    /// Offers each waiting task at most once per call, from the highest priority down, as long as
    /// an agent is free.
    /// </summary>
    private void StartWaitingTasks()
    {
        LinkedListNode<T>? current = _waitingTasks.First;
        while (current is not null && FreeAgentCount > 0)
        {
            LinkedListNode<T>? next = current.Next;
            // The head has been idle longest, because returned agents join at the tail.
            ITaskAgent<T> agent = _freeAgents.First!.Value;
            _freeAgents.RemoveFirst();
            // Listed as working before Start, so lookups made from callbacks during Start find the
            // agent and its task.
            LinkedListNode<ITaskAgent<T>> working = _workingAgents.AddLast(agent);
            T task = current.Value;
            StartTaskStatus status = agent.Start(task);
            // Only CanResume keeps the agent busy. The other three results free it at once, and it
            // can serve the next task in this same loop.
            if (status is StartTaskStatus.Done or StartTaskStatus.HasToWait or StartTaskStatus.UnknownError)
            {
                agent.Reset();
                ReturnToFree(working);
            }
            // HasToWait alone leaves the task queued, in its old place, for a later update.
            if (status is StartTaskStatus.Done or StartTaskStatus.CanResume or StartTaskStatus.UnknownError)
                _waitingTasks.Remove(current);
            // Cleared only when the task is over; a running task still needs its data, and a
            // queued one its id and priority.
            if (status is StartTaskStatus.Done or StartTaskStatus.UnknownError)
                task.Clear();
            current = next;
        }
    }

    private void AgeFreeAgents(float elapseSeconds)
    {
        LinkedListNode<ITaskAgent<T>>? node = _freeAgents.First;
        while (node is not null)
        {
            LinkedListNode<ITaskAgent<T>>? next = node.Next;
            ITaskAgent<T> agent = node.Value;
            // An agent freed earlier in this update is aged as well, from 0 to one frame's time.
            // At 299.99 seconds a step of 0.02 gives 300.01 and shuts the agent down.
            agent.FreeWaitTimes += elapseSeconds;
            if (agent.FreeWaitTimes >= MaxFreeWaitSeconds)
            {
                agent.Shutdown();
                _freeAgents.Remove(node);
            }
            node = next;
        }
    }

    private void ReturnToFree(LinkedListNode<ITaskAgent<T>> workingNode)
    {
        // Read before the removal, which recycles the node.
        ITaskAgent<T> agent = workingNode.Value;
        _workingAgents.Remove(workingNode);
        // Idle time counts from the latest return, not over the agent's whole life.
        agent.FreeWaitTimes = 0;
        _freeAgents.AddLast(agent);
    }

    /// <summary>Removes every task and shuts every agent down.</summary>
    public void Shutdown()
    {
        // Moves the working agents to the free list, so the loop below reaches them as well.
        RemoveAllTasks();
        while (_freeAgents.First is { } node)
        {
            node.Value.Shutdown();
            _freeAgents.RemoveFirst();
        }
        _freeAgents.Clear();
    }
}
