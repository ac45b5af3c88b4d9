using System.Collections;
using System.Globalization;
using AssetBundles;
using Easel;
using Easel.Archives;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Routines;
using Easel.Scenes;
using Easel.UI;
using GameFramework.Resources;

namespace GameFramework;

/// <summary>
/// Awaitable loads of assets out of packed archives, with caches of loaded assets (by archive and asset name),
/// sprites and textures (by name) that last until shutdown. Its start-up switches the archive manager on and
/// loads the game's archive manifest. Tasks complete on the main thread; a cached answer completes at once.
/// </summary>
public sealed class AssetbundleModule : GameFrameModule
{
    private readonly Dictionary<string, Sprite?> spriteCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> textureCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> objectCache = new(StringComparer.Ordinal);
    private readonly WaitForEndOfFrame endOfFrame = new();

    public override int GetPriority() => ModulePriority.AssetbundleModule;

    /// <summary>Switches the archive manager on and reports ready two frames after the manifest has loaded (or failed to).</summary>
    public override void InitModule()
    {
        if (IsInitialized)
        {
            InitCompleteCallback?.Invoke();
            return;
        }
        AssetBundleManager.logMode = LogMode.JustErrors;
        AssetBundleManager.Initialize();
        spriteCache.Clear();
        textureCache.Clear();
        UpdateManager.Instance.StartRoutine(LoadManifest());
    }

    private IEnumerator LoadManifest()
    {
        string gameName = AppSetting.VodoRudeName;
        yield return AssetBundleManager.LoadManifest(gameName);
        if (AssetBundleManager.AssetBundleManifestObject is null)
        {
            CLog.LogCode(gameName + "的Manifest文件加载失败");
            IsInitialized = true;
            InitCompleteCallback?.Invoke();
            yield break;
        }
        IsInitialized = true;
        yield return null;
        yield return null;
        CLog.LogCode("AssetbundleModule初始化完成");
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule()
    {
    }

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Empties the caches, destroys the templates read so far and switches the archive manager off.</summary>
    public override void CloseModule()
    {
        foreach (object? cached in objectCache.Values)
            if (cached is SceneObject template)
                SceneObject.Destroy(template);
        spriteCache.Clear();
        textureCache.Clear();
        objectCache.Clear();
        AssetBundleManager.Shutdown();
        IsInitialized = false;
    }

    /// <summary>The cached object, or null when there is none, it is absent, or it has been destroyed.</summary>
    public object? GetCachedObject(string key) =>
        objectCache.GetValueOrDefault(key) is { } cached && cached is not SceneObject { IsDestroyed: true } ? cached : null;

    public void CacheObject(string key, object? asset) => objectCache[key] = asset;

    public Sprite? GetSprite(string name) => spriteCache.GetValueOrDefault(name);

    public void AddSprite(string name, Sprite? sprite) => spriteCache[name] = sprite;

    public Texture2D? GetTexture2D(string name) => textureCache.GetValueOrDefault(name);

    public void AddGetTexture2D(string name, Texture2D? texture) => textureCache[name] = texture;

    /// <summary>
    /// The asset <paramref name="assetName"/> of the archive of <paramref name="archivePath"/>, cached under the archive
    /// name followed by the asset name as given; an absent result is cached too and read again next time.
    /// </summary>
    public async Task<T?> LoadAsset<T>(string archivePath, string assetName) where T : class
    {
        MainThreadAwaits.Capture();
        string bundleName = ArchiveNames.Asset(archivePath);
        string key = bundleName + assetName;
        if (GetCachedObject(key) is { } cached)
            return cached as T;
        T? asset = await LoadAssetInternal<T>(bundleName, assetName);
        CacheObject(key, asset);
        return asset;
    }

    public void SynLoadAsset<T>(string archivePath, string assetName, Action<T?>? callback) where T : class =>
        _ = Deliver(LoadAsset<T>(archivePath, assetName), callback);

    /// <summary>One uncached read through the archive manager; a missing asset is logged and gives null.</summary>
    public async Task<T?> LoadAssetInternal<T>(string bundleName, string assetName) where T : class
    {
        MainThreadAwaits.Capture();
        AssetBundleLoadAssetOperation operation = AssetBundleManager.LoadAssetAsync(bundleName, assetName, ArchiveAssets.WorkerType(typeof(T)));
        await RunToEnd(operation);
        PackedArchive? archive = (operation as AssetBundleLoadAssetOperationSimulation)?.Archive
            ?? AssetBundleManager.GetLoadedAssetBundle(bundleName, out _)?.m_AssetBundle;
        T? asset = ArchiveAssets.Finish(operation.GetAsset<object>(), archive) as T;
        if (asset is null)
            CLog.Error("加载资源失败:" + bundleName + "  AssName:" + assetName);
        return asset;
    }

    /// <summary>
    /// A fresh clone of the object template at the path (asset name: the path's last part unless given); the template
    /// is read once and kept. Fails when the archive has no such template.
    /// </summary>
    public async Task<SceneObject> LoadPrefab(string path, string assetName = "")
    {
        MainThreadAwaits.Capture();
        if (assetName.Length == 0)
            assetName = ArchiveNames.LastSegment(path);
        string bundleName = ArchiveNames.Prefab(path);
        string key = bundleName + assetName;
        SceneObject? template;
        if (GetCachedObject(key) is { } cached)
        {
            template = cached as SceneObject;
        }
        else
        {
            template = await LoadAssetInternal<SceneObject>(bundleName, assetName);
            CacheObject(key, template);
        }
        if (template is null)
            throw new GameFrameworkException($"There is no template '{assetName}' in '{bundleName}'.");
        SceneObject clone = GlobalVarekEngineAPI.Instantiate(template);
        Utils.ResetShader(clone);
        return clone;
    }

    /// <summary>Like <see cref="LoadPrefab"/>, handing the clone to the callback; on failure the callback is not called.</summary>
    public void SynLoadPrefab(string path, Action<SceneObject>? callback, string assetName = "") =>
        _ = Deliver(LoadPrefab(path, assetName), callback);

    /// <summary>The atlas "UIAtlas/" + name + ".spriteatlas", asset: the name's last part.</summary>
    public Task<SpriteAtlas?> LoadSpriteAtlas(string atlasName) =>
        LoadAsset<SpriteAtlas>(AtlasPath(atlasName), ArchiveNames.LastSegment(atlasName));

    public void SynLoadSpriteAtlas(string atlasName, Action<SpriteAtlas?>? callback) =>
        SynLoadAsset(AtlasPath(atlasName), ArchiveNames.LastSegment(atlasName), callback);

    private static string AtlasPath(string atlasName) => "UIAtlas/" + atlasName + ".spriteatlas";

    /// <summary>The material of "Materials/" + name + ".mat", asset: the name's last part.</summary>
    public Task<Material?> LoadMaterial(string name) => LoadAsset<Material>(ResLoadHelper.MaterialPath(name), ArchiveNames.LastSegment(name));

    public void SynLoadMaterial(string name, Action<Material?>? callback) =>
        SynLoadAsset(ResLoadHelper.MaterialPath(name), ArchiveNames.LastSegment(name), callback);

    /// <summary>Loads the scene of the scene archive for the path, reporting progress once a frame and 1 at the end.</summary>
    public Task LoadScene(string scenePath, bool isAdditive, Action<float>? cbProgress) =>
        LoadSceneFromBundle(ArchiveNames.Scene(scenePath), ArchiveNames.LastSegment(scenePath), isAdditive, cbProgress);

    public void SynLoadScene(string scenePath, bool isAdditive, Action<string>? completion, Action<float>? cbProgress) =>
        SynLoadSceneFromBundle(ArchiveNames.Scene(scenePath), ArchiveNames.LastSegment(scenePath), isAdditive, cbProgress, completion);

    /// <summary>
    /// Loads the scene and reports progress. A scene archive that cannot be opened ends the same way as a loaded one:
    /// the caller cannot tell them apart.
    /// </summary>
    public async Task LoadSceneFromBundle(string bundleName, string sceneName, bool isAdditive, Action<float>? cbProgress)
    {
        MainThreadAwaits.Capture();
        double started = Time.RealtimeSinceStartup;
        AssetBundleLoadOperation operation = AssetBundleManager.LoadLevelAsync(bundleName, sceneName, isAdditive);
        while (operation.Progress() < 1f)
        {
            await EndOfFrame();
            cbProgress?.Invoke(operation.Progress());
            if (operation.IsDone())
                break;
        }
        cbProgress?.Invoke(1f);
        Utils.ResetShader(null);
        double seconds = Time.RealtimeSinceStartup - started;
        PlatformLog.Info("Finished loading scene " + sceneName + " in " + seconds.ToString(CultureInfo.InvariantCulture) + " seconds");
        PlatformLog.Info("当前场景 " + ActiveSceneName);
    }

    public void SynLoadSceneFromBundle(string bundleName, string sceneName, bool isAdditive, Action<float>? cbProgress, Action<string>? completion) =>
        _ = Deliver(LoadSceneFromBundle(bundleName, sceneName, isAdditive, cbProgress), completion);

    private static string ActiveSceneName => Engine.RequireCurrent().Scenes.ActiveScene.Name;

    /// <summary>Completes once the operation (an enumerator a routine can wait on) has finished.</summary>
    private static Task RunToEnd(IEnumerator operation)
    {
        var done = new TaskCompletionSource();
        UpdateManager.Instance.StartRoutine(Then(operation, done));
        return done.Task;
    }

    private Task EndOfFrame()
    {
        var done = new TaskCompletionSource();
        UpdateManager.Instance.StartRoutine(Then(endOfFrame, done));
        return done.Task;
    }

    private static IEnumerator Then(object wait, TaskCompletionSource done)
    {
        yield return wait;
        done.SetResult();
    }

    /// <summary>Hands a load's result to a callback; a failed load calls nothing (its fault was logged or raised there).</summary>
    private static async Task Deliver<T>(Task<T> load, Action<T>? callback)
    {
        MainThreadAwaits.Capture();
        T result;
        try
        {
            result = await load;
        }
        catch (GameFrameworkException e)
        {
            CLog.Error(e.Message);
            return;
        }
        catch (Exception e)
        {
            PlatformLog.Exception(e, "Load");
            return;
        }
        Invoke(callback, result);
    }

    private static async Task Deliver(Task load, Action<string>? completion)
    {
        MainThreadAwaits.Capture();
        await load;
        Invoke(completion, ActiveSceneName);
    }

    private static void Invoke<T>(Action<T>? callback, T value)
    {
        try
        {
            callback?.Invoke(value);
        }
        catch (Exception e)
        {
            PlatformLog.Exception(e, "Load callback");
        }
    }
}
