using Easel.Diagnostics;
using HostLayer.Overlays;

namespace HostLayer;

/// <summary>
/// The stand-in for "com.morvel.game.GameActHelper": tools, app and device facts, user services and login. Each
/// public static method answers one host call of the bridge by its exact name and types.
/// </summary>
public sealed partial class GameActHelper
{
    private static DesktopHost Host => DesktopHost.Require();

    public static void showToast(string msg) => Host.Overlays.ShowToast(msg);

    // The desktop has no vibration motor: the request is only logged.
    public static void vibrateStatic(long milliseconds, int shakeLevel) => PlatformLog.Info($"Host: vibrate {milliseconds} ms at level {shakeLevel}");

    public static void showExitDialog() => Host.ShowExitDialog();

    // No browser: the host shows the address.
    public static void openUrl(string url) => Host.OpenPage(HostText.Link, url);

    public static void copyMsgToClipboard(string msg) => Host.CopyToClipboard(msg);

    public static string getClipboardMsg() => Host.Answer(nameof(getClipboardMsg), Host.Clipboard ?? "");

    public static void copy2SystemDCIM(string copyFile) => Host.CopyToPictures(copyFile);

    public static void gotoAppStore(string packageName) => Host.OpenPage(HostText.StorePage, packageName);

    public static string getNetworkTypeStatic() => Host.Answer(nameof(getNetworkTypeStatic), "WIFI");

    public static bool isShowPolicy() => Host.Answer(nameof(isShowPolicy), true);

    public static void gotoTermsServiceStatic() => Host.OpenPage(HostText.TermsOfService);

    public static void gotoPrivacyPolicyStatic() => Host.OpenPage(HostText.PrivacyPolicy);

    public static void openApp(int id) => Host.OpenPage(HostText.PartnerGame, id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static bool isAppInstalled(int id) => Host.Answer(nameof(isAppInstalled), false);

    public static bool isShowRealNameRegistration() => Host.Answer(nameof(isShowRealNameRegistration), false);

    public static bool isShowContactInformation() => Host.Answer(nameof(isShowContactInformation), false);

    /// <summary>Whole seconds the app has been running, in real time.</summary>
    public static int getDurationTimeStatic() => Host.Answer(nameof(getDurationTimeStatic), (int)Easel.Time.RealtimeSinceStartup);

    public static bool onlineResStatic() => Host.Answer(nameof(onlineResStatic), false);

    public static void qv3GameStart() => PlatformLog.Info("Host: the game has started");

    // Sounds are played by the game itself: the host plays no native effects and answers 0, "no native sound".
    public static void preloadEffect(string path)
    {
    }

    public static int playEffect(string path, bool isLoop) => Host.Answer(nameof(playEffect), 0);

    public static int playEffect(string path, bool isLoop, float pitch, float pan, float gain) => Host.Answer(nameof(playEffect), 0);

    public static void pauseEffect(int soundId)
    {
    }

    public static void resumeEffect(int soundId)
    {
    }

    public static void stopEffect(int soundId)
    {
    }

    public static float getEffectsVolume() => Host.Answer(nameof(getEffectsVolume), Host.EffectsVolume);

    public static void setEffectsVolume(float volume) => Host.EffectsVolume = volume;

    public static void unloadEffect(string path)
    {
    }

    public static void pauseAllEffects()
    {
    }

    public static void resumeAllEffects()
    {
    }

    public static void stopAllEffects()
    {
    }

    public static void setAudioFocus(bool isAudioFocus)
    {
    }

    public static void end()
    {
    }

    /// <summary>Local days since the first launch, plus the profile's day offset.</summary>
    public static int getDaysByFirstLaunch() => Host.Answer(nameof(getDaysByFirstLaunch), Host.DaysSinceFirstLaunch);

    /// <summary>True only for a run started with --debug.</summary>
    public static bool isDebugVersion() => Host.Answer(nameof(isDebugVersion), Host.Options.Debug);

    /// <summary>Not 0: the desktop build has no publication approval number to show.</summary>
    public static int getGameBanHaoType() => Host.Answer(nameof(getGameBanHaoType), 1);

    public static void showGameBanHao() => Host.OpenPage(HostText.ApprovalNumber);

    public static string createQRcodeSyncStatic(string content, int widthPix, int heightPix, int padding) => Host.Answer(nameof(createQRcodeSyncStatic), "");

    public static string createQRcodeAsyncStatic(string content, int widthPix, int heightPix, int padding) => Host.Answer(nameof(createQRcodeAsyncStatic), "");

    /// <summary>The text with its sensitive words masked; the stand-in knows none.</summary>
    public static string checkSensitiveWord(string content) => Host.Answer(nameof(checkSensitiveWord), content);

    public static void showUnionGameStatic(int gameType, string gameName) => Host.OpenPage(HostText.PartnerGame, gameName);

    public static void goUnionGameHomeStatic() => Host.OpenPage(HostText.GameCentre);

    /// <summary>1: the game draws its own game home page.</summary>
    public static int getGameHomePageEngineStatic() => Host.Answer(nameof(getGameHomePageEngineStatic), 1);

    /// <summary>Not 0 once the player allowed notifications.</summary>
    public static int isAllowedUserNotificationStatic() => Host.Answer(nameof(isAllowedUserNotificationStatic), Host.Prefs.NotificationsAllowed == true ? 1 : 0);

    public static void showAllowedUserNotificationStatic() => Host.AskForNotifications();

    // The desktop shows no system notifications: scheduling one is logged.
    public static void cancelUserNotificationInfoStatic() => PlatformLog.Info("Host: notifications cancelled");

    public static void createUserNotificationInfoStatic(string title, string content, string dateStr, int type) =>
        PlatformLog.Info($"Host: notification \"{title}\" for {dateStr} (type {type})");

    public static void createBadgeNumberNotificationInfoStatic(string dateStr) => PlatformLog.Info($"Host: badge notification for {dateStr}");

    public static string getPreviousVersion() => Host.Answer(nameof(getPreviousVersion), "");

    /// <summary>Not 0: the network is reported online.</summary>
    public static int getNetworkingStateStatic() => Host.Answer(nameof(getNetworkingStateStatic), 1);

    public static string getShiLingTiShiStatic() => Host.Answer(nameof(getShiLingTiShiStatic), "");

    public static bool canShowOppoGameCenterStatic() => Host.Answer(nameof(canShowOppoGameCenterStatic), false);

    public static void openOppoGameCenterStatic() => Host.OpenPage(HostText.GameCentre);

    public static int getKeyboardHeightStatic() => Host.Answer(nameof(getKeyboardHeightStatic), 0);
}
