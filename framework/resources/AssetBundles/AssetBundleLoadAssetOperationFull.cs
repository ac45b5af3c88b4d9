/*
 * Waits for an archive to open, then starts loading one asset from it. Each Update looks the
 * archive up again and returns true while the wait goes on; it returns false once the request has
 * started or an error is stored. IsDone then follows the request, or gives true after a failed
 * archive, so callers must be ready for a null from GetAsset.
 */
using Easel.Assets;

namespace AssetBundles;

/// <summary>Loads one asset once its archive and the archive's dependencies are open.</summary>
public class AssetBundleLoadAssetOperationFull(string bundleName, string assetName, Type type) : AssetBundleLoadAssetOperation
{
    protected string m_AssetBundleName { get; } = bundleName;

    protected string m_AssetName { get; } = assetName;

    protected string? m_DownloadingError { get; set; }

    protected Type m_Type { get; } = type;

    protected AssetLoadRequest? m_Request { get; private set; }

    private bool _errorLogged;

    public override bool Update()
    {
        if (m_Request is not null)
            return false;
        LoadedAssetBundle? bundle = AssetBundleManager.GetLoadedAssetBundle(m_AssetBundleName, out string? error);
        m_DownloadingError = error;
        if (bundle is not null)
        {
            m_Request = AssetLoadRequest.Start(bundle.m_AssetBundle, m_AssetName, m_Type);
            return false;
        }
        // A failed archive never opens: the operation is finished and leaves the manager's list.
        return string.IsNullOrEmpty(m_DownloadingError);
    }

    public override bool IsDone()
    {
        if (m_Request is not null)
            return m_Request.IsDone;
        if (string.IsNullOrEmpty(m_DownloadingError))
            return false;
        // IsDone may be polled many times after a failure; the flag keeps the error to one log
        // line.
        if (!_errorLogged)
        {
            _errorLogged = true;
            Easel.Diagnostics.PlatformLog.Error(m_DownloadingError);
        }
        return true;
    }

    public override float Progress() => m_Request?.Progress ?? 0f;

    public override T? GetAsset<T>() where T : class => m_Request is { IsDone: true } ? m_Request.Asset as T : null;
}
