using System.Numerics;
using Easel.Scenes;

namespace Easel.UI;

public enum ScaleMode
{
    /// <summary>A unit is a fixed number of pixels: <see cref="CanvasScaler.ScaleFactor"/> times the display scale.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is fitted to the screen, by width, by height or between them.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// Sets a root canvas's scale from the screen size each layout pass: with the defaults the 720×1280
/// design is scaled so that its width (match 0) or its height (match 1) fills the screen; matches in
/// between blend the two in log space.
/// </summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode Mode { get; set; } = ScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(720, 1280);

    /// <summary>0: the width decides; 1: the height decides.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The scale for a screen of this many pixels at this display scale.</summary>
    public float ScaleFor(float screenWidth, float screenHeight, float displayScale)
    {
        if (Mode == ScaleMode.ConstantPixelSize)
            return ScaleFactor * displayScale;
        float logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        float logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
