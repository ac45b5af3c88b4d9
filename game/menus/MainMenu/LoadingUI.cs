using System.Collections;
using System.Numerics;
using Easel.Routines;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// The start-up loading window, over every other window: a title in the player's language over a background. It
/// stands until the home window says its own loading is over ("CloseLoadingUI"), then closes 2.5 s later with a
/// fade. It shows no progress and has no failure state: a failed patch step goes on with the shipped files.
/// </summary>
public class LoadingUI : BaseUI
{
    /// <summary>Seconds of game time between "CloseLoadingUI" and the close.</summary>
    public const float CloseDelay = 2.5f;

    private Routine? _closing;

    public LoadingUI()
    {
        UINode = EUINode.UIMessage;
        CloseAnim = EUIAnim.FadeOut;
    }

    public Text? TitleText { get; private set; }

    public RectTransform? BgLoad { get; private set; }

    /// <summary>The title for a language: "Loading..." in English, Japanese, Korean and Russian, traditional characters in traditional Chinese, simplified ones otherwise.</summary>
    public static string TitleFor(ELangType language) => language switch
    {
        ELangType.ZH_TW => "加載中···",
        ELangType.EN or ELangType.JA or ELangType.KO or ELangType.RU => "Loading...",
        _ => "加载中···",
    };

    protected override void InitializeComponent()
    {
        TitleText = Get<Text>("TitleText");
        BgLoad = Get<RectTransform>("BgLoad");
    }

    protected override void PostInitialize()
    {
        CLog.LogByColor(1, 0, 0, 1, "LoadingUI Awake");
        if (TitleText is not null)
            TitleText.Value = TitleFor(GameFrameEntry.GetModule<LangModule>()!.LangType);
        // On a screen longer than 2:1 the background's top edge comes down out of the notch.
        int inset = AdaptiveHelper.AdaptiveIphoneInit();
        if (BgLoad is not null)
            BgLoad.OffsetMax = new Vector2(rectTransform?.OffsetMax.X ?? BgLoad.OffsetMax.X, -inset);
        MsgDispatcher.AddEventListener(GlobalEventType.BeginLoadingAni, BeginLoadingAni);
        MsgDispatcher.AddEventListener(GlobalEventType.CloseLoadingUI, CloseLoadingUI);
    }

    /// <summary>The home window's loading has ended; the first theme has nothing to show for it.</summary>
    public virtual void BeginLoadingAni(params object?[]? args)
    {
    }

    /// <summary>Closes the window <see cref="CloseDelay"/> seconds of game time later; asked again meanwhile, the same close stands.</summary>
    public virtual void CloseLoadingUI(params object?[]? args) => _closing ??= UpdateManager.Instance.StartRoutine(CloseLater());

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(CloseDelay);
        CloseSelf();
    }

    public override void Dispose()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.BeginLoadingAni, BeginLoadingAni);
        MsgDispatcher.RemoveEventListener(GlobalEventType.CloseLoadingUI, CloseLoadingUI);
        _closing?.Stop();
        _closing = null;
        base.Dispose();
    }
}
