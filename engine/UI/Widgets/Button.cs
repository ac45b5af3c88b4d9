using Easel.Templates;
using Easel.UI.Events;

namespace Easel.UI;

/// <summary>A control that raises <see cref="OnClick"/> when it is tapped, or Enter is pressed while it is selected, while interactable. Listeners add up.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Calls from the template first, then the listeners added in code, in the order they were added.</summary>
    public PersistentEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnClick.Invoke();
    }

    public virtual void OnSubmit(BaseEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnClick.Invoke();
    }
}
