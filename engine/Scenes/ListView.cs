using System.Collections;

namespace Easel.Scenes;

/// <summary>
/// A read-only view of a list the scene keeps (an object's children or components, a scene's roots). Its
/// enumerator is the list's own struct, so walking it with foreach allocates nothing, as the per-frame walks of the
/// scene do; changing the list while it is walked fails as with the list itself.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _items;

    internal ListView(List<T> items) => _items = items;

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
