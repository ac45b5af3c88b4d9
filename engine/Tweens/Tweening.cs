using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;

namespace Easel.Tweens;

/// <summary>
/// Makes tweens: any float, vector or colour through a getter and a setter, and the usual moves, scales and
/// rotations of a transform. Tweens play on the running engine from the next frame on.
/// </summary>
public static class Tweening
{
    private static TweenRunner Runner
    {
        get
        {
            Engine engine = Engine.RequireCurrent();
            if (engine.GetSystem<TweenRunner>() is { } runner)
                return runner;
            runner = new TweenRunner();
            engine.AddSystem(runner);
            return runner;
        }
    }

    private static Tweener<T> Play<T>(Tweener<T> tween, object? target)
    {
        tween.SetTargetValue(target);
        Runner.Add(tween);
        return tween;
    }

    /// <summary>Hands a completed tween that restarts back to the runner, which drops completed tweens (unless it still holds it this frame).</summary>
    internal static void Replay(Tween tween)
    {
        TweenRunner runner = Runner;
        if (!runner.All.Contains(tween))
            runner.Add(tween);
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Play(new Tweener<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t), null);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Play(new Tweener<Vector2>(getter, setter, end, duration, Vector2.Lerp), null);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Play(new Tweener<Vector3>(getter, setter, end, duration, Vector3.Lerp), null);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Play(new Tweener<Color>(getter, setter, end, duration, LerpColor), null);

    public static Color LerpColor(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Fades an alpha value (a canvas group's, a graphic's) kept behind a getter and setter.</summary>
    public static Tweener<float> Fade(object target, Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration).SetTarget(target);

    public static Tweener<Vector3> Move(Transform transform, Vector3 end, float duration) =>
        To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    public static Tweener<Vector3> LocalMove(Transform transform, Vector3 end, float duration) =>
        To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    public static Tweener<Vector3> Scale(Transform transform, Vector3 end, float duration) =>
        To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    public static Tweener<float> RotateZ(Transform transform, float endDegrees, float duration) =>
        To(() => transform.LocalAngleZ, a => transform.LocalAngleZ = a, endDegrees, duration).SetTarget(transform);

    public static Sequence Sequence(object? target = null)
    {
        var sequence = new Sequence();
        sequence.SetTargetValue(target);
        Runner.Add(sequence);
        return sequence;
    }

    /// <summary>Kills every tween of <paramref name="target"/>; with <paramref name="complete"/> each jumps to its end first. Returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        if (Engine.Current?.GetSystem<TweenRunner>() is not { } runner)
            return 0;
        Tween[] matching = runner.All.Where(t => !t.IsKilled && !t.IsComplete && Equals(t.Target, target)).ToArray();
        foreach (Tween tween in matching)
            tween.Kill(complete);
        return matching.Length;
    }
}
