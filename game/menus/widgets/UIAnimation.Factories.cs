/*
 * Builds tweens in code, and starts, stops or removes those an object carries. The float factories
 * go through Configure and the colour ones set their own ends; both take the component from Find
 * and end in Finish. Nothing moves until Play binds the target, after which Update drives it. A
 * reused component keeps the style, loop, delay and callback of its last use, so callers set again
 * whichever of these matter.
 */
using Easel.Scenes;
using Easel.UI;
using RgbaColor = Easel.Rendering.Color;

namespace RiduruvOzazeziz;

public sealed partial class UIAnimation
{
    // Each factory finds or adds the object's live tween of the property, sets its ends and duration, marks it to go
    // once finished, and leaves it unstarted: the caller may change style, loop, delay and callback, then Play().
    // The forms without a start take it from the target when played.

    public static UIAnimation PositionX(RectTransform rect, float to, float duration) => Configure(rect.SceneObject, Type.PositionX, null, to, duration);

    /// <summary>
    /// Unless startOnFirstFrame is set, the start value has no effect until the first update. From
    /// 100 to 200 over 2 seconds, the position after 1 second is 150 when linear and 187.5 with
    /// EaseOut.
    /// </summary>
    public static UIAnimation PositionX(RectTransform rect, float from, float to, float duration) => Configure(rect.SceneObject, Type.PositionX, from, to, duration);

    public static UIAnimation PositionY(RectTransform rect, float to, float duration) => Configure(rect.SceneObject, Type.PositionY, null, to, duration);

    public static UIAnimation PositionY(RectTransform rect, float from, float to, float duration) => Configure(rect.SceneObject, Type.PositionY, from, to, duration);

    public static UIAnimation ScaleX(RectTransform rect, float to, float duration) => Configure(rect.SceneObject, Type.ScaleX, null, to, duration);

    public static UIAnimation ScaleX(RectTransform rect, float from, float to, float duration) => Configure(rect.SceneObject, Type.ScaleX, from, to, duration);

    public static UIAnimation ScaleY(RectTransform rect, float to, float duration) => Configure(rect.SceneObject, Type.ScaleY, null, to, duration);

    public static UIAnimation ScaleY(RectTransform rect, float from, float to, float duration) => Configure(rect.SceneObject, Type.ScaleY, from, to, duration);

    /// <summary>
    /// Angles are blended as plain numbers: from 350 to 10, a linear turn passes 180 half way
    /// instead of crossing 0.
    /// </summary>
    public static UIAnimation RotationZ(RectTransform rect, float to, float duration) => Configure(rect.SceneObject, Type.RotationZ, null, to, duration);

    public static UIAnimation RotationZ(RectTransform rect, float from, float to, float duration) => Configure(rect.SceneObject, Type.RotationZ, from, to, duration);

    public static UIAnimation Width(RectTransform rect, float to, float duration) => Configure(rect.SceneObject, Type.Width, null, to, duration);

    public static UIAnimation Width(RectTransform rect, float from, float to, float duration) => Configure(rect.SceneObject, Type.Width, from, to, duration);

    public static UIAnimation Height(RectTransform rect, float to, float duration) => Configure(rect.SceneObject, Type.Height, null, to, duration);

    public static UIAnimation Height(RectTransform rect, float from, float to, float duration) => Configure(rect.SceneObject, Type.Height, from, to, duration);

    public static UIAnimation Alpha(CanvasGroup group, float to, float duration) => Configure(group.SceneObject, Type.Alpha, null, to, duration);

    public static UIAnimation Alpha(CanvasGroup group, float from, float to, float duration) => Configure(group.SceneObject, Type.Alpha, from, to, duration);

    /// <summary>
    /// The graphic only tells which object to use; Play binds what GetComponent returns there.
    /// </summary>
    public static UIAnimation Color(Graphic graphic, RgbaColor to, float duration)
    {
        UIAnimation tween = Find(graphic.SceneObject, Type.Color);
        tween.useCurrentFrom = true;
        tween.toColor = to;
        return Finish(tween, duration);
    }

    public static UIAnimation Color(Graphic graphic, RgbaColor from, RgbaColor to, float duration)
    {
        UIAnimation tween = Find(graphic.SceneObject, Type.Color);
        // A reused tween may still hold true from a call without a start, and Play would then
        // overwrite fromColor.
        tween.useCurrentFrom = false;
        tween.fromColor = from;
        tween.toColor = to;
        return Finish(tween, duration);
    }

    /// <summary>Fades a text out, puts the new content in and fades it back in, each half of the time, easing out.</summary>
    public static void SwapText(Text uiText, string text, float duration)
    {
        RgbaColor c = uiText.Color;
        UIAnimation fadeOut = Color(uiText, c.WithAlpha(1f), c.WithAlpha(0f), duration / 2);
        fadeOut.style = Style.EaseOut;
        // Update marks the finished tween destroyed before it raises this, so the Color call
        // inside does not get the same tween, and this callback, back. A second SwapText during
        // the fade-out reuses the tween and replaces the callback, so the earlier text is never
        // put in.
        fadeOut.OnAnimationFinished = _ =>
        {
            uiText.Value = text;
            UIAnimation fadeIn = Color(uiText, c.WithAlpha(0f), c.WithAlpha(1f), duration / 2);
            fadeIn.style = Style.EaseOut;
            fadeIn.Play();
        };
        fadeOut.Play();
    }

    /// <summary>The object's first tween of that type, or null.</summary>
    public static UIAnimation? GetAnimation(SceneObject target, Type type) => target.GetComponents<UIAnimation>().FirstOrDefault(a => a.type == type);

    /// <summary>The object's tweens of that group name, in component order.</summary>
    public static List<UIAnimation> GetAnimationsById(SceneObject target, string id) => target.GetComponents<UIAnimation>().Where(a => a.id == id).ToList();

    public static void PlayAllById(SceneObject target, string id)
    {
        foreach (UIAnimation tween in GetAnimationsById(target, id))
            tween.Play();
    }

    /// <summary>
    /// Stopped tweens stay on the object and live, even with destroyOnFinish set, so a factory may
    /// pick them up again.
    /// </summary>
    public static void StopAllById(SceneObject target, string id)
    {
        foreach (UIAnimation tween in GetAnimationsById(target, id))
            tween.Stop();
    }

    public static void DestroyAllAnimations(SceneObject target)
    {
        foreach (UIAnimation tween in target.GetComponents<UIAnimation>())
        {
            // Marked first, so that Find passes over the component even if GetComponents still
            // returns it.
            tween.isDestroyed = true;
            tween.Stop();
            SceneObject.Destroy(tween);
        }
    }

    private static UIAnimation Configure(SceneObject target, Type type, float? from, float to, float duration)
    {
        UIAnimation tween = Find(target, type);
        tween.useCurrentFrom = from is null;
        // Without a start, the old fromValue stays until Play replaces it through ReadCurrent.
        if (from is { } start)
            tween.fromValue = start;
        tween.toValue = to;
        return Finish(tween, duration);
    }

    private static UIAnimation Finish(UIAnimation tween, float duration)
    {
        // With 0 or less, Progress returns 1, so the first update sets the end value and finishes.
        tween.duration = duration;
        // Takes effect only when loopType is None; a repeating or reversing tween never reaches
        // that branch of Update.
        tween.destroyOnFinish = true;
        return tween;
    }

    /// <summary>The object's first live tween of the type, or a new one: one factory-made tween per property.</summary>
    private static UIAnimation Find(SceneObject target, Type type)
    {
        // A tween placed in a template counts too, and Finish then makes it go after its run.
        foreach (UIAnimation existing in target.GetComponents<UIAnimation>())
            if (!existing.isDestroyed && existing.type == type)
                return existing;
        UIAnimation added = target.AddComponent<UIAnimation>();
        added.type = type;
        return added;
    }
}
