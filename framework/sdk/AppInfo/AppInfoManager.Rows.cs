namespace VantSDK;

/// <summary>The host calls of this service, one per row of <see cref="HostRows"/>, each by the call rule of <see cref="HostCall"/>.</summary>
public sealed partial class AppInfoManager
{
    public string? GetPackageName() => HostCall.Facade(HostRows.GetPackageName, () => AppInfoAndroid.GetPackageName());

    public string? GetVersionName() => HostCall.Facade(HostRows.GetVersionName, () => AppInfoAndroid.GetVersionName());

    public string? GetInstallVersion() => HostCall.Facade(HostRows.GetInstallVersion, () => AppInfoAndroid.GetInstallVersion());

    public bool IsInstallVersion() => HostCall.Facade(HostRows.IsInstallVersion, () => AppInfoAndroid.IsInstallVersion());

    public string? GetAppChannel() => HostCall.Facade(HostRows.GetAppChannel, () => AppInfoAndroid.GetAppChannel());

    public int GetAppChannelId() => HostCall.Facade(HostRows.GetAppChannelId, () => AppInfoAndroid.GetAppChannelId());

    public void SetAppChannelId(int channelId) => HostCall.Facade(HostRows.SetAppChannelId, () => AppInfoAndroid.SetAppChannelId(channelId), channelId);

    public bool IsFirstStartVer() => HostCall.Facade(HostRows.IsFirstStartVer, () => AppInfoAndroid.IsFirstStartVer());

    public int GetStartNum() => HostCall.Facade(HostRows.GetStartNum, () => AppInfoAndroid.GetStartNum());

    public long GetFirstInstallTime() => HostCall.Facade(HostRows.GetFirstInstallTime, () => AppInfoAndroid.GetFirstInstallTime());

    public int GetScreenWidth() => HostCall.Facade(HostRows.GetScreenWidth, () => AppInfoAndroid.GetScreenWidth());

    public int GetScreenHeight() => HostCall.Facade(HostRows.GetScreenHeight, () => AppInfoAndroid.GetScreenHeight());

    public int GetSystemLanguage() => HostCall.Facade(HostRows.GetSystemLanguage, () => AppInfoAndroid.GetSystemLanguage());

    public string? GetDeviceId() => HostCall.Facade(HostRows.GetDeviceId, () => AppInfoAndroid.GetDeviceId());

    public string? GetUUID() => HostCall.Facade(HostRows.GetUUID, () => AppInfoAndroid.GetUUID());

    public bool IsWifi() => HostCall.Facade(HostRows.IsWifi, () => AppInfoAndroid.IsWifi());

    public bool IsRootSystem() => HostCall.Facade(HostRows.IsRootSystem, () => AppInfoAndroid.IsRootSystem());

    public string? GetOsCountryCode() => HostCall.Facade(HostRows.GetOsCountryCode, () => AppInfoAndroid.GetOsCountryCode());

    public int GetPublishCountryCode() => HostCall.Facade(HostRows.GetPublishCountryCode, () => AppInfoAndroid.GetPublishCountryCode());

    public string? GetPhoneInfo() => HostCall.Facade(HostRows.GetPhoneInfo, () => AppInfoAndroid.GetPhoneInfo());

    public string? GetLocalMacAddress() => HostCall.Facade(HostRows.GetLocalMacAddress, () => AppInfoAndroid.GetLocalMacAddress());

    public string? GetIDFA() => HostCall.WithoutHost<string>(HostRows.GetIDFA);

    public string? GetAndroidId() => HostCall.Facade(HostRows.GetAndroidId, () => AppInfoAndroid.GetAndroidId());

    public string? GetIMEI() => HostCall.Facade(HostRows.GetIMEI, () => AppInfoAndroid.GetIMEI());

    public string? GetIMSI() => HostCall.Facade(HostRows.GetIMSI, () => AppInfoAndroid.GetIMSI());

    public long GetAppBuildTime() => HostCall.Facade(HostRows.GetAppBuildTime, () => AppInfoAndroid.GetAppBuildTime());

    public void ShowPreferences() => HostCall.Facade(HostRows.ShowPreferences, () => AppInfoAndroid.ShowPreferences());

    public int GetSDAvailableSizeStatic() => HostCall.Facade(HostRows.GetSDAvailableSizeStatic, () => AppInfoAndroid.GetSDAvailableSizeStatic());

    public int GetDesignModeStatic() => HostCall.Facade(HostRows.GetDesignModeStatic, () => AppInfoAndroid.GetDesignModeStatic());

    public bool ShowMoreGameStatic() => HostCall.Facade(HostRows.ShowMoreGameStatic, () => AppInfoAndroid.ShowMoreGameStatic());

    public string? GetOnlineConfigParams(string? param) => HostCall.Facade(HostRows.GetOnlineConfigParams, () => AppInfoAndroid.GetOnlineConfigParams(param), param);

    public string? GetOnlineConfigParamsByAppVer(string? param) => HostCall.Facade(HostRows.GetOnlineConfigParamsByAppVer, () => AppInfoAndroid.GetOnlineConfigParamsByAppVer(param), param);

    public void SetGameId(int gameId) => HostCall.Facade(HostRows.SetGameId, () => AppInfoAndroid.SetGameId(gameId), gameId);

    /// <summary>The tracking-consent state; this platform's host has none, so it is 0 (not allowed) outside tests.</summary>
    public int GetATTrackStateStatic()
    {
        int state = HostCall.WithoutHost<int>(HostRows.GetATTrackStateStatic);
        return TrackingStateForTests?.Invoke() ?? state;
    }

    public void ShowAllowedUserATTrackStatic() => HostCall.WithoutHost(HostRows.ShowAllowedUserATTrackStatic);

    public int GetDeviceLocalStatic() => HostCall.Facade(HostRows.GetDeviceLocalStatic, () => AppInfoAndroid.GetDeviceLocalStatic());
}
