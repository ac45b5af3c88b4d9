using GameFramework;

namespace VantSDK;

/// <summary>Advertising. No banner exists until the host layer's advertising is wired in, so there is no instance.</summary>
public sealed class AdsManager
{
    private AdsManager()
    {
    }

    /// <summary>The advertising service, absent while the game runs without one.</summary>
    public static AdsManager? Instance { get; private set; }

    public void HideBanner() => CLog.LogCode("HideBanner");
}
