namespace Easel.Rendering;

/// <summary>How drawn pixels combine with the target. SDL's software renderer has only fixed modes, so looks are built from these.</summary>
public enum BlendMode
{
    /// <summary>Ordinary alpha blending.</summary>
    Blend,

    /// <summary>Adds the colour times its alpha: light and flash passes.</summary>
    Add,

    /// <summary>Writes colour and alpha as they are, transparency included: clearing part of a target inside a clip.</summary>
    Replace,

    /// <summary>Blending of colours already multiplied by their alpha: what drawing with <see cref="Blend"/> into a clear target leaves.</summary>
    Premultiplied,
}
