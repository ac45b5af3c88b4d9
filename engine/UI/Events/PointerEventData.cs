using System.Numerics;
using Easel.Scenes;

namespace Easel.UI.Events;

/// <summary>
/// What the event system knows about one pointer (pointer 0 is the mouse, touches are 1 and up), handed
/// to every handler. Positions are screen pixels, origin at the bottom left.
/// </summary>
public sealed class PointerEventData(int pointerId) : BaseEventData
{
    /// <summary>The pointer of the left mouse button.</summary>
    public const int MousePointerId = 0;

    public int PointerId { get; } = pointerId;

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of a scroll event (0.1 a notch).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost hit under the pointer at this event.</summary>
    public RaycastResult CurrentRaycast { get; internal set; }

    /// <summary>The topmost hit when the pointer went down.</summary>
    public RaycastResult PressRaycast { get; internal set; }

    /// <summary>The innermost object the pointer is over (the one that got the last enter).</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The objects that got an enter and no exit yet, innermost first.</summary>
    public List<SceneObject> Hovered { get; } = [];

    /// <summary>The object that took the press (a down or click handler), until release.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object under the pointer when it went down, handler or not.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that drags with this pointer.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether a release now still counts as a click: not once the pointer moved past the drag threshold.</summary>
    public bool EligibleForClick { get; internal set; }

    public override string ToString() => $"pointer {PointerId} at {Position}";
}
