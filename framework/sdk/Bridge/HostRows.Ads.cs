using VantSDK.Runtime;

namespace VantSDK;

public static partial class HostRows
{
    private const string Ads = nameof(AdsManager);

    public static readonly HostRow ShowBannerStatic = new(Ads, "ShowBannerStatic", AdsTemplate, HostType.Void, Int("pos"), Bool("filterHighMemorySDK"));
    public static readonly HostRow ShowBannerStaticAt = new(Ads, "ShowBannerStatic", AdsTemplate, HostType.Void, Int("pos"));
    public static readonly HostRow HideBannerStatic = new(Ads, "HideBannerStatic", AdsTemplate, HostType.Void);
    public static readonly HostRow ShowInterstitialStatic = new(Ads, "ShowInterstitialStatic", AdsTemplate, HostType.Void, Text("game"));
    public static readonly HostRow IsShowVideoStatic = new(Ads, "IsShowVideoStatic", AdsTemplate, HostType.Bool);
    public static readonly HostRow IsVideoReadyStatic = new(Ads, "IsVideoReadyStatic", AdsTemplate, HostType.Bool);

    public static readonly HostRow ShowVideoStatic = new(Ads, "ShowVideoStatic", AdsTemplate, HostType.Void, Int("flag"))
    {
        CallTemplate = "调用代理层showVideoStatic: flag[{0}]",
        AndroidTemplate = "调用安卓showVideoStatic:  flag[{0}]",
    };

    public static readonly HostRow GetAdsStatusStatic = new(Ads, "GetAdsStatusStatic", AdsView, HostType.Int, Int("scene"), Int("id"));

    public static readonly HostRow ShowAdsStatic = new(Ads, "ShowAdsStatic", AdsView, HostType.Int,
        Int("scene"), Int("id"), Ints("rootRect"), Ints("pictureRect"), Ints("footerRect"), Ints("titleColor"), Ints("actionBackgroundColor"), Ints("actionColor"));

    public static readonly HostRow RemoveAdsWidgetStatic = new(Ads, "RemoveAdsWidgetStatic", AdsView, HostType.Void, Int("index"));
    public static readonly HostRow SetAdsVisibleStatic = new(Ads, "SetAdsVisibleStatic", AdsView, HostType.Void, Int("index"), Bool("visible"));
}
