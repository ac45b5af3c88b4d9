using Easel.Archives;

namespace AssetBundles;

/// <summary>Loads the archive manifest out of the manifest archive and hands it to the manager.</summary>
public sealed class AssetBundleLoadManifestOperation(string bundleName)
    : AssetBundleLoadAssetOperationFull(bundleName, ArchiveManifest.AssetName, typeof(ArchiveManifest))
{
    private bool _stored;

    public override bool Update()
    {
        base.Update();
        if (m_Request is { IsDone: true })
        {
            AssetBundleManager.AssetBundleManifestObject = GetAsset<ArchiveManifest>();
            _stored = true;
            return false;
        }
        return string.IsNullOrEmpty(m_DownloadingError);
    }

    /// <summary>
    /// Done once the manager has the manifest (or the archive failed), not merely once it is read: the read ends on a
    /// worker thread, and a routine that went on before the manager's next update would find no manifest yet.
    /// </summary>
    public override bool IsDone() => _stored || (m_Request is null && base.IsDone());
}
