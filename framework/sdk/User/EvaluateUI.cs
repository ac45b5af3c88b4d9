using System.Numerics;
using Easel.Scenes;
using Easel.Templates;
using Easel.UI;
using GameFramework;
using static GameFramework.GameConst.GameFrameWorkLang;

namespace VantSDK;

/// <summary>
/// The rating prompt: "Do you like our game?" with not liked (the host's feedback page), later, and liked (the host's
/// store rating). It is built from the built-in template on the message layer at its first showing and then shown and
/// hidden by activation, apart from the window module and its stack. Each showing is counted, reported and saved.
/// </summary>
public sealed class EvaluateUI
{
    public const string TemplatePath = "UI/EvaluateUI";

    /// <summary>The event key of the prompt's reports.</summary>
    public const string ReportKey = "pingjia";

    public const string TitleOutlet = "txtTitle";
    public const string UnLikeOutlet = "btnUnLike";
    public const string WaitOutlet = "btnWait";
    public const string GoEvaluateOutlet = "btnGoEvaluate";

    /// <summary>The outlets the prompt's code looks up.</summary>
    public static readonly string[] Outlets = [TitleOutlet, UnLikeOutlet, WaitOutlet, GoEvaluateOutlet];

    private static EvaluateUI? _instance;

    private EvaluateUI()
    {
    }

    public static EvaluateUI I => _instance ??= new EvaluateUI();

    /// <summary>Where the template is read from: the program's built-in resources, unless a test says otherwise.</summary>
    internal static ITemplateProvider? TemplateSource { get; set; }

    /// <summary>The prompt's object; none until it is first shown.</summary>
    public SceneObject? evaluateUIObject { get; private set; }

    // While the prompt shows, the back key answers it as "later" before any window below it.
    private IDisposable? _backKey;

    /// <summary>
    /// Shows the prompt, then counts, reports and saves the showing; the third showing is the last. False, with nothing
    /// counted, when the prompt could not be built (logged).
    /// </summary>
    public static bool ShowEvaluateUI()
    {
        EvaluateUI prompt = I;
        if (prompt.evaluateUIObject is { IsDestroyed: false } shown)
            shown.SetActive(true);
        else
            prompt.LoadUI();
        if (prompt.evaluateUIObject is null)
            return false;
        prompt._backKey ??= BackKeyHandlers.Register(prompt.BackKey);
        GlobalData.CheckNewDay();
        GlobalData.LastShowEvaluateUIDay = GlobalData.Day;
        int count = GlobalData.ShowEvaluateUICount + 1;
        GlobalData.ShowEvaluateUICount = count;
        prompt.Report("open" + count);
        if (count >= AppUserManager.MaxShowEvaluateCount)
            GlobalData.IsShowEvaluate = 1;
        UserDataPrefs.OnSave();
        return true;
    }

    /// <summary>Builds the prompt on the message layer, captions its title and buttons in the current language and wires the buttons.</summary>
    public void LoadUI()
    {
        if (GameFrameEntry.HaveModule<UIModule>() is not { canvas: not null } windows)
        {
            CLog.Error("评价界面需要UIModule的画布");
            return;
        }
        evaluateUIObject = BuiltinTemplate.Instantiate(TemplatePath, windows._GetUINode(nameof(EUINode.UIMessage)).SceneObject, TemplateSource);
        if (evaluateUIObject is null)
            return;
        evaluateUIObject.Transform.LocalPosition = Vector3.Zero;
        evaluateUIObject.Transform.LocalScale = Vector3.One;
        Dictionary<string, SceneObject?> outlets = BuiltinTemplate.Outlets(evaluateUIObject);
        if (BuiltinTemplate.OutletComponent<Text>(outlets, TitleOutlet) is { } title)
            title.Value = Get((int)GameFrameWorkLangKey.Evaluate_Title);
        Wire(outlets, UnLikeOutlet, GameFrameWorkLangKey.Evaluate_unLike, ClickUnLike);
        Wire(outlets, WaitOutlet, GameFrameWorkLangKey.Evaluate_wait, ClickWait);
        Wire(outlets, GoEvaluateOutlet, GameFrameWorkLangKey.Evaluate_GoEvaluate, ClickGoEvaluate);
    }

    public void CloseUI()
    {
        evaluateUIObject?.SetActive(false);
        _backKey?.Dispose();
        _backKey = null;
    }

    /// <summary>Not liked: the host's feedback page, and the prompt is finished for good.</summary>
    public void ClickUnLike()
    {
        Report("feedback");
        AppUserManager.Instance?.ShowFeedback();
        Finish();
    }

    /// <summary>Later: the prompt may come back on another day.</summary>
    public void ClickWait()
    {
        Report("close");
        CloseUI();
    }

    /// <summary>Liked: the host's store rating, and the prompt is finished for good.</summary>
    public void ClickGoEvaluate()
    {
        Report("like");
        AppUserManager.Instance?.ShowEvaluate();
        Finish();
    }

    private bool BackKey()
    {
        if (evaluateUIObject is not { IsDestroyed: false, ActiveInHierarchy: true })
            return false;
        ClickWait();
        return true;
    }

    public void Report(string label) => ReportManager.Instance?.ReportEvent(ReportKey, label, 0);

    private void Finish()
    {
        GlobalData.IsShowEvaluate = 1;
        UserDataPrefs.OnSave();
        CloseUI();
    }

    /// <summary>A button's caption (the text on the button's own object) and click; a missing outlet is logged and left alone.</summary>
    private static void Wire(Dictionary<string, SceneObject?> outlets, string name, GameFrameWorkLangKey caption, Action click)
    {
        if (BuiltinTemplate.OutletComponent<Button>(outlets, name) is not { } button)
            return;
        if (button.GetComponent<Text>() is { } text)
            text.Value = Get((int)caption);
        UIExtension.AddClick(button, click);
    }

    /// <summary>Forgets the prompt's object; for tests that start the game again.</summary>
    internal static void ResetForTests()
    {
        _instance = null;
        TemplateSource = null;
    }
}
