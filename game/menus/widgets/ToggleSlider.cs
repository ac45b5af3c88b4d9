using System.Numerics;
using Easel.Rendering;
using Easel.UI;
using Easel.UI.Events;

namespace RiduruvOzazeziz;

/// <summary>
/// An on/off switch: a handle sliding between the ends of a track, an "on" and an "off" label cross-fading as it
/// moves, a handle picture per state and an optional "open" mark. A tap or a drag flips it, on release; code sets
/// it with or without the slide. Only a change made by the player is reported, before the slide starts.
/// </summary>
public sealed class ToggleSlider : UIViewBase, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>How far the handle may stand out past each end of the track.</summary>
    private const float Overhang = 10f;

    /// <summary>The state taken when nothing set the switch before it first ran.</summary>
    public bool defaultIsOn { get; set; } = true;

    public RectTransform? handle { get; set; }

    public RectTransform? handleSlideArea { get; set; }

    /// <summary>Seconds the slide takes; 0 or less moves the handle at once.</summary>
    public float handleAnimSpeed { get; set; }

    /// <summary>The handle follows the finger while dragging.</summary>
    public bool handleFollowsMouse { get; set; }

    public Image? handleColorGraphic { get; set; }

    public Sprite? handleOnColor { get; set; }

    public Sprite? handleOffColor { get; set; }

    public Text? onText { get; set; }

    public Text? offText { get; set; }

    /// <summary>Shown in the on state, when there is one.</summary>
    public Image? imgOpenFlag { get; set; }

    /// <summary>The enclosing canvas's camera; none for an overlay canvas.</summary>
    public Camera? canvasCamera { get; private set; }

    public bool isHandleMoving { get; private set; }

    public bool isHandleAnimating { get; private set; }

    public bool toggleHasBeenSet { get; private set; }

    /// <summary>The state; setting it only stores the flag (use <see cref="SetToggle"/>).</summary>
    public bool IsOn { get; set; }

    /// <summary>Raised with the new state when the player flips the switch (with a slide).</summary>
    public Action<bool>? OnValueChanged { get; set; }

    /// <summary>Half the handle's travel: the handle stands at +L when on and −L when off.</summary>
    public float Travel => ((handleSlideArea?.Rect.Width ?? 0) - (handle?.Rect.Width ?? 0) + 2 * Overhang) / 2;

    protected override void Start()
    {
        canvasCamera = Utilities.GetCanvasCamera(Transform);
        if (!toggleHasBeenSet)
            SetToggle(defaultIsOn, false);
    }

    public void Toggle() => SetToggle(!IsOn, true);

    /// <summary>With <paramref name="animate"/> and a slide time: reported, then slid; otherwise put in place at once, unreported.</summary>
    public void SetToggle(bool on, bool animate)
    {
        toggleHasBeenSet = true;
        IsOn = on;
        float target = on ? Travel : -Travel;
        if (handle is null)
            return;
        if (animate && handleAnimSpeed > 0)
        {
            OnValueChanged?.Invoke(on);
            UIAnimation slide = UIAnimation.PositionX(handle, target, handleAnimSpeed);
            slide.style = UIAnimation.Style.EaseOut;
            isHandleAnimating = true;
            slide.OnAnimationFinished = _ =>
            {
                isHandleAnimating = false;
                SetUI(on ? 1f : 0f);
            };
            slide.Play();
            return;
        }
        handle.AnchoredPosition = new Vector2(target, 0);
        SetUI(on ? 1f : 0f);
    }

    public void OnPointerDown(PointerEventData data) => isHandleMoving = true;

    public void OnDrag(PointerEventData data)
    {
        if (handleFollowsMouse && handle is not null)
            handle.AnchoredPosition = new Vector2(FingerX(data.Position), 0);
    }

    /// <summary>A release flips the switch, wherever the handle was left.</summary>
    public void OnPointerUp(PointerEventData data)
    {
        isHandleMoving = false;
        SetToggle(!IsOn, true);
    }

    /// <summary>After the frame's updates, so the look matches where the slide or the finger put the handle in this frame.</summary>
    protected override void LateUpdate()
    {
        if ((isHandleMoving || isHandleAnimating) && handle is not null && handleSlideArea is { } track)
        {
            float width = track.Rect.Width;
            SetUI(width > 0 ? (handle.AnchoredPosition.X + width / 2) / width : 0f);
        }
    }

    /// <summary>The look for a handle position: 0 at the off end, 1 at the on end.</summary>
    public void SetUI(float t)
    {
        float on = Math.Clamp(t, 0f, 1f);
        if (onText is not null)
            onText.Color = onText.Color.WithAlpha(on);
        if (offText is not null)
            offText.Color = offText.Color.WithAlpha(1 - on);
        bool lit = on > 0.5f;
        if (handleColorGraphic is not null)
            handleColorGraphic.Sprite = lit ? handleOnColor : handleOffColor;
        imgOpenFlag?.SceneObject.SetActive(lit);
    }

    /// <summary>The finger's x in the track, kept within the handle's travel.</summary>
    private float FingerX(Vector2 screen)
    {
        Vector2 point = canvasCamera is { } camera ? Flat(camera.ScreenToWorldPoint(new Vector3(screen, 0))) : screen;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(handleSlideArea!, point, out Vector2 local);
        float travel = Travel;
        return Math.Clamp(local.X, -travel, travel);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
