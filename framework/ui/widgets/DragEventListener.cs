using Easel.Scenes;
using Easel.UI.Events;

namespace GameFramework;

/// <summary>
/// Forwards the drag notifications of its object to replaceable callbacks, and its clicks while no drag is under
/// way; <see cref="isDragging"/> is true between the start of a drag and its end or drop.
/// </summary>
public sealed class DragEventListener : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IPointerClickHandler
{
    public EventListener.PointerDataDelegate? onDrag { get; set; }

    public EventListener.PointerDataDelegate? onBeginDrag { get; set; }

    public EventListener.PointerDataDelegate? onEndDrag { get; set; }

    public EventListener.PointerDataDelegate? onDrop { get; set; }

    public EventListener.PointerDataDelegate? onClick { get; set; }

    /// <summary>A free value stored by <see cref="Get"/>; the listener itself never reads it.</summary>
    public object? arg { get; set; }

    public bool isDragging { get; private set; }

    /// <summary>The object's drag listener, added when it has none; its <see cref="arg"/> becomes <paramref name="arg"/> every time.</summary>
    public static DragEventListener Get(SceneObject target, object? arg)
    {
        DragEventListener listener = target.GetComponent<DragEventListener>() ?? target.AddComponent<DragEventListener>();
        listener.arg = arg;
        return listener;
    }

    public void OnBeginDrag(PointerEventData data)
    {
        onBeginDrag?.Invoke(data);
        isDragging = true;
    }

    public void OnDrag(PointerEventData data) => onDrag?.Invoke(data);

    public void OnEndDrag(PointerEventData data)
    {
        onEndDrag?.Invoke(data);
        isDragging = false;
    }

    public void OnDrop(PointerEventData data)
    {
        onDrop?.Invoke(data);
        isDragging = false;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!isDragging)
            onClick?.Invoke(data);
    }
}
