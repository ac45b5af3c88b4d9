using System.Numerics;

namespace Easel.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>
/// One finger on the screen in this frame (pointers 1 and up; the mouse is none): where it is at the end of the
/// frame's events and what it did. A finger that went down and came up within the frame has ended and
/// <see cref="BeganThisFrame"/>; <see cref="StartPosition"/> is where it went down.
/// </summary>
public readonly record struct Touch(int PointerId, Vector2 Position, TouchPhase Phase, Vector2 StartPosition, bool BeganThisFrame);
