namespace RiduruvOzazeziz.Level;

/// <summary>
/// Runs one piece of work on a thread of its own and reports when it has stopped. The owner polls
/// <see cref="Stopped"/> and reads the results only after it is true; the lock orders those reads
/// after the worker's writes.
/// </summary>
internal abstract class Worker
{
    private readonly object stopLock = new();
    private readonly object progressLock = new();
    private bool stopping;
    private bool stopped;
    private float progress;

    /// <summary>The failure text of the work: message, a line break and the call trace; empty on success.</summary>
    public string error = string.Empty;

    /// <summary>Called on the worker thread right after <see cref="Stopped"/> becomes true.</summary>
    public Action? OnStopped;

    /// <summary>Whether a stop was requested (the work also requests one when it is done).</summary>
    public virtual bool Stopping
    {
        get
        {
            lock (stopLock)
                return stopping;
        }
    }

    public bool Stopped
    {
        get
        {
            lock (stopLock)
                return stopped;
        }
    }

    public float Progress
    {
        get
        {
            lock (progressLock)
                return progress;
        }
        set
        {
            lock (progressLock)
                progress = value;
        }
    }

    /// <summary>Asks the work to end at its next check.</summary>
    public void Stop()
    {
        lock (stopLock)
            stopping = true;
    }

    protected abstract void DoWork();

    protected abstract void Begin();

    /// <summary>Starts a new thread that runs the work; returns at once.</summary>
    public virtual void StartWorker() => new Thread(Run) { IsBackground = true, Name = GetType().Name }.Start();

    protected virtual void SetStopped()
    {
        lock (stopLock)
            stopped = true;
        OnStopped?.Invoke();
    }

    /// <summary>The thread's body; also callable on the caller's thread.</summary>
    internal void Run()
    {
        try
        {
            Begin();
            while (!Stopping)
                DoWork();
        }
        catch (Exception exception)
        {
            error = exception.Message + "\n" + exception.StackTrace;
        }
        SetStopped();
    }
}
