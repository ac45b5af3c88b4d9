using AssetBundles;
using GameFramework.Download;

namespace GameFramework.Resources;

/// <summary>
/// Callback-style loads of packed archives: a request names an asset path, every request for one archive shares
/// one loader and one read, at most a bounded number of archives are read at once, and each caller gets the one
/// record of the loaded archive. Also downloads single archives on demand and keeps the service that says where
/// archives live. The one module updated during start-up. Main thread only.
/// </summary>
public class ResourcesModule : GameFrameModule
{
    public delegate void LoadAssetCompleteHandler(ResourcesInfo? info);

    public delegate void LoadProgressHandler(float progress);

    /// <summary>Archive reads started at once before the rest wait for a finished one.</summary>
    internal const int ReadSlots = 100;

    private readonly Queue<ResLoader> queuedLoaders = new();
    private readonly HashSet<ResLoader> newLoaders = [];
    private readonly HashSet<ResLoader> activeLoaders = [];
    private readonly Dictionary<string, ResLoader> loaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ResourcesInfo> bundleInfos = new(StringComparer.Ordinal);
    private AssetBundleManager? bundleManager;
    private int freeSlots = ReadSlots;
    private bool hasPendingWork;

    /// <summary>Where archives live; set by the version module, replaced by the patch step.</summary>
    public IBundleServices? bundleServices { get; set; }

    /// <summary>Some loader is new or reading.</summary>
    public bool IsBusy => hasPendingWork;

    /// <summary>Archive reads that may still start in this update.</summary>
    internal int FreeSlots => freeSlots;

    /// <summary>The archive manager's component, on whose object the loaders' reads run.</summary>
    internal AssetBundleManager BundleManager => bundleManager ??= AssetBundleManager.Instance ?? AssetBundleManager.Initialize();

    // Right after the asset-bundle module, which makes the archive manager this module drives.
    public override int GetPriority() => ModulePriority.AssetbundleModule - 1;

    public override void InitModule()
    {
        if (!IsInitialized)
        {
            bundleManager = AssetBundleManager.Instance;
            IsInitialized = true;
            CLog.LogCode("ResourcesModule初始化完成");
        }
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule()
    {
    }

    /// <summary>Starts the loaders requested since the last update, then as many queued reads as there are free slots.</summary>
    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
        if (!hasPendingWork)
            return;
        StartNewLoaders();
        StartQueuedLoaders();
    }

    /// <summary>Forgets every loader and record; the archives themselves stay open.</summary>
    public override void CloseModule()
    {
        IsInitialized = false;
        bundleManager = null;
        activeLoaders.Clear();
        newLoaders.Clear();
        queuedLoaders.Clear();
        bundleInfos.Clear();
        loaders.Clear();
    }

    /// <summary>Loads the archive of the asset path ("Textures/white.png" reads textures/white.png.varek3d).</summary>
    public ResLoader LoadAsset(string path, LoadAssetCompleteHandler? handler, params object?[]? args) => LoadByPath(path, handler, args);

    /// <summary>Loads the archive of the object template at the path ("UI/UIRoot" reads ui/uiroot.prefab.varek3d).</summary>
    public ResLoader LoadPrefab(string path, LoadAssetCompleteHandler? handler, params object?[]? args) => LoadByPath(path + ".prefab", handler, args);

    /// <summary>Loads the scene of the scene archive for the path; the handler gets no record.</summary>
    public ResLoader LoadScene(string scenePath, LoadAssetCompleteHandler? handler, bool isAdditive, LoadProgressHandler? progress)
    {
        var loader = (SceneLoader)GetOrCreateLoader(ArchiveNames.Scene(scenePath), kind: 0);
        loader.onComplete += handler;
        loader.isAdditive = isAdditive;
        loader.sceneName = ArchiveNames.LastSegment(scenePath);
        loader.onProgress += progress;
        hasPendingWork = true;
        newLoaders.Add(loader);
        return loader;
    }

    /// <summary>Starts downloading the archive unless a usable copy is local (-1); an archive already downloading gets the priority.</summary>
    public int DownloadAsset(string bundleName, int priority)
    {
        if (CheckLocalAssetHave(bundleName))
        {
            CLog.LogCode("不进行资源下载-因为资源已经存在与本地=" + bundleName);
            return -1;
        }
        BundleAssetInfo info = Services.GetAssetBundleInfo(bundleName);
        DownloadManager downloads = DownloadManager.Instance;
        int serialId = downloads.HaveDownTask(info.RemoteURL);
        if (serialId < 0)
            return downloads.AddDownload(info.LocalPath, info.RemoteURL, 0, null, info.Size);
        ChangeDownloadPriority(serialId, priority);
        CLog.LogCode("资源已经在等待下载中" + bundleName);
        return serialId;
    }

    public bool CheckLocalAssetHave(string bundleName) => Services.CheckHaveLocalAsset(bundleName);

    public void ChangeDownloadPriority(int serialId, int priority)
    {
        DownloadManager downloads = DownloadManager.Instance;
        if (downloads.HaveDownTask(serialId))
            downloads.ChangeDownTaskPriority(serialId, priority);
    }

    /// <summary>The record of the loaded archive of exactly that (lower-case) name, or null.</summary>
    public ResourcesInfo? GetBundleInfo(string name) => bundleInfos.GetValueOrDefault(name);

    /// <summary>Kept for a game that releases archives it no longer uses; archives stay open for the run here.</summary>
    public void UnloadUnusedBundle(bool unloadAllLoadedObjects)
    {
    }

    /// <summary>Disposes the archive's record and forgets it; the archive's next request reads it again.</summary>
    public void RemoveBundle(string name)
    {
        if (GetBundleInfo(name) is { } info)
            UnloadBundleInfo(info);
    }

    /// <summary>The loader of one archive: kind 0 a scene archive, any other kind an ordinary one. A module made for other loaders overrides it.</summary>
    protected virtual ResLoader CreateLoader(int kind, string bundleName) =>
        kind == 0 ? new SceneLoader(this, bundleName) : new AssetResLoader(this, bundleName);

    internal void EnqueueLoader(ResLoader loader)
    {
        if (freeSlots < 0)
            freeSlots = 0;
        queuedLoaders.Enqueue(loader);
    }

    /// <summary>Every completion and failure ends here, also those answered at once, so the free count has no upper bound.</summary>
    internal void OnLoaderFinished(ResLoader loader)
    {
        freeSlots++;
        activeLoaders.Remove(loader);
        if (activeLoaders.Count == 0 && newLoaders.Count == 0)
            hasPendingWork = false;
    }

    internal void OnLoaderFailed(ResLoader loader)
    {
        Easel.Diagnostics.PlatformLog.Warning("Cant load AB : " + loader.bundleName);
        OnLoaderFinished(loader);
    }

    internal ResourcesInfo RegisterResourcesInfo(AssetResLoader loader, Easel.Archives.PackedArchive archive)
    {
        var info = new ResourcesInfo(loader.bundleName.ToLowerInvariant(), archive)
        {
            isReady = true,
            args = loader.args,
            onUnloaded = loader.OnInfoUnloaded,
        };
        bundleInfos[info.bundleName] = info;
        return info;
    }

    private IBundleServices Services =>
        bundleServices ?? throw new GameFrameworkException("The bundle-location service is not set yet; the version module sets it when it is ready.");

    private ResLoader LoadByPath(string path, LoadAssetCompleteHandler? handler, object?[]? args)
    {
        CLog.LogCode("请求加载资源[" + path + "]");
        return RequestBundleLoad(ArchiveNames.Asset(path), handler, args);
    }

    private ResLoader RequestBundleLoad(string bundleName, LoadAssetCompleteHandler? handler, object?[]? args)
    {
        ResLoader loader = GetOrCreateLoader(bundleName, kind: 1);
        loader.onComplete += handler;
        loader.args = args;
        hasPendingWork = true;
        newLoaders.Add(loader);
        return loader;
    }

    private ResLoader GetOrCreateLoader(string bundleName, int kind)
    {
        if (!loaders.TryGetValue(bundleName, out ResLoader? loader))
        {
            loader = CreateLoader(kind, bundleName);
            loaders.Add(bundleName, loader);
        }
        return loader;
    }

    private void StartNewLoaders()
    {
        if (newLoaders.Count == 0)
            return;
        List<ResLoader> starting = ListPool<ResLoader>.Get();
        starting.AddRange(newLoaders);
        newLoaders.Clear();
        foreach (ResLoader loader in starting)
            activeLoaders.Add(loader);
        foreach (ResLoader loader in starting)
            loader.Start();
        ListPool<ResLoader>.Release(starting);
    }

    private void StartQueuedLoaders()
    {
        while (freeSlots > 0 && queuedLoaders.TryDequeue(out ResLoader? loader))
        {
            // A loader answered while it waited is dropped without using a slot.
            if (loader.isComplete)
                continue;
            loader.LoadBundle();
            freeSlots--;
        }
    }

    private void UnloadBundleInfo(ResourcesInfo info)
    {
        info.Dispose();
        bundleInfos.Remove(info.bundleName);
    }
}
