using System.Collections;
using System.Numerics;
using System.Reflection;
using Easel;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework.Resources;

namespace GameFramework;

/// <summary>
/// The window module: owns the interface canvas (the scene object tagged "GFUICanvas") and the root template with
/// its seven layer nodes; opens windows by class name from their templates, keeps at most one live window per simple
/// class name in opening order, and runs the open and close animations as frame-stepped routines on
/// <see cref="UpdateManager"/>. Main thread only.
/// </summary>
public sealed class UIModule : GameFrameModule
{
    public const float UIScaleInTime = 0.5f;
    public const string CanvasTag = "GFUICanvas";
    public const string CameraName = "UICamera";
    public const string RootTemplate = "UI/UIRoot";
    public const string LoadingName = "Loading";

    /// <summary>The design width windows keep on screens wider than it.</summary>
    public const float DesignWidth = 720f;

    private readonly Dictionary<string, Transform> nodeCache = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, BaseUI?> uiList = new(StringComparer.Ordinal);
    private Canvas? canvasComponent;
    private SceneObject? loading;

    public UIModule() => UILayers.Register();

    /// <summary>Where the game's window classes are looked up by full name; the game sets it at start.</summary>
    public static Assembly? WindowAssembly { get; set; }

    /// <summary>The windows reported as shown, in the order they became visible; the window base adds and removes them.</summary>
    public static List<BaseUI> reportedWindows { get; } = [];

    /// <summary>The object tagged "GFUICanvas"; kept across scene loads.</summary>
    public SceneObject? canvas { get; private set; }

    /// <summary>The instance of "UI/UIRoot" under the canvas.</summary>
    public RectTransform? UIRoot { get; private set; }

    /// <summary>The camera of the canvas's child "UICamera"; null when there is none.</summary>
    public Camera? UICamera { get; private set; }

    /// <summary>Sorting orders of windows in steps of 200 instead of 3; nothing in the game sets it.</summary>
    public bool UIWindowCanvasSortingOrderBy300 { get; set; }

    /// <summary>Class name to window, from the opening until its close starts, in opening order.</summary>
    public IReadOnlyDictionary<string, BaseUI?> UIList => uiList;

    public Canvas? Canvas => canvasComponent ??= canvas?.GetComponent<Canvas>();

    /// <summary>The shared loading indicator under the root.</summary>
    public SceneObject? Loading => loading is { IsDestroyed: false } ? loading : loading = UIRoot?.Find(LoadingName)?.SceneObject;

    public override int GetPriority() => ModulePriority.UIModule;

    public override void InitModule()
    {
        if (IsInitialized)
        {
            InitCompleteCallback?.Invoke();
            return;
        }
        PlatformLog.Info("开始加载UIModule");
        canvas = SceneObject.FindWithTag(CanvasTag);
        if (canvas is null)
        {
            PlatformLog.Error("未找到界面画布:" + CanvasTag + "，使用默认画布");
            canvas = UICanvas.Create();
        }
        UICamera = canvas.FindChild(CameraName)?.GetComponent<Camera>();
        if (UICamera is null)
            PlatformLog.Error("UI相机未找到");
        canvas.KeepAcrossLoads();
        ResourcesModule resources = GameFrameEntry.GetModule<ResourcesModule>()!;
        resources.LoadPrefab(RootTemplate, OnUIRootLoaded);
        resources.UpdateModule(0, 0);
    }

    private void OnUIRootLoaded(ResourcesInfo? info)
    {
        if (canvas is not { IsDestroyed: false })
            return;
        if (info?.Instantiate() is { } root)
        {
            root.SetParent(canvas, keepWorld: false);
            RectTransform rect = Stretch(root);
            rect.LocalScale = Vector3.One;
            UIRoot = rect;
            root.AddComponent<UIRootColumn>().Module = this;
            FitRootColumn();
        }
        else
        {
            // Without its root the game still runs: every window falls back to the canvas itself.
            CLog.Error("界面根模板加载失败:" + RootTemplate);
        }
        IsInitialized = true;
        CLog.LogCode("初始化UIModule完成");
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule()
    {
    }

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Disposes every window without animation or events, forgets them and destroys the canvas with all it holds.</summary>
    public override void CloseModule()
    {
        foreach (BaseUI? window in uiList.Values.ToArray())
            window?.Dispose();
        uiList.Clear();
        IsInitialized = false;
        GlobalVarekEngineAPI.Destroy(canvas);
        canvas = null;
        canvasComponent = null;
        UIRoot = null;
        loading = null;
    }

    // ---- windows ------------------------------------------------------------------------------

    /// <summary>
    /// Opens the window class <paramref name="nameSpace"/>.<paramref name="className"/>, or returns the open one of
    /// that class name unchanged. The window is returned before its template has loaded. A name that names no class
    /// is the caller's error and is thrown.
    /// </summary>
    public BaseUI? Open(string nameSpace, string className, params object?[]? args)
    {
        Assembly classes = WindowAssembly ?? throw new InvalidOperationException("UIModule.WindowAssembly is not set: the game names the code unit of its windows at start.");
        CLog.LogCode("加载程序集" + classes.GetName().Name);
        string fullName = nameSpace + "." + className;
        CLog.LogCode("OpenUI:" + fullName);
        Type type = classes.GetType(fullName) ?? throw new ArgumentException($"There is no window class '{fullName}' in {classes.GetName().Name}.", nameof(className));
        CLog.LogCode("UI-type:" + type);
        return OpenType(type, args);
    }

    /// <summary>Opens the window class <typeparamref name="T"/>, or returns the open one.</summary>
    public T? Show<T>(params object?[]? args) where T : BaseUI, new() => OpenType(typeof(T), args) as T;

    private BaseUI? OpenType(Type type, object?[]? args)
    {
        string key = type.Name;
        if (uiList.TryGetValue(key, out BaseUI? open) && open is not null)
            return open;
        BaseUI? window = null;
        try
        {
            window = Activator.CreateInstance(type) as BaseUI;
            uiList.Remove(key);
            uiList.Add(key, window);
            if (window is null)
                throw new InvalidOperationException($"'{type.FullName}' is not a window.");
            window.ShowWithArgs(args);
        }
        catch (Exception e)
        {
            Exception shown = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            PlatformLog.Error(shown.Message + shown.StackTrace);
        }
        return window;
    }

    public T? GetUI<T>() where T : BaseUI => GetUI(typeof(T).Name) as T;

    public BaseUI? GetUI(string className) => uiList.GetValueOrDefault(className);

    public void Close<T>() where T : BaseUI => CloseForName(typeof(T).Name);

    /// <summary>Forgets the window of that name and starts its animated close; nothing when none is registered.</summary>
    public void CloseForName(string className)
    {
        if (uiList.Remove(className, out BaseUI? window))
            window?._closeUI();
    }

    /// <summary>Closes every window with its animation, the last opened first; the lists are empty on return.</summary>
    public void CloseAll() => CloseEvery(static w => w._closeUI());

    /// <summary>Closes every window at once, the last opened first, and forgets them.</summary>
    public void CloseAllNow() => CloseEvery(static w => w.CloseUINow());

    private void CloseEvery(Action<BaseUI> close)
    {
        BaseUI?[] windows = [.. uiList.Values];
        for (int i = windows.Length - 1; i >= 0; i--)
        {
            if (windows[i] is not { } window)
                continue;
            try
            {
                close(window);
            }
            catch (Exception e)
            {
                // One window's faulty hook must not keep the others open.
                PlatformLog.Exception(e, "closing " + window.UIPath);
            }
        }
        uiList.Clear();
        reportedWindows.Clear();
    }

    public void Refresh<T>() where T : BaseUI => GetUI<T>()?.Refresh();

    public void SetActive<T>(bool visible) where T : BaseUI => GetUI<T>()?.SetVisible(visible);

    /// <summary>Registered windows of the window layer whose template instance exists.</summary>
    public int GetWindowNum() =>
        uiList.Values.Count(w => w is { UINode: EUINode.UIWindow, gameObject: { IsDestroyed: false } });

    /// <summary>A window whose template failed to load leaves the registry, so that opening it again tries again.</summary>
    internal void Forget(BaseUI window)
    {
        string key = window.GetType().Name;
        if (ReferenceEquals(uiList.GetValueOrDefault(key), window))
            uiList.Remove(key);
    }

    /// <summary>Refreshes every active localized component under the canvas, the last found first.</summary>
    public void RefreshLang()
    {
        if (canvas is not { IsDestroyed: false })
            return;
        List<IUILang> texts = canvas.GetComponentsInChildren<IUILang>();
        for (int i = texts.Count - 1; i >= 0; i--)
            texts[i].Refresh();
    }

    // ---- templates and layers -----------------------------------------------------------------

    /// <summary>
    /// Loads "UI/" + <paramref name="path"/>, puts the copy under the layer node, stretched over it, and hands it to
    /// the callback. A template that does not load is logged by name and handed over as null.
    /// </summary>
    public void LoadUI(string path, string nodeName, Action<SceneObject?>? callback)
    {
        GameFrameEntry.GetModule<ResourcesModule>()!.LoadPrefab("UI/" + path, info =>
        {
            SceneObject? instance = info?.Instantiate();
            if (instance is null || canvas is not { IsDestroyed: false })
            {
                if (instance is null)
                    CLog.Error("界面模板加载失败:UI/" + path);
                GlobalVarekEngineAPI.Destroy(instance);
                callback?.Invoke(null);
                return;
            }
            instance.SetParent(_GetUINode(nodeName).SceneObject, keepWorld: false);
            Stretch(instance);
            callback?.Invoke(instance);
        });
    }

    /// <summary>The layer node of that name under the root, found once; the canvas itself when there is none.</summary>
    public Transform _GetUINode(string nodeName)
    {
        if (nodeCache.TryGetValue(nodeName, out Transform? cached) && !cached.IsDestroyed)
            return cached;
        Transform? node = UIRoot?.SceneObject.Children.FirstOrDefault(c => c.Name == nodeName && !c.IsDestroyed)?.Transform;
        if (node is null)
        {
            CLog.Error("未找到UI节点:" + nodeName);
            node = canvas?.Transform ?? throw new InvalidOperationException("The window module has no canvas: it is not initialised.");
        }
        nodeCache[nodeName] = node;
        return node;
    }

    /// <summary>A routine playing a window's animation on the update object and ending when it has played.</summary>
    public IEnumerator UIAnim(SceneObject? target, EUIAnim anim)
    {
        float time = anim switch
        {
            EUIAnim.ScaleOut => 0.2f,
            EUIAnim.FadeOut => 0.35f,
            _ => UIScaleInTime,
        };
        yield return UpdateManager.Instance.StartRoutine(UIUtils.ObjectAnim(target, anim, time));
    }

    /// <summary>
    /// Windows live in a column 720 units wide, centred, when a portrait canvas scales by height and is wider than
    /// that (a tablet, a wide desktop window); otherwise the root fills the canvas. Follows resizes.
    /// </summary>
    internal void FitRootColumn()
    {
        if (UIRoot is null || canvas?.GetComponent<CanvasScaler>() is not { } scaler)
            return;
        float gap = 0;
        if (AppSetting.IsPortrait && scaler.MatchWidthOrHeight == 1f && AppSetting.isHeightCtrWidthFixedWidth)
        {
            float width = CanvasWidth(scaler);
            if (width > DesignWidth)
                gap = (width - DesignWidth) / 2f;
        }
        Vector2 min = new(gap, 0), max = new(-gap, 0);
        if (UIRoot.OffsetMin != min)
            UIRoot.OffsetMin = min;
        if (UIRoot.OffsetMax != max)
            UIRoot.OffsetMax = max;
    }

    /// <summary>The canvas width in interface units for the current window.</summary>
    private static float CanvasWidth(CanvasScaler scaler)
    {
        if (Engine.Current is not { } engine)
            return 0;
        (int width, int height) = engine.Backend.WindowSize;
        float scale = scaler.ScaleFor(width, height, engine.Backend.DisplayScale);
        return scale > 0 ? width / scale : 0;
    }

    private static RectTransform Stretch(SceneObject target)
    {
        RectTransform rect = target.Transform as RectTransform ?? target.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    /// <summary>Keeps the root's column up to date after the canvas adaptation of the frame has run.</summary>
    internal sealed class UIRootColumn : Component
    {
        public UIModule? Module { get; set; }

        protected override void LateUpdate() => Module?.FitRootColumn();
    }
}
