namespace HostLayer;

/// <summary>The stand-in for "com.morvel.ad.AdsManagerTemplate": banner, interstitial, rewarded video and video tracking.</summary>
public sealed class AdsManagerTemplate
{
    private static DesktopHost Host => DesktopHost.Require();

    public static void showBannerStatic(int pos, bool filterHighMemorySDK) => Host.Adverts.ShowBanner(pos);

    public static void showBannerStatic(int pos) => Host.Adverts.ShowBanner(pos);

    public static void hideBannerStatic() => Host.Adverts.HideBanner();

    public static void showInterstitialStatic(string game) => Host.Adverts.RequestInterstitial(game, DesktopHost.Now);

    /// <summary>On: rewarded videos are offered.</summary>
    public static bool isShowVideoStatic() => Host.Answer(nameof(isShowVideoStatic), true);

    /// <summary>Ready unless a video plays or the next one is still loading.</summary>
    public static bool isVideoReadyStatic() => Host.Answer(nameof(isVideoReadyStatic), Host.Adverts.IsVideoReady);

    public static void showVideoStatic(int flag) => Host.Adverts.ShowVideo(flag, DesktopHost.Now);

    public static void trackVideoStatic(int type) => Host.Telemetry.Event(nameof(trackVideoStatic), (nameof(type), type));
}
