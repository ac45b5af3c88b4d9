namespace Easel.Tweens;

/// <summary>Advances every playing tween once a frame, in the tween phase, on scaled or real frame time.</summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _added = [];

    public FramePhase Phase => FramePhase.Tweens;

    public int Count => _tweens.Count + _added.Count;

    internal void Add(Tween tween) => _added.Add(tween);

    public void Run(Engine engine)
    {
        // Tweens made during this pass (in completion callbacks) start on the next frame.
        _tweens.AddRange(_added);
        _added.Clear();
        float scaled = engine.Time.DeltaTime;
        float unscaled = engine.Time.UnscaledDeltaTime;
        foreach (Tween tween in _tweens)
        {
            if (tween.IsInSequence)
                continue;
            try
            {
                tween.Advance(tween.IsUnscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                Diagnostics.PlatformLog.Exception(e, "Tween");
                tween.Kill();
            }
        }
        _tweens.RemoveAll(t => t.IsComplete || t.IsKilled || t.IsInSequence);
    }

    internal IEnumerable<Tween> All => _tweens.Concat(_added);
}
