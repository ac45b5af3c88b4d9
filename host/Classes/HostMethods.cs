using System.Reflection;
using VantSDK;
using VantSDK.Runtime;

namespace HostLayer;

/// <summary>The stand-in's four classes under the host classes' full names, and the answers their methods give.</summary>
public static class HostMethods
{
    public static IReadOnlyDictionary<string, Type> Classes { get; } = new Dictionary<string, Type>
    {
        [AndroidClass.GameActHelperName] = typeof(GameActHelper),
        [AndroidClass.BaseActivityHelperName] = typeof(BaseActivityHelper),
        [AndroidClass.AdsManagerTemplateName] = typeof(AdsManagerTemplate),
        [AndroidClass.Cocos2dxAdsViewHelperName] = typeof(Cocos2dxAdsViewHelper),
    };

    /// <summary>The answer type of every host method that gives one, by its name.</summary>
    public static IReadOnlyDictionary<string, Type> ResultTypes { get; } = Classes.Values
        .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static))
        .Where(m => m.ReturnType != typeof(void) && m.DeclaringType != typeof(object))
        .GroupBy(m => m.Name)
        .ToDictionary(g => g.Key, g => g.First().ReturnType);

    /// <summary>Methods whose answers come by parameter name from the profile's "online" table.</summary>
    public static IReadOnlySet<string> OnlineParameterMethods { get; } = new HashSet<string> { "getOnlineConfigParams", "getOnlineConfigParamsByAppVer" };

    internal static void Register()
    {
        HostRuntime.Register<GameActHelper>(AndroidClass.GameActHelperName);
        HostRuntime.Register<BaseActivityHelper>(AndroidClass.BaseActivityHelperName);
        HostRuntime.Register<AdsManagerTemplate>(AndroidClass.AdsManagerTemplateName);
        HostRuntime.Register<Cocos2dxAdsViewHelper>(AndroidClass.Cocos2dxAdsViewHelperName);
    }
}
