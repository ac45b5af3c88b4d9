using Easel.Diagnostics;
using GameFramework;
using GameFramework.Resources;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// Loads pictures' level files and pictures on demand and keeps a bounded set of them loaded: requests for one
/// picture share one loading operation, at most ten load at once, each finished load answers its callbacks, and the
/// least recently requested pictures are unloaded past the limit or when memory runs short. Main thread only.
/// </summary>
public sealed class LoalControl : ControlBase<LoalControl>, IControl
{
    /// <summary>Called once when a load ends.</summary>
    internal delegate void LoadComplete(LevelData levelData, bool success);

    public const int MaxLoadingOperations = 10;

    private const int InitialMaxLoadedLevels = 25;

    /// <summary>How many pictures may stay loaded; lowered when memory runs short; 0 would disable unloading.</summary>
    internal int maxLoadedLevels = InitialMaxLoadedLevels;

    private int globalId = 1;
    private List<LoadingOperation> queuedLoadingOperations = [];
    private List<LoadingOperation> activeLoadingOperations = [];

    /// <summary>Requested pictures, least recently requested first.</summary>
    private List<LevelData> loadedLevelsQueue = [];

    /// <summary>Pictures unloaded since memory last ran short, whose archives may then be released.</summary>
    private readonly HashSet<LevelData> unloadedLevels = [];

    private LowMemoryWatch lowMemory = new();

    /// <summary>One picture's load and the callbacks waiting for it, by request id in request order.</summary>
    internal sealed class LoadingOperation(LevelData levelData)
    {
        public readonly OrderedDictionary<int, LoadComplete> onLoadCompleteCallbacks = [];
        public readonly LevelData levelData = levelData;
        public LevelFileLoader? levelFileLoader;
    }

    public bool ActiveUpdate { get; set; }

    internal IReadOnlyList<LoadingOperation> QueuedOperations => queuedLoadingOperations;

    internal IReadOnlyList<LoadingOperation> ActiveOperations => activeLoadingOperations;

    internal IReadOnlyList<LevelData> LoadedLevels => loadedLevelsQueue;

    /// <summary>Starts empty, with request ids from 1, watching the memory load.</summary>
    public void OnInit() => Reset(new LowMemoryWatch());

    internal void Reset(LowMemoryWatch watch)
    {
        queuedLoadingOperations = [];
        activeLoadingOperations = [];
        loadedLevelsQueue = [];
        unloadedLevels.Clear();
        globalId = 1;
        maxLoadedLevels = InitialMaxLoadedLevels;
        lowMemory = watch;
    }

    internal int LoadLevel(LevelData levelData, LoadComplete loadCompleteCallback) => Load(levelData, loadCompleteCallback);

    /// <summary>Requests the picture's level file and pictures; the request id, or 0 (and no callback ever) when the file is already loaded.</summary>
    internal int Load(LevelData levelData, LoadComplete loadCompleteCallback)
    {
        int key = globalId++;
        LoadingOperation? operation = GetLoadingOperation(levelData.id);
        bool isNew = operation is null;
        operation ??= new LoadingOperation(levelData);
        AddToLoadQueue(levelData);
        if (levelData.LevelFileData is not null)
            return 0;
        operation.onLoadCompleteCallbacks[key] = loadCompleteCallback;
        if (isNew)
        {
            queuedLoadingOperations.Add(operation);
            StartQueuedLoadingOperations();
        }
        return key;
    }

    /// <summary>Withdraws one request (all with -1); the load stops once no request is left.</summary>
    internal void Cancel(string levelId, int loadId)
    {
        if (GetLoadingOperation(levelId) is not { } operation)
            return;
        if (loadId == -1)
            operation.onLoadCompleteCallbacks.Clear();
        else
            operation.onLoadCompleteCallbacks.Remove(loadId);
        if (operation.onLoadCompleteCallbacks.Count > 0)
            return;
        operation.levelFileLoader?.Cancel();
        if (activeLoadingOperations.Remove(operation))
            StartQueuedLoadingOperations();
        else
            queuedLoadingOperations.Remove(operation);
    }

    /// <summary>Watches the memory, then polls the running loads in start order; at most one finishes a frame.</summary>
    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
        if (lowMemory.Poll(realElapseSeconds))
            OnLowMemory();
        foreach (LoadingOperation operation in activeLoadingOperations)
        {
            LoadResult result = operation.levelFileLoader!.Check();
            if (result != LoadResult.InProgress)
            {
                LoadingOperationFinished(operation, result == LoadResult.Complete);
                return;
            }
        }
    }

    /// <summary>Lowers the limit to six below the pictures requested, unloads down to it, releases what no loaded picture uses, collects.</summary>
    internal void OnLowMemory()
    {
        maxLoadedLevels = Math.Max(1, loadedLevelsQueue.Count - 6);
        PlatformLog.Warning("Low memory, setting maxLoadedLevels to " + maxLoadedLevels + " (Num loaded levels == " + loadedLevelsQueue.Count + ")");
        TryUnloadingLevels();
        ReleaseUnreferencedAssets();
        GC.Collect();
    }

    public void OnDispose()
    {
    }

    private LoadingOperation? GetLoadingOperation(string? levelId) =>
        activeLoadingOperations.Find(o => o.levelData.id == levelId) ?? queuedLoadingOperations.Find(o => o.levelData.id == levelId);

    private void AddToLoadQueue(LevelData levelData)
    {
        loadedLevelsQueue.Remove(levelData);
        TryUnloadingLevels();
        loadedLevelsQueue.Add(levelData);
    }

    private void StartQueuedLoadingOperations()
    {
        if (queuedLoadingOperations.Count == 0 || activeLoadingOperations.Count >= MaxLoadingOperations)
            return;
        LoadingOperation operation = queuedLoadingOperations[0];
        queuedLoadingOperations.RemoveAt(0);
        activeLoadingOperations.Add(operation);
        operation.levelFileLoader = new LevelFileLoader();
        operation.levelFileLoader.Start(operation.levelData);
    }

    /// <summary>Keeps at most the limit after the next append, oldest first, sparing pictures that are loading.</summary>
    private void TryUnloadingLevels()
    {
        if (maxLoadedLevels == 0)
            return;
        for (int index = loadedLevelsQueue.Count - maxLoadedLevels; index >= 0; index--)
        {
            LevelData levelData = loadedLevelsQueue[index];
            if (GetLoadingOperation(levelData.id) is not null)
                continue;
            UnLoadLevel(levelData);
            loadedLevelsQueue.RemoveAt(index);
        }
    }

    /// <summary>Drops the picture's textures, line object and level file, unless it is the picture being played.</summary>
    private void UnLoadLevel(LevelData levelData)
    {
        if (LevelControl.I.ActiveLevelData?.id == levelData.id)
            return;
        // The line object lives in the scene, hidden: without its picture nothing would ever show or remove it.
        if (levelData.lineObject is { IsDestroyed: false } line)
            Easel.Scenes.SceneObject.Destroy(line);
        levelData.ShareTexture = null;
        levelData.progressPicture = null;
        levelData.mainColorLinePicture = null;
        levelData.lineObject = null;
        levelData.picture = null;
        levelData.LevelFileData = null;
        unloadedLevels.Add(levelData);
    }

    /// <summary>
    /// The archives keep the pictures they were read into: those of unloaded pictures that no one requested again
    /// are released, so their memory can be collected.
    /// </summary>
    private void ReleaseUnreferencedAssets()
    {
        ResourcesModule resources = GameFrameEntry.GetModule<ResourcesModule>()!;
        foreach (LevelData levelData in unloadedLevels)
        {
            if (loadedLevelsQueue.Contains(levelData) || LevelControl.I.ActiveLevelData?.id == levelData.id)
                continue;
            ServerAssetsLoadPathInfo archives = LoadAssetPathControl.Instance.GetServerAssetsLoadPathById(levelData.levelId);
            foreach (string? archive in new[] { archives.mainPicturePath, archives.colorPicturePath, archives.linePicturePath })
            {
                if (archive is not null)
                    resources.RemoveBundle(archive.ToLowerInvariant());
            }
        }
        unloadedLevels.Clear();
    }

    /// <summary>Takes the operation off the lists first, so that a callback may load or cancel its own picture again; then answers every callback.</summary>
    private void LoadingOperationFinished(LoadingOperation operation, bool success)
    {
        activeLoadingOperations.Remove(operation);
        foreach (LoadComplete callback in operation.onLoadCompleteCallbacks.Values.ToArray())
        {
            // One failing callback is logged; the others are still answered and the queue moves on.
            try
            {
                callback(operation.levelData, success);
            }
            catch (Exception e)
            {
                CLog.Error("[LoalControl] A load callback of " + operation.levelData.id + " failed: " + e);
            }
        }
        StartQueuedLoadingOperations();
    }
}
