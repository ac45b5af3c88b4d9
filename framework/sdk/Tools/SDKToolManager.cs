using Easel.Scenes;
using GameFramework;

namespace VantSDK;

/// <summary>
/// The host layer's general tools, a component of the bridge object: toasts, vibration, the exit dialog, the
/// clipboard, links and store pages, policy pages, native sound effects, QR codes, sensitive words, local
/// notifications, partner games, the host's debug flag and a few device facts. A debug build that is not a
/// version package says so with a toast on its first frame.
/// </summary>
public sealed partial class SDKToolManager : Component
{
    public const string TestBuildToast = "请注意，这个包是测试包！！！！";

    /// <summary>The tools; none until the bridge's start-up has added them.</summary>
    public static SDKToolManager? Instance { get; private set; }

    /// <summary>The host's answer to "isDebugVersion", read once when the component was made.</summary>
    public bool IsDebugVer { get; private set; }

    /// <summary>Whether the game itself draws the host's game home page (the host answers 1).</summary>
    public bool IsGameHomeVarekEngine => GetGameHomePageEngineStatic() == 1;

    protected override void Awake()
    {
        Instance = this;
        IsDebugVer = IsDebugVersion();
    }

    protected override void Start()
    {
        if (!AppSetting.IsVersionPackage && IsDebugVer)
            ShowToast(TestBuildToast);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Tells the host that the game has started; the entry component calls it when its loading window shows.</summary>
    public void Qv3GameStart_Override() => Qv3GameStart();

    /// <summary>Vibrates only while the player's vibration setting is on.</summary>
    public void VibrateStatic_Override(long milliseconds, int shakeLevel)
    {
        if (GlobalData.Vibration != 0)
            VibrateStatic(milliseconds, shakeLevel);
    }

    /// <summary>Asks the player to allow notifications when the app may not send them yet.</summary>
    public void CheckAllowedUserNotification()
    {
        int state = IsAllowedUserNotificationStatic();
        CLog.LogCode("检查APP是否拥有消息权限结果=" + state);
        if (state != 0)
            return;
        CLog.LogCode("请求开启通知权限");
        ShowAllowedUserNotificationStatic();
    }

    public void CreateUserNotificationInfoStatic_Override(string? title, string? content, string? dateStr, int type)
    {
        if (IsAllowedUserNotificationStatic() != 0)
            CreateUserNotificationInfoStatic(title, content, dateStr, type);
    }

    public void CreateBadgeNumberNotificationInfoStatic_Override(string? dateStr)
    {
        if (IsAllowedUserNotificationStatic() != 0)
            CreateBadgeNumberNotificationInfoStatic(dateStr);
    }

    /// <summary>The host's sensitive-word check, on a Simplified Chinese phone only; elsewhere the empty text.</summary>
    public string? CheckSensitiveWord_M(string? content)
    {
        if (LangModule.IsChinaPhone)
            return CheckSensitiveWord(content);
        CLog.LogCode("目前手机为非简体环境不需要检测敏感词");
        return string.Empty;
    }
}
