namespace Easel.Scenes;

/// <summary>
/// The enabled components of active objects, in the order they were enabled: what the update phases
/// walk. A disabled component stays in the list until the next snapshot drops it, so enabling it again
/// within the frame keeps its place.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Component> _items = [];
    private readonly HashSet<Component> _members = new(ReferenceEqualityComparer.Instance);
    private Component[] _snapshot = [];
    private bool _changed = true;

    public void Add(Component component)
    {
        if (_members.Add(component))
        {
            _items.Add(component);
            _changed = true;
        }
    }

    /// <summary>The live components now; later additions appear in the next snapshot.</summary>
    public Component[] Snapshot()
    {
        // Compacted in place rather than with a predicate, which would be a new delegate at every call.
        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            Component c = _items[i];
            if (c.EnabledCalled && !c.DestroyCalled)
                _items[kept++] = c;
            else
                _members.Remove(c);
        }
        bool dropped = kept != _items.Count;
        _items.RemoveRange(kept, _items.Count - kept);
        if (_changed || dropped)
        {
            _snapshot = _items.ToArray();
            _changed = false;
        }
        return _snapshot;
    }

    public void Clear()
    {
        _items.Clear();
        _members.Clear();
        _snapshot = [];
    }
}
