namespace Easel.Scenes;

/// <summary>Maps the objects and components of a cloned tree to their copies.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    private readonly List<(Component Original, Component Copy)> _components = [];

    internal void Add(object original, object copy)
    {
        _map[original] = copy;
        if (original is Component component)
            _components.Add((component, (Component)copy));
    }

    internal IReadOnlyList<(Component Original, Component Copy)> ComponentPairs() => _components;

    /// <summary>The copy of <paramref name="original"/> when it lies inside the cloned tree, else the original itself.</summary>
    public T Remap<T>(T original) where T : class =>
        original is not null && _map.TryGetValue(original, out object? copy) ? (T)copy : original!;

    public bool Contains(object original) => _map.ContainsKey(original);
}
