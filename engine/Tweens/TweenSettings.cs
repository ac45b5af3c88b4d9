namespace Easel.Tweens;

/// <summary>Chainable settings of a tween; each returns the tween itself, keeping its type.</summary>
public static class TweenSettings
{
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTargetValue(target);
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelayValue(seconds);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.SetEaseValue(ease);
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time and goes on while the game is paused (time scale 0).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.SetUnscaled(unscaled);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> loops (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.SetLoopsValue(loops, type);
        return tween;
    }

    /// <summary>Called once when the last loop ends; callbacks add up.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnComplete(callback);
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnUpdate(callback);
        return tween;
    }

    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnKill(callback);
        return tween;
    }
}
