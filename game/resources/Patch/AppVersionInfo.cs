namespace RiduruvOzazeziz;

/// <summary>The version record the resource server publishes in "AppVersionInfo.txt".</summary>
public sealed class AppVersionInfo
{
    public string? AppVersion { get; set; }

    /// <summary>Version of the current core resource release.</summary>
    public int ResVersion { get; set; }

    /// <summary>URL prefix of the resource releases; a release's folder is this + version + "/".</summary>
    public string? ResURL { get; set; }

    public bool IsForcedUpdate { get; set; }

    public int PictureLibraryVersion { get; set; }

    /// <summary>Folder of the picture library: its manifest and archives.</summary>
    public string? PictureLibraryURL { get; set; }

    public string? AppDownloadURL { get; set; }
}
