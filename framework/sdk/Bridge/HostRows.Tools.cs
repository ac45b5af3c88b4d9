using VantSDK.Runtime;

namespace VantSDK;

public static partial class HostRows
{
    private const string Tool = nameof(SDKToolManager);

    private static HostRow ToolRow(string operation, HostType result, params HostArg[] args) => new(Tool, operation, GameAct, result, args);

    public static readonly HostRow ShowToast = ToolRow("ShowToast", HostType.Void, Text("msg"));
    public static readonly HostRow VibrateStatic = ToolRow("VibrateStatic", HostType.Void, Long("milliseconds"), Int("shakeLevel"));
    public static readonly HostRow ShowExitDialog = ToolRow("ShowExitDialog", HostType.Void);
    public static readonly HostRow OpenUrl = ToolRow("OpenUrl", HostType.Void, Text("url"));
    public static readonly HostRow CopyMsgToClipboard = ToolRow("CopyMsgToClipboard", HostType.Void, Text("msg"));
    public static readonly HostRow GetClipboardMsg = ToolRow("GetClipboardMsg", HostType.Text);
    public static readonly HostRow Copy2SystemDCIM = ToolRow("Copy2SystemDCIM", HostType.Void, Text("copyFile"));
    public static readonly HostRow GotoAppStore = ToolRow("GotoAppStore", HostType.Void, Text("packageName"));
    public static readonly HostRow GetNetworkTypeStatic = ToolRow("GetNetworkTypeStatic", HostType.Text);
    public static readonly HostRow IsShowPolicy = ToolRow("IsShowPolicy", HostType.Bool);
    public static readonly HostRow GotoTermsServiceStatic = ToolRow("GotoTermsServiceStatic", HostType.Void);
    public static readonly HostRow GotoPrivacyPolicyStatic = ToolRow("GotoPrivacyPolicyStatic", HostType.Void);
    public static readonly HostRow OpenApp = ToolRow("OpenApp", HostType.Void, Int("id"));
    public static readonly HostRow IsAppInstalled = ToolRow("IsAppInstalled", HostType.Bool, Int("id"));
    public static readonly HostRow IsShowRealNameRegistration = ToolRow("IsShowRealNameRegistration", HostType.Bool);
    public static readonly HostRow IsShowContactInformation = ToolRow("IsShowContactInformation", HostType.Bool);
    public static readonly HostRow GetDurationTimeStatic = ToolRow("GetDurationTimeStatic", HostType.Int);
    public static readonly HostRow OnlineResStatic = ToolRow("OnlineResStatic", HostType.Bool);
    public static readonly HostRow Qv3GameStart = ToolRow("Qv3GameStart", HostType.Void);
    public static readonly HostRow PreloadEffect = ToolRow("PreloadEffect", HostType.Void, new HostArg("path", HostType.Text, HostArgLog.PathCount));
    public static readonly HostRow PlayEffect = ToolRow("PlayEffect", HostType.Int, Text("path"), Bool("isLoop"));
    public static readonly HostRow PlayEffectWithGain = ToolRow("PlayEffect", HostType.Int, Text("path"), Bool("isLoop"), Float("pitch"), Float("pan"), Float("gain"));
    public static readonly HostRow PauseEffect = ToolRow("PauseEffect", HostType.Void, Int("soundId"));
    public static readonly HostRow ResumeEffect = ToolRow("ResumeEffect", HostType.Void, Int("soundId"));
    public static readonly HostRow StopEffect = ToolRow("StopEffect", HostType.Void, Int("soundId"));
    public static readonly HostRow GetEffectsVolume = ToolRow("GetEffectsVolume", HostType.Float);
    public static readonly HostRow SetEffectsVolume = ToolRow("SetEffectsVolume", HostType.Void, Float("volume"));
    public static readonly HostRow UnloadEffect = ToolRow("UnloadEffect", HostType.Void, Text("path"));
    public static readonly HostRow PauseAllEffects = ToolRow("PauseAllEffects", HostType.Void);
    public static readonly HostRow ResumeAllEffects = ToolRow("ResumeAllEffects", HostType.Void);
    public static readonly HostRow StopAllEffects = ToolRow("StopAllEffects", HostType.Void);
    public static readonly HostRow SetAudioFocus = ToolRow("SetAudioFocus", HostType.Void, Bool("isAudioFocus"));
    public static readonly HostRow End = ToolRow("End", HostType.Void);
    public static readonly HostRow GetDaysByFirstLaunch = ToolRow("GetDaysByFirstLaunch", HostType.Int);
    public static readonly HostRow IsDebugVersion = ToolRow("IsDebugVersion", HostType.Bool);
    public static readonly HostRow GetGameBanHaoType = ToolRow("GetGameBanHaoType", HostType.Int);
    public static readonly HostRow ShowGameBanHao = ToolRow("ShowGameBanHao", HostType.Void);
    public static readonly HostRow CreateQRcodeSyncStatic = ToolRow("CreateQRcodeSyncStatic", HostType.Text, Text("content"), Int("widthPix"), Int("heightPix"), Int("padding"));
    public static readonly HostRow CreateQRcodeAsyncStatic = ToolRow("CreateQRcodeAsyncStatic", HostType.Text, Text("content"), Int("widthPix"), Int("heightPix"), Int("padding"));
    public static readonly HostRow CheckSensitiveWord = ToolRow("CheckSensitiveWord", HostType.Text, Text("content"));
    public static readonly HostRow ShowUnionGameStatic = ToolRow("ShowUnionGameStatic", HostType.Void, Int("gameType"), Text("gameName"));
    public static readonly HostRow GoUnionGameHomeStatic = ToolRow("GoUnionGameHomeStatic", HostType.Void);
    public static readonly HostRow GetGameHomePageEngineStatic = ToolRow("GetGameHomePageEngineStatic", HostType.Int);
    public static readonly HostRow IsAllowedUserNotificationStatic = ToolRow("IsAllowedUserNotificationStatic", HostType.Int);
    public static readonly HostRow ShowAllowedUserNotificationStatic = ToolRow("ShowAllowedUserNotificationStatic", HostType.Void);
    public static readonly HostRow CancelUserNotificationInfoStatic = ToolRow("CancelUserNotificationInfoStatic", HostType.Void);
    public static readonly HostRow CreateUserNotificationInfoStatic = ToolRow("CreateUserNotificationInfoStatic", HostType.Void, Text("title"), Text("content"), Text("dateStr"), Int("type"));
    public static readonly HostRow CreateBadgeNumberNotificationInfoStatic = ToolRow("CreateBadgeNumberNotificationInfoStatic", HostType.Void, Text("dateStr"));
    public static readonly HostRow GetPreviousVersion = ToolRow("GetPreviousVersion", HostType.Text);
    public static readonly HostRow GetNetworkingStateStatic = ToolRow("GetNetworkingStateStatic", HostType.Int);
    public static readonly HostRow GetShiLingTiShiStatic = ToolRow("GetShiLingTiShiStatic", HostType.Text);
    public static readonly HostRow SetAppDebugStatic = new(Tool, "SetAppDebugStatic", BaseActivity, HostType.Void, Int("debug"));
    public static readonly HostRow GetAppDebugStatic = new(Tool, "GetAppDebugStatic", BaseActivity, HostType.Int);
    public static readonly HostRow CanShowOppoGameCenterStatic = ToolRow("CanShowOppoGameCenterStatic", HostType.Bool);
    public static readonly HostRow OpenOppoGameCenterStatic = ToolRow("OpenOppoGameCenterStatic", HostType.Void);
    public static readonly HostRow GetKeyboardHeightStatic = ToolRow("GetKeyboardHeightStatic", HostType.Int);
}
