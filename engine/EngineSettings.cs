using System.Numerics;

namespace Easel;

/// <summary>
/// The engine settings a game asks for. This engine has no physics simulation, quality levels, shadows or
/// multisampling: those values are kept so that a game's choices can be read back, and only the frame rate and
/// the vertical sync are applied (<see cref="Engine.ApplySettings"/>).
/// </summary>
public sealed class EngineSettings
{
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public float SleepThreshold { get; set; } = 0.005f;

    public int QualityLevel { get; set; }

    public int PixelLightCount { get; set; }

    /// <summary>0 is the shadow-mask mode.</summary>
    public int ShadowMaskMode { get; set; }

    public bool ShadowsEnabled { get; set; }

    /// <summary>0 is the low resolution.</summary>
    public int ShadowResolution { get; set; }

    public float ShadowDistance { get; set; } = 50f;

    public float ShadowNearPlaneOffset { get; set; } = 3f;

    /// <summary>Frames shown per display refresh; 0 shows them as soon as they are drawn. Applied.</summary>
    public int VSyncCount { get; set; }

    /// <summary>Frames a second the loop is paced to. Applied at once.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Multisampling samples.</summary>
    public int AntiAliasing { get; set; }
}
