using Easel;
using Easel.Diagnostics;
using Easel.Scenes;
using Easel.UI;

namespace GameFramework;

/// <summary>
/// Screens longer than 2:1 have a notch: records the 85-unit inset for the rest of the game and, when asked to,
/// moves its rectangle's edge away from the notch (the top edge in portrait, the left in landscape). Runs before its
/// first frame and again when the window is resized.
/// </summary>
public sealed class AdaptiveBangs : ScreenAdaptation
{
    public const float NotchInset = 85f;
    public const float NotchRatio = 2.0f;

    // The inset this component has moved its own rectangle by, so that a resize moves it by the difference only.
    private float _applied;

    public bool IsNeedAdaptiveBangs { get; set; }

    /// <summary>The last ratio measured.</summary>
    public static float currScreenRote { get; private set; }

    /// <summary>The long side over the short side, by the game's orientation.</summary>
    public static float GetScreenRatio()
    {
        float ratio = AppSetting.IsPortrait ? (float)Screen.Height / Screen.Width : (float)Screen.Width / Screen.Height;
        PlatformLog.Info("宽高比：" + ratio);
        currScreenRote = ratio;
        return ratio;
    }

    public void Adapt(SceneObject target)
    {
        float inset = GetScreenRatio() > NotchRatio ? NotchInset : 0f;
        PlatformLog.Info("刘海屏适配高度:" + inset);
        AppSetting.BangsPixel = inset;
        AppSetting.IsBangs = inset != 0f;
        if (!IsNeedAdaptiveBangs || target.Transform is not RectTransform rect)
            return;
        float change = ReferenceEquals(target, SceneObject) ? inset - _applied : inset;
        if (ReferenceEquals(target, SceneObject))
            _applied = inset;
        if (AppSetting.IsPortrait)
            rect.OffsetMax = rect.OffsetMax with { Y = rect.OffsetMax.Y - change };
        else
            rect.OffsetMin = rect.OffsetMin with { X = rect.OffsetMin.X + change };
    }

    protected override void FitToScreen() => Adapt(SceneObject);
}
