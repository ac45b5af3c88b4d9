using Easel.Physics;
using Easel.Scenes;
using Easel.Templates;

namespace GameFramework;

/// <summary>
/// A clickable model object (outside the interface): a press on its collider runs the listeners authored with it,
/// unless <see cref="NeedCheck"/> asks and the press is over the interface.
/// </summary>
public class ModelClick : Component, IMouseDownHandler
{
    /// <summary>The listeners to call on a press: the template's calls, then those added in code.</summary>
    public PersistentEvent OnPress { get; } = new();

    public bool needCheck { get; set; } = true;

    public void OnMouseDown() => MouseDown();

    public virtual void MouseDown()
    {
        if (NeedCheck() && Utils.IsClickOnUI())
            return;
        OnPress.Invoke();
    }

    public virtual bool NeedCheck() => needCheck;
}
