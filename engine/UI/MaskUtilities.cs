using Easel.Scenes;

namespace Easel.UI;

/// <summary>What graphics need to know about the shaped masks around them.</summary>
public static class MaskUtilities
{
    /// <summary>Moves whenever a mask is switched on or off or an interface object changes parent, so graphics know to count their masks again.</summary>
    internal static int Version { get; private set; }

    internal static void NotifyStencilStateChanged() => Version++;

    /// <summary>
    /// How many shaped masks enclose the object: working masks (enabled, with an enabled graphic on a rectangle) on
    /// its parent and above, the count the canvas draws its masked graphics with.
    /// </summary>
    public static int GetStencilDepth(SceneObject target)
    {
        int depth = 0;
        for (SceneObject? o = target.Parent; o is not null; o = o.Parent)
            if (IsWorkingMask(o))
                depth++;
        return depth;
    }

    /// <summary>Whether the object itself carries a working mask.</summary>
    public static bool HasActiveMask(SceneObject target) => target.ActiveInHierarchy && IsWorkingMask(target);

    private static bool IsWorkingMask(SceneObject o) =>
        o.GetComponent<Mask>() is { Enabled: true } && o.GetComponent<Graphic>() is { Enabled: true } && o.Transform is RectTransform;
}
