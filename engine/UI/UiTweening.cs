using System.Numerics;
using Easel.Rendering;
using Easel.Tweens;

namespace Easel.UI;

/// <summary>Tweens of interface values, each with its graphic, group or scroll view as the target to kill it by.</summary>
public static class UiTweening
{
    /// <summary>Fades a graphic's colour alpha.</summary>
    public static Tweener<float> Fade(Graphic graphic, float end, float duration) =>
        Tweening.Fade(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), end, duration);

    /// <summary>Fades a canvas group's alpha.</summary>
    public static Tweener<float> Fade(CanvasGroup group, float end, float duration) =>
        Tweening.Fade(group, () => group.Alpha, a => group.Alpha = a, end, duration);

    public static Tweener<Color> Color(Graphic graphic, Color end, float duration) =>
        Tweening.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    /// <summary>Moves the tint the canvas multiplies into a graphic (the controls' state looks); killed apart from the graphic's other tweens.</summary>
    public static Tweener<Color> Tint(Graphic graphic, Color end, float duration) =>
        Tweening.To(() => graphic.CanvasTint, c => graphic.CanvasTint = c, end, duration).SetTarget(TintOf(graphic));

    public static int KillTint(Graphic graphic) => Tweening.Kill(TintOf(graphic));

    private static object TintOf(Graphic graphic) => (graphic, nameof(Graphic.CanvasTint));

    /// <summary>Scrolls a scroll view to a normalised position (0..1 on each axis).</summary>
    public static Tweener<Vector2> NormalizedPosition(ScrollRect scroll, Vector2 end, float duration) =>
        Tweening.To(() => scroll.NormalizedPosition, p => scroll.NormalizedPosition = p, end, duration).SetTarget(scroll);
}
