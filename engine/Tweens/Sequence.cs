namespace Easel.Tweens;

/// <summary>
/// A timeline: tweens placed one after another (<see cref="Append"/>), alongside the last placed one
/// (<see cref="Join"/>) or at a time (<see cref="Insert"/>), pauses and callbacks. The sequence drives its
/// tweens (their own delays count inside it); a callback fires whenever the play head passes its time.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _tweens = [];
    private readonly List<(float Time, Action Callback)> _callbacks = [];
    private float _end;
    private float _lastStart;
    private float _position = -1;
    private int _loop;

    public override float Duration => _end;

    public Sequence Append(Tween tween)
    {
        _lastStart = _end;
        return Place(_end, tween);
    }

    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        _lastStart = time;
        return Place(time, tween);
    }

    public Sequence AppendInterval(float seconds)
    {
        _end += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_end, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        _callbacks.Add((time, callback));
        _end = Math.Max(_end, time);
        return this;
    }

    private Sequence Place(float start, Tween tween)
    {
        if (tween.IsInSequence)
            throw new InvalidOperationException("A tween can be placed in one sequence only.");
        tween.IsInSequence = true;
        _tweens.Add((start, tween));
        _end = Math.Max(_end, start + tween.FullLength);
        return this;
    }

    internal override void GoTo(float position, int loop)
    {
        if (loop != _loop)
        {
            // The play head jumped into the next loop: finish the passage through the old one first.
            bool wasBackwards = LoopType == LoopType.Yoyo && _loop % 2 == 1;
            Pass(_position, wasBackwards ? -1 : _end);
            _position = LoopType == LoopType.Yoyo && loop % 2 == 1 ? _end : -1;
            _loop = loop;
        }
        Pass(_position, position);
        _position = position;
        foreach ((float start, Tween tween) in _tweens)
            tween.SeekWithin(position - start);
    }

    /// <summary>Fires the callbacks whose time lies between two play-head positions, in the direction of travel.</summary>
    private void Pass(float from, float to)
    {
        if (to >= from)
        {
            foreach ((float time, Action callback) in _callbacks.OrderBy(c => c.Time))
                if (time > from && time <= to)
                    callback();
        }
        else
        {
            foreach ((float time, Action callback) in _callbacks.OrderByDescending(c => c.Time))
                if (time < from && time >= to)
                    callback();
        }
    }
}
