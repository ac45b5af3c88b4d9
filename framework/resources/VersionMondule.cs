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
        using WebTransfer request = WebTransfer.Get(url);
        var body = new MemoryStream();
        while (!request.IsDone)
        {
            request.DrainChunks(chunk => body.Write(chunk));
            yield return null;
        }
        request.DrainChunks(chunk => body.Write(chunk));
        if (request.Error is { } error)
        {
            CLog.Error("加载ABFileStreaming错误：" + error);
            ReportReadyWithoutLocator();
            yield break;
        }
        var locator = new PatchManifestResourceHelper();
        try
        {
            locator.ReadStreamingPatchManifest(Encoding.UTF8.GetString(body.ToArray()));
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

    /// <summary>Forgets the cached locators; for tests that read another shipped manifest.</summary>
    internal static void ResetForTests() => LocatorsByGame.Clear();
}
