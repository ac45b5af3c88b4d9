using System.Numerics;
using Easel.Scenes;
using Easel.Tweens;

namespace GameFramework;

/// <summary>
/// An effect that flies: it turns its up axis toward the target and moves there in <see cref="flyTime"/> seconds
/// with the tweens' default ease, then ends. The row's duration is not used.
/// </summary>
public class FlyEffect : BaseEffect
{
    public FlyEffect(EffectData config, Vector3 position, Vector3 rotation, Vector3 target, float time, Transform? parent)
        : base(config, position, rotation, parent)
    {
        targetPos = target;
        flyTime = time;
    }

    /// <summary>Where it flies to, in world units.</summary>
    public Vector3 targetPos { get; }

    public float flyTime { get; }

    public override void Play()
    {
        if (gameObject is not { } instance)
        {
            // No instance to move: a template that could not be had ends the effect; a closed one stays silent.
            Finish();
            return;
        }
        ApplyActive();
        Transform transform = instance.Transform;
        EffectGeometry.TurnUpAlong(transform, targetPos - transform.Position);
        Tweening.Move(transform, targetPos, flyTime).OnComplete(Finish);
    }

    public override void Dispose()
    {
        if (gameObject is { } instance)
            Tweening.Kill(instance.Transform);
        base.Dispose();
    }
}
