/*
 * Delivers one event to the components of a scene object that implement a given handler interface.
 * Execute works on that object alone, while ExecuteHierarchy first has GetEventHandler climb the
 * parents and then passes the object found to Execute. The delegates in the static fields are what
 * callers pass as the send argument: each names the interface to look for and the method to call
 * on it. The class keeps no changing state, so calls depend only on the scene and the data given.
 */
using Easel.Scenes;

namespace Easel.UI.Events;

/// <summary>Sends an event to the enabled handlers of one object, or bubbles it up to the first object that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every enabled handler of type T on the object; false when it has none.</summary>
    public static bool Execute<T, TData>(SceneObject? target, TData data, Action<T, TData> send) where T : class, IEventHandler where TData : BaseEventData
    {
        if (target is null || !target.ActiveInHierarchy)
            return false;
        bool any = false;
        foreach (T handler in target.GetComponents<T>())
        {
            // Tested just before each send, so a handler that an earlier one switched off is
            // skipped. A handler that is not a Component has no enabled state and passes.
            if (handler is Component { IsActiveAndEnabled: false })
                continue;
            // Set before the call, so a handler that throws still counts as having received the
            // event.
            any = true;
            // The try sits inside the loop: an exception is logged and the remaining handlers
            // still get the event.
            try
            {
                send(handler, data);
            }
            catch (Exception e)
            {
                Diagnostics.PlatformLog.Exception(e, $"{handler.GetType().Name} on '{target.Name}'");
            }
        }
        return any;
    }

    /// <summary>Sends the event to the object or the nearest object above it that handles it; that object, or null.</summary>
    public static SceneObject? ExecuteHierarchy<T, TData>(SceneObject? start, TData data, Action<T, TData> send) where T : class, IEventHandler where TData : BaseEventData
    {
        SceneObject? handler = GetEventHandler<T>(start);
        if (handler is not null)
            Execute(handler, data, send);
        // Returned whatever the handlers did, so the caller can remember who took the event even
        // if one threw.
        return handler;
    }

    /// <summary>The object or the nearest object above it with an enabled handler of type T.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class, IEventHandler
    {
        // An object whose only handler is disabled does not stop the climb. With a disabled
        // handler on the start, none on its parent and an enabled one on the grandparent, the
        // grandparent is returned.
        for (SceneObject? o = start; o is not null; o = o.Parent)
            if (CanHandle<T>(o))
                return o;
        return null;
    }

    /// <summary>
    /// Must accept the same handlers as Execute, or ExecuteHierarchy would pick an object on which
    /// nothing is called.
    /// </summary>
    private static bool CanHandle<T>(SceneObject target) where T : class, IEventHandler
    {
        if (!target.ActiveInHierarchy)
            return false;
        foreach (T handler in target.GetComponents<T>())
            if (handler is not Component { IsActiveAndEnabled: false })
                return true;
        return false;
    }

    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IDropHandler, PointerEventData> Drop = static (h, d) => h.OnDrop(d);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);
    /// <summary>
    /// Typed on the base event data, so a pointer or axis event can be passed as well.
    /// </summary>
    public static readonly Action<ISelectHandler, BaseEventData> Select = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> Deselect = static (h, d) => h.OnDeselect(d);
    public static readonly Action<IUpdateSelectedHandler, BaseEventData> UpdateSelected = static (h, d) => h.OnUpdateSelected(d);
    public static readonly Action<IMoveHandler, AxisEventData> Move = static (h, d) => h.OnMove(d);
    public static readonly Action<ISubmitHandler, BaseEventData> Submit = static (h, d) => h.OnSubmit(d);
}
