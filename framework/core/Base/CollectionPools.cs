namespace GameFramework;

/// <summary>Shared lists of one element type for temporary use: take one, fill it, give it back emptied.</summary>
public static class ListPool<T>
{
    private static readonly CollectionPool<List<T>> Pool = new(static list => list.Clear());

    public static List<T> Get() => Pool.Get();

    /// <summary>Empties the list and keeps it for the next <see cref="Get"/>.</summary>
    public static void Release(List<T> list) => Pool.Release(list);
}

/// <summary>Shared hash sets of one element type for temporary use: take one, fill it, give it back emptied.</summary>
public static class HashSetPool<T>
{
    private static readonly CollectionPool<HashSet<T>> Pool = new(static set => set.Clear());

    public static HashSet<T> Get() => Pool.Get();

    /// <summary>Empties the set and keeps it for the next <see cref="Get"/>.</summary>
    public static void Release(HashSet<T> set) => Pool.Release(set);
}

/// <summary>Free instances on a stack; every instance given back goes through the release action first.</summary>
internal sealed class CollectionPool<TCollection>(Action<TCollection> onRelease) where TCollection : new()
{
    private readonly Stack<TCollection> _free = new();

    public TCollection Get() => _free.TryPop(out TCollection? collection) ? collection : new TCollection();

    public void Release(TCollection collection)
    {
        onRelease(collection);
        _free.Push(collection);
    }
}
