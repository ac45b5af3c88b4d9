namespace Easel.Rendering;

/// <summary>How drawn pixels combine with the target. SDL's software renderer has only fixed modes, so looks are built from these.</summary>
public enum BlendMode
{
    /// <summary>Ordinary alpha blending.</summary>
    Blend,

    /// <summary>Adds the colour times its alpha: light and flash passes.</summary>
    Add,
}
