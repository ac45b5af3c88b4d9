using System.Numerics;

namespace Easel.Input;

/// <summary>
/// One input event of a frame, in the order the platform delivered it. Positions are in window pixels
/// with the origin at the bottom left, y up.
/// </summary>
public abstract record InputEvent;

public enum PointerPhase
{
    Down,
    Move,
    Up,
    Cancel,
}

/// <summary>A touch or the left mouse button (pointer 0). Mouse moves without a button pressed come as <see cref="PointerHover"/>.</summary>
public sealed record PointerEvent(PointerPhase Phase, int PointerId, Vector2 Position) : InputEvent;

/// <summary>The mouse moved with no button held.</summary>
public sealed record PointerHover(Vector2 Position) : InputEvent;

/// <summary>Scroll wheel: one notch is 0.1 in <see cref="Delta"/>, positive up and right.</summary>
public sealed record WheelEvent(Vector2 Delta, Vector2 Position) : InputEvent;

public sealed record KeyEvent(Key Key, bool Down, bool Repeat) : InputEvent;

public sealed record TextInputEvent(string Text) : InputEvent;

/// <summary>The window gained or lost focus.</summary>
public sealed record FocusEvent(bool Focused) : InputEvent;

/// <summary>The window's size in pixels changed, or its display scale.</summary>
public sealed record ResizeEvent(int Width, int Height, float DisplayScale) : InputEvent;

/// <summary>The player closed the window: the app quits.</summary>
public sealed record QuitEvent : InputEvent;
