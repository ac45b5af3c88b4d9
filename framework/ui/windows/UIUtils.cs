using System.Collections;
using System.Numerics;
using Easel.Routines;
using Easel.Scenes;
using Easel.Tweens;
using Easel.UI;

namespace GameFramework;

/// <summary>The fade and scale animations of windows, and reuse of a list of items for a list of data.</summary>
public static class UIUtils
{
    /// <summary>
    /// Starts the animation's tweens and ends <paramref name="time"/> seconds later; the tweens run on their own.
    /// Fades use the target's canvas group when it has one, else every active graphic under it; scales overshoot in
    /// and pull back out.
    /// </summary>
    public static IEnumerator ObjectAnim(SceneObject? target, EUIAnim anim, float time)
    {
        if (anim == EUIAnim.None || target is not { IsDestroyed: false })
            yield break;
        switch (anim)
        {
            case EUIAnim.FadeIn or EUIAnim.FadeOut:
                Fade(target, anim == EUIAnim.FadeIn, time);
                break;
            case EUIAnim.ScaleIn:
                Tweening.Scale(target.Transform, target.Transform.LocalScale, time).From(Vector3.Zero).SetEase(Ease.OutBack);
                break;
            case EUIAnim.ScaleOut:
                Tweening.Scale(target.Transform, Vector3.Zero, time).SetEase(Ease.InBack);
                break;
            default:
                yield break;
        }
        yield return new WaitForSeconds(time);
    }

    private static void Fade(SceneObject target, bool fadeIn, float time)
    {
        if (target.GetComponent<CanvasGroup>() is { } group)
        {
            CLog.LogCode("找到CanvasGroup组件,使用CanvasGroup做渐变:", target.Name);
            UiTweening.Fade(group, fadeIn ? 1f : 0f, time).From(fadeIn ? 0f : 1f);
            return;
        }
        List<Graphic> graphics = target.GetComponentsInChildren<Graphic>().Where(g => g.IsActiveAndEnabled).ToList();
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            Graphic graphic = graphics[i];
            if (fadeIn)
                UiTweening.Fade(graphic, graphic.Color.A, time).From(0f);
            else
                UiTweening.Fade(graphic, 0f, time);
        }
    }

    /// <summary>
    /// Refreshes and activates one item per datum, deactivates the items beyond the data, and asks
    /// <paramref name="create"/> for each datum beyond the items; it adds nothing to <paramref name="items"/> itself.
    /// </summary>
    public static void RefreshList<T, T1>(List<T> items, List<T1> data, Action<T, T1>? refresh, Action<T1>? create) where T : BaseItem
    {
        for (int i = 0; i < items.Count; i++)
        {
            SceneObject? bound = items[i].gameObject;
            if (i < data.Count)
            {
                refresh?.Invoke(items[i], data[i]);
                bound?.SetActive(true);
            }
            else
            {
                bound?.SetActive(false);
            }
        }
        for (int i = items.Count; i < data.Count; i++)
            create?.Invoke(data[i]);
    }
}
