using System.Collections;
using System.Numerics;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Routines;
using Easel.Scenes;
using Easel.Tweens;
using Easel.UI;
using GameFramework;

namespace VantSDK;

/// <summary>
/// The minors' notice: a one-line banner that scrolls healthy-play advice from right to left, again and again, until
/// it is closed. It may show only on a Simplified Chinese system in Simplified Chinese; that is checked when it is
/// placed and when it is shown, once the game's language is known. Shown and closed once per run.
/// </summary>
public sealed class AntiAddiction : Component, IAntiAddiction
{
    public const float ScrollSeconds = 20f;

    /// <summary>The banner's height; the bottom placement keeps it this far above the area's lower edge.</summary>
    public const float BannerHeight = 50f;

    /// <summary>The system-language code of Simplified Chinese.</summary>
    private const int SimplifiedChineseSystem = 1;

    /// <summary>The notice may be shown on this system in this language, as last checked.</summary>
    public bool IsCanActive { get; private set; }

    /// <summary>The text element with its text component; set in the template.</summary>
    public RectTransform? AntiAddictionTxt { get; set; }

    /// <summary>The text to show.</summary>
    public string txtContent { get; private set; } = "";

    /// <summary>The area the banner was placed in.</summary>
    public RectTransform? UIrect { get; private set; }

    public Tweener<Vector2>? AntiAddictionTxtTweener { get; private set; }

    /// <summary>The notice has been shown in this run.</summary>
    public static bool IsShowAntiAddiction { get; private set; }

    /// <summary>The notice has been closed in this run.</summary>
    public static bool IsCloseAntiAddiction { get; private set; }

    private RectTransform Banner => SceneObject.Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    protected override void Start()
    {
        txtContent = GameConst.GameFrameWorkLang.Get((int)GameConst.GameFrameWorkLang.GameFrameWorkLangKey.AntiAddictionTips);
        if (AntiAddictionTxt is { } text)
        {
            AntiAddictionTxtTweener = Tweening.To(() => text.AnchoredPosition, p => text.AnchoredPosition = p, new Vector2(100, 100), ScrollSeconds)
                .SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Restart)
                .SetTarget(text);
            AntiAddictionTxtTweener.Pause();
        }
        if (!IsShowAntiAddiction)
            SceneObject.SetActive(false);
    }

    public void InitAntiAddiction(Transform parent, RectTransform UIrect, bool isTop, float OffsetY)
    {
        if (IsShowAntiAddiction || !CheckCanActive())
            return;
        this.UIrect = UIrect;
        SceneObject.SetParent(parent.SceneObject, keepWorld: false);
        RectTransform banner = Banner;
        banner.LocalScale = Vector3.One;
        float width = UIrect.Rect.Width;
        if (AppSetting.IsBangs && !AppSetting.IsPortrait)
            width += 2 * AppSetting.BangsPixel;
        banner.SetSizeWithCurrentAnchors(0, width);
        banner.AnchoredPosition = isTop ? new Vector2(0, OffsetY) : new Vector2(0, -(UIrect.Rect.Height - BannerHeight + OffsetY));
    }

    public void ShowAntiAddiction(string ContentCorlor, string txtContent)
    {
        if (!CheckCanActive())
            return;
        if (IsShowAntiAddiction)
        {
            CLog.Log("已经显示过防沉迷提示了");
            return;
        }
        IsShowAntiAddiction = true;
        Color color = !string.IsNullOrEmpty(ContentCorlor) && HtmlColor.TryParse(ContentCorlor, out Color parsed) ? parsed : Color.White;
        if (!string.IsNullOrEmpty(txtContent))
            this.txtContent = txtContent;
        if (AntiAddictionTxt?.SceneObject.GetComponent<Text>() is { } label)
        {
            label.Value = this.txtContent;
            label.Color = color;
        }
        SceneObject.SetActive(true);
        StartRoutine(ChangeAntiAddictionTxtDoT());
    }

    public void CloseAntiAddiction()
    {
        if (!IsShowAntiAddiction || IsCloseAntiAddiction)
            return;
        SceneObject.SetActive(false);
        AntiAddictionTxtTweener?.Kill();
        AntiAddictionTxtTweener = null;
        IsCloseAntiAddiction = true;
    }

    /// <summary>Once the frame has laid the text out to its width, runs it from its start until it has passed the whole banner, then again.</summary>
    public IEnumerator ChangeAntiAddictionTxtDoT()
    {
        yield return new WaitForEndOfFrame();
        if (AntiAddictionTxtTweener is not { } tween || AntiAddictionTxt is null || UIrect is null)
            yield break;
        tween.ChangeEndValue(new Vector2(-AntiAddictionTxt.Rect.Width - UIrect.Rect.Width, 0));
        tween.Restart();
    }

    /// <summary>Whether the system and the game's current language are both Simplified Chinese.</summary>
    private bool CheckCanActive()
    {
        int code = AppInfoManager.Instance?.GetSystemLanguage() ?? 0;
        bool simplifiedSystem = code == SimplifiedChineseSystem;
        bool simplifiedLanguage = LangModule.LangTypeStatic == ELangType.ZH_CN;
        PlatformLog.Info("是否为简体地区：" + simplifiedSystem);
        PlatformLog.Info("是否为简体语言：" + simplifiedLanguage);
        IsCanActive = simplifiedSystem && simplifiedLanguage;
        return IsCanActive;
    }

    /// <summary>Forgets this run's show and close; for tests that start the game again.</summary>
    internal static void ResetForTests()
    {
        IsShowAntiAddiction = false;
        IsCloseAntiAddiction = false;
    }
}
