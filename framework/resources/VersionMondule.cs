using System.Collections;
using System.Text;
using Easel.Diagnostics;
using Easel.Net;
using GameFramework.Resources;

namespace GameFramework;

/// <summary>
/// First module of start-up: loads the keyword table, then reads the shipped manifest "ABFiles.txt" and installs
/// a locator over it as the resources module's bundle-location service, until the patch step installs its own.
/// Locators are kept per game name for the life of the process.
/// </summary>
public sealed class VersionMondule : GameFrameModule
{
    public const string ManifestFileName = "ABFiles.txt";

    private static readonly Dictionary<string, IBundleServices> LocatorsByGame = new(StringComparer.Ordinal);

    private IBundleServices? _bundleServices;
    private ABResInfo? _persistentManifest;

    public override int GetPriority() => ModulePriority.VersionMondule;

    public override void InitModule()
    {
        if (IsInitialized)
        {
            InitCompleteCallback?.Invoke();
            return;
        }
        UpdateManager.Instance.StartRoutine(Initialize());
    }

    public override void StartModule()
    {
    }

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
    }

    public override void CloseModule() => IsInitialized = false;

    private IEnumerator Initialize()
    {
        yield return KeywordEncryption.Init();
        if (LocatorsByGame.TryGetValue(AppSetting.VodoRudeName, out IBundleServices? cached))
        {
            _bundleServices = cached;
            OnStreamingManifestReady();
            yield break;
        }
        UpdateManager.Instance.StartRoutine(ReadStreamingManifest());
    }

    private IEnumerator ReadStreamingManifest()
    {
        string url;
        try
        {
            url = AppSetting.StreamingAssetsURL + ManifestFileName;
        }
        catch (GameFrameworkException e)
        {
            CLog.Error("加载ABFileStreaming错误：" + e.Message);
            ReportReadyWithoutLocator();
            yield break;
        }
        PlatformLog.Info("StreamingABFiles" + url);
        var fetch = new Fetch(url);
        yield return fetch.Run();
        if (fetch.Error is { } error)
        {
            CLog.Error("加载ABFileStreaming错误：" + error);
            ReportReadyWithoutLocator();
            yield break;
        }
        var locator = new PatchManifestResourceHelper();
        try
        {
            locator.ReadStreamingPatchManifest(fetch.Text);
        }
        catch (FormatException e)
        {
            CLog.Error("加载ABFileStreaming错误：" + e.Message);
            ReportReadyWithoutLocator();
            yield break;
        }
        _bundleServices = locator;
        if (!LocatorsByGame.TryAdd(AppSetting.VodoRudeName, locator))
            CLog.Warning("已经缓存了ABFile文件，又重新加载了一遍");
        OnStreamingManifestReady();
    }

    /// <summary>
    /// Reads the sandbox's manifest in the older form ("ABFiles.txt" under the private storage's platform folder) and,
    /// when it reads, installs the locator in use. Nothing in the game starts it: the patch step keeps the sandbox's
    /// manifests in their own files.
    /// </summary>
    internal IEnumerator ReadPersistentManifest()
    {
        string url = AppSetting.PersistentDataURL + ManifestFileName;
        PlatformLog.Info("PersistentABFiles" + url);
        var fetch = new Fetch(url);
        yield return fetch.Run();
        if (fetch.Error is { } error)
        {
            CLog.Error("加载ABFilePersistent错误：" + error);
            yield break;
        }
        try
        {
            _persistentManifest = new ABResInfo(fetch.Text, streaming: false);
        }
        catch (FormatException e)
        {
            CLog.Error("加载ABFilePersistent错误：" + e.Message);
            yield break;
        }
        if (LocatorsByGame.ContainsKey(AppSetting.VodoRudeName))
            CLog.Warning("已经缓存了ABFile文件，又重新加载了一遍");
        OnStreamingManifestReady();
    }

    /// <summary>The sandbox's manifest in the older form, once <see cref="ReadPersistentManifest"/> has read it.</summary>
    internal ABResInfo? PersistentManifest => _persistentManifest;

    private void OnStreamingManifestReady()
    {
        GameFrameEntry.GetModule<ResourcesModule>()!.bundleServices = _bundleServices;
        IsInitialized = true;
        CLog.LogCode("初始化VersionMondule完成");
        InitCompleteCallback?.Invoke();
    }

    /// <summary>
    /// Without a readable shipped manifest nothing can be located, but start-up must not wait for ever: the module
    /// reports ready without a locator and the patch step installs its own.
    /// </summary>
    private void ReportReadyWithoutLocator()
    {
        IsInitialized = true;
        InitCompleteCallback?.Invoke();
    }

    /// <summary>A file or web read of a whole text, run as a routine.</summary>
    private sealed class Fetch(string url)
    {
        public string Text { get; private set; } = "";

        public string? Error { get; private set; }

        public IEnumerator Run()
        {
            using WebTransfer request = WebTransfer.Get(url);
            var body = new MemoryStream();
            while (!request.IsDone)
            {
                request.DrainChunks(chunk => body.Write(chunk));
                yield return null;
            }
            request.DrainChunks(chunk => body.Write(chunk));
            Error = request.Error;
            Text = Encoding.UTF8.GetString(body.ToArray());
        }
    }

    /// <summary>Forgets the cached locators; for tests that read another shipped manifest.</summary>
    internal static void ResetForTests() => LocatorsByGame.Clear();
}
