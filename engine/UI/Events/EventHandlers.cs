namespace Easel.UI.Events;

// Components implement the events they react to; the event system finds them on the object hit or above it.

public interface IEventHandler;

public interface IPointerEnterHandler : IEventHandler
{
    void OnPointerEnter(PointerEventData data);
}

public interface IPointerExitHandler : IEventHandler
{
    void OnPointerExit(PointerEventData data);
}

public interface IPointerDownHandler : IEventHandler
{
    void OnPointerDown(PointerEventData data);
}

public interface IPointerUpHandler : IEventHandler
{
    void OnPointerUp(PointerEventData data);
}

public interface IPointerClickHandler : IEventHandler
{
    void OnPointerClick(PointerEventData data);
}

/// <summary>Told on the press when the object could be dragged, before the drag threshold is reached.</summary>
public interface IInitializePotentialDragHandler : IEventHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}

public interface IBeginDragHandler : IEventHandler
{
    void OnBeginDrag(PointerEventData data);
}

public interface IDragHandler : IEventHandler
{
    void OnDrag(PointerEventData data);
}

public interface IEndDragHandler : IEventHandler
{
    void OnEndDrag(PointerEventData data);
}

public interface IDropHandler : IEventHandler
{
    void OnDrop(PointerEventData data);
}

public interface IScrollHandler : IEventHandler
{
    void OnScroll(PointerEventData data);
}

/// <summary>Told when the object becomes the event system's selected object.</summary>
public interface ISelectHandler : IEventHandler
{
    void OnSelect(BaseEventData data);
}

/// <summary>Told when the object stops being the selected object.</summary>
public interface IDeselectHandler : IEventHandler
{
    void OnDeselect(BaseEventData data);
}

/// <summary>Told every frame while the object is the selected object.</summary>
public interface IUpdateSelectedHandler : IEventHandler
{
    void OnUpdateSelected(BaseEventData data);
}

/// <summary>Told when Enter is pressed while the object is the selected object.</summary>
public interface ISubmitHandler : IEventHandler
{
    void OnSubmit(BaseEventData data);
}

/// <summary>Told when an arrow key moves the selection away from the selected object.</summary>
public interface IMoveHandler : IEventHandler
{
    void OnMove(AxisEventData data);
}
