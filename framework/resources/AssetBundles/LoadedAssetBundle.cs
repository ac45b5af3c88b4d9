using Easel.Archives;

namespace AssetBundles;

/// <summary>An opened archive and how many loads hold it.</summary>
public sealed class LoadedAssetBundle(PackedArchive assetBundle)
{
    public PackedArchive m_AssetBundle { get; } = assetBundle;

    public int m_ReferencedCount { get; set; } = 1;
}
