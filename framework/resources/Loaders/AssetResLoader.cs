using System.Collections;
using AssetBundles;
using Easel.Archives;

namespace GameFramework.Resources;

/// <summary>Loads an ordinary archive and answers with its record; once loaded, later requests are answered at once.</summary>
internal sealed class AssetResLoader(ResourcesModule module, string bundleName) : ResLoader(module, bundleName)
{
    /// <summary>The opened archive, held between the read and the completion.</summary>
    private PackedArchive? _bundle;

    public override void Start()
    {
        base.Start();
        switch (state)
        {
            case LoadState.State_None:
                state = LoadState.State_Loading;
                module.EnqueueLoader(this);
                break;
            case LoadState.State_Complete:
                Complete();
                break;
            case LoadState.State_Error:
                Error();
                break;
        }
    }

    /// <summary>Reads the archive from the packed files, or straight from the content folder while the archive manager simulates.</summary>
    public override void LoadBundle()
    {
        if (AssetBundleManager.SimulationFolder is not null)
            LoadFromEditor();
        else
            module.BundleManager.StartRoutine(LoadFromPackage());
    }

    /// <summary>
    /// Makes the archive from the content folder at once, as an editor reads assets before they are packed
    /// (<see cref="ContentFolderArchives"/>); a name the folder has no source for fails the loader.
    /// </summary>
    public void LoadFromEditor()
    {
        PackedArchive? archive = null;
        try
        {
            if (AssetBundleManager.SimulationFolder is { } folder)
                archive = ContentFolderArchives.Open(folder, bundleName);
        }
        catch (Exception e) when (e is InvalidDataException or InvalidArchiveException or IOException)
        {
            CLog.Error("LoadFromEditor " + bundleName + ": " + e.Message);
        }
        if (archive is null)
        {
            Error();
            return;
        }
        _bundle = archive;
        Complete();
    }

    public override void Complete()
    {
        if (resourcesInfo is null)
        {
            state = LoadState.State_Complete;
            resourcesInfo = module.RegisterResourcesInfo(this, _bundle!);
            _bundle = null;
        }
        base.Complete();
    }

    /// <summary>The record's hook: the archive was released, so the next request reads it again.</summary>
    internal void OnInfoUnloaded(ResourcesInfo info)
    {
        state = LoadState.State_None;
        resourcesInfo = null;
    }

    private IEnumerator LoadFromPackage()
    {
        CLog.LogCode("LoadrID===" + bundleName);
        if (state == LoadState.State_Error)
            yield break;
        AssetBundleLoadBundleOperation operation = AssetBundleManager.LoadAssetBundleAsync(bundleName);
        yield return UpdateManager.Instance.StartRoutine(operation);
        CLog.LogCode("LoadrID" + bundleName + "加载完成");
        // A file that is missing, damaged or no archive ends the operation without one.
        if (operation.GetAssetBundle() is not { } loaded)
        {
            Error();
            yield break;
        }
        _bundle = loaded.m_AssetBundle;
        Complete();
    }
}
