using System.Numerics;
using Easel.Templates;
using Easel.UI;

namespace RiduruvOzazeziz;

/// <summary>
/// A full-size panel inside a window, shown and hidden with a fade or a sideways swipe: the home window's tabs and
/// the colouring screen. Visibility is the canvas group's: opaque, interactive and hit, or none of them.
/// </summary>
public class Screen : UIViewBase
{
    /// <summary>How a screen comes or goes.</summary>
    public sealed class TransitionInfo
    {
        public enum Type
        {
            Fade = 0,
            Swipe = 1,
        }

        /// <summary>Animate, or switch the visibility at once.</summary>
        public bool animate { get; set; }

        public Type animationType { get; set; }

        /// <summary>Seconds.</summary>
        public float animationDuration { get; set; }

        public UIAnimation.Style animationStyle { get; set; }

        /// <summary>The curve of the <see cref="UIAnimation.Style.Custom"/> style.</summary>
        public Vector2[] animationCurve { get; set; } = [];

        /// <summary>Raised after every transition made with these settings, animated or not.</summary>
        public PersistentEvent onTransition { get; } = new();
    }

    public string id { get; set; } = "";

    public string Id => id;

    public TransitionInfo showTransition { get; set; } = new();

    public TransitionInfo hideTransition { get; set; } = new();

    /// <summary>Hides with the hiding transition; <paramref name="back"/> is the direction of travel, <paramref name="immediate"/> takes no time.</summary>
    public virtual void Hide(bool back, bool immediate)
    {
        Transition(hideTransition, back, immediate, show: false);
        OnHiding();
    }

    public virtual void Show(bool back, bool immediate)
    {
        Transition(showTransition, back, immediate, show: true);
        OnShowing();
    }

    public virtual void OnHiding()
    {
    }

    public virtual void OnShowing()
    {
    }

    /// <summary>Runs once, when the screen's switcher starts.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void OnAdManagerInitialized()
    {
    }

    public virtual void SetBannerVisibility(bool visible)
    {
    }

    public void Transition(TransitionInfo info, bool back, bool immediate, bool show)
    {
        if (info.animate)
        {
            SetVisibility(true);
            float duration = immediate ? 0f : info.animationDuration;
            switch (info.animationType)
            {
                case TransitionInfo.Type.Swipe:
                    StartSwipeAnimation(info, show, back, duration);
                    break;
                case TransitionInfo.Type.Fade:
                    StartFadeAnimation(info, show, duration);
                    break;
            }
            if (immediate && !show)
                SetVisibility(false);
        }
        else
        {
            SetVisibility(show);
        }
        info.onTransition.Invoke();
    }

    /// <summary>Fades the group in from 0 or out from 1; a fade out ends invisible.</summary>
    public void StartFadeAnimation(TransitionInfo info, bool show, float duration) =>
        Start(UIAnimation.Alpha(CG, show ? 0f : 1f, show ? 1f : 0f, duration), info, show);

    /// <summary>Going forward the new screen comes in from the right and the old one leaves to the left; going back the other way.</summary>
    public void StartSwipeAnimation(TransitionInfo info, bool show, bool back, float duration)
    {
        RectTransform rect = RectT!;
        float w = rect.Rect.Width;
        (float from, float to) = (show, back) switch
        {
            (true, false) => (w, 0f),
            (false, false) => (0f, -w),
            (true, true) => (-w, 0f),
            (false, true) => (0f, w),
        };
        Start(UIAnimation.PositionX(rect, from, to, duration), info, show);
    }

    public void SetVisibility(bool visible)
    {
        CanvasGroup group = CG;
        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
    }

    private void Start(UIAnimation tween, TransitionInfo info, bool show)
    {
        tween.style = info.animationStyle;
        tween.animationCurve = info.animationCurve;
        tween.startOnFirstFrame = true;
        // The tween of a property is shared: a showing one must not inherit the hiding one's ending.
        tween.OnAnimationFinished = show ? null : _ => SetVisibility(false);
        tween.Play();
    }
}
