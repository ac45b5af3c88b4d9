using System.Collections.Concurrent;
using Easel.Diagnostics;

namespace Easel.Threading;

/// <summary>
/// Synchronization context of the frame loop's thread: work posted from any thread (an awaited task's
/// continuation) runs on the main thread in the routines phase of the next frame, in the order posted.
/// A send from the main thread runs at once; from another thread it waits until the loop has run it.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State, ManualResetEventSlim? Done)> _queue = new();

    public MainThreadContext() => MainThreadId = Environment.CurrentManagedThreadId;

    public int MainThreadId { get; internal set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public int PendingCount => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state, null));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        _queue.Enqueue((d, state, done));
        if (!done.Wait(TimeSpan.FromSeconds(30)))
            throw new TimeoutException("The main thread did not run the sent work within 30 seconds.");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; work queued while running waits for the next frame.</summary>
    internal void Drain()
    {
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                PlatformLog.Exception(e, "Main-thread continuation");
            }
            finally
            {
                item.Done?.Set();
            }
        }
    }
}
