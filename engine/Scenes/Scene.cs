/*
 * Holds a scene's root objects in order, with adding and removing also updating the root's Scene
 * reference.
 */
namespace Easel.Scenes;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public ListView<SceneObject> Roots => new(_roots);

    internal void AddRoot(SceneObject root)
    {
        root.Scene = this;
        _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root)
    {
        _roots.Remove(root);
        // A root already handed to another scene keeps that newer reference.
        if (ReferenceEquals(root.Scene, this))
            root.Scene = null;
    }

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        if (!_roots.Remove(root))
            return;
        // The index counts positions after the removal: of three roots, moving the first to 2 or
        // beyond puts it last.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }

    public override string ToString() => Name;
}
