using Easel.Rendering;
using Easel.Scenes;
using Easel.Tweens;
using Easel.UI.Events;

namespace Easel.UI;

/// <summary>The tints a control gives its target graphic in each state, multiplied by <see cref="ColorMultiplier"/>.</summary>
public sealed record ColorBlock
{
    public static ColorBlock Default { get; } = new();

    public Color NormalColor { get; init; } = Color.White;

    public Color HighlightedColor { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; init; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public float ColorMultiplier { get; init; } = 1f;

    /// <summary>Seconds a change of tint takes, on real time.</summary>
    public float FadeDuration { get; init; } = 0.1f;
}

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// The base of the controls: whether it is interactable (also through the canvas groups above it), its state
/// from the pointer, and the tint of its target graphic for each state. An interactable control becomes the event
/// system's selected object when it is pressed.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;
    private SelectionState? _shown;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Refresh(instant: false);
        }
    }

    /// <summary>The graphic tinted for the states; the graphic on the same object when none is set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled : _pressed ? SelectionState.Pressed : _hovered ? SelectionState.Highlighted : SelectionState.Normal;

    /// <summary>Interactable itself and allowed by every canvas group above it, up to one that ignores the groups above.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
            return false;
        for (SceneObject? o = SceneObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is not { Enabled: true } group)
                continue;
            if (!group.Interactable)
                return false;
            if (group.IgnoreParentGroups)
                break;
        }
        return true;
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        _hovered = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        _hovered = false;
        Refresh(instant: false);
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        _pressed = true;
        if (IsInteractable())
            EventSystem.Current?.SetSelectedObject(SceneObject);
        Refresh(instant: false);
    }

    public virtual void OnSelect(BaseEventData data)
    {
    }

    public virtual void OnDeselect(BaseEventData data)
    {
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        _pressed = false;
        Refresh(instant: false);
    }

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => Refresh(instant: true);

    protected override void OnDisable()
    {
        _hovered = _pressed = false;
        _shown = null;
        if (TargetGraphic is { } graphic)
        {
            UiTweening.KillTint(graphic);
            graphic.CanvasTint = Color.White;
        }
    }

    /// <summary>Canvas groups above can change at any time: the look follows them.</summary>
    protected override void LateUpdate() => Refresh(instant: false);

    private void Refresh(bool instant)
    {
        SelectionState state = CurrentState;
        if (state == _shown || !IsActiveAndEnabled)
            return;
        _shown = state;
        if (TargetGraphic is not { } graphic)
            return;
        ColorBlock colors = Colors;
        Color tint = state switch
        {
            SelectionState.Highlighted => colors.HighlightedColor,
            SelectionState.Pressed => colors.PressedColor,
            SelectionState.Disabled => colors.DisabledColor,
            _ => colors.NormalColor,
        };
        tint = new Color(tint.R * colors.ColorMultiplier, tint.G * colors.ColorMultiplier, tint.B * colors.ColorMultiplier, tint.A * colors.ColorMultiplier);
        UiTweening.KillTint(graphic);
        if (instant || colors.FadeDuration <= 0f || Engine.Current is null)
            graphic.CanvasTint = tint;
        else
            UiTweening.Tint(graphic, tint, colors.FadeDuration).SetUpdate(true);
    }
}
