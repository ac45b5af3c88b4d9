/*
 * Runs the resource update as seven states of a PatchManager state machine, each of which does one
 * step and then changes to the next. The states share their results through Owner: the server's
 * version record, the shipped, core and picture manifests, the download cache, the download list
 * and DownResult. PatchHelper.ResWebUrl carries the release folder from the first state to those
 * that fetch from it. A web reply comes back through OnReply, where result 1 with success
 * arguments is an answer and 2 is a failure. An unreachable server does not stop the chain, which
 * goes on with sandbox or shipped data; a missing or unreadable shipped manifest ends it in the
 * failure state.
 */
using System.Collections;
using System.Text.Json;
using AssetBundles;
using Easel.Diagnostics;
using GameFramework;
using GameFramework.Download;
using GameFramework.Fsm;
using GameFramework.Resources;
using GameFramework.WebRequest;

namespace RiduruvOzazeziz;

/// <summary>1: reads the server's version record.</summary>
public sealed class FsmRequestGameVersion : FsmBase
{
    protected override void OnEnter(IFsm<PatchManager> fsm)
    {
        base.OnEnter(fsm);
        Owner.ExecuteUpdateStartEvent();
        string url = PatchHelper.WebServerBaseUrl + PatchDefine.AppVersionInfo;
        Request(url, OnReply);
        Owner.Doing(PatchDownStatus.RequestGameVersion);
    }

    /// <summary>
    /// All the failures handled here lead to the same next state as success, but leave
    /// RemoteVersion and ResWebUrl as they were. Later states therefore tell a known release from
    /// none by looking at those two values.
    /// </summary>
    private void OnReply(int result, GameFrameworkEventArgs e)
    {
        CLog.LogCode("WebRequestCallBack=" + result);
        if (result == 2 && e is WebRequestFailureEventArgs failure)
        {
            CLog.LogCode(failure.ErrorMessage + failure.WebRequestUri);
            ChangeState<FsmReadLocalPatchManifest>(m_ProcedureOwner);
            return;
        }
        if (result != 1 || e is not WebRequestSuccessEventArgs success)
            return;
        AppVersionInfo? record;
        try
        {
            // Missing response bytes are read as an empty array. Text that is not valid JSON
            // raises JsonException and is treated like a failed request.
            record = JsonSerializer.Deserialize<AppVersionInfo>(PatchHelper.HttpBytesToString(success.GetWebResponseBytes() ?? []));
        }
        catch (JsonException exception)
        {
            CLog.LogCode(exception.ToString());
            ChangeState<FsmReadLocalPatchManifest>(m_ProcedureOwner);
            return;
        }
        // A record of "null", or one that names no release on the web, is no server: the step goes on with the
        // shipped files, as when the server is down, instead of ending before the shipped manifest is read.
        if (record is null || !ServerAddress.IsWeb(record.ResURL))
        {
            CLog.Warning("AppVersionInfo解析异常: 版本记录不描述任何发布，使用本地文件");
            ChangeState<FsmReadLocalPatchManifest>(m_ProcedureOwner);
            return;
        }
        // A bad picture address costs only the picture library, not the core release. Null is the
        // value on which the picture state skips its fetch, so clearing the address here is
        // enough.
        if (record.PictureLibraryURL is not null && !ServerAddress.IsWeb(record.PictureLibraryURL))
        {
            CLog.Warning("AppVersionInfo: 图库地址不是 http(s) 地址，已忽略");
            record.PictureLibraryURL = null;
        }
        Owner.RemoteVersion = record;
        // The folder is the prefix, the version number and a slash: prefix "core/" with version 12
        // gives "core/12/". The prefix has to bring its own trailing slash, because none is put
        // between the two.
        PatchHelper.ResWebUrl = ResourceServerLayout.ReleaseFolder(record.ResURL, record.ResVersion);
        ChangeState<FsmReadLocalPatchManifest>(m_ProcedureOwner);
    }
}

/// <summary>2: reads the manifest shipped with the app and the download cache.</summary>
public sealed class FsmReadLocalPatchManifest : FsmBase
{
    private const string NotFound = "APP本地ABFile文件未找到";
    private const string Unreadable = "解析StreamingPatchManifest文件发送错误";

    protected override void OnEnter(IFsm<PatchManager> fsm)
    {
        base.OnEnter(fsm);
        Owner.Doing(PatchDownStatus.ReadLocalPatchManifest);
        Request(AppSetting.StreamingAssetsURL + VersionMondule.ManifestFileName, OnReply);
        Owner.PatchCache = PatchCache.LoadCache();
    }

    private void OnReply(int result, GameFrameworkEventArgs e)
    {
        // The shipped manifest is the base that the later comparison needs, so failing to read it
        // is fatal here, unlike a failed server request.
        if (result == 2)
        {
            CLog.Warning(NotFound);
            ChangeFailureState(NotFound);
            return;
        }
        if (result != 1 || e is not WebRequestSuccessEventArgs success)
            return;
        PatchManifest? manifest = TryParse(PatchHelper.HttpBytesToString(success.GetWebResponseBytes() ?? []), Unreadable);
        if (manifest is null)
        {
            ChangeFailureState(Unreadable);
            return;
        }
        // Set before the state changes, and the only way on from here, so the checking state can
        // rely on a non-null shipped manifest.
        Owner.StreamingPatchManifest = manifest;
        ChangeState<FsmGetWebPatchManifest>(m_ProcedureOwner);
    }
}

/// <summary>3: the core manifest in force: the sandbox copy when it is current, else the server's.</summary>
public sealed class FsmGetWebPatchManifest : FsmBase
{
    public string PreABFilePath { get; private set; } = "";

    public PatchManifest? prePatchManifest { get; private set; }

    protected override void OnEnter(IFsm<PatchManager> fsm)
    {
        base.OnEnter(fsm);
        Owner.Doing(PatchDownStatus.GetWebPatchManifest);
        PreABFilePath = PatchDefine.PrePatchMainfestPath + PatchDefine.PreMainfestFile;
        prePatchManifest = ReadSandboxCopy(PreABFilePath, "解析沙盒PatchManifest文件发送错误");
        CLog.LogCode("prePatchManifest:" + prePatchManifest);
        // An equal version counts as current: with server version 12, a sandbox copy at 12 or 13
        // is used without a request, while one at 11 leads to a fetch.
        if (prePatchManifest is not null && prePatchManifest.ResourceVersion >= Owner.RemoteVersion.ResVersion)
        {
            CLog.LogCode("使用沙盒补丁清单");
            Owner.PersistentPatchManifest = prePatchManifest;
            ChangeState<FsmCheckDownPatchManifest>(fsm);
            return;
        }
        // ResWebUrl is set only once a usable version record has arrived. Without it there is no
        // address to ask, and the next state falls back to the shipped manifest if none is in
        // force.
        if (PatchHelper.ResWebUrl is null)
        {
            CLog.Warning("拉取web资源清单出错: 没有服务器发布");
            ChangeState<FsmCheckDownPatchManifest>(fsm);
            return;
        }
        CLog.LogCode("准备拉取服务器补丁清单");
        Request(PatchHelper.ResWebUrl + VersionMondule.ManifestFileName, OnReply);
    }

    private void OnReply(int result, GameFrameworkEventArgs e)
    {
        if (result == 2)
        {
            CLog.Warning("拉取web资源清单出错");
            ChangeState<FsmCheckDownPatchManifest>(m_ProcedureOwner);
            return;
        }
        if (result != 1 || e is not WebRequestSuccessEventArgs success)
            return;
        string text = PatchHelper.HttpBytesToString(success.GetWebResponseBytes() ?? []);
        // Text that does not parse is neither used nor saved, so it cannot replace the sandbox
        // copy. The original text is what gets saved, and its version is what the next run
        // compares with the server's.
        if (TryParse(text, "解析WebServerPatchManifest文件发送错误") is { } manifest)
        {
            Owner.PersistentPatchManifest = manifest;
            SaveSandboxCopy(PreABFilePath, text);
        }
        ChangeState<FsmCheckDownPatchManifest>(m_ProcedureOwner);
    }
}

/// <summary>4: decides which archives of the core manifest must be downloaded.</summary>
public sealed class FsmCheckDownPatchManifest : FsmBase
{
    protected override void OnEnter(IFsm<PatchManager> fsm)
    {
        base.OnEnter(fsm);
        Owner.Doing(PatchDownStatus.CheckDownPatchManifest);
        // Null here means that the previous state neither accepted a sandbox copy nor parsed a
        // server manifest. The shipped one then becomes the manifest in force, so the loop below
        // always has a list.
        if (Owner.PersistentPatchManifest is null)
        {
            CLog.Warning("沙盒补丁清单文件未找到-使用本地的补丁清单文件");
            Owner.PersistentPatchManifest = Owner.StreamingPatchManifest;
        }
        var downloads = new List<PatchElement>();
        PatchManifest shipped = Owner.StreamingPatchManifest!;
        foreach (PatchElement element in Owner.PersistentPatchManifest!.DicPatchInfo.Values)
        {
            CLog.LogCode("检查沙盒补丁清单资源版本：" + element.EName);
            // The tests run in order and the first match decides: a cached file that is present,
            // then a shipped file with the same MD5, then the version comparison. Only an element
            // that fails the first two and for which CheckVer gives 1 can be downloaded.
            if (Owner.IsCachedAndPresent(element))
                CLog.LogCode("本地已缓存：");
            else if (shipped.ContainsByMD5(element))
                CLog.LogCode("APP已拥有MD5信息一样的文件");
            else if (shipped.CheckVer(element) == 1)
            {
                // An element without a sandbox path has nowhere to be written, so it is left out.
                // The download state relies on this when it treats the path as non-null.
                if (PatchManager.SandboxFile(element) is not null)
                    downloads.Add(element);
            }
            else
                CLog.LogCode("本地的版本比服务器的大");
        }
        Owner.NeedDownPatch = downloads;
        ChangeState<FsmDownPatchManifest>(fsm);
    }
}

/// <summary>5: downloads the needed archives, verifying each; failed ones are tried again, three passes in all.</summary>
public sealed class FsmDownPatchManifest : FsmBase
{
    public const int MaxPasses = 3;

    /// <summary>
    /// Transfers of the current pass that are still running, by download id. An event whose id is
    /// not in here is ignored, which keeps other users' downloads out of the count.
    /// </summary>
    private readonly Dictionary<int, PatchElement> dicTaskPatch = [];
    /// <summary>
    /// Elements whose transfer or integrity check failed in the current pass; they make up the next
    /// pass.
    /// </summary>
    private readonly List<PatchElement> dicFailTask = [];
    private DownPatchInfo downPatchInfo = new();
    private float _lastProgressLog = float.NegativeInfinity;

    public int DownloadCount { get; private set; }

    protected override void OnEnter(IFsm<PatchManager> fsm)
    {
        base.OnEnter(fsm);
        // Total is fixed for the whole step. Retries do not raise it, since an element is counted
        // as done only after it passes its check.
        downPatchInfo = new DownPatchInfo { Total = Owner.NeedDownPatch.Count };
        Owner.Doing(PatchDownStatus.DownPatchManifest, downPatchInfo);
        dicTaskPatch.Clear();
        // Subscribed before any download is added, so that no result is missed. OnLeave takes both
        // handlers off again, also when the empty list below leaves at once.
        DownloadManager.Instance.DownloadSuccess += OnDownloadSuccess;
        DownloadManager.Instance.DownloadFailure += OnDownloadFailure;
        CLog.LogCode("下载文件总个数：" + Owner.NeedDownPatch.Count);
        if (Owner.NeedDownPatch.Count == 0)
        {
            Owner.DownResult = 1;
            ChangeState<FsmGetWebPicturePatchManifest>(fsm);
            return;
        }
        TryAgain(Owner.NeedDownPatch);
    }

    private void TryAgain(List<PatchElement> elements)
    {
        // Counts passes, not files: the first call makes it 1, and CheckDownTask compares it with
        // MaxPasses.
        DownloadCount++;
        dicTaskPatch.Clear();
        foreach (PatchElement element in elements)
        {
            string path = PatchManager.SandboxFile(element)!;
            int id = DownloadManager.Instance.AddDownload(path, PatchHelper.ResWebUrl + element.ObfuscatorName, 0, null, element.ExpectedLength);
            dicTaskPatch[id] = element;
            CLog.LogCode(string.Format("DownPatch：增加下载任务[{0} ] [{1}]", id, path));
        }
        // Cleared only after the new downloads are queued; the caller hands over a copy, so this
        // does not empty the list being worked on.
        dicFailTask.Clear();
    }

    private void OnDownloadSuccess(object? sender, DownloadSuccessEventArgs e)
    {
        CLog.LogCode("DownPatch下载成功事件" + e.SerialId);
        // Remove both recognises the id and retires it, so one transfer cannot be counted twice.
        if (!dicTaskPatch.Remove(e.SerialId, out PatchElement? element))
            return;
        // A file that fails its digest is a failed download: it is not cached and is fetched again.
        if (Owner.CheckContentIntegrity(element.EName))
            downPatchInfo.DownTaskOverCount++;
        else
            dicFailTask.Add(element);
        CLog.LogCode("DownPatch下载成功事件" + dicTaskPatch.Count);
        CheckDownTask();
    }

    private void OnDownloadFailure(object? sender, DownloadFailureEventArgs e)
    {
        CLog.LogCode("DownPatch下载失败事件" + e.SerialId + e.ErrorMessage + e.DownloadUri);
        if (!dicTaskPatch.Remove(e.SerialId, out PatchElement? element))
            return;
        dicFailTask.Add(element);
        CheckDownTask();
    }

    private void CheckDownTask()
    {
        // The pass is judged only when its last transfer has ended, so failures are collected and
        // retried together.
        if (dicTaskPatch.Count > 0)
            return;
        if (dicFailTask.Count == 0)
        {
            CLog.LogCode("DownPatch下载成完成");
            Owner.DownResult = 1;
            ChangeState<FsmGetWebPicturePatchManifest>(m_ProcedureOwner);
            return;
        }
        // With 10 archives of which 2 fail, pass 2 fetches just those 2. If some still fail after
        // pass 3, the count is 3, the test is false, and the chain goes on without setting
        // DownResult to 1.
        if (DownloadCount < MaxPasses)
        {
            TryAgain([.. dicFailTask]);
            return;
        }
        ChangeState<FsmGetWebPicturePatchManifest>(m_ProcedureOwner);
    }

    protected override void OnUpdate(IFsm<PatchManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        // Refreshed on every update, ahead of the early return, so the speed stays current
        // although the log line is limited. The time of the last log starts at negative infinity,
        // which lets the first update log at once.
        downPatchInfo.DownSpped = DownloadManager.Instance.CurrentSpeed;
        // Once a second is enough for a progress line.
        if (PatchManager.Now - _lastProgressLog < 1f)
            return;
        _lastProgressLog = PatchManager.Now;
        PlatformLog.Info(string.Format("下载进度{0}/{1}", downPatchInfo.DownTaskOverCount, downPatchInfo.Total));
    }

    protected override void OnLeave(IFsm<PatchManager> fsm, bool isShutdown)
    {
        DownloadManager downloads = DownloadManager.Instance;
        // The handlers come off before the downloads are removed, so no event from a removal can
        // change dicTaskPatch while its keys are being walked. On a normal change of state the
        // dictionary is already empty.
        downloads.DownloadSuccess -= OnDownloadSuccess;
        downloads.DownloadFailure -= OnDownloadFailure;
        // A restart while archives come down: their transfers belong to nobody any more.
        if (isShutdown)
            foreach (int serial in dicTaskPatch.Keys)
                downloads.RemoveDownload(serial);
        dicTaskPatch.Clear();
        base.OnLeave(fsm, isShutdown);
    }
}

/// <summary>6: the picture-library manifest: the sandbox copy when current, else the server's; prunes the cache.</summary>
public sealed class FsmGetWebPicturePatchManifest : FsmBase
{
    public string PrePLibmainfestPath { get; private set; } = "";

    public PatchManifest? prePLibPatchManifest { get; private set; }

    protected override void OnEnter(IFsm<PatchManager> fsm)
    {
        base.OnEnter(fsm);
        Owner.Doing(PatchDownStatus.VerifyPatchManifest);
        // Starts from an empty manifest, so a run that finds no picture list still leaves a
        // non-null one for later readers.
        Owner.PicturePatchManifest = new PatchManifest("");
        PrePLibmainfestPath = PatchDefine.PrePatchMainfestPath + PatchDefine.PrePLibMainfestFile;
        PlatformLog.Info(" PatchDefine.PrePatchMainfestPath=" + PatchDefine.PrePatchMainfestPath);
        PlatformLog.Info("PrePLibmainfestPath=" + PrePLibmainfestPath);
        if (ReadSandboxCopy(PrePLibmainfestPath, "解析沙盒图库清单文件发生错误") is { } copy)
            prePLibPatchManifest = copy;
        // Same rule as for the core manifest, but against PictureLibraryVersion: an equal or newer
        // sandbox copy saves the request.
        if (prePLibPatchManifest is not null && prePLibPatchManifest.ResourceVersion >= Owner.RemoteVersion.PictureLibraryVersion)
        {
            CLog.LogCode("使用沙盒图库补丁清单");
            Owner.PicturePatchManifest = prePLibPatchManifest;
            ChangeState<FsmUpdatePatchComplete>(fsm);
            return;
        }
        if (Owner.RemoteVersion.PictureLibraryURL is null)
        {
            CLog.Warning("拉取web资源清单出错: 没有服务器图库");
            ChangeState<FsmUpdatePatchComplete>(fsm);
            return;
        }
        CLog.LogCode("准备拉取服务器图库补丁清单");
        Request(Owner.RemoteVersion.PictureLibraryURL + VersionMondule.ManifestFileName, OnReply);
    }

    private void OnReply(int result, GameFrameworkEventArgs e)
    {
        if (result == 2)
        {
            CLog.Warning("拉取web资源清单出错");
            ChangeState<FsmUpdatePatchComplete>(m_ProcedureOwner);
            return;
        }
        if (result != 1 || e is not WebRequestSuccessEventArgs success)
            return;
        string text = PatchHelper.HttpBytesToString(success.GetWebResponseBytes() ?? []);
        if (TryParse(text, "解析WebServerPatchManifest文件发送错误") is { } manifest)
        {
            Owner.PicturePatchManifest = manifest;
            SaveSandboxCopy(PrePLibmainfestPath, text);
            // Runs only after a fresh server list has been parsed and stored in Owner, because
            // pruning reads it from there. Pruning against the empty starting manifest would drop
            // cached pictures that are still listed.
            PruneCache();
        }
        ChangeState<FsmUpdatePatchComplete>(m_ProcedureOwner);
    }

    private void PruneCache()
    {
        if (Owner.PersistentPatchManifest is not { } core || Owner.PicturePatchManifest is not { } pictures || Owner.PatchCache is not { } cache)
        {
            CLog.Warning("清单文件不全，不进行资源优化");
            return;
        }
        // An entry goes only if neither manifest has its MD5: of A in core, B in pictures and C in
        // neither, only C is removed. ToList finishes the search before the removal begins, so the
        // cache is not changed while it is being enumerated.
        cache.RemoveCashPatchFiles(cache.DicPatchInfo.Values.Where(e => !core.ContainsByMD5(e) && !pictures.ContainsByMD5(e)).ToList());
    }
}

/// <summary>7: reloads the archive manifest after a good update and reports how the step ended.</summary>
public sealed class FsmUpdatePatchComplete : FsmBase
{
    protected override void OnEnter(IFsm<PatchManager> fsm)
    {
        base.OnEnter(fsm);
        Owner.Doing(PatchDownStatus.Complete);
        // DownResult is 1 only when nothing had to be downloaded or all archives passed their
        // check; otherwise the failure event is raised and the manifest is not reloaded.
        if (Owner.DownResult != 1)
        {
            CLog.LogCode("procedureOwner.Owner.ErrorMsg" + Owner.ErrorMsg);
            Owner.ExecuteUpdateFailureEvent(Owner.ErrorMsg);
            return;
        }
        try
        {
            UpdateManager.Instance.StartRoutine(ReloadManifest());
        }
        catch (InvalidOperationException e)
        {
            CLog.LogCode("加载本地的manifest文件出错" + e);
            // The archives are already in place at this point, so failing to start the reload is
            // logged and the update still counts as successful.
            Owner.ExecuteUpdateSuccessEvent();
        }
    }

    private IEnumerator ReloadManifest()
    {
        AssetBundleLoadManifestOperation? load = AssetBundleManager.LoadManifest(AppSetting.VodoRudeName);
        // A null operation means there is nothing to wait for. Otherwise success is reported only
        // after the wait, so listeners do not start before the reload has ended.
        if (load is not null)
        {
            yield return load;
            CLog.LogCode("重新加载" + AppSetting.VodoRudeName + "的Manifest文件");
        }
        Owner.ExecuteUpdateSuccessEvent();
    }
}
