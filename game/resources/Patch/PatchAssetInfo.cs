namespace RiduruvOzazeziz;

/// <summary>Where one archive of a patch lives: a record the patch step's callers may use; the step itself answers with bundle-location records.</summary>
public sealed class PatchAssetInfo
{
    public PatchAssetInfo(string bundleName, string localPath)
        : this(bundleName, localPath, string.Empty, 0)
    {
    }

    public PatchAssetInfo(string bundleName, string localPath, string remoteURL, int version)
    {
        BundleName = bundleName;
        LocalPath = localPath;
        RemoteURL = remoteURL;
        Version = version;
    }

    public string BundleName { get; }

    /// <summary>The stored file name; absent unless the maker sets it.</summary>
    public string? ObfuscatorName { get; init; }

    public string LocalPath { get; }

    public string RemoteURL { get; }

    public int Version { get; }
}
