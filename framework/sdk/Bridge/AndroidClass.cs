using VantSDK.Runtime;

namespace VantSDK;

/// <summary>The handles of the four host classes, each made on first use and kept for the life of the process.</summary>
public static class AndroidClass
{
    public const string GameActHelperName = "com.morvel.game.GameActHelper";
    public const string BaseActivityHelperName = "com.morvel.common.BaseActivityHelper";
    public const string AdsManagerTemplateName = "com.morvel.ad.AdsManagerTemplate";
    public const string Cocos2dxAdsViewHelperName = "com.morvel.game.feed.Cocos2dxAdsViewHelper";

    private static HostClass? _gameActHelper;
    private static HostClass? _baseActivityHelper;
    private static HostClass? _adsManagerTemplate;
    private static HostClass? _cocos2dxAdsViewHelper;

    /// <summary>The four class names, in the order of the handles.</summary>
    public static IReadOnlyList<string> ClassNames { get; } = [GameActHelperName, BaseActivityHelperName, AdsManagerTemplateName, Cocos2dxAdsViewHelperName];

    public static HostClass GameActHelper => _gameActHelper ??= new HostClass(GameActHelperName);

    public static HostClass BaseActivityHelper => _baseActivityHelper ??= new HostClass(BaseActivityHelperName);

    public static HostClass AdsManagerTemplate => _adsManagerTemplate ??= new HostClass(AdsManagerTemplateName);

    public static HostClass Cocos2dxAdsViewHelper => _cocos2dxAdsViewHelper ??= new HostClass(Cocos2dxAdsViewHelperName);

    /// <summary>Whether any handle has been made yet.</summary>
    public static bool AnyHandleMade => _gameActHelper is not null || _baseActivityHelper is not null || _adsManagerTemplate is not null || _cocos2dxAdsViewHelper is not null;

    /// <summary>The handle of a host class by its full name.</summary>
    public static HostClass For(string className) => className switch
    {
        GameActHelperName => GameActHelper,
        BaseActivityHelperName => BaseActivityHelper,
        AdsManagerTemplateName => AdsManagerTemplate,
        Cocos2dxAdsViewHelperName => Cocos2dxAdsViewHelper,
        _ => throw new ArgumentException($"'{className}' is not one of the bridge's host classes.", nameof(className)),
    };

    /// <summary>Forgets the handles, as a new process would; for tests that install another host.</summary>
    public static void ResetForTests()
    {
        _gameActHelper = null;
        _baseActivityHelper = null;
        _adsManagerTemplate = null;
        _cocos2dxAdsViewHelper = null;
    }
}
