using Easel.Diagnostics;
using Easel.Scenes;
using GameFramework;

namespace VantSDK;

/// <summary>
/// The game's one entry to advertising, a component of the bridge object: banners, interstitials, rewarded videos
/// and the native feed, all drawn by the host layer. The feature switches read video availability from here, and
/// the host's two advertising messages (a video ended, video availability changed) arrive here.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>The advertising service; none until the bridge's start-up has added it.</summary>
    public static AdsManager? Instance { get; private set; }

    /// <summary>The placement name every interstitial carries: the game's name and its mode once a mode has started.</summary>
    public string GameName { get; set; } = "SDKTest";

    /// <summary>When true a successful video is also reported; a repeated bridge start-up turns it off.</summary>
    public bool IsOpenAdsRepory { get; set; }

    /// <summary>Seconds the app must have run before an interstitial is asked for.</summary>
    public float FirstInterstTimes { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        VantSDKManager.Instance.RegisterReceiver(nameof(afterVideo), afterVideo);
        VantSDKManager.Instance.RegisterReceiver(nameof(setVideoButtonStatus), setVideoButtonStatus);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public void ShowBanner(int Pos, bool filterHighMemorySDK) => ShowBannerStatic(Pos, filterHighMemorySDK);

    public void HideBanner() => HideBannerStatic();

    public void SetFirstInterstTimes(float seconds) => FirstInterstTimes = seconds;

    /// <summary>Asks the host for an interstitial once the app has run long enough; how often one shows is the host's decision.</summary>
    public void ShowInterst()
    {
        float running = SDKToolManager.Instance?.GetDurationTimeStatic() ?? 0;
        bool show = running >= FirstInterstTimes;
        PlatformLog.Info(string.Format("App运行时长为[{0}],设置的插屏第一次显示时间为[{1}] 是否显示插屏[{2}]", running, FirstInterstTimes, show));
        if (show)
            ShowInterstitialStatic(GameName);
    }

    /// <summary>Whether the host offers rewarded videos at all; always in a version package.</summary>
    public bool IsCanShowVideo() => AppSetting.IsVersionPackage || IsShowVideoStatic();

    /// <summary>Whether a rewarded video is ready: always in a version package, never during store review.</summary>
    public bool isVideoReady() =>
        AppSetting.IsVersionPackage || (SDKOpenFunction.DesignMode.IsOpen() && IsVideoReadyStatic());
}
