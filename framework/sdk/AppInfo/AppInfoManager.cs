using Easel.Scenes;

namespace VantSDK;

/// <summary>
/// The host layer's facts about the installed app and the device (package, version, channel, screen, language,
/// identifiers, country codes, storage), its online configuration parameters and the store-review flag; a
/// component of the bridge object. Nothing is cached: every call asks the host again.
/// </summary>
public sealed partial class AppInfoManager : Component
{
    /// <summary>The app facts; none until the bridge's start-up has added them.</summary>
    public static AppInfoManager? Instance { get; private set; }

    /// <summary>
    /// A tracking-consent state for tests to play the states this platform never reports (-1 not asked, 1 allowed,
    /// 2 unavailable); null, the default, leaves the platform's answer.
    /// </summary>
    internal static Func<int>? TrackingStateForTests { get; set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}
