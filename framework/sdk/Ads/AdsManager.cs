using Easel.Scenes;
using GameFramework;

namespace VantSDK;

/// <summary>
/// The game's one entry to advertising, a component of the bridge object: banners, interstitials, rewarded videos
/// and the native feed, all drawn by the host layer. The feature switches read video availability from here.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>The advertising service; none until the bridge's start-up has added it.</summary>
    public static AdsManager? Instance { get; private set; }

    /// <summary>When true a successful video is also reported; a repeated bridge start-up turns it off.</summary>
    public bool IsOpenAdsRepory { get; set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>The widget index of the feed advert now shown; -1 while none is.</summary>
    public int currInformationFlowId { get; private set; } = -1;

    /// <summary>After the screen's size changed a shown feed is placed again; with none shown there is nothing to do.</summary>
    public void NotifyScreenSizeChanged()
    {
        if (currInformationFlowId < 0)
            CLog.Log("InformationFlow====信息流还没有显示，不用处理分辨率变化导致信息流错位问题");
    }

    public void ShowBanner(int Pos, bool filterHighMemorySDK) => ShowBannerStatic(Pos, filterHighMemorySDK);

    public void HideBanner() => HideBannerStatic();

    /// <summary>Whether the host offers rewarded videos at all; always in a version package.</summary>
    public bool IsCanShowVideo() => AppSetting.IsVersionPackage || IsShowVideoStatic();

    /// <summary>Whether a rewarded video is ready: always in a version package, never during store review.</summary>
    public bool isVideoReady() =>
        AppSetting.IsVersionPackage || (SDKOpenFunction.DesignMode.IsOpen() && IsVideoReadyStatic());
}
