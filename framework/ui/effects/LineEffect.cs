using System.Numerics;
using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// A beam from a start point to a target point, both in world units. Its template is 256 units long along its up
/// axis from its pivot; the effect puts the pivot on the start, turns the up axis toward the target and stretches
/// the instance to the distance, measured in the line effect root's units. Lives as any effect (the row's duration).
/// </summary>
public class LineEffect : BaseEffect
{
    /// <summary>The length a line template is made at, along its up axis.</summary>
    public const float TemplateLength = 256f;

    public LineEffect(EffectData config, Vector3 position, Vector3 rotation, Vector3 start, Vector3 target, Transform? parent)
        : base(config, position, rotation, parent)
    {
        startPos = start;
        targetPos = target;
    }

    public Vector3 startPos { get; }

    public Vector3 targetPos { get; }

    public override void Play()
    {
        // The base shows the instance and ends the effect after its duration (or at once without an instance).
        base.Play();
        if (gameObject is not { } instance)
            return;
        Transform transform = instance.Transform;
        EffectGeometry.TurnUpAlong(transform, targetPos - startPos);
        EffectModule module = GameFrameEntry.GetModule<EffectModule>()!;
        float length = Vector2.Distance(module.WorldToRectLocalPoint(startPos), module.WorldToRectLocalPoint(targetPos));
        Vector3 scale = transform.LocalScale;
        transform.LocalScale = new Vector3(scale.X, length / TemplateLength, scale.Z);
        transform.Position = startPos;
        ApplyActive();
    }
}
