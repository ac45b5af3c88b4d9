using System.Numerics;
using Easel.UI.Events;

namespace Easel.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rectangle and a handle and
/// set by pressing or dragging along the track. <see cref="OnValueChanged"/> tells every change of the value.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value along its parent, which is the area the pointer is measured in.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public ValueEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Whether the value is kept to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((Value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable())
            SetFromPointer(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
            SetFromPointer(data.Position);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, notify: false);
        Show();
    }

    private void SetFromPointer(Vector2 screen)
    {
        RectTransform? area = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform;
        if (area is null)
            return;
        Vector3 local = area.InverseTransformPoint(new Vector3(screen, 0));
        Rect rect = area.Rect;
        float fraction = Vertical
            ? (rect.Height > 0 ? (local.Y - rect.Y) / rect.Height : 0f)
            : (rect.Width > 0 ? (local.X - rect.X) / rect.Width : 0f);
        fraction = Math.Clamp(fraction, 0f, 1f);
        NormalizedValue = Reversed ? 1f - fraction : fraction;
    }

    private void Set(float value, bool notify)
    {
        float clamped = Math.Clamp(value, Math.Min(_minValue, _maxValue), Math.Max(_minValue, _maxValue));
        if (_wholeNumbers)
            clamped = MathF.Round(clamped);
        if (clamped == _value)
        {
            Show();
            return;
        }
        _value = clamped;
        Show();
        if (notify)
            OnValueChanged.Invoke(clamped);
    }

    /// <summary>Places the fill and the handle by anchors, so they follow the track's size.</summary>
    private void Show()
    {
        int axis = Vertical ? 1 : 0;
        float n = NormalizedValue;
        if (FillRect is { } fill)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed)
                Axis(ref min, axis) = 1f - n;
            else
                Axis(ref max, axis) = n;
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            Axis(ref min, axis) = Axis(ref max, axis) = Reversed ? 1f - n : n;
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private static ref float Axis(ref Vector2 v, int axis) => ref axis == 0 ? ref v.X : ref v.Y;
}
