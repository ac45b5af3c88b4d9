namespace HostLayer.Overlays;

/// <summary>The host's toasts: shown one after the other, each for <see cref="Seconds"/> of unscaled time.</summary>
public sealed class ToastQueue
{
    public const double Seconds = 2.0;

    private readonly Queue<string> _waiting = new();
    private double _shownUntil;

    /// <summary>The toast on screen, or null.</summary>
    public string? Current { get; private set; }

    public int Waiting => _waiting.Count;

    public void Enqueue(string text) => _waiting.Enqueue(text);

    /// <summary>Moves on to the next toast when the current one has had its time; true when the toast on screen changed.</summary>
    public bool Tick(double now)
    {
        if (Current is not null && now < _shownUntil)
            return false;
        string? before = Current;
        Current = _waiting.TryDequeue(out string? next) ? next : null;
        if (Current is not null)
            _shownUntil = now + Seconds;
        return !ReferenceEquals(before, Current);
    }
}
