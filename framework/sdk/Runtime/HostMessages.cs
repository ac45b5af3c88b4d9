using System.Collections.Concurrent;

namespace VantSDK.Runtime;

/// <summary>One message of the host layer: the scene object it names, the operation and its one text.</summary>
public sealed record HostMessage(string ObjectName, string Method, string? Text);

/// <summary>
/// The host layer's way back into the game. The host may send from any thread; the messages wait here and are
/// delivered on the main thread, in the order sent, by <see cref="HostMessagePump"/> between input and updates.
/// </summary>
public static class HostMessages
{
    private static readonly ConcurrentQueue<HostMessage> Queue = new();

    /// <summary>Queues a message for the scene object of that name; safe from any thread.</summary>
    public static void Send(string objectName, string method, string? text) => Queue.Enqueue(new HostMessage(objectName, method, text));

    public static int Pending => Queue.Count;

    internal static bool TryTake(out HostMessage message) => Queue.TryDequeue(out message!);

    /// <summary>Drops every waiting message; for tests that start the process again.</summary>
    public static void Clear() => Queue.Clear();
}
