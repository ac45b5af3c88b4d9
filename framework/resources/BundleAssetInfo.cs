namespace GameFramework.Resources;

/// <summary>Where one archive lives: its stored file, where it can be downloaded from, and whether the file has the 32-byte prefix.</summary>
public sealed class BundleAssetInfo
{
    public BundleAssetInfo(string bundleName, string localPath, string remoteURL, int version, bool isEncrypAB)
    {
        BundleName = bundleName;
        LocalPath = localPath;
        RemoteURL = remoteURL;
        Version = version;
        IsEncrypAB = isEncrypAB;
    }

    public BundleAssetInfo(string bundleName, string localPath)
        : this(bundleName, localPath, string.Empty, 0, false)
    {
    }

    public string BundleName { get; }

    /// <summary>The stored file name; absent unless the maker sets it.</summary>
    public string? ObfuscatorName { get; init; }

    /// <summary>The file's size in bytes as its manifest gives it, for a download from <see cref="RemoteURL"/>; -1 when not known.</summary>
    public long Size { get; init; } = -1;

    public string LocalPath { get; }

    public string RemoteURL { get; }

    public int Version { get; }

    public bool IsEncrypAB { get; }
}
