using System.Collections;
using System.Numerics;
using Easel;
using Easel.Routines;
using Easel.Scenes;
using Easel.Templates;
using Easel.UI;
using GameFramework;
using RgbaColor = Easel.Rendering.Color;

namespace RiduruvOzazeziz;

/// <summary>
/// The game's own tween of one property of the object it sits on (position, scale, rotation, size, colour or group
/// opacity), from a start to an end value over a duration, with an easing style, an optional delay and looping, on
/// the game's scaled time. Placed in templates or made by the static factories, which find or add the object's one
/// live tween of a property and leave it unstarted. Screen transitions, the toggle slider's handle and the colouring
/// screen's completion fade use it.
/// </summary>
public sealed partial class UIAnimation : Component, ITemplateValidated
{
    public enum Type
    {
        PositionX = 0,
        PositionY = 1,
        ScaleX = 2,
        ScaleY = 3,
        RotationZ = 4,
        Width = 5,
        Height = 6,
        Color = 7,
        Alpha = 8,
    }

    public enum LoopType
    {
        None = 0,
        Repeat = 1,
        Reverse = 2,
    }

    public enum Style
    {
        Linear = 0,

        /// <summary>t³.</summary>
        EaseIn = 1,

        /// <summary>1 − (1 − t)³.</summary>
        EaseOut = 2,

        /// <summary>The keyed <see cref="animationCurve"/>.</summary>
        Custom = 3,
    }

    private Routine? _delay;

    /// <summary>Group name for the by-id operations.</summary>
    public string id { get; set; } = "";

    public Type type { get; set; }

    public LoopType loopType { get; set; }

    public Style style { get; set; }

    public float duration { get; set; } = 1f;

    public float startDelay { get; set; }

    /// <summary>Apply the start value as soon as it is played, before any delay.</summary>
    public bool startOnFirstFrame { get; set; }

    /// <summary>Take the start value from the target when played.</summary>
    public bool useCurrentFrom { get; set; }

    public bool playOnStart { get; set; }

    /// <summary>The <see cref="Style.Custom"/> curve: (time 0..1, value) keys with rising times, linear between them; without keys it is linear.</summary>
    public Vector2[] animationCurve { get; set; } = [];

    public float elapsedTime { get; set; }

    public float fromValue { get; set; }

    public float toValue { get; set; }

    public RgbaColor fromColor { get; set; } = RgbaColor.White;

    public RgbaColor toColor { get; set; } = RgbaColor.White;

    public bool isPlaying { get; private set; }

    public bool destroyOnFinish { get; set; }

    /// <summary>Finished and on its way out: factories no longer reuse it.</summary>
    public bool isDestroyed { get; private set; }

    public RectTransform? rectT { get; private set; }

    public Graphic? graphic { get; private set; }

    public CanvasGroup? canvasGroup { get; private set; }

    /// <summary>Raised with the object when a tween that does not loop has ended (a stopped one raises nothing).</summary>
    public Action<SceneObject>? OnAnimationFinished { get; set; }

    public bool IsPlaying => isPlaying;

    protected override void Start()
    {
        if (playOnStart)
            Play();
    }

    /// <summary>Binds the target, takes the start value if asked, applies it if asked, then starts now or after the delay.</summary>
    public void Play()
    {
        if (!BindTarget())
            return;
        if (useCurrentFrom)
            ReadCurrent();
        if (startOnFirstFrame)
            Apply(0f);
        _delay?.Stop();
        _delay = null;
        if (startDelay > 0)
        {
            _delay = StartRoutine(Delayed());
            return;
        }
        Begin();
    }

    /// <summary>Stops where it is; no callback.</summary>
    public void Stop()
    {
        _delay?.Stop();
        _delay = null;
        isPlaying = false;
    }

    private IEnumerator Delayed()
    {
        yield return new WaitForSeconds(startDelay);
        _delay = null;
        Begin();
    }

    private void Begin()
    {
        elapsedTime = 0f;
        isPlaying = true;
    }

    protected override void Update()
    {
        if (!isPlaying)
            return;
        elapsedTime += Time.DeltaTime;
        Apply(elapsedTime);
        if (elapsedTime < duration)
            return;
        isPlaying = false;
        switch (loopType)
        {
            case LoopType.Reverse:
                useCurrentFrom = false;
                (fromValue, toValue) = (toValue, fromValue);
                (fromColor, toColor) = (toColor, fromColor);
                Play();
                break;
            case LoopType.Repeat:
                Play();
                break;
            default:
                if (destroyOnFinish)
                {
                    isDestroyed = true;
                    SceneObject.Destroy(this);
                }
                OnAnimationFinished?.Invoke(SceneObject);
                break;
        }
    }

    /// <summary>The eased fraction of the way at a time: 1 for a tween that takes no time.</summary>
    public float Progress(float time)
    {
        float t = duration > 0 ? Math.Min(time, duration) / duration : 1f;
        return style switch
        {
            Style.EaseIn => t * t * t,
            Style.EaseOut => 1 - (1 - t) * (1 - t) * (1 - t),
            Style.Custom when animationCurve.Length > 0 => EffectAnimation.Sample(animationCurve, t),
            _ => t,
        };
    }

    private void Apply(float time)
    {
        float eased = Progress(time);
        if (type == Type.Color)
        {
            float c = Math.Clamp(eased, 0f, 1f);
            RgbaColor a = fromColor, b = toColor;
            graphic!.Color = new RgbaColor(a.R + (b.R - a.R) * c, a.G + (b.G - a.G) * c, a.B + (b.B - a.B) * c, a.A + (b.A - a.A) * c);
            return;
        }
        SetValue(fromValue + (toValue - fromValue) * eased);
    }

    private void SetValue(float value)
    {
        switch (type)
        {
            case Type.PositionX:
                rectT!.AnchoredPosition = rectT.AnchoredPosition with { X = value };
                break;
            case Type.PositionY:
                rectT!.AnchoredPosition = rectT.AnchoredPosition with { Y = value };
                break;
            case Type.ScaleX:
                Transform.LocalScale = Transform.LocalScale with { X = value };
                break;
            case Type.ScaleY:
                Transform.LocalScale = Transform.LocalScale with { Y = value };
                break;
            case Type.RotationZ:
                Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = value };
                break;
            case Type.Width:
                rectT!.SizeDelta = rectT.SizeDelta with { X = value };
                break;
            case Type.Height:
                rectT!.SizeDelta = rectT.SizeDelta with { Y = value };
                break;
            case Type.Alpha:
                canvasGroup!.Alpha = value;
                break;
        }
    }

    private void ReadCurrent()
    {
        switch (type)
        {
            case Type.PositionX: fromValue = rectT!.AnchoredPosition.X; break;
            case Type.PositionY: fromValue = rectT!.AnchoredPosition.Y; break;
            case Type.ScaleX: fromValue = Transform.LocalScale.X; break;
            case Type.ScaleY: fromValue = Transform.LocalScale.Y; break;
            case Type.RotationZ: fromValue = Transform.LocalEulerAngles.Z; break;
            case Type.Width: fromValue = rectT!.SizeDelta.X; break;
            case Type.Height: fromValue = rectT!.SizeDelta.Y; break;
            case Type.Color: fromColor = graphic!.Color; break;
            case Type.Alpha: fromValue = canvasGroup!.Alpha; break;
        }
    }

    /// <summary>Finds what the type animates; a missing one is logged, naming the tween, the object and the kind it lacks.</summary>
    private bool BindTarget()
    {
        string? missing = null;
        switch (type)
        {
            case Type.PositionX or Type.PositionY or Type.Width or Type.Height:
                rectT = Transform as RectTransform;
                missing = rectT is null ? "rectangle transform" : null;
                break;
            case Type.Color:
                graphic = GetComponent<Graphic>();
                missing = graphic is null ? "drawable" : null;
                break;
            case Type.Alpha:
                canvasGroup = GetComponent<CanvasGroup>();
                missing = canvasGroup is null ? "canvas group" : null;
                break;
        }
        if (missing is null)
            return true;
        CLog.Error("[UIAnimation] The " + type + " tween on '" + SceneObject.Name + "' has no " + missing + " to animate.");
        return false;
    }

    public IEnumerable<string> Validate()
    {
        for (int i = 1; i < animationCurve.Length; i++)
            if (animationCurve[i].X <= animationCurve[i - 1].X)
                yield return "animationCurve keys are (time, value) pairs whose times rise from key to key";
    }
}
