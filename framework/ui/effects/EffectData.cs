namespace GameFramework;

/// <summary>The kinds of effect an effect row names; any other value is a plain effect under the world effect root.</summary>
public enum EffectType
{
    Normal = 0,
    Fly = 1,
    Line = 2,
    Scene = 3,
}

/// <summary>One effect row: its kind (an <see cref="EffectType"/> value), its template's name under the kind's folder and how long it lives.</summary>
public sealed class EffectData
{
    public int id { get; set; }

    public int type { get; set; }

    /// <summary>The template's name under "Effect/" and the kind's folder: "ColourFinished" of a Normal row is "Effect/UI/ColourFinished".</summary>
    public string? res { get; set; }

    /// <summary>Seconds the effect lives once it plays; 0 or less keeps it until it is closed.</summary>
    public double duration { get; set; }
}
