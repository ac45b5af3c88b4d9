namespace HostLayer;

/// <summary>The stand-in for "com.morvel.ad.AdsManagerTemplate": banner, interstitial, rewarded video and video tracking.</summary>
public sealed class AdsManagerTemplate
{
    private static DesktopHost Host => DesktopHost.Require();

    // The stand-in draws no adverts yet: banner and interstitial requests are accepted and show nothing.
    public static void showBannerStatic(int pos, bool filterHighMemorySDK)
    {
    }

    public static void showBannerStatic(int pos)
    {
    }

    public static void hideBannerStatic()
    {
    }

    public static void showInterstitialStatic(string game)
    {
    }

    /// <summary>On: rewarded videos are offered.</summary>
    public static bool isShowVideoStatic() => Host.Answer(nameof(isShowVideoStatic), true);

    public static bool isVideoReadyStatic() => Host.Answer(nameof(isVideoReadyStatic), true);

    public static void showVideoStatic(int flag)
    {
    }

    public static void trackVideoStatic(int type)
    {
    }
}
