using VantSDK.Runtime;

namespace VantSDK;

public static partial class HostRows
{
    private const string Info = nameof(AppInfoManager);

    private static HostRow InfoRow(string operation, HostType result, params HostArg[] args) => new(Info, operation, GameAct, result, args);

    // Identifiers of the device or the install never reach the log.
    private static HostRow IdentifierRow(string operation) => new(Info, operation, GameAct, HostType.Text) { ResultLog = HostResultLog.Identifier };

    public static readonly HostRow GetPackageName = InfoRow("GetPackageName", HostType.Text);
    public static readonly HostRow GetVersionName = InfoRow("GetVersionName", HostType.Text);
    public static readonly HostRow GetInstallVersion = InfoRow("GetInstallVersion", HostType.Text);
    public static readonly HostRow IsInstallVersion = InfoRow("IsInstallVersion", HostType.Bool);
    public static readonly HostRow GetAppChannel = InfoRow("GetAppChannel", HostType.Text);
    public static readonly HostRow GetAppChannelId = InfoRow("GetAppChannelId", HostType.Int);
    public static readonly HostRow SetAppChannelId = InfoRow("SetAppChannelId", HostType.Void, Int("channelId"));
    public static readonly HostRow IsFirstStartVer = InfoRow("IsFirstStartVer", HostType.Bool);
    public static readonly HostRow GetStartNum = InfoRow("GetStartNum", HostType.Int);
    public static readonly HostRow GetFirstInstallTime = InfoRow("GetFirstInstallTime", HostType.Long);
    public static readonly HostRow GetScreenWidth = InfoRow("GetScreenWidth", HostType.Int);
    public static readonly HostRow GetScreenHeight = InfoRow("GetScreenHeight", HostType.Int);
    public static readonly HostRow GetSystemLanguage = InfoRow("GetSystemLanguage", HostType.Int);
    public static readonly HostRow GetDeviceId = IdentifierRow("GetDeviceId");
    public static readonly HostRow GetUUID = IdentifierRow("GetUUID");
    public static readonly HostRow IsWifi = InfoRow("IsWifi", HostType.Bool);
    public static readonly HostRow IsRootSystem = InfoRow("IsRootSystem", HostType.Bool);
    public static readonly HostRow GetOsCountryCode = InfoRow("GetOsCountryCode", HostType.Text);
    public static readonly HostRow GetPublishCountryCode = InfoRow("GetPublishCountryCode", HostType.Int);
    public static readonly HostRow GetPhoneInfo = InfoRow("GetPhoneInfo", HostType.Text);
    public static readonly HostRow GetLocalMacAddress = IdentifierRow("GetLocalMacAddress");
    public static readonly HostRow GetIDFA = new(Info, "GetIDFA", null, HostType.Text);
    public static readonly HostRow GetAndroidId = IdentifierRow("GetAndroidId");
    public static readonly HostRow GetIMEI = IdentifierRow("GetIMEI");
    public static readonly HostRow GetIMSI = IdentifierRow("GetIMSI");
    public static readonly HostRow GetAppBuildTime = InfoRow("GetAppBuildTime", HostType.Long);
    public static readonly HostRow ShowPreferences = InfoRow("ShowPreferences", HostType.Void);
    public static readonly HostRow GetSDAvailableSizeStatic = InfoRow("GetSDAvailableSizeStatic", HostType.Int);
    public static readonly HostRow GetDesignModeStatic = InfoRow("GetDesignModeStatic", HostType.Int);
    public static readonly HostRow ShowMoreGameStatic = InfoRow("ShowMoreGameStatic", HostType.Bool);
    public static readonly HostRow GetOnlineConfigParams = new(Info, "GetOnlineConfigParams", BaseActivity, HostType.Text, Text("param"));
    public static readonly HostRow GetOnlineConfigParamsByAppVer = new(Info, "GetOnlineConfigParamsByAppVer", BaseActivity, HostType.Text, Text("param"));
    public static readonly HostRow SetGameId = InfoRow("SetGameId", HostType.Void, Int("gameId"));
    public static readonly HostRow GetATTrackStateStatic = new(Info, "GetATTrackStateStatic", null, HostType.Int);
    public static readonly HostRow ShowAllowedUserATTrackStatic = new(Info, "ShowAllowedUserATTrackStatic", null, HostType.Void);
    public static readonly HostRow GetDeviceLocalStatic = InfoRow("GetDeviceLocalStatic", HostType.Int);
}
