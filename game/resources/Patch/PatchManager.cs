using Easel;
using GameFramework;
using GameFramework.Fsm;
using GameFramework.Resources;

namespace RiduruvOzazeziz;

/// <summary>
/// Runs the start-up patch step (version record, shipped, sandbox and server manifests, downloads of what changed,
/// picture-library manifest, cache pruning) as a seven-state machine, and afterwards says where every archive
/// lives: the sandbox for verified downloads, the shipped files, or the server for picture archives not yet here.
/// </summary>
public sealed class PatchManager : IBundleServices, IDamagedArchiveHandler
{
    private readonly IFsmManager m_FsmManager;
    private readonly IFsm<PatchManager> m_Fsm;

    public PatchManager()
    {
        ErrorMsg = string.Empty;
        RemoteVersion = new AppVersionInfo();
        m_FsmManager = GameFrameEntry.GetModule<FsmManager>() ?? throw new GameFrameworkException("FSM manager is invalid.");
        m_Fsm = m_FsmManager.CreateFsm(this,
            new FsmRequestGameVersion(), new FsmReadLocalPatchManifest(), new FsmGetWebPatchManifest(), new FsmCheckDownPatchManifest(),
            new FsmDownPatchManifest(), new FsmGetWebPicturePatchManifest(), new FsmUpdatePatchComplete());
        PatchHelper.InitPatchHelper();
    }

    public event EventHandler<PatchUpdateStartEventArgs>? PatchUpdateStartEventHandler;

    public event EventHandler<PatchUpdateDoingEventArgs>? PatchUpdateDoingEventHandler;

    public event EventHandler<PatchUpdateSuccessEventArgs>? PatchUpdateSuccessEventHandler;

    public event EventHandler<PatchUpdateFailureEventArgs>? PatchUpdateFailureEventHandler;

    /// <summary>1 when every needed archive was downloaded and verified.</summary>
    public int DownResult { get; set; }

    public string ErrorMsg { get; set; }

    public AppVersionInfo RemoteVersion { get; set; }

    public PatchCache? PatchCache { get; set; }

    public PatchManifest? StreamingPatchManifest { get; set; }

    public PatchManifest? PersistentPatchManifest { get; set; }

    public PatchManifest? PicturePatchManifest { get; set; }

    public List<PatchElement> NeedDownPatch { get; set; } = [];

    /// <summary>The state the step is in, for tests and diagnostics.</summary>
    public FsmState<PatchManager>? CurrentState => m_Fsm.CurrentState;

    public void UpdateCorePatch()
    {
        CLog.LogCode("UpdateCorePatch");
        m_Fsm.Start<FsmRequestGameVersion>();
    }

    public void ExecuteUpdateStartEvent() => PatchUpdateStartEventHandler?.Invoke(this, PatchUpdateStartEventArgs.Create());

    public void ExecuteUpdateDoingEvent(PatchUpdateDoingEventArgs e) => PatchUpdateDoingEventHandler?.Invoke(this, e);

    public void ExecuteUpdateSuccessEvent() => PatchUpdateSuccessEventHandler?.Invoke(this, PatchUpdateSuccessEventArgs.Create());

    public void ExecuteUpdateFailureEvent(string errorMessage) => PatchUpdateFailureEventHandler?.Invoke(this, PatchUpdateFailureEventArgs.Create(errorMessage));

    /// <summary>The element of a core or picture archive, core first.</summary>
    private PatchElement? FindElement(string bundleName) =>
        PersistentPatchManifest?.TryGetValue(bundleName, out PatchElement core) == true ? core
        : PicturePatchManifest?.TryGetValue(bundleName, out PatchElement picture) == true ? picture
        : null;

    /// <summary>The sandbox file of an element, or null when its stored name is not a plain file name.</summary>
    public static string? SandboxFile(PatchElement e) => ArchiveFileName.InFolder(PatchDefine.PrePatchAseetsPath, e.ObfuscatorName);

    /// <summary>The cache holds the element and its file is still there; a cached file that has gone is forgotten.</summary>
    public bool IsCachedAndPresent(PatchElement e)
    {
        if (PatchCache is not { } cache || !cache.ContainsByMD5(e))
            return false;
        if (SandboxFile(e) is { } file && File.Exists(file))
            return true;
        CLog.Warning("[" + e.EName + "]缓存的文件已不存在，重新下载");
        cache.Forget(e);
        return false;
    }

    public bool CheckContentIntegrity(string bundleName)
    {
        string name = bundleName.ToLowerInvariant();
        bool intact = _CheckContentIntegrity(name);
        if (intact)
            CacheDownloadPatchFile(name);
        else
            CLog.Warning("[" + name + "]文件校验失败");
        return intact;
    }

    public bool _CheckContentIntegrity(string bundleName)
    {
        if (FindElement(bundleName) is not { } element)
        {
            CLog.Warning("Not found check content file in local patch manifest : " + bundleName);
            return false;
        }
        if (SandboxFile(element) is not { } file || !File.Exists(file))
            return false;
        return string.Equals(MD5Utils.MD5File(file, out _), element.MD5, StringComparison.Ordinal);
    }

    public void CacheDownloadPatchFile(string bundleName)
    {
        if (FindElement(bundleName) is not { } element)
        {
            CLog.Warning("Not found cache content file in local patch manifest : " + bundleName);
            return;
        }
        CLog.LogCode(string.Format("Cache download file : {0} : {1}", element.EName, element.Version));
        PatchCache ??= new PatchCache();
        PatchCache.CacheDownloadPatchFile(element);
    }

    /// <summary>
    /// A downloaded archive that passed its digest but does not open (damaged on the disk since) is deleted and
    /// forgotten by the cache, so the next patch step fetches it again instead of keeping it broken for ever.
    /// </summary>
    public void OnArchiveDamaged(string bundleName)
    {
        if (FindElement(bundleName.ToLowerInvariant()) is not { } element || PatchCache is not { } cache || !cache.ContainsByMD5(element))
            return;
        CLog.Warning("[" + element.EName + "]下载的文件无法打开，已删除，下次更新重新下载");
        if (SandboxFile(element) is { } file)
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CLog.Warning("[" + element.EName + "]无法删除: " + e.Message);
            }
        }
        cache.Forget(element);
    }

    /// <summary>
    /// Local means the answer of <see cref="GetAssetBundleInfo"/> is a file here to open, not a download target,
    /// so that "is it local" and "where is it" never disagree.
    /// </summary>
    public bool CheckHaveLocalAsset(string bundleName)
    {
        BundleAssetInfo info = Resolve(bundleName.ToLowerInvariant(), quiet: true);
        return info.LocalPath.Length > 0 && info.RemoteURL.Length == 0 && File.Exists(info.LocalPath);
    }

    public BundleAssetInfo GetAssetBundleInfo(string bundleName) => Resolve(bundleName.ToLowerInvariant(), quiet: false);

    private BundleAssetInfo Resolve(string name, bool quiet)
    {
        if (!quiet && PersistentPatchManifest is null)
            CLog.LogByColor(1, 0, 0, 1, "m_PersistentPatchManifest==null");
        if (!quiet && PicturePatchManifest is null)
            CLog.LogByColor(1, 0, 0, 1, "m_PicturePatchManifest==null");

        PatchElement? shipped = null;
        StreamingPatchManifest?.TryGetValue(name, out shipped);
        if (PersistentPatchManifest?.TryGetValue(name, out PatchElement? core) == true)
        {
            if (IsCachedAndPresent(core) && SandboxFile(core) is { } coreFile)
                return new BundleAssetInfo(name, coreFile, string.Empty, core.Version, true);
            if (shipped is not null)
                return ShippedFile(name, shipped);
            if (!quiet)
                CLog.Warning("核心资源 Not found element in patch manifest : " + name);
            return new BundleAssetInfo(name, string.Empty);
        }
        if (PicturePatchManifest?.TryGetValue(name, out PatchElement? picture) == true)
        {
            if (!quiet && StreamingPatchManifest is null)
                CLog.LogByColor(1, 0, 0, 1, "m_StreamingPatchManifest==null");
            if (!quiet && PatchCache is null)
                CLog.LogByColor(1, 0, 0, 1, "m_PatchCache==null");
            if (shipped is not null && shipped.MD5 == picture.MD5)
                return ShippedFile(name, shipped);
            if (SandboxFile(picture) is not { } pictureFile)
                return new BundleAssetInfo(name, string.Empty);
            if (IsCachedAndPresent(picture))
                return new BundleAssetInfo(name, pictureFile, string.Empty, picture.Version, true);
            return new BundleAssetInfo(name, pictureFile, RemoteVersion.PictureLibraryURL + picture.ObfuscatorName, picture.Version, true)
            {
                Size = picture.ExpectedLength,
            };
        }
        if (shipped is not null)
            return ShippedFile(name, shipped);
        return new BundleAssetInfo(name, string.Empty);
    }

    private BundleAssetInfo ShippedFile(string name, PatchElement shipped) =>
        ArchiveFileName.IsSafe(shipped.ObfuscatorName)
            ? new BundleAssetInfo(name, AppSetting.ABStreamingAssetsPath + shipped.ObfuscatorName, string.Empty, shipped.Version, StreamingPatchManifest!.IsEncrypAB)
            : new BundleAssetInfo(name, string.Empty);

    /// <summary>Fired by the states: the doing event of a state.</summary>
    internal void Doing(PatchDownStatus status, DownPatchInfo? info = null) => ExecuteUpdateDoingEvent(PatchUpdateDoingEventArgs.Create(status, info));

    /// <summary>Time of the engine, for the states' progress lines.</summary>
    internal static float Now => (float)Time.RealtimeSinceStartup;
}
