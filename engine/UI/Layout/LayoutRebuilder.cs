using Easel.Scenes;

namespace Easel.UI;

/// <summary>
/// Runs the layout of a subtree: children first, so a group knows its children's sizes, then each object's
/// fitter and group. Twice, so children that a group resized lay out their own children in the new size.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the subtree now instead of before the next drawing.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        Rebuild(root.SceneObject);
        Rebuild(root.SceneObject);
    }

    internal static void Rebuild(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
            return;
        foreach (SceneObject child in target.Children)
            Rebuild(child);
        if (target.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
            fitter.Fit();
        if (target.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Arrange();
    }
}
