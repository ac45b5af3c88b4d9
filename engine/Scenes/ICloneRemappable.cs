namespace Easel.Scenes;

/// <summary>
/// Data held by a component that refers into its object tree (an event's targets, named outlets): when the tree
/// is cloned, the copy gets its own instance pointing into the copied tree.
/// </summary>
public interface ICloneRemappable
{
    object CloneInto(CloneMap map);
}
