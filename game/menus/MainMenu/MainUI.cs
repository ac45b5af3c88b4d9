using System.Collections;
using Easel.Routines;
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using VantSDK;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// The home window, open for the whole run at the bottom of the window stack: the library, my-works and discovery
/// tabs, the banner carousel, the settings button and two buttons the host's switches show. Its background moves to
/// the colour canvas, so it stays behind a picture being coloured while the window itself is hidden. Once open it
/// tells the start-up loading window to end.
/// </summary>
public partial class MainUI : BaseUI, ISelfActiveWindow
{
    public const string playImageBgName = "PrincessTexture/beijing_2";
    public const string mainImageBgName = "PrincessTexture/beijing";
    public const string defaultPlayImageBgName = "ImproveBgTextures/beijin_2";
    public const string defaultMainImageBgName = "ImproveBgTextures/beijin";

    /// <summary>Seconds between "BeginLoadingAni" and "CloseLoadingUI".</summary>
    public const float LoadingAniTime = 3f;

    private Routine? _endLoad;

    public Image? MainBg { get; private set; }

    public SceneObject? RVKO_Effect_001 { get; private set; }

    public ScrollRect? LibraryScrollRect { get; private set; }

    internal LibraryItem? LibraryItem { get; private set; }

    public SceneObject? TagListItem { get; private set; }

    public Button? ButtonContainer { get; private set; }

    public Button? SettingButton { get; private set; }

    public SceneObject? LibraryFade { get; private set; }

    public SceneObject? WorkFade { get; private set; }

    public SceneObject? ScrollItem { get; private set; }

    public MainScreen? MainScreen { get; private set; }

    public SceneObject? DiscoveryFade { get; private set; }

    public RectTransform? FlagContainer { get; private set; }

    public SceneObject? FlagItem { get; private set; }

    public RectTransform? ScrollItemContainer { get; private set; }

    public ScrollRect? ScrollPart { get; private set; }

    public Button? OhButton { get; private set; }

    private static bool SecondTheme => UISkinControl.I.skinType == SkinType.CartoonSkin;

    protected override void InitializeComponent()
    {
        MainBg = Get<Image>("MainBg");
        RVKO_Effect_001 = Get("RVKO_Effect_001");
        LibraryScrollRect = Get<ScrollRect>("LibraryScrollRect");
        LibraryItem = Get<LibraryItem>("LibraryItem");
        TagListItem = Get("TagListItem");
        ButtonContainer = Get<Button>("ButtonContainer");
        SettingButton = Get<Button>("SettingButton");
        LibraryFade = Get("LibraryFade");
        WorkFade = Get("WorkFade");
        ScrollItem = Get("ScrollItem");
        MainScreen = Get<MainScreen>("MainScreen");
        DiscoveryFade = Get("DiscoveryFade");
        FlagContainer = Get<RectTransform>("FlagContainer");
        FlagItem = Get("FlagItem");
        ScrollItemContainer = Get<RectTransform>("ScrollItemContainer");
        ScrollPart = Get<ScrollRect>("ScrollPart");
        OhButton = Get<Button>("OhButton");
    }

    /// <summary>Binds the buttons (the host's two to their switches), starts the carousel's clock and listens.</summary>
    protected override void PostInitialize()
    {
        if (SettingButton is not null)
            UIExtension.AddClick(SettingButton, Click_SettingButton);
        if (ButtonContainer is not null)
        {
            UIExtension.AddClick(ButtonContainer, Click_ButtonContainer);
            SDKExtension.BindFunctionBtn(SDKOpenFunction.ShowOppoGameCenter, ButtonContainer);
        }
        if (OhButton is not null)
        {
            UIExtension.AddClick(OhButton, Click_ButtonContainer);
            SDKExtension.BindFunctionBtn(SDKOpenFunction.GDPRUser, OhButton);
        }
        StartLoopTimer();
        MsgDispatcher.AddEventListener(GlobalEventType.ColorRootInitOver, OnColorRootInitOver);
        MsgDispatcher.AddEventListener(GlobalEventType.LevelStart, OnLevelStart);
        MsgDispatcher.AddEventListener(GlobalEventType.LevelCompletedEvent, OnLevelCompleted);
        MsgDispatcher.AddEventListener(GlobalEventType.ShowDiscoveryUI, ShowDiscoveryUI);
        InputManager.AddTouchBeginListener(TouchBeginEvent);
        InputManager.AddTouchEndListener(TouchEndEvent);
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        GameFrameEntry.EnterHomeUI();
        MainScreen?.Initialize();
        InitUIData();
        SetMainBgScrollPart();
        EndLoad();
    }

    /// <summary>The background with its notch inset, under the colour canvas when that exists; the library's marker on.</summary>
    private void InitUIData()
    {
        if (MainBg is not null)
            AdaptiveHelper.AdaptiveIphone(MainBg.SceneObject);
        SetMainBg(false);
        LibraryFade?.SetActive(true);
        WorkFade?.SetActive(false);
        DiscoveryFade?.SetActive(false);
        if (LevelControl.I.colorRoot is not null)
            MoveBackgroundToColourCanvas();
    }

    /// <summary>Shown again (the last stacked window closed) it counts as an entry, shows its tab again at once and the home background.</summary>
    public virtual void SetSelfActive(bool value)
    {
        if (gameObject is not { IsDestroyed: false } shown)
            return;
        shown.SetActive(value);
        if (!value)
            return;
        GameFrameEntry.EnterHomeUI();
        MainScreen?.SetCurrentScreen();
        SetMainBg(false);
    }

    /// <summary>The theme's background at home, or behind a picture being coloured.</summary>
    public virtual void SetMainBg(bool isPlayImage)
    {
        CLog.Log("SetMainBg  isPlayImage:" + (isPlayImage ? "True" : "False"));
        string texture = (SecondTheme, isPlayImage) switch
        {
            (true, true) => playImageBgName,
            (true, false) => mainImageBgName,
            (false, true) => defaultPlayImageBgName,
            (false, false) => defaultMainImageBgName,
        };
        UIExtension.SetTexturesSprite(MainBg, texture, false);
    }

    /// <summary>Only the marker of the state asked for decides: when it is off, the library's is set to the state and the works' to the other.</summary>
    public void SetNavigationState(bool isZhuYe)
    {
        SceneObject? requested = isZhuYe ? LibraryFade : WorkFade;
        if (requested is { ActiveSelf: true })
            return;
        LibraryFade?.SetActive(isZhuYe);
        WorkFade?.SetActive(!isZhuYe);
    }

    public void Click_SettingButton()
    {
        UISkinControl.I.OpenUI(UISkinConst.UIType.SettingPopUpUI);
        AudioPlayControl.I.PlayButtonVoice();
    }

    public void Click_ButtonContainer() => AudioPlayControl.I.PlayButtonVoice();

    public void ShowDiscoveryUI(params object?[]? args) => MainScreen?.ShowSubScreen(MainScreenTabs.Discovery, false);

    /// <summary>Tells the start-up loading window that loading is over, and three seconds later to close.</summary>
    protected virtual void EndLoad() => _endLoad = UpdateManager.Instance.StartRoutine(EndLoading());

    private static IEnumerator EndLoading()
    {
        MsgDispatcher.SendMessage(GlobalEventType.BeginLoadingAni);
        yield return new WaitForSeconds(LoadingAniTime);
        MsgDispatcher.SendMessage(GlobalEventType.CloseLoadingUI);
        CLog.LogByColor(1, 0, 0, 1, "EndLoadOver");
    }

    private void OnColorRootInitOver(params object?[]? args) => MoveBackgroundToColourCanvas();

    private void MoveBackgroundToColourCanvas()
    {
        if (MainBg is not null && LevelControl.I.bgRoot is { } root)
            MainBg.SceneObject.SetParent(root.SceneObject, keepWorld: false);
    }

    /// <summary>A picture starts: the window hides; the second theme shows its play background, the first keeps its home one.</summary>
    private void OnLevelStart(params object?[]? args)
    {
        SetSelfActive(false);
        if (SecondTheme)
            SetMainBg(true);
        else
            UIExtension.SetTexturesSprite(MainBg, defaultMainImageBgName, false);
    }

    private void OnLevelCompleted(params object?[]? args)
    {
        if (!SecondTheme)
            SetMainBg(true);
    }

    public override void Dispose()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.ColorRootInitOver, OnColorRootInitOver);
        MsgDispatcher.RemoveEventListener(GlobalEventType.LevelStart, OnLevelStart);
        MsgDispatcher.RemoveEventListener(GlobalEventType.LevelCompletedEvent, OnLevelCompleted);
        MsgDispatcher.RemoveEventListener(GlobalEventType.ShowDiscoveryUI, ShowDiscoveryUI);
        InputManager.RemoveTouchBeginListener(TouchBeginEvent);
        InputManager.RemoveTouchEndListener(TouchEndEvent);
        RemoveLoopTimer();
        DisposeCarousel();
        _endLoad?.Stop();
        _endLoad = null;
        base.Dispose();
    }
}
