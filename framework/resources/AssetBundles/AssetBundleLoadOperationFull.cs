/*
 * Polls AssetBundleManager once a frame until the archive is open or has failed. Update stores the
 * outcome; IsDone and GetAssetBundle answer from it, so neither changes before the manager's next
 * update.
 */
using Easel.Archives;
using Easel.Diagnostics;

namespace AssetBundles;

/// <summary>Waits until an archive and its dependencies are open and hands out the archive.</summary>
public sealed class AssetBundleLoadOperationFull(string bundleName, ArchiveOpenRequest? request) : AssetBundleLoadBundleOperation
{
    private LoadedAssetBundle? bundle;
    private string? m_DownloadingError;
    private bool _errorLogged;

    public string m_AssetBundleName { get; } = bundleName;

    /// <summary>The archive's open request, taken when the operation was made.</summary>
    public ArchiveOpenRequest? www { get; } = request;

    public override bool Update()
    {
        bundle = AssetBundleManager.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError);
        return bundle is null && string.IsNullOrEmpty(m_DownloadingError);
    }

    public override bool IsDone()
    {
        // Tested before the error because a failed dependency gives both an archive and an error
        // text; such a load ends with the archive, and the error is not logged here.
        if (bundle is not null)
            return true;
        if (!string.IsNullOrEmpty(m_DownloadingError))
        {
            if (!_errorLogged)
            {
                _errorLogged = true;
                PlatformLog.Error(m_DownloadingError);
            }
            return true;
        }
        return false;
    }

    /// <summary>
    /// An archive that was already open has no request, so this stays 0 until Update finds it.
    /// </summary>
    public override float Progress() => bundle is not null ? 1f : www?.Progress ?? 0f;

    public override LoadedAssetBundle? GetAssetBundle() => bundle;
}
