/*
 * Turns received byte counts into an average speed over recent real time. RecordDownloadedLength
 * adds bytes to the newest sample or starts another, and Update, called once a frame, ages the
 * samples, drops expired ones and recomputes CurrentSpeed when the update interval has run out.
 * Samples stay ordered from oldest to newest, which both methods rely on.
 */
using GameFramework.Base;

namespace GameFramework.Download;

/// <summary>One sample of the speed counter: bytes received while it was the newest, and its age in real seconds.</summary>
public sealed class DownloadCounterNode
{
    public int DownloadedLength { get; private set; }

    public float ElapseSeconds { get; private set; }

    public static DownloadCounterNode Create(int downloadedLength) => new() { DownloadedLength = downloadedLength };

    public void AddDownloadedLength(int downloadedLength) => DownloadedLength += downloadedLength;

    /// <summary>
    /// Only real time counts, so a changed game time scale does not distort the speed.
    /// </summary>
    public void Update(float elapseSeconds, float realElapseSeconds) => ElapseSeconds += realElapseSeconds;

    public void Clear()
    {
        DownloadedLength = 0;
        ElapseSeconds = 0;
    }
}

/// <summary>Download speed over a sliding window: samples of <see cref="UpdateInterval"/> seconds kept for <see cref="RecordInterval"/> seconds.</summary>
public sealed class DownloadCounter
{
    private readonly GameFrameworkLinkedList<DownloadCounterNode> _nodes = new();
    private float _updateInterval;
    private float _recordInterval;
    /// <summary>
    /// Seconds the average covers, capped at the record interval. With a 10 second window, the
    /// divisor is 3 after 3 seconds of samples and stays 10 after 25.
    /// </summary>
    private float _accumulator;
    /// <summary>
    /// Seconds until the next recomputation. It starts at 0, so the first Update that finds a
    /// sample gives a speed at once.
    /// </summary>
    private float _timeLeft;

    public DownloadCounter(float updateInterval, float recordInterval)
    {
        if (updateInterval <= 0)
            throw new GameFrameworkException("Update interval is invalid.");
        if (recordInterval <= 0)
            throw new GameFrameworkException("Record interval is invalid.");
        _updateInterval = updateInterval;
        _recordInterval = recordInterval;
        Reset();
    }

    public float UpdateInterval
    {
        get => _updateInterval;
        set
        {
            // A rejected value throws before the assignment, leaving the old interval and the
            // samples intact. An accepted one discards the samples, which were cut to the old
            // interval.
            _updateInterval = value > 0 ? value : throw new GameFrameworkException("Update interval is invalid.");
            Reset();
        }
    }

    public float RecordInterval
    {
        get => _recordInterval;
        set
        {
            _recordInterval = value > 0 ? value : throw new GameFrameworkException("Record interval is invalid.");
            Reset();
        }
    }

    /// <summary>Bytes a second.</summary>
    public float CurrentSpeed { get; private set; }

    public void Shutdown() => Reset();

    public void RecordDownloadedLength(int downloadedLength)
    {
        if (downloadedLength <= 0)
            return;
        // With a 1 second interval, bytes arriving when the newest sample is 0.4 seconds old join
        // it; at 1.0 they start a new one.
        if (_nodes.Last is { } newest && newest.Value.ElapseSeconds < _updateInterval)
            newest.Value.AddDownloadedLength(downloadedLength);
        else
            _nodes.AddLast(DownloadCounterNode.Create(downloadedLength));
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Time without samples is not accumulated, so idle periods before a download do not lower
        // its average.
        if (_nodes.Count == 0)
            return;
        _accumulator = Math.Min(_accumulator + realElapseSeconds, _recordInterval);
        _timeLeft -= realElapseSeconds;
        foreach (DownloadCounterNode node in _nodes)
            node.Update(elapseSeconds, realElapseSeconds);
        // The oldest sample comes first, so the loop can stop at the first one still inside the
        // window.
        while (_nodes.First is { } oldest && oldest.Value.ElapseSeconds >= _recordInterval)
            _nodes.RemoveFirst();
        // Without this reset the last speed would remain forever, as later calls return early on
        // an empty list.
        if (_nodes.Count == 0)
        {
            Reset();
            return;
        }
        if (_timeLeft > 0)
            return;
        // A long, since several int lengths together can exceed the int range.
        long total = 0;
        foreach (DownloadCounterNode node in _nodes)
            total += node.DownloadedLength;
        CurrentSpeed = _accumulator > 0 ? total / _accumulator : 0;
        // Adding instead of assigning keeps the rhythm: an overshoot of 0.02 seconds makes the
        // next wait 0.98.
        _timeLeft += _updateInterval;
    }

    private void Reset()
    {
        _nodes.Clear();
        CurrentSpeed = 0;
        _accumulator = 0;
        _timeLeft = 0;
    }
}
