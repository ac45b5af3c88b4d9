using Easel.Scenes;
using Easel.UI.Events;

namespace GameFramework;

/// <summary>
/// Forwards the pointer and selection notifications of its object to one replaceable callback each; an empty slot
/// does nothing. <see cref="UIExtension"/> adds it on demand and fills the slots.
/// </summary>
public sealed class EventListener : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IUpdateSelectedHandler, ISelectHandler, IMoveHandler
{
    public delegate void PointerDataDelegate(PointerEventData eventData);

    public delegate void BaseDataDelegate(BaseEventData eventData);

    public delegate void AxisDataDelegate(AxisEventData eventData);

    public PointerDataDelegate? onClick { get; set; }

    public PointerDataDelegate? onDown { get; set; }

    public PointerDataDelegate? onEnter { get; set; }

    public PointerDataDelegate? onExit { get; set; }

    public PointerDataDelegate? onUp { get; set; }

    public BaseDataDelegate? onSelect { get; set; }

    public BaseDataDelegate? onUpdateSelect { get; set; }

    public AxisDataDelegate? onMove { get; set; }

    /// <summary>The object's listener, added when it has none.</summary>
    public static EventListener Get(SceneObject target) => target.GetComponent<EventListener>() ?? target.AddComponent<EventListener>();

    /// <summary>The listener of the component's object, added when it has none.</summary>
    public static EventListener Get(Component target) => Get(target.SceneObject);

    public void OnPointerEnter(PointerEventData data) => onEnter?.Invoke(data);

    public void OnPointerExit(PointerEventData data) => onExit?.Invoke(data);

    public void OnPointerDown(PointerEventData data) => onDown?.Invoke(data);

    public void OnPointerUp(PointerEventData data) => onUp?.Invoke(data);

    public void OnPointerClick(PointerEventData data) => onClick?.Invoke(data);

    public void OnUpdateSelected(BaseEventData data) => onUpdateSelect?.Invoke(data);

    public void OnSelect(BaseEventData data) => onSelect?.Invoke(data);

    public void OnMove(AxisEventData data) => onMove?.Invoke(data);
}
