using System.Numerics;
using Easel;
using Easel.Scenes;
using Easel.Templates;
using Easel.UI;

namespace GameFramework;

/// <summary>
/// A small keyed animation that effect templates play on their images, in game time, from the moment the object is
/// shown: its scale (a factor of the template's scale), its opacity (the object's canvas group, else its graphic)
/// and its turn about z (degrees added to the template's angle) follow keys of (seconds, value), linear between
/// keys and holding the first and last values outside them; sprite frames step through an image's sprites at
/// <see cref="FrameRate"/>. <see cref="Delay"/> holds the first values for a while (to stagger sparks);
/// <see cref="Loop"/> repeats everything after the delay. The transform of an effect's root belongs to the effect
/// (flights move and turn it, beams stretch it), so animations sit on the objects under it.
/// </summary>
public sealed class EffectAnimation : Component, ITemplateValidated
{
    private Vector3 _templateScale = Vector3.One;
    private float _templateAngle;
    private Easel.Rendering.Color _templateTint = Easel.Rendering.Color.White;

    /// <summary>(seconds, factor of the template's scale on x and y).</summary>
    public Vector2[] ScaleKeys { get; set; } = [];

    /// <summary>(seconds, opacity 0..1).</summary>
    public Vector2[] AlphaKeys { get; set; } = [];

    /// <summary>(seconds, degrees about z, added to the template's angle).</summary>
    public Vector2[] RotationKeys { get; set; } = [];

    /// <summary>Sprites the image on the object shows in turn.</summary>
    public Sprite[] Frames { get; set; } = [];

    /// <summary>Frames a second.</summary>
    public float FrameRate { get; set; } = 12f;

    /// <summary>Seconds the first values are held before the keys start.</summary>
    public float Delay { get; set; }

    public bool Loop { get; set; }

    /// <summary>Time comes from a player (a <see cref="SkeletalAnimation"/>) through <see cref="Seek"/>, not from the frames.</summary>
    public bool Driven { get; set; }

    /// <summary>Game seconds since the object was last shown.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Seconds of one run after the delay: the last key or the end of the last frame.</summary>
    public float Length =>
        MathF.Max(MathF.Max(LastTime(ScaleKeys), LastTime(AlphaKeys)), MathF.Max(LastTime(RotationKeys), Frames.Length > 0 ? Frames.Length / FrameRate : 0f));

    /// <summary>Whether the animation has shown its last values and holds them (never, when it loops).</summary>
    public bool IsFinished => !Loop && Elapsed >= Delay + Length;

    protected override void Awake()
    {
        _templateScale = Transform.LocalScale;
        _templateAngle = Transform.LocalAngleZ;
        if (GetComponent<Graphic>() is { } graphic)
            _templateTint = graphic.CanvasTint;
    }

    protected override void OnEnable()
    {
        Elapsed = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        if (!Driven)
            Seek(Elapsed + Time.DeltaTime);
    }

    /// <summary>Shows the values <paramref name="elapsed"/> seconds after the object was shown, as a frame at that time would.</summary>
    public void Seek(float elapsed)
    {
        Elapsed = elapsed;
        float t = Elapsed - Delay;
        if (t <= 0f)
            t = 0f;
        else if (Loop && Length > 0f)
            t %= Length;
        Apply(t);
    }

    /// <summary>Shows the values at <paramref name="t"/> seconds after the delay.</summary>
    private void Apply(float t)
    {
        if (ScaleKeys.Length > 0)
        {
            float factor = Sample(ScaleKeys, t);
            Transform.LocalScale = new Vector3(_templateScale.X * factor, _templateScale.Y * factor, _templateScale.Z);
        }
        if (RotationKeys.Length > 0)
            Transform.LocalAngleZ = _templateAngle + Sample(RotationKeys, t);
        if (AlphaKeys.Length > 0)
        {
            float alpha = Math.Clamp(Sample(AlphaKeys, t), 0f, 1f);
            if (GetComponent<CanvasGroup>() is { } group)
                group.Alpha = alpha;
            else if (GetComponent<Graphic>() is { } graphic)
                graphic.CanvasTint = _templateTint with { A = _templateTint.A * alpha };
        }
        if (Frames.Length > 0 && GetComponent<Image>() is { } image)
        {
            int frame = (int)(t * FrameRate);
            image.Sprite = Frames[Loop ? frame % Frames.Length : Math.Min(frame, Frames.Length - 1)];
        }
    }

    /// <summary>The keyed value at a time: linear between keys, the first and last values outside them.</summary>
    public static float Sample(ReadOnlySpan<Vector2> keys, float t)
    {
        if (t <= keys[0].X)
            return keys[0].Y;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t < keys[i].X)
            {
                Vector2 a = keys[i - 1], b = keys[i];
                return a.Y + (b.Y - a.Y) * (t - a.X) / (b.X - a.X);
            }
        }
        return keys[^1].Y;
    }

    private static float LastTime(Vector2[] keys) => keys.Length > 0 ? keys[^1].X : 0f;

    public IEnumerable<string> Validate()
    {
        foreach ((string name, Vector2[] keys) in new[] { ("ScaleKeys", ScaleKeys), ("AlphaKeys", AlphaKeys), ("RotationKeys", RotationKeys) })
        {
            for (int i = 0; i < keys.Length; i++)
            {
                if (keys[i].X < 0f || (i > 0 && keys[i].X <= keys[i - 1].X))
                {
                    yield return $"{name} are (seconds, value) pairs with times from 0 that rise from key to key";
                    break;
                }
            }
        }
        if (AlphaKeys.Length > 0 && GetComponent<CanvasGroup>() is null && GetComponent<Graphic>() is null)
            yield return "AlphaKeys fade the object's canvas group or graphic, and it has neither";
        if (Frames.Length > 0 && GetComponent<Image>() is null)
            yield return "Frames are shown by an image on the object, and it has none";
        if (Frames.Length > 0 && !(FrameRate > 0f))
            yield return "FrameRate must be above 0";
        if (Delay < 0f)
            yield return "Delay cannot be negative";
    }
}
