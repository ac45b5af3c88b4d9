namespace AssetBundles;

/// <summary>Names shared by the archive tools and the game.</summary>
public static class Utility
{
    public const string AssetBundlesOutputPath = "AssetBundles";

    /// <summary>The platform folder name of the running platform: "Linux", "Windows" or "OSX" on the desktop.</summary>
    public static string? GetPlatformName() =>
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "OSX"
        : OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsIOS() ? "iOS"
        : null;
}
