using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The sandbox files of the patch step and the two sandbox folders, fixed at first use.</summary>
public static class PatchDefine
{
    public const string AppVersionInfo = "AppVersionInfo.txt";
    public const string PatchCache = "PatchCache.Cache";
    public const string PreMainfestFile = "Mainfest.fest";
    public const string PrePLibMainfestFile = "Plibr.fest";

    private static string? _manifestPath;
    private static string? _assetsPath;

    /// <summary>Manifest copies and the cache: private storage + "LocalFile/AssetsData/" + game name + "/".</summary>
    public static string PrePatchMainfestPath => _manifestPath ??= GamePath.Instance.PatchMainfestPath;

    /// <summary>Downloaded archives: the manifest folder + "Data/".</summary>
    public static string PrePatchAseetsPath => _assetsPath ??= GamePath.Instance.PatchAseetsPath;

    /// <summary>Forgets the folders; for tests that move the data root.</summary>
    internal static void ResetForTests()
    {
        _manifestPath = null;
        _assetsPath = null;
    }
}
