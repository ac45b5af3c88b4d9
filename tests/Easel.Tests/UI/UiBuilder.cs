/*
 * Shared set-up for the interface tests: a host with the toolkit installed, a root canvas, and
 * child objects with a RectTransform. Call Host first and step it after building the tree.
 */
using System.Numerics;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using Easel.UI.Events;

namespace Easel.Tests.UI;

/// <summary>Builds small interface trees for the tests.</summary>
internal static class UiBuilder
{
    public static TestHost Host(int width = 720, int height = 1280)
    {
        var host = new TestHost(width, height);
        InterfaceToolkit.Install(host.Engine);
        return host;
    }

    /// <summary>A root canvas that takes pointer hits; without a scaler a unit is a pixel.</summary>
    public static Canvas Canvas(string name = "Canvas", int order = 0, bool scaler = false)
    {
        var o = new SceneObject(name);
        Canvas canvas = o.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        if (scaler)
            o.AddComponent<CanvasScaler>();
        o.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static T Add<T>(Component parent, string name, Vector2 at = default, Vector2? size = null) where T : Component, new() =>
        Add<T>(parent.SceneObject, name, at, size);

    public static T Add<T>(SceneObject parent, string name, Vector2 at = default, Vector2? size = null) where T : Component, new()
    {
        var child = new SceneObject(name, parent);
        RectTransform rect = child.AddComponent<RectTransform>();
        rect.AnchoredPosition = at;
        // Without a size the child is 100 by 100.
        rect.SizeDelta = size ?? new Vector2(100);
        // A RectTransform is already on the child, so it is returned instead of adding a second.
        // The cast goes through Component because C# has no direct conversion from RectTransform
        // to T.
        return typeof(T) == typeof(RectTransform) ? (T)(Component)rect : child.AddComponent<T>();
    }

    /// <summary>
    /// Throws an InvalidCastException for an object that has a plain transform.
    /// </summary>
    public static RectTransform RectOf(Component c) => (RectTransform)c.Transform;
}
