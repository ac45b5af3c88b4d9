using Easel;
using Easel.Diagnostics;
using Easel.Scenes;
using GameFramework;
using VantSDK.Runtime;

namespace VantSDK;

/// <summary>
/// The bridge to the host layer: the component of the persistent scene object "VantSDKManager", which carries the
/// five service components (advertising, telemetry, app facts, user services, tools). The host answers by messages
/// to this object; every frame the bridge watches the back key, the restart key and the hidden debug gesture.
/// </summary>
public sealed partial class VantSDKManager : Component
{
    /// <summary>The bridge object's name; the host addresses its messages to it.</summary>
    public const string adsObjName = "VantSDKManager";

    /// <summary>The JSON key of the back-key answer.</summary>
    public const string VideoCallBackCode = "code";

    private static VantSDKManager? m_Instance;
    private static Action<string>? _pendingStartGame;

    private readonly Dictionary<string, Action<string?>> _receivers = [];

    /// <summary>Suppresses the toast that a rewarded video is not ready; every <see cref="InitSDK"/> clears it.</summary>
    public static bool CloseAdsTips { get; set; }

    /// <summary>The bridge, made on first request (with its scene object when there is none).</summary>
    public static VantSDKManager Instance => Existing ?? Create();

    /// <summary>The bridge when it exists; never makes one.</summary>
    public static VantSDKManager? Existing => m_Instance is { IsDestroyed: false } bridge ? bridge : null;

    /// <summary>True when the build runs without a host layer: every facade skips its host call and gives its default.</summary>
    public static bool IsIgnoreSDK => AppSetting.IsIgnoreSDK;

    /// <summary>The bridge object that carries this component and the service components.</summary>
    public SceneObject? m_SdkObject { get; private set; }

    /// <summary>True after the first <see cref="InitSDK"/>; gates the per-frame work.</summary>
    public bool IsInstance { get; private set; }

    /// <summary>What the host's start-game message runs with the game's name.</summary>
    public Action<string>? StartGame { get; private set; }

    /// <summary>Receivers of the host's back-key answer, with its code.</summary>
    public event Action<string>? BackPressed;

    /// <summary>
    /// Start-up of the bridge, called each time the entry component is made. The first call adds the services and
    /// starts registering the switches' click actions; later calls only restart the telemetry's exit listener and
    /// switch the video reporting off.
    /// </summary>
    public static void InitSDK()
    {
        PlatformLog.Info("初始化SDK");
        CloseAdsTips = false;
        VantSDKManager bridge = Instance;
        if (!bridge.IsInstance)
        {
            CrashReportAgent.EnableExceptionHandler();
            bridge.InitVantSDK();
            bridge.IsInstance = true;
            return;
        }
        ReportManager.Instance?.InitReportManager();
        if (AdsManager.Instance is { } ads)
            ads.IsOpenAdsRepory = false;
    }

    /// <summary>Adds the five services in their order, then starts the routine that registers the switches' click actions.</summary>
    public void InitVantSDK()
    {
        AddSdkMonoComponent<AdsManager>();
        AddSdkMonoComponent<ReportManager>();
        AddSdkMonoComponent<AppInfoManager>();
        AddSdkMonoComponent<AppUserManager>();
        AddSdkMonoComponent<SDKToolManager>();
        StartRoutine(InitSDKOpenFunction());
    }

    /// <summary>The bridge object's component of type T, added when it has none.</summary>
    public T? AddSdkMonoComponent<T>() where T : Component, new()
    {
        if (m_SdkObject is not { IsDestroyed: false } holder)
        {
            PlatformLog.Error("VantSDKManager对象未找到");
            return null;
        }
        return holder.GetComponent<T>() ?? holder.AddComponent<T>();
    }

    /// <summary>Removes the bridge object, so that the next request makes a new bridge.</summary>
    public static void Shutdown()
    {
        if (Existing is { } bridge)
        {
            bridge.IsInstance = false;
            SceneObject.Destroy(bridge.m_SdkObject);
        }
        m_Instance = null;
    }

    /// <summary>Stores the loader's start-game action; one given before the bridge exists is kept until it does.</summary>
    public static void AdddStartGameAction(Action<string> action)
    {
        if (Existing is { } bridge)
            bridge.StartGame = action;
        else
            _pendingStartGame = action;
    }

    /// <summary>Registers a component's receiver of the host message of that name.</summary>
    public void RegisterReceiver(string method, Action<string?> receiver) => _receivers[method] = receiver;

    /// <summary>Hands a host message to its receiver; false when no component receives that name.</summary>
    internal bool Receive(string method, string? text)
    {
        if (!_receivers.TryGetValue(method, out Action<string?>? receiver))
            return false;
        receiver(text);
        return true;
    }

    private static VantSDKManager Create()
    {
        // A scene may already hold an object of that name: the bridge moves onto it, and it too outlives scene loads.
        SceneObject holder = SceneObject.Find(adsObjName) is { IsDestroyPending: false } found ? found : new SceneObject(adsObjName);
        if (holder.Parent is not null)
            holder.SetParent(null);
        holder.KeepAcrossLoads();
        VantSDKManager bridge = holder.GetComponent<VantSDKManager>() ?? holder.AddComponent<VantSDKManager>();
        bridge.m_SdkObject = holder;
        m_Instance = bridge;
        if (_pendingStartGame is { } pending)
        {
            bridge.StartGame = pending;
            _pendingStartGame = null;
        }
        HostMessagePump.EnsureOn(Engine.RequireCurrent());
        return bridge;
    }

    protected override void Awake() => RegisterMessages();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_Instance, this))
            m_Instance = null;
    }

    /// <summary>Forgets the bridge, its pending start action and the host handles, as a new process would; for tests.</summary>
    public static void ResetForTests()
    {
        m_Instance = null;
        _pendingStartGame = null;
        CloseAdsTips = false;
        AppInfoManager.TrackingStateForTests = null;
        IDFA.IDFAHelper.ResetForTests();
        EvaluateUI.ResetForTests();
        AntiAddiction.ResetForTests();
        AndroidClass.ResetForTests();
        HostMessages.Clear();
    }
}
