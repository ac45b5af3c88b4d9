using GameFramework;
using VantSDK.Login;

namespace VantSDK;

/// <summary>The host layer's user services; the desktop has no host update dialog yet, so the request is only logged.</summary>
public sealed class AppUserManager
{
    private AppUserManager()
    {
    }

    public static AppUserManager Instance { get; } = new();

    /// <summary>The current login procedure; this game registers none, so stored data never goes to a server.</summary>
    public LoginProcedureBase? LoginProcedure { get; internal set; }

    public static void ShowUpdateDalogStatic() => CLog.LogCode("ShowUpdateDalogStatic");
}
