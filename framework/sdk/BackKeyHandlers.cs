namespace GameFramework;

/// <summary>
/// Who answers the back key (Escape) before the host does: open windows register a step (close the top popup,
/// leave the colouring screen); the latest registered is asked first, and the first that takes the key ends it.
/// Only a key that no window took reaches the bridge's exit dialog.
/// </summary>
public static class BackKeyHandlers
{
    private static readonly List<Func<bool>> Handlers = [];

    /// <summary>Adds a step that returns true when it took the key; disposing the result removes it.</summary>
    public static IDisposable Register(Func<bool> handler)
    {
        Handlers.Add(handler);
        return new Registration(handler);
    }

    /// <summary>Asks the steps, latest first; true when one took the key.</summary>
    public static bool TryHandle()
    {
        for (int i = Handlers.Count - 1; i >= 0; i--)
            if (i < Handlers.Count && Handlers[i]())
                return true;
        return false;
    }

    /// <summary>Forgets every step; for tests that start the game again.</summary>
    public static void Clear() => Handlers.Clear();

    private sealed class Registration(Func<bool> handler) : IDisposable
    {
        public void Dispose() => Handlers.Remove(handler);
    }
}
