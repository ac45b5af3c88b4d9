using Easel.Scenes;

namespace Easel.UI;

/// <summary>Look-ups shared by the interface components.</summary>
internal static class UiObjects
{
    /// <summary>The object's rect transform, put in place of its plain transform when it has none yet.</summary>
    public static RectTransform RectOf(SceneObject target) =>
        target.Transform as RectTransform ?? target.AddComponent<RectTransform>();

    /// <summary>The nearest enabled canvas on the object or above it.</summary>
    public static Canvas? CanvasAbove(SceneObject? start)
    {
        for (SceneObject? o = start; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { Enabled: true } canvas)
                return canvas;
        return null;
    }
}
