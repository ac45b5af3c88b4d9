using System.Numerics;
using Easel.UI;
using Easel.UI.Events;

namespace GameFramework;

/// <summary>Tells whether a screen point is over the interface, so a tap there is not also a tap on the picture.</summary>
public sealed class ClickIsOverUI
{
    // Reused between calls: asked from the main thread only, like the event system itself.
    private readonly List<RaycastResult> _hits = [];

    private ClickIsOverUI()
    {
    }

    public static ClickIsOverUI Instance { get; } = new();

    /// <summary>
    /// Whether the running event system's raycast at the point (window pixels, origin bottom left) hits an interface
    /// element; false without a running event system.
    /// </summary>
    public bool IsPointerOverUIObject(float screenX, float screenY) => Hits(screenX, screenY, null);

    /// <summary>Whether the point hits an interface element through the graphic raycaster of the canvas's own object only; false when it has none.</summary>
    public bool IsPointerOverUIObject(Canvas canvas, float screenX, float screenY) =>
        canvas.GetComponent<GraphicRaycaster>() is { } raycaster && Hits(screenX, screenY, raycaster);

    private bool Hits(float screenX, float screenY, GraphicRaycaster? raycaster)
    {
        if (EventSystem.Current is not { } events)
            return false;
        events.RaycastAll(new Vector2(screenX, screenY), _hits, raycaster);
        bool hit = _hits.Count > 0;
        _hits.Clear();
        return hit;
    }
}
