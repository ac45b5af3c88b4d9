using Easel.Diagnostics;
using GameFramework;
using GameFramework.Download;
using GameFramework.Resources;

namespace RiduruvOzazeziz;

/// <summary>Download progress of one picture of a group queue: the serials of its two small archives, -1 once done or not needed.</summary>
internal sealed class PictureDownData
{
    public int id;
    public int mainPictureId = -1;
    public int byteFileId = -1;
}

/// <summary>
/// Prefetches the main picture and level bytes of every picture of one group, up to 21 at a time while the group
/// is active. Failed pictures (a failed transfer or a file that fails its digest) go back to the queue when the
/// group is activated again.
/// </summary>
internal sealed class DownloadQueue
{
    public const int StartMaxPictureId = 20;

    private readonly Dictionary<int, PictureDownData> DowningList = [];
    private readonly List<int> DownOverList = [];
    private readonly Stack<int> Failurelsit = new();
    private readonly Queue<int> NeedDownQueue = new();
    private readonly Dictionary<int, ServerAssetsLoadPathInfo> pictureBundleName = [];

    /// <summary>The manager the queue listens to; letting go of it needs no engine, also after the engine is gone.</summary>
    private readonly DownloadManager downloads = DownloadManager.Instance;

    public DownloadQueue(int index)
    {
        DownQueueIndex = index;
        downloads.DownloadSuccess += OnDownloadSuccess;
        downloads.DownloadFailure += OnDownloadFailure;
    }

    public int DownQueueIndex { get; }

    public int priority { get; private set; }

    public bool IsActive { get; private set; }

    public int MaxPictureId { get; private set; } = StartMaxPictureId;

    public int WaitingCount => NeedDownQueue.Count;

    public int DowningCount => DowningList.Count;

    private static ResourcesModule Resources => DownloadControl.I.ResModule ?? GameFrameEntry.GetModule<ResourcesModule>()!;

    public bool Init()
    {
        List<int> ids = LevelControl.I.TagLevelQueueDic.TryGetValue(DownQueueIndex, out List<int>? list) ? list : [];
        CLog.Log(string.Format("队列[{0}]图片的数量[{1}]", DownQueueIndex, ids.Count));
        IBundleServices? services = Resources.bundleServices;
        foreach (int id in ids)
        {
            ServerAssetsLoadPathInfo names = LoadAssetPathControl.Instance.GetServerAssetsLoadPathById(id);
            if (HasSmallArchives(services, names))
                DownOverList.Add(id);
            else
                NeedDownQueue.Enqueue(id);
            pictureBundleName[id] = names;
        }
        return true;
    }

    /// <summary>Whether the picture's main picture and level bytes are on the device.</summary>
    public static bool HasSmallArchives(IBundleServices? services, ServerAssetsLoadPathInfo names) =>
        services is not null && services.CheckHaveLocalAsset(names.mainPicturePath!) && services.CheckHaveLocalAsset(names.fileBytesPath!);

    public void Active()
    {
        PlatformLog.Info("激活队列" + DowningList.Count + "-" + NeedDownQueue.Count);
        priority++;
        int inFlight = DowningList.Count;
        foreach (int serial in DowningList.Keys)
            Resources.ChangeDownloadPriority(serial, priority);
        while (Failurelsit.TryPop(out int failed))
            NeedDownQueue.Enqueue(failed);
        IsActive = true;
        if (inFlight > DownloadControl.MaxDownCount)
            return;
        for (int i = 0; i < DownloadControl.MaxDownCount + 1 - inFlight; i++)
            NextTask();
    }

    public void Leave() => IsActive = false;

    public bool IsDown(int pictureId) => DownOverList.Contains(pictureId);

    public void NextTask()
    {
        if (IsActive && NeedDownQueue.TryDequeue(out int id))
            AddDownTask(id);
    }

    private void AddDownTask(int id)
    {
        MaxPictureId = Math.Max(MaxPictureId, id);
        try
        {
            ServerAssetsLoadPathInfo names = pictureBundleName[id];
            int main = Resources.DownloadAsset(names.mainPicturePath!, priority);
            int bytes = Resources.DownloadAsset(names.fileBytesPath!, priority);
            if (main == -1 && bytes == -1)
            {
                CLog.Log(string.Format("Download：下载队列[{0}]中图片ID[{1}]不需要启动下载任务", DownQueueIndex, id));
                // Both archives were already here: the picture is downloaded.
                DownOverList.Add(id);
                NextTask();
                return;
            }
            PlatformLog.Info("增加图片下载任务" + id);
            var data = new PictureDownData { id = id, mainPictureId = main, byteFileId = bytes };
            if (main != -1)
                DowningList[main] = data;
            if (bytes != -1)
                DowningList[bytes] = data;
        }
        catch (Exception e) when (e is GameFrameworkException or InvalidOperationException or KeyNotFoundException)
        {
            CLog.Warning("图片下载任务启动失败" + id + ": " + e.Message);
            Failurelsit.Push(id);
            NextTask();
        }
    }

    private void OnDownloadSuccess(object? sender, DownloadSuccessEventArgs e)
    {
        if (!DowningList.TryGetValue(e.SerialId, out PictureDownData? data))
            return;
        if (!pictureBundleName.TryGetValue(data.id, out ServerAssetsLoadPathInfo? names))
        {
            CLog.Error(string.Format("未找到图片[{0}]BundleName", data.id));
            return;
        }
        string bundle;
        if (e.SerialId == data.mainPictureId)
        {
            data.mainPictureId = -1;
            bundle = names.mainPicturePath!;
        }
        else if (e.SerialId == data.byteFileId)
        {
            data.byteFileId = -1;
            bundle = names.fileBytesPath!;
        }
        else
        {
            CLog.Error("下载任务不在图片下载数据中");
            return;
        }
        bool intact = DownloadControl.I.CachePicture(bundle);
        DowningList.Remove(e.SerialId);
        if (!intact)
        {
            // A file that fails its digest does not make the picture downloaded; it is tried again later.
            Fail(data);
            return;
        }
        if (data.mainPictureId == -1 && data.byteFileId == -1)
        {
            DownOverList.Add(data.id);
            NextTask();
        }
    }

    private void OnDownloadFailure(object? sender, DownloadFailureEventArgs e)
    {
        if (DowningList.TryGetValue(e.SerialId, out PictureDownData? data))
            Fail(data);
    }

    /// <summary>
    /// Downloads removed by someone else (a stopped big-picture task shares its serials): each picture that waited
    /// for one leaves the in-flight list and goes to the back of the waiting queue, so it is fetched again.
    /// </summary>
    public void OnDownloadsRemoved(IEnumerable<int> serials)
    {
        foreach (int serial in serials)
        {
            if (!DowningList.TryGetValue(serial, out PictureDownData? data))
                continue;
            DowningList.Remove(data.mainPictureId);
            DowningList.Remove(data.byteFileId);
            data.mainPictureId = data.byteFileId = -1;
            NeedDownQueue.Enqueue(data.id);
            NextTask();
        }
    }

    private void Fail(PictureDownData data)
    {
        Failurelsit.Push(data.id);
        DowningList.Remove(data.mainPictureId);
        DowningList.Remove(data.byteFileId);
        data.mainPictureId = data.byteFileId = -1;
        NextTask();
    }

    public void OnDispose()
    {
        downloads.DownloadSuccess -= OnDownloadSuccess;
        downloads.DownloadFailure -= OnDownloadFailure;
    }
}
