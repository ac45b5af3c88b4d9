namespace GameFramework;

/// <summary>
/// The string-keyed broadcast channel between loosely coupled parts: an event is an id and an argument
/// array, delivered synchronously to every listener of that id in the order they were added. Main thread only.
/// </summary>
public sealed class MsgDispatcher
{
    public delegate void EventHandler(params object?[]? args);

    private static MsgDispatcher? _instance;

    // One multicast handler per id; an id has an entry only while it has a listener.
    private readonly Dictionary<string, EventHandler> _listeners = new(StringComparer.Ordinal);

    private MsgDispatcher()
    {
    }

    public static MsgDispatcher GetInstance() => _instance ??= new MsgDispatcher();

    /// <summary>Appends the handler to the id's listeners; a handler added twice is called twice.</summary>
    public static void AddEventListener(string id, EventHandler handler)
    {
        Dictionary<string, EventHandler> listeners = GetInstance()._listeners;
        listeners[id] = listeners.TryGetValue(id, out EventHandler? chain) ? chain + handler : handler;
    }

    /// <summary>
    /// Removes the last occurrence of an equal handler (same object and method), so a handler built afresh
    /// from the same method unsubscribes the one added earlier.
    /// </summary>
    public static void RemoveEventListener(string id, EventHandler handler)
    {
        Dictionary<string, EventHandler> listeners = GetInstance()._listeners;
        if (!listeners.TryGetValue(id, out EventHandler? chain))
            return;
        EventHandler? rest = chain - handler;
        if (rest is null)
            listeners.Remove(id);
        else
            listeners[id] = rest;
    }

    public static bool HasEventListener(string id) => GetInstance()._listeners.ContainsKey(id);

    /// <summary>How many handlers the id has; for tests that look for leaks.</summary>
    internal static int ListenerCount(string id) =>
        GetInstance()._listeners.TryGetValue(id, out EventHandler? chain) ? chain.GetInvocationList().Length : 0;

    /// <summary>
    /// Calls the id's listeners with the arguments. The chain is the one of the moment the send begins
    /// (delegates are immutable), so listeners added or removed during the send count from the next one.
    /// </summary>
    public static void SendMessage(string id, params object?[]? args)
    {
        if (GetInstance()._listeners.TryGetValue(id, out EventHandler? chain))
            chain(args);
    }

    /// <summary>Sends with no argument array; listeners of such events do not read their arguments.</summary>
    public static void SendMessage(string id) => SendMessage(id, null);

    /// <summary>Sends a new array holding the arguments followed by the id.</summary>
    public static void SendMessageGetKey(string id, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!GetInstance()._listeners.TryGetValue(id, out EventHandler? chain))
            return;
        var withKey = new object?[args.Length + 1];
        args.CopyTo(withKey, 0);
        withKey[args.Length] = id;
        chain(withKey);
    }

    /// <summary>Drops every listener of every id by starting a new, empty dispatcher.</summary>
    public static void ClearEvent() => _instance = new MsgDispatcher();
}
