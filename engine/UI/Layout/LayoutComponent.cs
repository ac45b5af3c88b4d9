using Easel.Scenes;

namespace Easel.UI;

/// <summary>
/// A component the layout pass reads: switching it on or off, or changing a setting of it, has the next pass lay out
/// its object again.
/// </summary>
public abstract class LayoutComponent : Component
{
    /// <summary>Sets a field the layout follows from, and marks the layout when it changed.</summary>
    protected void SetLayoutProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkLayout();
    }

    protected override void OnEnable() => MarkLayout();

    protected override void OnDisable() => MarkLayout();

    private void MarkLayout()
    {
        if (SceneObject?.Transform is RectTransform rect)
            LayoutRebuilder.MarkLayoutForRebuild(rect);
    }
}
