using GameFramework;

namespace VantSDK;

/// <summary>The host layer's user services; the desktop has no host update dialog yet, so the request is only logged.</summary>
public static class AppUserManager
{
    public static void ShowUpdateDalogStatic() => CLog.LogCode("ShowUpdateDalogStatic");
}
