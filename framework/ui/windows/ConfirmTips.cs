using System.Numerics;
using Easel.Scenes;
using Easel.Templates;
using Easel.UI;
using static GameFramework.GameConst.GameFrameWorkLang;

namespace GameFramework;

/// <summary>
/// The framework's own message box and busy overlay, apart from the window registry: one panel with a message and a
/// confirm, a cancel and a single button ("UI/ConfirmUI" on the <see cref="EUINode.UIAlert"/> layer), and one
/// full-screen overlay ("UI/LoadingUI" on <see cref="EUINode.UITip"/>). Both templates ship inside the program, so
/// they work before and without any archive. A new message replaces the shown one. Main thread only.
/// </summary>
public sealed class ConfirmTips
{
    public const string ConfirmTemplate = "UI/ConfirmUI";
    public const string LoadingTemplate = "UI/LoadingUI";

    /// <summary>The outlets the confirm panel's code looks up.</summary>
    public static readonly string[] ConfirmOutlets = ["btnTrue", "btnFalse", "btnReconnect", "content"];

    private static readonly string[] MissingButtonErrors = ["未完成订单界面的确认按钮未找到", "未完成订单界面的取消按钮未找到", "未完成订单界面的重连按钮未找到"];

    private static ConfirmTips? _instance;

    private SceneObject? confirmPanel;
    private Text? contentText;
    private Action? okAction;
    private Action? cancelAction;
    private Action? singleAction;
    private readonly List<Button> buttons = [];
    private SceneObject? loadingOverlay;

    // Buttons by position 0 confirm, 1 cancel, 2 single, found by name, so one missing does not move the others.
    private readonly Button?[] byRole = new Button?[3];

    // Counts shows, so that a click whose callback shows a new message does not hide it afterwards.
    private int shown;

    private ConfirmTips()
    {
    }

    /// <summary>Where the two templates are read from: the program's built-in resources, unless a test says otherwise.</summary>
    internal static ITemplateProvider? TemplateSource { get; set; }

    private static ConfirmTips Instance => _instance ??= new ConfirmTips();

    /// <summary>The panel, once built and while its canvas lives.</summary>
    public static SceneObject? Panel => _instance?.confirmPanel is { IsDestroyed: false } panel ? panel : null;

    /// <summary>The overlay, once built and while its canvas lives.</summary>
    public static SceneObject? Overlay => _instance?.loadingOverlay is { IsDestroyed: false } overlay ? overlay : null;

    // ---- showing -------------------------------------------------------------------------------

    /// <summary>Two buttons labelled with the framework's built-in texts of the keys.</summary>
    public static void ShowConfirm(string content, Action? ok, int trueKey, int falseKey, Action? cancel) =>
        Instance.ShowTwoButtons(content, ok, cancel, Get(trueKey), Get(falseKey));

    /// <summary>Two buttons labelled with the language texts of the keys.</summary>
    public static void ShowConfirm(string content, Action? ok, string trueKey, string falseKey, Action? cancel) =>
        Instance.ShowTwoButtons(content, ok, cancel, LangText(trueKey), LangText(falseKey));

    /// <summary>Two buttons labelled "Yes" and "No" in the current language.</summary>
    public static void ShowConfirm(string content, Action? ok, Action? cancel) =>
        Instance.ShowTwoButtons(content, ok, cancel, Get((int)GameFrameWorkLangKey.True), Get((int)GameFrameWorkLangKey.Fasle));

    /// <summary>One button labelled with the language text of the key.</summary>
    public static void ShowConfirm(string content, string buttonKey, Action? action) =>
        Instance.ShowOneButton(content, LangText(buttonKey), action);

    /// <summary>One button labelled with the framework's built-in text of the key.</summary>
    public static void ShowConfirm(string content, int buttonKey, Action? action) =>
        Instance.ShowOneButton(content, Get(buttonKey), action);

    /// <summary>Hides the panel and forgets its two-button callbacks; the single button's stays.</summary>
    public static void CloseConfirm()
    {
        if (_instance?.confirmPanel is not { IsDestroyed: false } panel)
            return;
        _instance.okAction = null;
        _instance.cancelAction = null;
        panel.SetActive(false);
    }

    public static void ShowLoadingUI()
    {
        ConfirmTips tips = Instance;
        if (tips.loadingOverlay is not { IsDestroyed: false })
            tips.BuildLoadingOverlay();
        tips.loadingOverlay?.SetActive(true);
    }

    public static void CloseLoadingUI()
    {
        if (_instance?.loadingOverlay is { IsDestroyed: false } overlay)
            overlay.SetActive(false);
    }

    private static string LangText(string key) => GameFrameEntry.GetModule<LangModule>()!.Get(key);

    private void ShowTwoButtons(string content, Action? ok, Action? cancel, string trueText, string falseText)
    {
        if (!EnsurePanel(out SceneObject panel))
            return;
        ShowOnly(0, trueText);
        ShowButton(1, falseText);
        okAction = null;
        cancelAction = null;
        SetMessage(content);
        panel.SetActive(true);
        okAction = ok;
        cancelAction = cancel;
    }

    private void ShowOneButton(string content, string buttonText, Action? action)
    {
        if (!EnsurePanel(out SceneObject panel))
            return;
        ShowOnly(2, buttonText);
        singleAction = null;
        SetMessage(content);
        panel.SetActive(true);
        singleAction = action;
    }

    private bool EnsurePanel(out SceneObject panel)
    {
        if (confirmPanel is not { IsDestroyed: false })
            BuildConfirmPanel();
        shown++;
        panel = confirmPanel!;
        return confirmPanel is { IsDestroyed: false };
    }

    private void ShowOnly(int role, string text)
    {
        foreach (Button button in buttons)
            button.SceneObject.SetActive(false);
        ShowButton(role, text);
    }

    private void ShowButton(int role, string text)
    {
        if (byRole[role] is not { } button)
            return;
        button.SceneObject.SetActive(true);
        if (button.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.Value = text;
    }

    private void SetMessage(string content)
    {
        if (contentText is not null)
            contentText.Value = content;
    }

    // ---- clicks --------------------------------------------------------------------------------

    private void OnButton(int role)
    {
        Action? callback = role switch
        {
            0 => okAction,
            1 => cancelAction,
            _ => singleAction,
        };
        int before = shown;
        callback?.Invoke();
        if (shown == before && confirmPanel is { IsDestroyed: false } panel)
            panel.SetActive(false);
    }

    // ---- building ------------------------------------------------------------------------------

    private void BuildConfirmPanel()
    {
        buttons.Clear();
        Array.Clear(byRole);
        contentText = null;
        confirmPanel = Build(ConfirmTemplate, nameof(EUINode.UIAlert));
        if (confirmPanel is null)
            return;
        confirmPanel.Transform.LocalPosition = Vector3.Zero;
        confirmPanel.Transform.LocalScale = Vector3.One;
        Dictionary<string, SceneObject?> outlets = BuiltinTemplate.Outlets(confirmPanel);
        for (int role = 0; role < 3; role++)
        {
            Button? button = BuiltinTemplate.OutletComponent<Button>(outlets, ConfirmOutlets[role]);
            if (button is null)
            {
                CLog.Error(MissingButtonErrors[role]);
                continue;
            }
            buttons.Add(button);
            byRole[role] = button;
            int clicked = role;
            button.OnClick.AddListener(() => OnButton(clicked));
        }
        contentText = BuiltinTemplate.OutletComponent<Text>(outlets, ConfirmOutlets[3]);
        confirmPanel.SetActive(false);
    }

    private void BuildLoadingOverlay()
    {
        loadingOverlay = Build(LoadingTemplate, nameof(EUINode.UITip));
        if (loadingOverlay is null)
            return;
        var rect = loadingOverlay.Transform as RectTransform ?? loadingOverlay.AddComponent<RectTransform>();
        rect.LocalScale = Vector3.One;
        rect.Stretch();
        loadingOverlay.SetActive(false);
    }

    /// <summary>The built-in template under the layer node; null, logged, when it cannot be built.</summary>
    private static SceneObject? Build(string template, string node) =>
        BuiltinTemplate.Instantiate(template, GameFrameEntry.GetModule<UIModule>()!._GetUINode(node).SceneObject, TemplateSource);

    /// <summary>Forgets the panel and overlay; for tests that start the framework again.</summary>
    internal static void ResetForTests() => _instance = null;
}
