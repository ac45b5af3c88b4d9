using Easel;
using Easel.Diagnostics;
using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>Notch helpers for window backgrounds: on a screen longer than 2:1 a background reaches 85 units over the top.</summary>
public static class AdaptiveHelper
{
    /// <summary>Screen height over width, whatever the orientation.</summary>
    public static float CaleScreenRote()
    {
        float ratio = Easel.Screen.Width > 0 ? (float)Easel.Screen.Height / Easel.Screen.Width : 0f;
        PlatformLog.Info("宽高比：" + ratio);
        return ratio;
    }

    public static int AdaptiveIphoneInit() => CaleScreenRote() > AdaptiveBangs.NotchRatio ? (int)AdaptiveBangs.NotchInset : 0;

    /// <summary>Sets the top offset of the object's rectangle to the inset (not adding to it), so calling it again is harmless.</summary>
    public static void AdaptiveIphone(SceneObject target)
    {
        float inset = CaleScreenRote() > AdaptiveBangs.NotchRatio ? AdaptiveBangs.NotchInset : 0f;
        PlatformLog.Info("界面：" + target.Name + " 刘海屏适配高度:" + inset);
        if (target.Transform is not RectTransform rect)
            return;
        rect.OffsetMax = rect.OffsetMax with { Y = inset };
        PlatformLog.Info("rectTransform.offsetMax:" + rect.OffsetMax.Y);
    }
}
