using Easel.Scenes;

namespace Easel.UI;

/// <summary>
/// Runs the layout of a subtree: children first, so a group knows its children's sizes, then each object's
/// fitter and group. Twice, so children that a group resized lay out their own children in the new size.
/// The layout pass runs it only for subtrees marked since the last pass: a change of size or anchoring, of the
/// children of a layout group (added, removed, moved among their siblings, switched on or off, moved), of the
/// settings of a layout component, or of a fitted text marks the object, and the mark climbs through the
/// layout groups above it, whose arrangement follows from their children's.
/// </summary>
public static class LayoutRebuilder
{
    // A layout that keeps changing itself (a flexible grid whose width follows its content) goes on next frame.
    private const int MaxPasses = 4;

    /// <summary>Lays out the subtree now instead of before the next drawing.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        Rebuild(root.SceneObject);
        Rebuild(root.SceneObject);
    }

    /// <summary>Has the next layout pass lay out the object again, with the layout groups above it.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        Transform root = rect;
        while (root.Parent is RectTransform parent && ArrangesChildren(parent))
            root = parent;
        root.MarkLayoutDirty();
    }

    /// <summary>Whether an enabled layout group places the object's children.</summary>
    internal static bool ArrangesChildren(RectTransform rect) => rect.SceneObject.GetComponent<LayoutGroup>() is { Enabled: true };

    internal static void Rebuild(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
            return;
        ListView<SceneObject> children = target.Children;
        for (int i = 0; i < children.Count; i++)
            Rebuild(children[i]);
        if (target.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
            fitter.Fit();
        if (target.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Arrange();
    }

    /// <summary>
    /// The layout pass below a scene root: walks down the marks only, and lays out each marked subtree (its
    /// aspect-ratio fitters from the top down, then, with <paramref name="groups"/>, its fitters and groups) until it
    /// stops changing.
    /// </summary>
    internal static void RebuildMarked(SceneObject target, bool groups)
    {
        Transform transform = target.Transform;
        if (transform.LayoutDirty)
        {
            RebuildSubtree(target, groups);
            return;
        }
        if (!transform.LayoutDirtyBelow)
            return;
        transform.LayoutDirtyBelow = false;
        ListView<SceneObject> children = target.Children;
        for (int i = 0; i < children.Count; i++)
            RebuildMarked(children[i], groups);
    }

    /// <summary>Takes every layout mark off a subtree without laying it out.</summary>
    internal static void ClearMarks(SceneObject target)
    {
        Transform transform = target.Transform;
        bool below = transform.LayoutDirtyBelow;
        transform.LayoutDirty = transform.LayoutDirtyBelow = false;
        if (!below)
            return;
        ListView<SceneObject> children = target.Children;
        for (int i = 0; i < children.Count; i++)
            ClearMarks(children[i]);
    }

    private static void RebuildSubtree(SceneObject root, bool groups)
    {
        bool insideCanvas = UiObjects.CanvasAbove(root.Parent) is not null;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            ClearMarks(root);
            if (!root.ActiveInHierarchy)
                return;
            ApplyAspectFitters(root, insideCanvas);
            if (groups)
                Rebuild(root);
            // What the pass changed marked the subtree again: once a pass changes nothing, it is laid out.
            if (!root.Transform.LayoutDirty && !root.Transform.LayoutDirtyBelow)
                return;
        }
    }

    /// <summary>Aspect-ratio fitters inside canvases, from the top down: a parent's size is settled before its children's.</summary>
    private static void ApplyAspectFitters(SceneObject target, bool insideCanvas)
    {
        if (!target.ActiveInHierarchy)
            return;
        if (!insideCanvas && target.GetComponent<Canvas>() is { Enabled: true })
            insideCanvas = true;
        if (insideCanvas && target.GetComponent<AspectRatioFitter>() is { Enabled: true } fitter)
            fitter.Apply();
        ListView<SceneObject> children = target.Children;
        for (int i = 0; i < children.Count; i++)
            ApplyAspectFitters(children[i], insideCanvas);
    }
}
