using System.Numerics;
using Easel.Diagnostics.Viewer;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>One test function of the panel: the name on its button and what it runs with the panel's text.</summary>
public sealed class ReportExtensionGameCustomData
{
    public string functionName { get; set; } = "";

    public Action<string> functionCallBack { get; set; } = _ => { };
}

/// <summary>
/// The panel of named test functions inside the in-game log viewer (test builds only): a text field and a button per
/// registered function, which runs it with the field's text. It lives on the viewer's object and is reached through
/// its toolbar button "game custom function". Without a viewer (a release build) registrations do nothing. The game
/// registers no function, so the panel shows the field and an empty column.
/// </summary>
public sealed class ReportExtensionGameCustom : Component
{
    public const string Tooltip = "game custom function";
    public const string InputLabel = "输入对应的数值 多数据用空格分开";
    public const string ChooseLabel = "选择测试功能";

    /// <summary>Units between the buttons of the column.</summary>
    public const float ButtonSpacing = 20f;

    private static ReportExtensionGameCustom? instance;
    private LogViewerView? _view;
    private RectTransform? _column;
    private InputField? _field;

    /// <summary>The log viewer found at initialisation; null in a build without one.</summary>
    public static LogViewer? viewer { get; private set; }

    public static bool isInit { get; private set; }

    /// <summary>The shared argument field's text.</summary>
    public static string text { get; set; } = "1";

    public static LogViewerStyle? barStyle { get; private set; }

    public static LogViewerStyle? plainStyle { get; private set; }

    public static LogViewerStyle? backgroundStyle { get; private set; }

    /// <summary>The registered functions in registration order; null without a viewer.</summary>
    public static List<ReportExtensionGameCustomData>? GameCustomDatas { get; private set; }

    public static Dictionary<Action<string>, ReportExtensionGameCustomData>? GameCustomDatasAc { get; private set; }

    /// <summary>The panel is the viewer's current view (and the viewer is shown).</summary>
    public bool isUse { get; set; }

    public Vector2 scrollPosition { get; set; }

    /// <summary>The panel, initialising on first use; a detached one, drawing nothing, without a viewer.</summary>
    public static ReportExtensionGameCustom I
    {
        get
        {
            Init();
            return instance!;
        }
    }

    public static void AddFunction(string functionName, Action<string> functionCallBack)
    {
        Init();
        if (GameCustomDatas is null || GameCustomDatasAc is null)
            return;
        var data = new ReportExtensionGameCustomData { functionName = functionName, functionCallBack = functionCallBack };
        GameCustomDatas.Add(data);
        GameCustomDatasAc[functionCallBack] = data;
        instance?.DrawButtons();
    }

    public static void SetFunName(Action<string> func, string name)
    {
        if (GameCustomDatasAc?.GetValueOrDefault(func) is not { } data)
            return;
        data.functionName = name;
        instance?.DrawButtons();
    }

    public static void RemoveAll()
    {
        GameCustomDatas?.Clear();
        GameCustomDatasAc?.Clear();
        instance?.DrawButtons();
    }

    private static void Init()
    {
        if (isInit)
            return;
        isInit = true;
        viewer = LogViewer.Find();
        if (viewer is null)
        {
            instance = new ReportExtensionGameCustom();
            return;
        }
        GameCustomDatas = [];
        GameCustomDatasAc = [];
        float size = viewer.Size.Y;
        barStyle = new LogViewerStyle { Background = viewer.Images.Bar, Pressed = viewer.Images.ActiveButton, Border = 1, Margin = 1, Alignment = TextAnchor.MiddleCenter, Clip = true, FontSize = (int)size };
        plainStyle = new LogViewerStyle { Alignment = TextAnchor.MiddleCenter, Clip = true, FontSize = (int)size, TextColor = new Color(0, 0, 0) };
        backgroundStyle = new LogViewerStyle { Background = viewer.Images.EvenRow, Clip = true, TextColor = new Color(0, 0, 0), FontSize = (int)size };
        instance = viewer.SceneObject.AddComponent<ReportExtensionGameCustom>();
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.ExitGame, OnExitGame);
    }

    private static void OnExitGame(params object?[]? args) => RemoveAll();

    /// <summary>Forgets the panel, as a new run of the program starts without one.</summary>
    public static void ResetForTests()
    {
        instance = null;
        viewer = null;
        GameCustomDatas = null;
        GameCustomDatasAc = null;
        isInit = false;
        text = "1";
    }

    protected override void Awake()
    {
        if (viewer is null)
            return;
        _view = viewer.AddView(Tooltip, viewer.Images.Custom);
        _view.CurrentChanged += current => isUse = current;
        Draw(_view.Area);
    }

    /// <summary>Under the toolbar, on the background: a gap, the two labels with the field between them, a gap, the column of buttons.</summary>
    private void Draw(RectTransform area)
    {
        LogViewerWidgets.Back(area.SceneObject, backgroundStyle!, raycast: true);
        float gap = viewer!.Size.X, line = 2 * viewer.Size.Y, y = -gap;
        RectTransform Row(string name, float height)
        {
            RectTransform rect = LogViewerWidgets.Rect(name, area.SceneObject, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, y), new Vector2(-2 * gap, height), new Vector2(0.5f, 1));
            y -= height;
            return rect;
        }
        LogViewerWidgets.Label(Row("InputLabel", line).SceneObject, InputLabel, plainStyle!);
        RectTransform fieldRow = Row("FieldRow", line);
        _field = LogViewerWidgets.Field("Field", fieldRow.SceneObject, text, barStyle!);
        Stretch((RectTransform)_field.Transform);
        _field.OnValueChanged.AddListener(value => text = value);
        y -= gap;
        LogViewerWidgets.Label(Row("ChooseLabel", line).SceneObject, ChooseLabel, plainStyle!);
        y -= gap;
        RectTransform columnArea = LogViewerWidgets.Rect("Column", area.SceneObject, Vector2.Zero, Vector2.One, new Vector2(0, (y - gap) / 2), new Vector2(-2 * gap, y - gap));
        ScrollRect scroll = LogViewerWidgets.Scroll("Scroll", columnArea.SceneObject);
        scroll.OnValueChanged.AddListener(position => scrollPosition = position);
        _column = scroll.Content;
        DrawButtons();
    }

    /// <summary>One bar-style button per function, in registration order.</summary>
    private void DrawButtons()
    {
        if (_column is null || GameCustomDatas is null)
            return;
        foreach (SceneObject old in _column.SceneObject.Children.ToArray())
            SceneObject.DestroyImmediate(old);
        float height = 2 * viewer!.Size.Y, y = 0;
        foreach (ReportExtensionGameCustomData data in GameCustomDatas)
        {
            ViewerButton button = LogViewerWidgets.Button(data.functionName, _column.SceneObject, data.functionName, barStyle!);
            var rect = (RectTransform)button.Transform;
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(1, 1);
            rect.Pivot = new Vector2(0.5f, 1);
            rect.SizeDelta = new Vector2(0, height);
            rect.AnchoredPosition = new Vector2(0, y);
            y -= height + ButtonSpacing;
            Action<string> run = data.functionCallBack;
            button.OnClick.AddListener(() => run(text));
        }
        _column.SizeDelta = new Vector2(0, -y);
    }

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>The panel's end: it stops listening, is no longer in use, forgets its functions and leaves the viewer; a later use starts anew.</summary>
    protected override void OnDestroy()
    {
        MsgDispatcher.RemoveEventListener(GameFramework.GlobalEventType.ExitGame, OnExitGame);
        isUse = false;
        RemoveAll();
        if (_view is not null && viewer is { IsDestroyed: false } owner)
            owner.RemoveView(_view);
        if (ReferenceEquals(instance, this))
        {
            instance = null;
            viewer = null;
            GameCustomDatas = null;
            GameCustomDatasAc = null;
            isInit = false;
        }
    }
}
