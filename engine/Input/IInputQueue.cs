namespace Easel.Input;

/// <summary>
/// A backend's queue of input events: events put here are read by the next frame's input phase after the
/// platform's own, exactly as if the player had made them. Tests and scripted runs drive the game through it.
/// </summary>
public interface IInputQueue
{
    void Enqueue(InputEvent e);
}
