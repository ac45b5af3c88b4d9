/*
 * Components that turn pointer, drag and scroll callbacks into text lines, so a test can compare
 * the order of events with a plain list. Each handler passes a fixed word to Write, which puts the
 * component's Name in front and appends to Log. Every recorder starts with its own list.
 */
using Easel.Scenes;
using Easel.UI.Events;

namespace Easel.Tests.UI;

/// <summary>Writes "object event" lines into a shared log for the event-order tables.</summary>
internal abstract class Recorder : Component
{
    /// <summary>
    /// Assign one list to several recorders to get a single sequence across objects; otherwise
    /// their relative order is lost.
    /// </summary>
    public List<string> Log { get; set; } = [];

    protected void Write(string what) => Log.Add($"{Name} {what}");
}

internal sealed class PointerRecorder : Recorder, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerEnter(PointerEventData data) => Write("enter");

    public void OnPointerExit(PointerEventData data) => Write("exit");

    public void OnPointerDown(PointerEventData data) => Write("down");

    public void OnPointerUp(PointerEventData data) => Write("up");

    public void OnPointerClick(PointerEventData data) => Write("click");
}

internal sealed class DragRecorder : Recorder, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public void OnInitializePotentialDrag(PointerEventData data) => Write("potential-drag");

    public void OnBeginDrag(PointerEventData data) => Write("begin-drag");

    public void OnDrag(PointerEventData data) => Write("drag");

    public void OnEndDrag(PointerEventData data) => Write("end-drag");

    public void OnDrop(PointerEventData data) => Write("drop");
}

internal sealed class ScrollRecorder : Recorder, IScrollHandler
{
    /// <summary>
    /// One decimal is kept, so a Y delta of 1 logs as "scroll 1.0" under a culture with a decimal
    /// point.
    /// </summary>
    public void OnScroll(PointerEventData data) => Write($"scroll {data.ScrollDelta.Y:0.0}");
}
