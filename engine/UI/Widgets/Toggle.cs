using Easel.Rendering;
using Easel.Tweens;
using Easel.UI.Events;

namespace Easel.UI;

public enum ToggleTransition
{
    /// <summary>The checkmark shows or hides at once.</summary>
    None,

    /// <summary>The checkmark fades in and out.</summary>
    Fade,
}

/// <summary>
/// An on/off control: a tap flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/> with the new value.
/// In a <see cref="ToggleGroup"/> at most one is on, and a group that does not allow switching off keeps one on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private const float FadeSeconds = 0.1f;

    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>The checkmark: visible while on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleTransition ToggleTransition { get; set; } = ToggleTransition.Fade;

    public ValueEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value))
                return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (IsActiveAndEnabled)
                JoinGroup();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/>; the group still keeps one on.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        JoinGroup();
        ShowCheckmark(instant: true);
    }

    protected override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }

    private void JoinGroup()
    {
        if (_group is null)
            return;
        _group.RegisterToggle(this);
        if (_isOn && _group.IsActiveAndEnabled)
            _group.NotifyToggleOn(this, sendCallback: true);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        bool grouped = _group is { IsActiveAndEnabled: true } && IsActiveAndEnabled;
        if (grouped && !value && !_group!.AllowSwitchOff && !_group.AnyOtherOn(this))
            return; // the group must keep one on
        _isOn = value;
        if (grouped && value)
            _group!.NotifyToggleOn(this, notify);
        ShowCheckmark(instant: false);
        if (notify)
            OnValueChanged.Invoke(_isOn);
    }

    private void ShowCheckmark(bool instant)
    {
        if (Graphic is not { } checkmark)
            return;
        Color tint = checkmark.CanvasTint.WithAlpha(_isOn ? 1f : 0f);
        UiTweening.KillTint(checkmark);
        if (instant || ToggleTransition == ToggleTransition.None || Engine.Current is null)
            checkmark.CanvasTint = tint;
        else
            UiTweening.Tint(checkmark, tint, FadeSeconds).SetUpdate(true);
    }
}
