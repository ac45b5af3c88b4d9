using Easel.Archives;

namespace AssetBundles;

/// <summary>Loads the archive manifest out of the manifest archive and hands it to the manager.</summary>
public sealed class AssetBundleLoadManifestOperation(string bundleName)
    : AssetBundleLoadAssetOperationFull(bundleName, ArchiveManifest.AssetName, typeof(ArchiveManifest))
{
    public override bool Update()
    {
        base.Update();
        if (m_Request is { IsDone: true })
        {
            AssetBundleManager.AssetBundleManifestObject = GetAsset<ArchiveManifest>();
            return false;
        }
        return string.IsNullOrEmpty(m_DownloadingError);
    }
}
