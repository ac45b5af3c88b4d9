using Easel.Scenes;
using Easel.UI.Events;

namespace RiduruvOzazeziz;

/// <summary>Sits on a switch's handle and takes the drags that start there, so an enclosing scroll view does not scroll.</summary>
public sealed class ToggleSliderHandle : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData data)
    {
    }

    public void OnDrag(PointerEventData data)
    {
    }

    public void OnEndDrag(PointerEventData data)
    {
    }
}
