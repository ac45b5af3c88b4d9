using Easel.Scenes;
using Easel.Templates;
using Easel.Testing;
using Easel.UI;
using GameFramework.Tests.Resources;

namespace GameFramework.Tests.UI.Windows;

/// <summary>
/// The window module started on a headless engine, as the game starts it: the canvas of the game scene, the archives
/// holding the root template (the shipped one) and whatever window templates a test writes, the resources module
/// updated before each frame.
/// </summary>
public sealed class WindowWorld : IDisposable
{
    public const string Namespace = "GameFramework.Tests.UI.Windows";

    public WindowWorld()
    {
        InterfaceToolkit.Install(Host.Engine);
        // The windows report through the bridge's telemetry; no host answers here.
        AppSetting.IsIgnoreSDK = true;
        VantSDK.VantSDKManager.InitSDK();
        FrameworkTemplateTypes.Register(TemplateTypeRegistry.Shared);
        UIModule.WindowAssembly = typeof(WindowWorld).Assembly;
        UIModule.reportedWindows.Clear();
        ConfirmTips.ResetForTests();
        RecordingWindow.Journal.Clear();
        AppSetting.IsPortrait = true;
        AppSetting.isHeightCtrWidthFixedWidth = true;
        Archives.Write("ui/uiroot.prefab.varek3d", ArchiveFixture.Template("ui/uiroot", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "UIRoot.json"))));
        Canvas = UICanvas.Create();
        Module = GameFrameEntry.GetModule<UIModule>()!;
        bool ready = false;
        GameFrameEntry.Initialize(Module, () => ready = true);
        Assert.True(RunUntil(() => ready));
        foreach (string name in new[] { nameof(WinA), nameof(WinB), nameof(WinC), nameof(ScaledWin), nameof(PopupWin) })
            Window(name);
        Messages.Clear();
        MsgDispatcher.AddEventListener(GlobalEventType.OpenUI, args => Messages.Add("OpenUI " + ((BaseUI)args![0]!).GetType().Name));
        MsgDispatcher.AddEventListener(GlobalEventType.CloseUI, args => Messages.Add("CloseUI " + ((BaseUI)args![0]!).GetType().Name));
    }

    public ArchiveFixture Archives { get; } = new();

    public TestHost Host => Archives.Host;

    public CapturingLogSink Log => Archives.Log;

    public SceneObject Canvas { get; }

    public UIModule Module { get; }

    /// <summary>"OpenUI" and "CloseUI" as they were sent, with the window's class.</summary>
    public List<string> Messages { get; } = [];

    /// <summary>Writes a window template of the test namespace: an image filling the window, under the root's outlets.</summary>
    public void Window(string className, string outlets = "")
    {
        string path = "ui/windows/" + className.ToLowerInvariant();
        Archives.Write(path + ".prefab.varek3d", ArchiveFixture.Template(path, $$"""
            { "name": "{{className}}",
              "components": [ { "type": "RectTransform" }, { "type": "UIOutlet", "fields": { "OutletInfos": [ {{outlets}} ] } } ],
              "children": [ { "name": "Face", "components": [ { "type": "RectTransform", "fields": { "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0] } },
                                                         { "type": "Image", "fields": { "Color": "#3366CC" } } ] } ] }
            """));
    }

    public T Open<T>(params object?[]? args) where T : BaseUI =>
        (T)Module.Open(Namespace, typeof(T).Name, args)!;

    /// <summary>Opens the window and runs frames until it has said it opened.</summary>
    public T OpenAndWait<T>(params object?[]? args) where T : BaseUI
    {
        T window = Open<T>(args);
        Assert.True(RunUntil(() => Messages.Contains("OpenUI " + typeof(T).Name) && window.gameObject is not null), string.Join("\n", Log.Texts.TakeLast(10)));
        return window;
    }

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Archives.Frame();
    }

    public bool RunUntil(Func<bool> condition) => Archives.RunUntil(condition);

    public int Count(string text) => Log.Texts.Count(t => t.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        GameFrameEntry.ShutdownModule<UIModule>();
        MsgDispatcher.ClearEvent();
        UIModule.reportedWindows.Clear();
        ConfirmTips.ResetForTests();
        ConfirmTips.TemplateSource = null;
        VantSDK.ReportManager.useReportType = VantSDK.UseReportType.OldReport;
        AppSetting.IsPortrait = false;
        Archives.Dispose();
    }
}

/// <summary>A window that writes down its hooks, in a journal shared by every window of a test.</summary>
public abstract class RecordingWindow : BaseUI
{
    public static List<string> Journal { get; } = [];

    public List<string> Calls { get; } = [];

    private void Note(string call)
    {
        Calls.Add(call);
        Journal.Add(GetType().Name + "." + call);
    }

    protected override void VisibleBefore(bool visible)
    {
        Note($"VisibleBefore({visible})");
        base.VisibleBefore(visible);
    }

    protected override void InitializeComponent() => Note(nameof(InitializeComponent));

    protected override void Initialize() => Note(nameof(Initialize));

    protected override void InitializeSkin() => Note(nameof(InitializeSkin));

    protected override void PostInitialize() => Note(nameof(PostInitialize));

    public override void Refresh() => Note(nameof(Refresh));

    protected override void OpenLater() => Note(nameof(OpenLater));

    protected override void CloseBefore() => Note(nameof(CloseBefore));

    public override void Dispose()
    {
        Note(nameof(Dispose));
        base.Dispose();
    }
}

public sealed class WinA : RecordingWindow;

public sealed class WinB : RecordingWindow;

public sealed class WinC : RecordingWindow;

/// <summary>A window whose template is never written.</summary>
public sealed class WinMissing : RecordingWindow;

public sealed class ScaledWin : RecordingWindow
{
    public ScaledWin()
    {
        OpenAnim = EUIAnim.ScaleIn;
        CloseAnim = EUIAnim.ScaleOut;
    }
}

public sealed class PopupWin : RecordingWindow
{
    public PopupWin() => UINode = EUINode.UIPopup;
}

/// <summary>A class of the window namespace that is no window.</summary>
public sealed class NotAWindow;
