namespace GameFramework;

/// <summary>The store the app is released on.</summary>
public enum EReleasePlatform
{
    RPAndroid = 1,
    RPGoogle = 2,
    RPIOS = 3,
}

/// <summary>Which platform build this is; the desktop build stands in for the first one.</summary>
public static class APPInfo
{
    public static EReleasePlatform releasePlatform => EReleasePlatform.RPAndroid;

    public static void InitAppInfo() => CLog.Log("InitAppInfo");
}
