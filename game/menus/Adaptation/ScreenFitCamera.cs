using Easel;
using Easel.Rendering;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// Keeps at least 7.2 world units of width in its orthographic camera's view on narrow screens. Runs before its
/// first frame and again when the window is resized, each time from the camera's own size.
/// </summary>
public sealed class ScreenFitCamera : ScreenAdaptation
{
    private float? _ownSize;

    /// <summary>The design height in world units; kept beside the width, not used.</summary>
    public float devHeight { get; set; } = 12.8f;

    public float devWidth { get; set; } = 7.2f;

    /// <summary>The orthographic size that shows <paramref name="width"/> world units at the ratio, or the size as it is when it already does.</summary>
    public static float SizeFor(float size, float ratio, float width) => width > 2f * size * ratio ? width / (ratio * 2f) : size;

    protected override void FitToScreen()
    {
        if (GetComponent<Camera>() is not { Orthographic: true } camera || Easel.Screen.Height <= 0)
            return;
        _ownSize ??= camera.OrthographicSize;
        camera.OrthographicSize = SizeFor(_ownSize.Value, (float)Easel.Screen.Width / Easel.Screen.Height, devWidth);
    }
}
