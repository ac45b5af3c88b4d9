using GameFramework;
using GameFramework.Download;
using GameFramework.Resources;

namespace RiduruvOzazeziz;

/// <summary>
/// Fetches pictures that are not on the device yet: one queue per picture group prefetches the small archives of
/// its pictures (main picture and level bytes) while the group is open, and a picture chosen for colouring gets its
/// four large archives at the highest priority.
/// </summary>
public sealed class DownloadControl : ControlBase<DownloadControl>, IControl
{
    public const int MaxDownCount = 20;

    private readonly Dictionary<int, DownloadQueue> downs = [];
    private readonly Dictionary<int, BigPictureDownTask> BigPictureDownTasks = [];
    private readonly Dictionary<int, Action<bool>?> DownCallBack = [];
    private DownloadQueue? currDownQueue;

    public bool ActiveUpdate { get; set; }

    internal ResourcesModule? ResModule { get; private set; }

    /// <summary>The patch step that says where pictures live, as the resources module was given it; the downloads ask the module.</summary>
    public PatchManager? patchManager { get; private set; }

    /// <summary>The open group's queue, or none.</summary>
    internal DownloadQueue? CurrentQueue => currDownQueue;

    public void OnInit()
    {
        ActiveUpdate = false;
        ResModule = GameFrameEntry.GetModule<ResourcesModule>();
        patchManager = ResModule?.bundleServices as PatchManager;
        DownloadManager.Instance.Timeout = 60f;
    }

    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDispose()
    {
        foreach (DownloadQueue queue in downs.Values)
            queue.OnDispose();
        downs.Clear();
        foreach (BigPictureDownTask task in BigPictureDownTasks.Values)
            task.Dispose();
        BigPictureDownTasks.Clear();
        DownCallBack.Clear();
        currDownQueue = null;
    }

    public void EnterPictureGroup(int index)
    {
        CLog.LogByColor(1, 0, 0, 1, "Enter:" + index);
        if (downs.TryGetValue(index, out DownloadQueue? queue))
        {
            currDownQueue?.Leave();
            currDownQueue = queue;
            queue.Active();
            return;
        }
        queue = new DownloadQueue(index);
        queue.Init();
        currDownQueue?.Leave();
        currDownQueue = queue;
        queue.Active();
        downs[index] = queue;
    }

    /// <summary>
    /// Whether a picture can load: the open group's queue has fetched it, or it was on the device already. A picture
    /// shown outside its own group (a daily or subject picture while a library tab's group is open) loads all the same.
    /// </summary>
    public bool CheckPictureIsDwon(int pictureId)
    {
        if (currDownQueue is null)
        {
            CLog.Log("Download：没有可用的激活下载队列");
            return false;
        }
        return currDownQueue.IsDown(pictureId)
            || DownloadQueue.HasSmallArchives(ResModule?.bundleServices, LoadAssetPathControl.Instance.GetServerAssetsLoadPathById(pictureId));
    }

    public bool CheckPictureIsDwon(int pictureId, int groupId)
    {
        if (currDownQueue is null)
        {
            CLog.Log("Download：没有可用的激活下载队列");
            return false;
        }
        if (currDownQueue.DownQueueIndex != groupId)
        {
            CLog.Log(string.Format("Download：[{0}][{1}]图片不属于此队列[{2}]", pictureId, groupId, currDownQueue.DownQueueIndex));
            return false;
        }
        return currDownQueue.IsDown(pictureId);
    }

    public int GroupMaxPictureId => currDownQueue?.MaxPictureId ?? DownloadQueue.StartMaxPictureId;

    /// <summary>
    /// Fetches the picture's large archives and answers once with whether all are here. A request for a picture
    /// already being fetched waits for the same answer.
    /// </summary>
    public void RequestLoadBigPicture(int pictureId, Action<bool>? callBack)
    {
        if (BigPictureDownTasks.ContainsKey(pictureId))
        {
            CLog.Log(string.Format("图片[{0}]已经再下载中", pictureId));
            DownCallBack[pictureId] = DownCallBack.GetValueOrDefault(pictureId) + callBack;
            return;
        }
        var task = new BigPictureDownTask(pictureId, ResultCallBack);
        BigPictureDownTasks[pictureId] = task;
        DownCallBack[pictureId] = callBack;
        task.StartTask();
    }

    public void StopBigPictureDownTask(int pictureId)
    {
        if (!BigPictureDownTasks.Remove(pictureId, out BigPictureDownTask? task))
            return;
        DownCallBack.Remove(pictureId);
        // A queue may wait for the same download (the level bytes of a picture it prefetches): it must not wait for ever.
        int[] removed = task.StopTask();
        foreach (DownloadQueue queue in downs.Values)
            queue.OnDownloadsRemoved(removed);
    }

    public void ResultCallBack(int pictureId, bool result)
    {
        if (!BigPictureDownTasks.Remove(pictureId))
            return;
        DownCallBack.Remove(pictureId, out Action<bool>? callBack);
        callBack?.Invoke(result);
    }

    /// <summary>Verifies a downloaded archive against its manifest digest and records it in the download cache.</summary>
    public bool CachePicture(string bundleName) => ResModule?.bundleServices?.CheckContentIntegrity(bundleName) ?? false;
}
