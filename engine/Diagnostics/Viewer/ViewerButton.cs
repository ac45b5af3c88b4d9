using Easel.UI;
using Easel.UI.Events;

namespace Easel.Diagnostics.Viewer;

/// <summary>
/// A button in the log viewer's look: its picture is the normal one, or the pressed one while held or switched on
/// (<see cref="IsOn"/>), and it names itself in a tooltip while the pointer is over it.
/// </summary>
public sealed class ViewerButton : Button
{
    private bool _held;
    private bool _on;

    public Sprite? NormalSprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    public string Tooltip { get; set; } = "";

    /// <summary>Shows the tooltip (true) or hides it, for the viewer to place.</summary>
    public Action<ViewerButton, bool>? OnHover { get; set; }

    /// <summary>Switched on: drawn pressed.</summary>
    public bool IsOn
    {
        get => _on;
        set
        {
            _on = value;
            ShowState();
        }
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        _held = true;
        ShowState();
    }

    public override void OnPointerUp(PointerEventData data)
    {
        base.OnPointerUp(data);
        _held = false;
        ShowState();
    }

    public override void OnPointerEnter(PointerEventData data)
    {
        base.OnPointerEnter(data);
        if (Tooltip.Length > 0)
            OnHover?.Invoke(this, true);
    }

    public override void OnPointerExit(PointerEventData data)
    {
        base.OnPointerExit(data);
        _held = false;
        ShowState();
        OnHover?.Invoke(this, false);
    }

    private void ShowState()
    {
        if (GetComponent<Image>() is { } image)
            image.Sprite = (_held || _on) && PressedSprite is not null ? PressedSprite : NormalSprite;
    }
}
