namespace VantSDK;

/// <summary>
/// What the desktop build is called where a phone would name its app package: the package name and version that
/// the host answers and the resource server's folders are made of, by the game and the content builder alike.
/// </summary>
public static class DesktopApp
{
    public const string PackageName = "riduruvozazeziz.desktop";

    /// <summary>The program's version, as its project file gives it.</summary>
    public const string VersionName = "1.0.0";
}
