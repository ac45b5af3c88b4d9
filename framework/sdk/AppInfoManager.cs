using Easel.Platform;
using GameFramework;

namespace VantSDK;

/// <summary>
/// The host layer's app information. The desktop has no host app, so the answers are the desktop build's own:
/// its package name, the program's version and the system's interface language.
/// </summary>
public sealed class AppInfoManager
{
    public const string DesktopPackageName = "riduruvozazeziz.desktop";

    public static AppInfoManager Instance { get; } = new();

    /// <summary>The version name of this build, "1.0.0" style; set by the program at start.</summary>
    public string VersionName { get; set; } = "1.0.0";

    /// <summary>The game id the host layer knows the game by.</summary>
    public int GameId { get; private set; }

    public void SetGameId(int gameId)
    {
        GameId = gameId;
        CLog.LogCode("SetGameId:" + gameId);
    }

    public string? GetPackageName()
    {
        CLog.LogCode("调用代理层getPackageName:");
        CLog.LogCode("结果为:[" + DesktopPackageName + "]");
        return DesktopPackageName;
    }

    public string? GetVersionName()
    {
        CLog.LogCode("调用代理层getVersionName:");
        CLog.LogCode("结果为:[" + VersionName + "]");
        return VersionName;
    }

    /// <summary>The system's language as the host layer's code (<see cref="SystemLanguage"/>); 0 with the host layer switched off.</summary>
    public int GetSystemLanguage()
    {
        CLog.LogCode("调用代理层getSystemLanguage:");
        if (AppSetting.IsIgnoreSDK)
            return 0;
        int code = SystemLanguage.Code();
        CLog.LogCode("结果为:[" + code + "]");
        return code;
    }
}
