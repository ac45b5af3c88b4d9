using Easel.Scenes;
using Easel.Templates;

namespace GameFramework;

/// <summary>
/// The player of a skeletal animation. Its bones are the effect animations on its object and below it, and its
/// default clip moves them all on one clock, as long as the longest bone (its delay included). Shown, it plays the
/// clip <see cref="RepeatCount"/> times (0: for ever) and then holds the clip's last pose; <see cref="Stop"/> holds
/// the pose where it is and <see cref="Play"/> starts the clip over, with its repeat count.
/// </summary>
public sealed class SkeletalAnimation : Component, ITemplateValidated
{
    private EffectAnimation[] _bones = [];

    /// <summary>How often the default clip plays; 0 repeats it for ever.</summary>
    public int RepeatCount { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>Game seconds since the clip last started.</summary>
    public float ClipTime { get; private set; }

    /// <summary>Seconds of one run of the clip: the longest bone, its delay included.</summary>
    public float ClipLength => _bones.Length == 0 ? 0f : _bones.Max(bone => bone.Delay + bone.Length);

    protected override void Awake()
    {
        _bones = [.. SceneObject.GetComponentsInChildren<EffectAnimation>(includeInactive: true)];
        foreach (EffectAnimation bone in _bones)
            bone.Driven = true;
    }

    /// <summary>Shown, the player starts its clip; the bones show their first pose themselves.</summary>
    protected override void OnEnable() => Play();

    public void Play()
    {
        ClipTime = 0f;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        ClipTime += Easel.Time.DeltaTime;
        float length = ClipLength;
        float t = ClipTime;
        if (RepeatCount > 0 && t >= RepeatCount * length)
        {
            t = length;
            IsPlaying = false;
        }
        else if (length > 0f)
        {
            t %= length;
        }
        foreach (EffectAnimation bone in _bones)
            bone.Seek(t);
    }

    public IEnumerable<string> Validate()
    {
        if (RepeatCount < 0)
            yield return "RepeatCount cannot be negative (0 plays the clip for ever)";
        EffectAnimation[] bones = [.. SceneObject.GetComponentsInChildren<EffectAnimation>(includeInactive: true)];
        if (bones.Length == 0)
            yield return "a skeletal animation moves the effect animations on its object and below it, and there is none";
        if (bones.Any(bone => bone.Loop))
            yield return "the bones of a skeletal animation repeat with its clip: none loops on its own";
    }
}
