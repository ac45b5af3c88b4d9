/*
 * Passes each advertising call to HostCall.Platform with the HostRows entry that identifies it and
 * the arguments in the order received; nothing is stored or checked on the way. AdsManager reaches
 * these methods through the lambdas it gives HostCall.Facade, so both sides must name the same
 * row.
 */
namespace VantSDK;

/// <summary>The static host calls behind <see cref="AdsManager"/>: each writes its line and calls the host class of its row.</summary>
public static class AdsAndroid
{
    public static void ShowBannerStatic(int pos, bool filterHighMemorySDK) => HostCall.Platform(HostRows.ShowBannerStatic, pos, filterHighMemorySDK);

    /// <summary>
    /// Needs a row of its own because it sends one argument where the other overload sends two.
    /// </summary>
    public static void ShowBannerStatic(int pos) => HostCall.Platform(HostRows.ShowBannerStaticAt, pos);

    public static void HideBannerStatic() => HostCall.Platform(HostRows.HideBannerStatic);

    public static void ShowInterstitialStatic(string? game) => HostCall.Platform(HostRows.ShowInterstitialStatic, game);

    public static bool IsShowVideoStatic() => HostCall.Platform<bool>(HostRows.IsShowVideoStatic);

    public static bool IsVideoReadyStatic() => HostCall.Platform<bool>(HostRows.IsVideoReadyStatic);

    public static void ShowVideoStatic(int flag) => HostCall.Platform(HostRows.ShowVideoStatic, flag);

    public static int GetAdsStatusStatic(int scene, int id) => HostCall.Platform<int>(HostRows.GetAdsStatusStatic, scene, id);

    /// <summary>
    /// The int returned becomes the feed's widget index, which RemoveAdsWidgetStatic later takes.
    /// </summary>
    public static int ShowAdsStatic(int scene, int id, int[]? rootRect, int[]? pictureRect, int[]? footerRect, int[]? titleColor, int[]? actionBackgroundColor, int[]? actionColor) => HostCall.Platform<int>(HostRows.ShowAdsStatic, scene, id, rootRect, pictureRect, footerRect, titleColor, actionBackgroundColor, actionColor);

    public static void RemoveAdsWidgetStatic(int index) => HostCall.Platform(HostRows.RemoveAdsWidgetStatic, index);

    public static void SetAdsVisibleStatic(int index, bool visible) => HostCall.Platform(HostRows.SetAdsVisibleStatic, index, visible);
}
