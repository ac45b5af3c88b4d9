using System.Numerics;

namespace Easel.UI.Events;

/// <summary>What every interface event tells its handler; pointer and move events tell more.</summary>
public class BaseEventData;

public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
    None,
}

/// <summary>A move of the selection by the arrow keys, told to the selected object.</summary>
public sealed class AxisEventData : BaseEventData
{
    public MoveDirection MoveDir { get; internal set; } = MoveDirection.None;

    /// <summary>The move as a unit step: (-1, 0) left, (0, 1) up.</summary>
    public Vector2 MoveVector { get; internal set; }
}
