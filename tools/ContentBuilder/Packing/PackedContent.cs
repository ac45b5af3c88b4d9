namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// Everything one release packs: the core archives (tables, data, scenes, interface templates), the archives of
/// every picture with those that stay on the server, and the manifest archive.
/// </summary>
internal sealed record PackedContent(int Release, IReadOnlyList<Bundle> Core, IReadOnlyList<Bundle> Pictures, IReadOnlySet<string> ServerOnly, Bundle Manifest)
{
    /// <summary>The release that ships with the app; a newer server release counts up from it.</summary>
    public const int ShippedRelease = 1;

    /// <summary>The picture library's version; pictures are the same in every release.</summary>
    public const int PictureLibraryVersion = 1;

    public IEnumerable<Bundle> ShippedPictures => Pictures.Where(p => !ServerOnly.Contains(p.Name));
}
