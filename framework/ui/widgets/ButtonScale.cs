using System.Numerics;
using Easel.Scenes;
using Easel.Templates;
using Easel.Tweens;
using Easel.UI;
using Easel.UI.Events;

namespace GameFramework;

/// <summary>
/// Press feedback for a button: shrinks <see cref="tweenTarget"/> to <see cref="pressedScale"/> of its starting scale
/// while the button is pressed (only while the button is interactable) and, with <see cref="showHover"/>, grows it to
/// <see cref="hoverScale"/> while the pointer is over it. A repeating button (<see cref="IsRepeating"/>) instead
/// pulses once for each <see cref="OnHold"/>.
/// </summary>
public sealed class ButtonScale : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private const float HoldStepSeconds = 0.05f;

    public Transform? tweenTarget { get; set; }

    public bool showHover { get; set; }

    public Vector3 hoverScale { get; set; } = Vector3.One;

    public float hoverDuration { get; set; } = 0.2f;

    /// <summary>Whether presses scale the target; every press sets it from whether the button is interactable.</summary>
    public bool showPressed { get; set; } = true;

    public Vector3 pressedScale { get; set; } = new(0.8f);

    public float pressedDuration { get; set; } = 0.1f;

    public bool IsRepeating { get; set; }

    /// <summary>The target's scale when the component started; every tween returns to it.</summary>
    public Vector3 baseScale { get; private set; }

    public bool isStarted { get; private set; }

    public bool isPressed { get; private set; }

    public bool holdReady { get; private set; } = true;

    public void OnPointerEnter(PointerEventData data) => OnHover(true);

    public void OnPointerExit(PointerEventData data) => OnHover(false);

    public void OnPointerDown(PointerEventData data)
    {
        RefreshInteractable();
        if (!IsRepeating)
            OnPress(true);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!IsRepeating)
            OnPress(false);
    }

    /// <summary>One short pulse of a repeating button: to <see cref="pressedScale"/> and back to <see cref="hoverScale"/>; ignored while a pulse runs.</summary>
    [TemplateCallable]
    public void OnHold()
    {
        if (!IsRepeating || !holdReady)
            return;
        holdReady = false;
        Tweening.Scale(tweenTarget ?? Transform, pressedScale, HoldStepSeconds).SetEase(Ease.InOutQuad).OnComplete(HoldScaleBack);
    }

    protected override void Start() => StartOnce();

    private void StartOnce()
    {
        if (isStarted)
            return;
        tweenTarget ??= Transform;
        baseScale = tweenTarget.LocalScale;
        isStarted = true;
    }

    private void RefreshInteractable()
    {
        if (GetComponent<Button>() is { } button)
            showPressed = button.IsInteractable();
        else if (GetComponent<Selectable>() is { } control)
            showPressed = control.IsInteractable();
    }

    private void OnPress(bool pressed)
    {
        isPressed = pressed;
        if (!IsActiveAndEnabled || !showPressed)
            return;
        StartOnce();
        Vector3 scale = pressed ? baseScale * pressedScale
            : ReferenceEquals(EventSystem.Current?.CurrentSelectedObject, SceneObject) ? baseScale * hoverScale : baseScale;
        Tweening.Scale(tweenTarget!, scale, pressedDuration).SetEase(Ease.InOutQuad);
    }

    private void OnHover(bool hovered)
    {
        if (!IsActiveAndEnabled || !showHover || isPressed)
            return;
        StartOnce();
        Tweening.Scale(tweenTarget!, hovered ? baseScale * hoverScale : baseScale, hoverDuration).SetEase(Ease.InOutQuad);
    }

    private void HoldScaleBack() =>
        Tweening.Scale(tweenTarget ?? Transform, hoverScale, HoldStepSeconds).SetEase(Ease.InOutQuad).OnComplete(HoldDone);

    private void HoldDone() => holdReady = true;
}
