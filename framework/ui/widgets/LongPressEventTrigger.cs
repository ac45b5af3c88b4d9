using Easel.Scenes;
using Easel.Templates;
using Easel.UI.Events;

namespace GameFramework;

/// <summary>
/// Raises <see cref="onLongPress"/> once a press on its object has lasted longer than <see cref="durationThreshold"/>
/// seconds of game time, at most once a press. Leaving the object ends the press, and so does a release that moved
/// further than <see cref="moveDisCancel"/> pixels; a mouse release always does, as a lifted finger leaves the object.
/// </summary>
public abstract class LongPressTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float durationThreshold { get; set; } = 0.7f;

    public float moveDisCancel { get; set; } = 10f;

    /// <summary>Raised once for every press that lasts long enough; its calls come from the template.</summary>
    public PersistentEvent onLongPress { get; } = new();

    public bool isPressing { get; protected set; }

    public bool hasFired { get; protected set; }

    /// <summary>Game time of the last press, in seconds.</summary>
    public float pressStartTime { get; private set; }

    public void OnPointerDown(PointerEventData data)
    {
        pressStartTime = (float)Easel.Time.TimeSinceStart;
        isPressing = true;
        hasFired = false;
    }

    public void OnPointerUp(PointerEventData data)
    {
        // A mouse button let go over the object gets no exit, unlike a finger: without this every click would end
        // in a long press.
        if (data.PointerId == PointerEventData.MousePointerId || data.Delta.Length() > moveDisCancel)
            isPressing = false;
    }

    public void OnPointerExit(PointerEventData data) => isPressing = false;

    protected override void Update()
    {
        if (!isPressing || hasFired || (float)Easel.Time.TimeSinceStart - pressStartTime <= durationThreshold)
            return;
        hasFired = true;
        onLongPress.Invoke();
    }
}

/// <summary>A long-press trigger; its click operation ends a press that has not fired, for code that calls it.</summary>
public sealed class LongPressEventTrigger : LongPressTrigger
{
    public void OnPointerClick(PointerEventData data)
    {
        if (!hasFired)
            isPressing = false;
    }
}

/// <summary>A long-press trigger that raises <see cref="onClick"/> for a press too short to be a long press.</summary>
public sealed class LongPressOrClickEventTrigger : LongPressTrigger, IPointerClickHandler
{
    /// <summary>Raised for a short press; its calls come from the template.</summary>
    public PersistentEvent onClick { get; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (hasFired)
            return;
        onClick.Invoke();
        isPressing = false;
    }
}
