namespace Easel.Tweens;

/// <summary>
/// Animates one value through a getter and a setter. The start value is read when the tween first moves (after
/// its delay), unless <see cref="From"/> fixed it.
/// </summary>
public sealed class Tweener<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : Tween
{
    private T _start = default!;
    private bool _started;

    public override float Duration { get; } = Math.Max(0, duration);

    public T EndValue { get; private set; } = end;

    /// <summary>Moves the end point; the start stays where it is, so a <see cref="Tween.Restart"/> plays from there to the new end.</summary>
    public Tweener<T> ChangeEndValue(T newEnd)
    {
        EndValue = newEnd;
        return this;
    }

    /// <summary>Starts from <paramref name="start"/> instead of the value the getter gives.</summary>
    public Tweener<T> From(T start)
    {
        _start = start;
        _started = true;
        setter(start);
        return this;
    }

    internal override void GoTo(float position, int loop)
    {
        if (!_started)
        {
            _start = getter();
            _started = true;
        }
        float t = Duration <= 0 ? 1 : Math.Clamp(position / Duration, 0, 1);
        setter(lerp(_start, EndValue, EaseFunctions.Evaluate(Ease, t)));
    }
}
