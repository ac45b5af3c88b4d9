using Easel.Archives;
using Easel.Assets;
using Easel.Diagnostics;
using Easel.Scenes;
using GameFramework;
using GameFramework.Resources;

namespace AssetBundles;

/// <summary>
/// Opens packed archives from local files, keeps each with a reference count, opens an archive's dependencies
/// as the game's archive manifest lists them, and runs the load operations that routines wait on. Where an
/// archive lives comes from the resources module's bundle-location service. One manager per process, on the
/// persistent scene object "AssetBundleManager"; main thread only.
/// </summary>
public sealed class AssetBundleManager : Component
{
    public const string InitializeFirstError = "Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()";

    /// <summary>Bytes before the archive in a file stored with the sandbox prefix.</summary>
    public const ulong EncryptedOffset = 32;

    private static readonly Dictionary<string, LoadedAssetBundle> LoadedAssetBundles = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, ArchiveOpenRequest> DownloadingWWWs = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> DownloadingErrors = new(StringComparer.Ordinal);
    private static readonly List<AssetBundleLoadOperation> InProgressOperations = [];
    private static readonly Dictionary<string, string[]> Dependencies = new(StringComparer.Ordinal);
    private static SceneObject? _managerObject;

    public static LogMode logMode { get; set; } = LogMode.All;

    /// <summary>Set only by the source-folder operations; read by nothing else.</summary>
    public static string BaseDownloadingURL { get; set; } = string.Empty;

    /// <summary>
    /// When set, asset and archive loads come straight from this content folder, as an editor reads assets before
    /// they are packed (<see cref="ContentFolderArchives"/>); unset in the game, which reads the packed archives.
    /// </summary>
    public static string? SimulationFolder { get; set; }

    public static string[] ActiveVariants { get; set; } = [];

    public static ArchiveManifest? AssetBundleManifestObject { get; set; }

    /// <summary>The byte offset used for the file being opened: 32 for prefixed files, else 0.</summary>
    public static ulong OpenOffset { get; private set; }

    private static void Log(LogMode level, string text)
    {
        if (level == LogMode.JustErrors)
            PlatformLog.Error("[AssetBundleManager] " + text);
        else if (logMode == LogMode.All)
            PlatformLog.Info("[AssetBundleManager] " + text);
    }

    /// <summary>Makes the manager's persistent scene object.</summary>
    public static AssetBundleManager Initialize()
    {
        if (_managerObject is { IsDestroyed: false } existing)
            return existing.GetComponent<AssetBundleManager>()!;
        _managerObject = new SceneObject("AssetBundleManager");
        _managerObject.KeepAcrossLoads();
        return _managerObject.AddComponent<AssetBundleManager>();
    }

    /// <summary>The manager's component, once <see cref="Initialize"/> has made it.</summary>
    public static AssetBundleManager? Instance => _managerObject is { IsDestroyed: false } obj ? obj.GetComponent<AssetBundleManager>() : null;

    /// <summary>
    /// Opens the manifest archive and reads its manifest. An open manifest archive is closed first, so that a load
    /// after the patch step reads the archive where the location service now says it lives (a downloaded one).
    /// </summary>
    public static AssetBundleLoadManifestOperation LoadManifest(string manifestAssetBundleName)
    {
        LoadedAssetBundles.Remove(manifestAssetBundleName);
        DownloadingErrors.Remove(manifestAssetBundleName);
        LoadAssetBundle(manifestAssetBundleName, isLoadingAssetBundleManifest: true);
        var operation = new AssetBundleLoadManifestOperation(manifestAssetBundleName);
        InProgressOperations.Add(operation);
        return operation;
    }

    public static void LoadAssetBundle(string assetBundleName, bool isLoadingAssetBundleManifest = false)
    {
        Log(LogMode.All, "Loading Asset Bundle " + (isLoadingAssetBundleManifest ? "Manifest: " : ": ") + assetBundleName);
        if (!isLoadingAssetBundleManifest && AssetBundleManifestObject is null)
        {
            Log(LogMode.JustErrors, InitializeFirstError);
            // Nothing opens without the manifest; the recorded error lets the loads waiting for it end.
            DownloadingErrors.TryAdd(assetBundleName, InitializeFirstError);
            return;
        }
        bool alreadyProcessed = LoadAssetBundleInternal(assetBundleName);
        if (!alreadyProcessed && !isLoadingAssetBundleManifest)
            LoadDependencies(assetBundleName);
    }

    /// <summary>Raises the count of a loaded archive, or starts opening it; true when nothing new had to start.</summary>
    private static bool LoadAssetBundleInternal(string assetBundleName)
    {
        if (LoadedAssetBundles.TryGetValue(assetBundleName, out LoadedAssetBundle? loaded))
        {
            loaded.m_ReferencedCount++;
            return true;
        }
        if (DownloadingWWWs.ContainsKey(assetBundleName))
            return true;
        string path = GetAssetBundleLocalPath(assetBundleName);
        if (path.Length == 0)
        {
            // Without a file the open would never end; a recorded error lets every waiting load finish.
            DownloadingErrors.TryAdd(assetBundleName, $"[{assetBundleName}]本地资源未找到");
            return false;
        }
        DownloadingErrors.Remove(assetBundleName);
        DownloadingWWWs[assetBundleName] = ArchiveOpenRequest.FromFile(path, (long)OpenOffset);
        return false;
    }

    private static string GetAssetBundleLocalPath(string assetBundleName)
    {
        IBundleServices? services = GameFrameEntry.HaveModule<ResourcesModule>()?.bundleServices;
        BundleAssetInfo? info = services?.GetAssetBundleInfo(assetBundleName);
        OpenOffset = info is { IsEncrypAB: true } ? EncryptedOffset : 0;
        if (string.IsNullOrEmpty(info?.LocalPath))
        {
            CLog.Warning(string.Format("[{0}]本地资源未找到 offset={1}", assetBundleName, OpenOffset));
            return string.Empty;
        }
        CLog.LogCode(string.Format("[{0}]资源加载路径：{1}  offset={2}", assetBundleName, info.LocalPath, OpenOffset));
        return info.LocalPath;
    }

    private static void LoadDependencies(string assetBundleName)
    {
        if (AssetBundleManifestObject is not { } manifest)
        {
            Log(LogMode.JustErrors, InitializeFirstError);
            return;
        }
        string[] dependencies = manifest.GetAllDependencies(assetBundleName);
        if (dependencies.Length == 0)
            return;
        for (int i = 0; i < dependencies.Length; i++)
            dependencies[i] = RemapVariantName(dependencies[i]);
        Dependencies.TryAdd(assetBundleName, dependencies);
        foreach (string dependency in dependencies)
            LoadAssetBundleInternal(dependency);
    }

    /// <summary>Picks the archive variant to load for a name, by the order of the active variants.</summary>
    public static string RemapVariantName(string assetBundleName)
    {
        if (AssetBundleManifestObject is not { } manifest)
            return assetBundleName;
        string requestedBase = assetBundleName.Split('.')[0];
        int bestRank = int.MaxValue;
        string? best = null;
        foreach (string candidate in manifest.GetAllAssetBundlesWithVariant())
        {
            int dot = candidate.IndexOf('.');
            if (candidate[..dot] != requestedBase)
                continue;
            int rank = Array.IndexOf(ActiveVariants, candidate[(dot + 1)..]);
            if (rank < 0)
                rank = int.MaxValue - 1;
            if (rank < bestRank)
            {
                bestRank = rank;
                best = candidate;
            }
        }
        if (best is null)
            return assetBundleName;
        if (bestRank == int.MaxValue - 1)
            Log(LogMode.All, "Ambigious asset bundle variant chosen because there was no matching active variant: " + best);
        return best;
    }

    /// <summary>The opened archive when it and its dependencies are open; null with the error text when it failed.</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string assetBundleName, out string? error)
    {
        if (DownloadingErrors.TryGetValue(assetBundleName, out error))
            return null;
        if (!LoadedAssetBundles.TryGetValue(assetBundleName, out LoadedAssetBundle? bundle))
            return null;
        if (!Dependencies.TryGetValue(assetBundleName, out string[]? dependencies))
            return bundle;
        foreach (string dependency in dependencies)
        {
            if (DownloadingErrors.TryGetValue(dependency, out error))
                return bundle;
            if (!LoadedAssetBundles.ContainsKey(dependency))
                return null;
        }
        return bundle;
    }

    public static ArchiveOpenRequest? GetAssetBundleWWW(string assetBundleName) =>
        DownloadingWWWs.GetValueOrDefault(assetBundleName);

    public static AssetBundleLoadAssetOperation LoadAssetAsync(string assetBundleName, string assetName, Type type)
    {
        Log(LogMode.All, "Loading " + assetName + " from " + assetBundleName + " bundle");
        if (SimulationFolder is { } folder)
            return Simulate(folder, assetBundleName, assetName, type);
        assetBundleName = RemapVariantName(assetBundleName);
        LoadAssetBundle(assetBundleName);
        var operation = new AssetBundleLoadAssetOperationFull(assetBundleName, assetName, type);
        InProgressOperations.Add(operation);
        return operation;
    }

    private static AssetBundleLoadAssetOperationSimulation Simulate(string folder, string assetBundleName, string assetName, Type type)
    {
        PackedArchive? source = null;
        object? asset = null;
        try
        {
            source = ContentFolderArchives.Open(folder, assetBundleName);
            if (source?.Find(assetName) is { } entry)
                asset = AssetDecoders.Decode(entry, type);
        }
        catch (Exception e) when (e is InvalidDataException or InvalidArchiveException or IOException)
        {
            Log(LogMode.JustErrors, assetBundleName + " in the content folder cannot be read: " + e.Message);
        }
        if (asset is null)
            Log(LogMode.JustErrors, "There is no asset \"" + assetName + "\" of " + assetBundleName + " in the content folder " + folder);
        return new AssetBundleLoadAssetOperationSimulation(asset, source);
    }

    public static AssetBundleLoadOperation LoadLevelAsync(string assetBundleName, string levelName, bool isAdditive)
    {
        Log(LogMode.All, "Loading " + levelName + " from " + assetBundleName + " bundle");
        assetBundleName = RemapVariantName(assetBundleName);
        LoadAssetBundle(assetBundleName);
        var operation = new AssetBundleLoadLevelOperation(assetBundleName, levelName, isAdditive);
        InProgressOperations.Add(operation);
        return operation;
    }

    public static AssetBundleLoadBundleOperation LoadAssetBundleAsync(string assetBundleName)
    {
        Log(LogMode.All, "Loading " + assetBundleName + " bundle");
        if (SimulationFolder is { } folder)
            return new AssetBundleLoadOperationSimulation(ContentFolderArchives.Open(folder, assetBundleName));
        assetBundleName = RemapVariantName(assetBundleName);
        LoadAssetBundle(assetBundleName);
        var operation = new AssetBundleLoadOperationFull(assetBundleName, GetAssetBundleWWW(assetBundleName));
        InProgressOperations.Add(operation);
        return operation;
    }

    /// <summary>
    /// Archives are fetched from the shipped files' folder: "file://" + that folder + "/" + <paramref name="relativePath"/>.
    /// Nothing in the game calls it; the patch step's locator says where archives live.
    /// </summary>
    public static void SetSourceAssetBundleDirectory(string relativePath) =>
        BaseDownloadingURL = "file://" + AppFolders.StreamingAssetsPath + "/" + relativePath;

    /// <summary>Archives are fetched from <paramref name="absolutePath"/> + "/" + the platform folder + "/".</summary>
    public static void SetSourceAssetBundleURL(string absolutePath) =>
        BaseDownloadingURL = absolutePath.TrimEnd('/') + "/" + Utility.GetPlatformName() + "/";

    /// <summary>
    /// Archives are fetched from the development server named by the built-in text "AssetBundleServerURL"; without
    /// it (the game ships none), "Development Server URL could not be found." is logged.
    /// </summary>
    public static void SetDevelopmentAssetBundleServer()
    {
        string? url = BuiltinResources.Load<TextAsset>(DevelopmentServerAsset)?.Text.Trim();
        if (string.IsNullOrEmpty(url))
        {
            Log(LogMode.JustErrors, "Development Server URL could not be found.");
            return;
        }
        SetSourceAssetBundleURL(url);
    }

    public const string DevelopmentServerAsset = "AssetBundleServerURL";

    /// <summary>Releases the archive, then each archive it depends on; an archive whose count reaches 0 is closed.</summary>
    public static void UnloadAssetBundle(string assetBundleName)
    {
        UnloadAssetBundleInternal(assetBundleName);
        if (!Dependencies.Remove(assetBundleName, out string[]? dependencies))
            return;
        foreach (string dependency in dependencies)
            UnloadAssetBundleInternal(dependency);
    }

    private static void UnloadAssetBundleInternal(string assetBundleName)
    {
        if (!LoadedAssetBundles.TryGetValue(assetBundleName, out LoadedAssetBundle? bundle))
            return;
        if (--bundle.m_ReferencedCount > 0)
            return;
        LoadedAssetBundles.Remove(assetBundleName);
        Log(LogMode.All, assetBundleName + " has been unloaded successfully");
    }

    /// <summary>Closes every archive, forgets every table and destroys the manager's object. The manifest stays.</summary>
    public static void Shutdown()
    {
        LoadedAssetBundles.Clear();
        DownloadingWWWs.Clear();
        DownloadingErrors.Clear();
        InProgressOperations.Clear();
        Dependencies.Clear();
        SceneObject.Destroy(_managerObject);
        _managerObject = null;
    }

    public static int ReferenceCount(string assetBundleName) =>
        LoadedAssetBundles.TryGetValue(assetBundleName, out LoadedAssetBundle? bundle) ? bundle.m_ReferencedCount : 0;

    /// <summary>Number of archives whose open is under way.</summary>
    public static int OpeningCount => DownloadingWWWs.Count;

    protected override void Update()
    {
        // Made only when an open has finished: most frames have none, and a frame should allocate nothing.
        List<string>? finished = null;
        foreach ((string name, ArchiveOpenRequest request) in DownloadingWWWs)
        {
            if (!request.IsDone)
                continue;
            (finished ??= []).Add(name);
            if (request.Archive is not { } archive)
            {
                string error = string.Format("{0} is not a valid asset bundle.", name);
                DownloadingErrors.TryAdd(name, request.Error is { } reason ? error + " " + reason : error);
                // A downloaded copy that fails its open check must not stay in use: its service forgets it.
                if (GameFrameEntry.HaveModule<ResourcesModule>()?.bundleServices is IDamagedArchiveHandler handler)
                    handler.OnArchiveDamaged(name);
                continue;
            }
            LoadedAssetBundles.TryAdd(name, new LoadedAssetBundle(archive));
        }
        if (finished is not null)
            foreach (string name in finished)
                DownloadingWWWs.Remove(name);

        for (int i = 0; i < InProgressOperations.Count;)
        {
            if (InProgressOperations[i].Update())
                i++;
            else
                InProgressOperations.RemoveAt(i);
        }
    }
}
