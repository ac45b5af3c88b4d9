/*
 * Asks the host about the installed app, the device and the online settings, and sends it a few
 * values such as the channel id and the game id. Each method is a single HostCall.Platform call
 * using the HostRows entry of its own name, with the type argument stating the result type. No
 * answer is cached here, so a caller that needs a value often has to keep it.
 */
namespace VantSDK;

/// <summary>The static host calls behind <see cref="AppInfoManager"/>: each writes its line and calls the host class of its row.</summary>
public static class AppInfoAndroid
{
    /// <summary>
    /// Text results are declared nullable, here and below, so callers must be ready for null.
    /// </summary>
    public static string? GetPackageName() => HostCall.Platform<string>(HostRows.GetPackageName);

    public static string? GetVersionName() => HostCall.Platform<string>(HostRows.GetVersionName);

    public static string? GetInstallVersion() => HostCall.Platform<string>(HostRows.GetInstallVersion);

    public static bool IsInstallVersion() => HostCall.Platform<bool>(HostRows.IsInstallVersion);

    public static string? GetAppChannel() => HostCall.Platform<string>(HostRows.GetAppChannel);

    public static int GetAppChannelId() => HostCall.Platform<int>(HostRows.GetAppChannelId);

    /// <summary>
    /// Keeps no copy of the id; GetAppChannelId asks the host through its own row.
    /// </summary>
    public static void SetAppChannelId(int channelId) => HostCall.Platform(HostRows.SetAppChannelId, channelId);

    public static bool IsFirstStartVer() => HostCall.Platform<bool>(HostRows.IsFirstStartVer);

    public static int GetStartNum() => HostCall.Platform<int>(HostRows.GetStartNum);

    /// <summary>
    /// Read as long, as is GetAppBuildTime; narrowing either to int would lose values above
    /// 2,147,483,647.
    /// </summary>
    public static long GetFirstInstallTime() => HostCall.Platform<long>(HostRows.GetFirstInstallTime);

    public static int GetScreenWidth() => HostCall.Platform<int>(HostRows.GetScreenWidth);

    public static int GetScreenHeight() => HostCall.Platform<int>(HostRows.GetScreenHeight);

    public static int GetSystemLanguage() => HostCall.Platform<int>(HostRows.GetSystemLanguage);

    public static string? GetDeviceId() => HostCall.Platform<string>(HostRows.GetDeviceId);

    public static string? GetUUID() => HostCall.Platform<string>(HostRows.GetUUID);

    public static bool IsWifi() => HostCall.Platform<bool>(HostRows.IsWifi);

    public static bool IsRootSystem() => HostCall.Platform<bool>(HostRows.IsRootSystem);

    public static string? GetOsCountryCode() => HostCall.Platform<string>(HostRows.GetOsCountryCode);

    public static int GetPublishCountryCode() => HostCall.Platform<int>(HostRows.GetPublishCountryCode);

    public static string? GetPhoneInfo() => HostCall.Platform<string>(HostRows.GetPhoneInfo);

    public static string? GetLocalMacAddress() => HostCall.Platform<string>(HostRows.GetLocalMacAddress);

    public static string? GetAndroidId() => HostCall.Platform<string>(HostRows.GetAndroidId);

    public static string? GetIMEI() => HostCall.Platform<string>(HostRows.GetIMEI);

    public static string? GetIMSI() => HostCall.Platform<string>(HostRows.GetIMSI);

    public static long GetAppBuildTime() => HostCall.Platform<long>(HostRows.GetAppBuildTime);

    public static void ShowPreferences() => HostCall.Platform(HostRows.ShowPreferences);

    public static int GetSDAvailableSizeStatic() => HostCall.Platform<int>(HostRows.GetSDAvailableSizeStatic);

    /// <summary>
    /// Hands back the bare number, leaving its interpretation to the caller.
    /// </summary>
    public static int GetDesignModeStatic() => HostCall.Platform<int>(HostRows.GetDesignModeStatic);

    public static bool ShowMoreGameStatic() => HostCall.Platform<bool>(HostRows.ShowMoreGameStatic);

    /// <summary>
    /// Passes the key on unchanged, null included. The answer is text whatever the setting holds,
    /// so a caller wanting a number must parse it.
    /// </summary>
    public static string? GetOnlineConfigParams(string? param) => HostCall.Platform<string>(HostRows.GetOnlineConfigParams, param);

    /// <summary>
    /// Takes the same kind of key as GetOnlineConfigParams but goes through a separate row, so the
    /// two are not interchangeable.
    /// </summary>
    public static string? GetOnlineConfigParamsByAppVer(string? param) => HostCall.Platform<string>(HostRows.GetOnlineConfigParamsByAppVer, param);

    public static void SetGameId(int gameId) => HostCall.Platform(HostRows.SetGameId, gameId);

    public static int GetDeviceLocalStatic() => HostCall.Platform<int>(HostRows.GetDeviceLocalStatic);
}
