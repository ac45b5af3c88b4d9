/*
 * Answers the game's questions about the app, the install, the screen and the device, and takes in
 * the channel and game ids. The answering methods pass their own name and a desktop default to
 * Host.Answer, which prefers the profile's entry under that name. The default is worked out first,
 * even when a scripted answer then replaces it. A scripted value is cast to the default's type, so
 * a boxed int given for a long throws. Renaming a method also changes its profile key.
 */
using Easel;
using VantSDK;

namespace HostLayer;

public sealed partial class GameActHelper
{
    public static string getPackageName() => Host.Answer(nameof(getPackageName), DesktopApp.PackageName);

    public static string getVersionName() => Host.Answer(nameof(getVersionName), DesktopApp.VersionName);

    public static string getInstallVersion() => Host.Answer(nameof(getInstallVersion), DesktopApp.VersionName);

    public static bool isInstallVersion() => Host.Answer(nameof(isInstallVersion), false);

    public static string getAppChannel() => Host.Answer(nameof(getAppChannel), "desktop");

    /// <summary>
    /// Starts at 0 and follows setAppChannelId, but a profile answer wins over whatever the game
    /// set.
    /// </summary>
    public static int getAppChannelId() => Host.Answer(nameof(getAppChannelId), Host.ChannelId);

    public static void setAppChannelId(int channelId) => Host.ChannelId = channelId;

    /// <summary>
    /// Fixed when the prefs are opened: true for the whole run if no usable prefs file was found,
    /// so a new version alone does not make it true.
    /// </summary>
    public static bool isFirstStartVer() => Host.Answer(nameof(isFirstStartVer), Host.Prefs.IsFirstLaunch);

    /// <summary>
    /// The prefs count this start as they open, so a first run answers 1 and the next 2.
    /// </summary>
    public static int getStartNum() => Host.Answer(nameof(getStartNum), Host.Prefs.StartCount);

    /// <summary>Milliseconds since 1970 (UTC) of the first launch.</summary>
    public static long getFirstInstallTime() => Host.Answer(nameof(getFirstInstallTime), new DateTimeOffset(Host.Prefs.FirstLaunch(Time.WallNow)).ToUnixTimeMilliseconds());

    public static int getScreenWidth() => Host.Answer(nameof(getScreenWidth), Screen.Width);

    public static int getScreenHeight() => Host.Answer(nameof(getScreenHeight), Screen.Height);

    public static int getSystemLanguage() => Host.Answer(nameof(getSystemLanguage), Easel.Platform.SystemLanguage.Code());

    /// <summary>The install's random id, kept in the host's prefs; never the machine's.</summary>
    public static string getDeviceId() => Host.Answer(nameof(getDeviceId), Host.Prefs.InstallId);

    /// <summary>
    /// Same install id as getDeviceId, but scripted under its own name: an answer for one leaves
    /// the other unchanged.
    /// </summary>
    public static string getUUID() => Host.Answer(nameof(getUUID), Host.Prefs.InstallId);

    public static bool isWifi() => Host.Answer(nameof(isWifi), true);

    public static bool isRootSystem() => Host.Answer(nameof(isRootSystem), false);

    public static string getOsCountryCode() => Host.Answer(nameof(getOsCountryCode), "");

    public static int getPublishCountryCode() => Host.Answer(nameof(getPublishCountryCode), 0);

    // Facts that would identify the machine are not given.
    public static string getPhoneInfo() => Host.Answer(nameof(getPhoneInfo), "");

    public static string getLocalMacAddress() => Host.Answer(nameof(getLocalMacAddress), "");

    public static string getAndroidId() => Host.Answer(nameof(getAndroidId), "");

    public static string getIMEI() => Host.Answer(nameof(getIMEI), "");

    public static string getIMSI() => Host.Answer(nameof(getIMSI), "");

    /// <summary>
    /// The L suffix makes T long; with a plain 0 it would be int, and a scripted long would fail
    /// the cast.
    /// </summary>
    public static long getAppBuildTime() => Host.Answer(nameof(getAppBuildTime), 0L);

    public static void showPreferences() => Host.OpenPage(HostText.Preferences);

    public static int getSDAvailableSizeStatic() => Host.Answer(nameof(getSDAvailableSizeStatic), 0);

    /// <summary>0: not in store review.</summary>
    public static int getDesignModeStatic() => Host.Answer(nameof(getDesignModeStatic), 0);

    public static bool showMoreGameStatic() => Host.Answer(nameof(showMoreGameStatic), false);

    public static void setGameId(int gameId) => Host.GameId = gameId;

    public static int getDeviceLocalStatic() => Host.Answer(nameof(getDeviceLocalStatic), 0);

    /// <summary>Telemetry of the host's own home button, written with the other events.</summary>
    public static void onEventHomeApp() => Host.Telemetry.Event(nameof(onEventHomeApp));
}
