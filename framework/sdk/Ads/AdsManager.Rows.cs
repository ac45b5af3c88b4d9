/*
 * Gives the rest of AdsManager its host calls. Each passes HostCall.Facade a row, a lambda making
 * the matching AdsAndroid call, and the same arguments again as separate values. A changed
 * parameter must therefore be changed in the lambda, in the trailing arguments and in AdsAndroid.
 */
namespace VantSDK;

/// <summary>The host calls of this service, one per row of <see cref="HostRows"/>, each by the call rule of <see cref="HostCall"/>.</summary>
public sealed partial class AdsManager
{
    public void ShowBannerStatic(int pos, bool filterHighMemorySDK) => HostCall.Facade(HostRows.ShowBannerStatic, () => AdsAndroid.ShowBannerStatic(pos, filterHighMemorySDK), pos, filterHighMemorySDK);

    public void ShowBannerStatic(int pos) => HostCall.Facade(HostRows.ShowBannerStaticAt, () => AdsAndroid.ShowBannerStatic(pos), pos);

    public void HideBannerStatic() => HostCall.Facade(HostRows.HideBannerStatic, () => AdsAndroid.HideBannerStatic());

    public void ShowInterstitialStatic(string? game) => HostCall.Facade(HostRows.ShowInterstitialStatic, () => AdsAndroid.ShowInterstitialStatic(game), game);

    public bool IsShowVideoStatic() => HostCall.Facade(HostRows.IsShowVideoStatic, () => AdsAndroid.IsShowVideoStatic());

    public bool IsVideoReadyStatic() => HostCall.Facade(HostRows.IsVideoReadyStatic, () => AdsAndroid.IsVideoReadyStatic());

    public void ShowVideoStatic(int flag) => HostCall.Facade(HostRows.ShowVideoStatic, () => AdsAndroid.ShowVideoStatic(flag), flag);

    /// <summary>
    /// ShowInformationFlow acts on the number: 0 ends the request with -1, 1 hides the footer, 2
    /// shows it, and 3 also makes the title visible.
    /// </summary>
    public int GetAdsStatusStatic(int scene, int id) => HostCall.Facade(HostRows.GetAdsStatusStatic, () => AdsAndroid.GetAdsStatusStatic(scene, id), scene, id);

    /// <summary>
    /// Rectangles are left, top, width, height. The root's is in screen pixels, the other two are
    /// relative to it: a root at 100, 200 and a picture at 120, 260 send a picture rectangle
    /// starting 20, 60.
    /// </summary>
    public int ShowAdsStatic(int scene, int id, int[]? rootRect, int[]? pictureRect, int[]? footerRect, int[]? titleColor, int[]? actionBackgroundColor, int[]? actionColor) => HostCall.Facade(HostRows.ShowAdsStatic, () => AdsAndroid.ShowAdsStatic(scene, id, rootRect, pictureRect, footerRect, titleColor, actionBackgroundColor, actionColor), scene, id, rootRect, pictureRect, footerRect, titleColor, actionBackgroundColor, actionColor);

    public void RemoveAdsWidgetStatic(int index) => HostCall.Facade(HostRows.RemoveAdsWidgetStatic, () => AdsAndroid.RemoveAdsWidgetStatic(index), index);

    public void SetAdsVisibleStatic(int index, bool visible) => HostCall.Facade(HostRows.SetAdsVisibleStatic, () => AdsAndroid.SetAdsVisibleStatic(index, visible), index, visible);
}
