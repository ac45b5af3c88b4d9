/*
 * Drives a task pool with a job and a worker made here, so that a test decides when a task starts,
 * ends or has to wait. A test queues jobs, adds workers and calls Update with chosen seconds;
 * queued jobs are handed to workers inside those calls. The worker writes the name of a job it
 * starts into a list the test owns, so the order of that list is the order of starting. A job ends
 * when the test sets Done, and the following Update retires it and frees its worker.
 */
namespace GameFramework.Tests.Resources;

public sealed class TaskPoolTests
{
    private sealed class Job : TaskBase
    {
        /// <summary>
        /// Shared by the jobs of all tests here and raised before use, so the first serial is 1. No
        /// live job has 0, which is what a retired job's cleared SerialId reads.
        /// </summary>
        private static int _serial;

        public Job(int priority, string name)
        {
            Initialize(++_serial, priority, null);
            Name = name;
        }

        public string Name { get; }

        public override string Description => Name;
    }

    /// <summary>
    /// Returns the given answer from Start whatever the job is. The default, CanResume, keeps the
    /// job on the worker until the test ends it. Several workers may share one started list.
    /// </summary>
    private sealed class Worker(List<string> started, StartTaskStatus answer = StartTaskStatus.CanResume) : ITaskAgent<Job>
    {
        public float FreeWaitTimes { get; set; }

        public Job? Task { get; private set; }

        public bool IsShutDown { get; private set; }

        public int Updates { get; private set; }

        public void Initialize()
        {
        }

        public StartTaskStatus Start(Job task)
        {
            Task = task;
            started.Add(task.Name);
            return answer;
        }

        public void Update(float elapseSeconds, float realElapseSeconds) => Updates++;

        public void Reset() => Task = null;

        public void Shutdown() => IsShutDown = true;
    }

    [Fact]
    public void Higher_priorities_start_first_and_equal_ones_in_the_order_added()
    {
        var started = new List<string>();
        var pool = new TaskPool<Job>();
        // Added out of order on purpose: sorted by priority they read 5, 5, 1, 0, and the two
        // fives must keep the order in which they came.
        foreach ((int priority, string name) in new[] { (0, "zero"), (5, "five a"), (5, "five b"), (1, "one") })
            pool.AddTask(new Job(priority, name));

        pool.Update(0.1f, 0.1f); // no agent yet: nothing starts, the queue keeps its order
        Assert.Empty(started);
        Assert.Equal(["five a", "five b", "one", "zero"], pool.GetAllTaskInfos().Select(i => i.Description));

        // As many workers as jobs, so a single update starts all four and the list shows the
        // queue's order.
        for (int i = 0; i < 4; i++)
            pool.AddAgent(new Worker(started));
        pool.Update(0.1f, 0.1f);

        Assert.Equal(["five a", "five b", "one", "zero"], started);
        Assert.Equal(4, pool.WorkingAgentCount);
    }

    [Fact]
    public void A_finished_task_is_retired_and_its_agent_freed_at_the_next_update()
    {
        var started = new List<string>();
        var pool = new TaskPool<Job>();
        var worker = new Worker(started);
        pool.AddAgent(worker);
        var job = new Job(0, "a");
        pool.AddTask(job);
        pool.Update(0.1f, 0.1f);
        pool.Update(0.1f, 0.1f);
        // Two pool updates give one worker update: the first only handed the job over, the second
        // ran the worker that had it.
        Assert.Equal(1, worker.Updates);

        job.Done = true;
        pool.Update(0.1f, 0.1f);

        Assert.Equal(0, pool.WorkingAgentCount);
        Assert.Equal(1, pool.FreeAgentCount);
        Assert.Equal(0, job.SerialId); // cleared
    }

    /// <summary>
    /// The number is how many tasks are still queued after one update. Done and UnknownError drop
    /// the task, HasToWait leaves it in the queue, and in all three cases the worker is free again.
    /// </summary>
    [Theory]
    [InlineData(StartTaskStatus.Done, 0)]
    [InlineData(StartTaskStatus.UnknownError, 0)]
    [InlineData(StartTaskStatus.HasToWait, 1)]
    public void Tasks_that_end_or_wait_at_start_free_their_agent(StartTaskStatus answer, int stillWaiting)
    {
        var pool = new TaskPool<Job>();
        pool.AddAgent(new Worker([], answer));
        pool.AddTask(new Job(0, "a"));
        pool.Update(0.1f, 0.1f);
        Assert.Equal(stillWaiting, pool.WaitingTaskCount);
        Assert.Equal(1, pool.FreeAgentCount);
    }

    [Fact]
    public void A_paused_pool_starts_nothing_and_ages_no_agent()
    {
        var pool = new TaskPool<Job> { Paused = true };
        var worker = new Worker([]);
        pool.AddAgent(worker);
        pool.AddTask(new Job(0, "a"));
        // 400 seconds is past the 300 at which an idle worker is shut down, so a pause that still
        // aged workers would show here.
        pool.Update(400f, 400f);
        Assert.Equal(1, pool.WaitingTaskCount);
        Assert.Equal(0, worker.FreeWaitTimes);
        Assert.False(worker.IsShutDown);
    }

    [Fact]
    public void An_agent_idle_for_300_seconds_is_shut_down_and_one_that_worked_counts_again_from_0()
    {
        var pool = new TaskPool<Job>();
        var idle = new Worker([]);
        pool.AddAgent(idle);
        pool.Update(299f, 299f);
        var job = new Job(0, "a");
        pool.AddTask(job);
        pool.Update(0.5f, 0.5f); // takes the task at 299.5 s
        job.Done = true;
        pool.Update(0.5f, 0.5f); // back in the free list, counting from 0
        Assert.False(idle.IsShutDown);
        // Had the count gone on from 299.5, this update would bring it to 598.5 and shut the
        // worker down. Counted from 0 it stands at 299, and the next second brings it to exactly
        // 300, which is enough.
        pool.Update(299f, 299f);
        Assert.False(idle.IsShutDown);
        pool.Update(1f, 1f);
        Assert.True(idle.IsShutDown);
        Assert.Equal(0, pool.TotalAgentCount);
    }

    [Fact]
    public void Removing_and_reprioritising_act_on_the_right_tasks()
    {
        var pool = new TaskPool<Job>();
        pool.AddAgent(new Worker([]));
        var running = new Job(9, "running");
        var low = new Job(1, "low");
        var high = new Job(2, "high");
        pool.AddTask(running);
        // Lets the one worker take the first job before the others are queued, so those two stay
        // waiting for the rest of the test.
        pool.Update(0, 0);
        pool.AddTask(high);
        pool.AddTask(low);

        // Moves low from 1 to 3, past high at 2, so the waiting part of the list turns round.
        pool.ChangeTaskPriority(low.SerialId, 3);
        pool.ChangeTaskPriority(running.SerialId, 0); // running: untouched
        Assert.Equal(["running", "low", "high"], pool.GetAllTaskInfos().Select(i => i.Description));
        Assert.Equal(TaskStatus.Doing, pool.GetAllTaskInfos()[0].Status);

        // Removing a job in progress frees its worker at once, with no update in between.
        Assert.True(pool.RemoveTask(running.SerialId));
        Assert.Equal(1, pool.FreeAgentCount);
        Assert.False(pool.RemoveTask(12345));
        // The job is still queued here, as no update has run since the worker came free;
        // HaveDownTask answers true for a waiting task too.
        Assert.True(pool.HaveDownTask(low.SerialId));
        Assert.Throws<GameFrameworkException>(() => pool.AddAgent(null));
    }
}
