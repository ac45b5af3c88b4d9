using Easel.Scenes;

namespace Easel.UI;

/// <summary>
/// Clips the drawing and the pointer hits of its object and everything below it to its rectangle (the
/// rectangle's bounds on screen when it is rotated). Nested masks clip to their overlap.
/// </summary>
public sealed class RectMask : Component
{
    protected override void Awake() => UiObjects.RectOf(SceneObject);
}
