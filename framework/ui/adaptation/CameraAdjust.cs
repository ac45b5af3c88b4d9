using Easel;
using Easel.Rendering;
using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// Widens its camera's view on screens taller than 1280:720, so the design width stays visible: the orthographic
/// size (or the field of view) grows by the factor the design height grows by. Runs before its first frame and again
/// when the window is resized, each time from the camera's own value.
/// </summary>
public sealed class CameraAdjust : ScreenAdaptation
{
    private float? _ownValue;

    public int ManualWidth { get; set; } = 720;

    public int ManualHeight { get; set; } = 1280;

    /// <summary>The factor for a screen: the rounded design height that keeps the design width, over the design height.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight, int manualWidth, int manualHeight)
    {
        float designHeight = (float)screenHeight / screenWidth > (float)manualHeight / manualWidth
            ? MathF.Round((float)manualWidth / screenWidth * screenHeight)
            : manualHeight;
        return designHeight / manualHeight;
    }

    protected override void FitToScreen()
    {
        if (GetComponent<Camera>() is not { } camera || Screen.Width <= 0 || Screen.Height <= 0)
            return;
        _ownValue ??= camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView;
        float scale = ScaleFor(Screen.Width, Screen.Height, ManualWidth, ManualHeight);
        if (camera.Orthographic)
            camera.OrthographicSize = _ownValue.Value * scale;
        else
            camera.FieldOfView = _ownValue.Value * scale;
    }
}
