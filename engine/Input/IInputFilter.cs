namespace Easel.Input;

/// <summary>
/// Sees each frame's events before the rest of the engine does and may take some out: a dialog drawn over the
/// whole program that must have every pointer and key to itself. The events left over go on as usual.
/// </summary>
public interface IInputFilter
{
    void Filter(List<InputEvent> events);
}
