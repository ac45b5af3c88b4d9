using Easel.Scenes;
using Easel.UI;

namespace RiduruvOzazeziz;

/// <summary>Marks the button of a window that the back key (Escape) presses: a popup's close control, a full-screen window's back button.</summary>
public sealed class BackKeyButton : Component
{
    /// <summary>Presses the button as a tap would; false when it is hidden or cannot be pressed now.</summary>
    public bool Press()
    {
        if (GetComponent<Button>() is not { } button || !button.IsActiveAndEnabled || !button.IsInteractable())
            return false;
        button.OnClick.Invoke();
        return true;
    }
}
