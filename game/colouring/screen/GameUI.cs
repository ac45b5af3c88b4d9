using System.Collections;
using System.Globalization;
using System.Numerics;
using Easel.Rendering;
using Easel.Routines;
using Easel.Scenes;
using Easel.Tweens;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Currency;
using RiduruvOzazeziz.Level;
using VantSDK;
using VantSDK.NewReport.JsonProperties;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// The window in which a picture is coloured: around the picture view, the palette and the colouring screen's
/// logic, it shows the tools with their counts, the progress, the back, continue and revert-zoom buttons, the
/// banner, the line art over the picture, a fade-in after loading and the completion look (the picture on its
/// board, the effect behind it). It is opened once, with the first picture, and shown again for every later one.
/// The picture view and the effect live in the colour canvas below the windows; the window keeps the view on the
/// free space between its bars. Main thread only.
/// </summary>
public partial class GameUI : BaseUI, ISelfActiveWindow
{
    public const string endImageBoardName = "tupiandi";
    public const float BoardScale = 0.8f;
    public const float ButtonGuardSeconds = 3.0f;
    public const float OpenVoiceWait = 0.5f;
    public const float CoverFadeTime = 0.5f;
    public const int BannerPosition = 1;
    public const string AdText = "AD";

    public GameUI()
    {
        UINode = EUINode.UIWindow;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    // ---- outlets ---------------------------------------------------------------------------------

    public Image? Image { get; private set; }
    public ColorListItem? ColorListItem { get; private set; }
    public PictureArea? PictureArea { get; private set; }
    public RectTransform? ScrollContent { get; private set; }
    public SceneObject? imgBoardBigger { get; private set; }
    public Image? imgBoard { get; private set; }
    public Button? ContinueButton { get; private set; }
    public ColorList? ColorList { get; private set; }
    public Button? BackButton { get; private set; }
    public Button? HintButton { get; private set; }
    public Text? HintAmountText { get; private set; }
    public Image? HintAmountAdImage { get; private set; }
    public Button? RevertButton { get; private set; }
    public Button? AutoColorButton { get; private set; }
    public Text? AutoColorText { get; private set; }
    public Image? AutoColorAdImage { get; private set; }
    public SceneObject? ProgressPart { get; private set; }
    public Image? ProgressUp { get; private set; }
    public Text? ProgressText { get; private set; }
    public SceneObject? RVKO_Effect_001 { get; private set; }
    public GameScreen? GameScreen { get; private set; }
    public SceneObject? LoadingIndicator { get; private set; }
    public CanvasGroup? GameplayUI { get; private set; }
    public CanvasGroup? LevelCompleteUI { get; private set; }
    public SceneObject? MaskImage { get; private set; }

    /// <summary>Where the picture view goes on the window: the space between the bars (a desktop window can take any shape).</summary>
    public RectTransform? PictureSlot { get; private set; }

    // ---- state -----------------------------------------------------------------------------------

    /// <summary>This window's copy of the picture's line art, over the picture.</summary>
    public SceneObject? linePictureObject { get; private set; }

    public Transform? pictureContainer { get; private set; }

    public RectTransform? pictureContainerRect { get; private set; }

    internal LevelData? paintingLevelData { get; private set; }

    public int colorPictureWidth { get; private set; }

    public int colorPictureHeight { get; private set; }

    public int clickUpdateId { get; private set; }

    public bool canBackClick { get; private set; } = true;

    public bool canContinueClick { get; private set; } = true;

    public float backCount { get; private set; }

    public float continueCount { get; private set; }

    /// <summary>The picture container's scale before the completion look put it on the board.</summary>
    private Vector3? _containerScaleBeforeBoard;

    private bool _listening;

    private Tweener<float>? _coverFade;

    private static bool ShowAd => ConfigMgr.Instance.ShowAd;

    // ---- window hooks ----------------------------------------------------------------------------

    protected override void InitializeComponent()
    {
        Image = Get<Image>(nameof(Image));
        ColorListItem = Get<ColorListItem>(nameof(ColorListItem));
        PictureArea = Get<PictureArea>(nameof(PictureArea));
        ScrollContent = Get<RectTransform>(nameof(ScrollContent));
        imgBoardBigger = Get(nameof(imgBoardBigger));
        imgBoard = Get<Image>(nameof(imgBoard));
        ContinueButton = Get<Button>(nameof(ContinueButton));
        ColorList = Get<ColorList>(nameof(ColorList));
        BackButton = Get<Button>(nameof(BackButton));
        HintButton = Get<Button>(nameof(HintButton));
        HintAmountText = Get<Text>(nameof(HintAmountText));
        HintAmountAdImage = Get<Image>(nameof(HintAmountAdImage));
        RevertButton = Get<Button>(nameof(RevertButton));
        AutoColorButton = Get<Button>(nameof(AutoColorButton));
        AutoColorText = Get<Text>(nameof(AutoColorText));
        AutoColorAdImage = Get<Image>(nameof(AutoColorAdImage));
        ProgressPart = Get(nameof(ProgressPart));
        ProgressUp = Get<Image>(nameof(ProgressUp));
        ProgressText = Get<Text>(nameof(ProgressText));
        RVKO_Effect_001 = Get(nameof(RVKO_Effect_001));
        GameScreen = Get<GameScreen>(nameof(GameScreen));
        LoadingIndicator = Get(nameof(LoadingIndicator));
        GameplayUI = Get<CanvasGroup>(nameof(GameplayUI));
        LevelCompleteUI = Get<CanvasGroup>(nameof(LevelCompleteUI));
        MaskImage = Get(nameof(MaskImage));
        PictureSlot = Get<RectTransform>(nameof(PictureSlot));
    }

    protected override void PostInitialize()
    {
        // The mask over the selected colour's regions repeats at its own pixel size.
        if (PictureArea?.regionBackground is { } mask)
            mask.Wrap = TextureWrap.Repeat;
        GameScreen?.Initialize();
        GameScreen?.SetProperty(PictureArea, ColorList, LoadingIndicator, GameplayUI, LevelCompleteUI);
        if (Image is not null)
            AdaptiveHelper.AdaptiveIphone(Image.SceneObject);
        InitUIData(true);
        MaskImage?.SetVisible(false);
        BindButtons();
        RevertButton?.SceneObject.SetActive(false);
        AddListeners();
        clickUpdateId = UpdateManager.AddHandle(UpdateNow);
        if (ShowAd)
            AdsManager.Instance?.ShowBanner(BannerPosition, true);
    }

    /// <summary>The window's listeners and per-frame callback end with it, and the base forgets its parts.</summary>
    public override void Dispose()
    {
        RemoveListeners();
        // Without an engine (the program is ending) the update manager is gone with its callbacks.
        if (Easel.Engine.Current is not null)
            UpdateManager.RemoveHandleById(clickUpdateId);
        _coverFade?.Kill();
        _coverFade = null;
        base.Dispose();
    }

    private void BindButtons()
    {
        if (BackButton is not null)
            UIExtension.AddClick(BackButton, Click_BackButton);
        if (HintButton is not null)
            UIExtension.AddClick(HintButton, Click_HintButton);
        if (ContinueButton is not null)
            UIExtension.AddClick(ContinueButton, Click_Continue);
        if (RevertButton is not null)
            UIExtension.AddClick(RevertButton, Click_Revert);
        if (AutoColorButton is not null)
            UIExtension.AddClick(AutoColorButton, Click_AutoColor);
    }

    /// <summary>The nine events the window follows while it exists.</summary>
    private (string Id, MsgDispatcher.EventHandler Handler)[] Listeners =>
    [
        (GlobalEventType.UpdateToolsNum, UpdateToolsNum),
        (GlobalEventType.UpdateTotalProgress, UpdateTotalProgress),
        (GlobalEventType.UpdateColorProgress, UpdateColorProgress),
        (GlobalEventType.UpdateColorIndex, UpdateColorIndex),
        (GlobalEventType.PlayRevertScale, PlayRevertScale),
        (GlobalEventType.LevelLoadFinishedEvent, LevelLoadFinishedEvent),
        (GlobalEventType.LevelCompletedEvent, LevelCompletedEvent),
        (GlobalEventType.LoadingFailure, LoadingFailure),
        (GlobalEventType.AutoColorOver, AutoColorOver),
    ];

    private void AddListeners()
    {
        if (_listening)
            return;
        foreach ((string id, MsgDispatcher.EventHandler handler) in Listeners)
            MsgDispatcher.AddEventListener(id, handler);
        _listening = true;
    }

    private void RemoveListeners()
    {
        if (!_listening)
            return;
        foreach ((string id, MsgDispatcher.EventHandler handler) in Listeners)
            MsgDispatcher.RemoveEventListener(id, handler);
        _listening = false;
    }

    // ---- showing ---------------------------------------------------------------------------------

    /// <summary>Shown for a new picture or hidden after one, in place; the window stays open.</summary>
    public virtual void SetSelfActive(bool value)
    {
        if (gameObject is not { IsDestroyed: false } window)
            return;
        window.SetActive(value);
        InitUIData(value);
    }

    /// <summary>On showing: the view and the effect go to the colour canvas, the tool counts are drawn, the effect and the revert button hide.</summary>
    public void InitUIData(bool active)
    {
        if (!active)
            return;
        if (LevelControl.I.colorRoot is { IsDestroyed: false } colorRoot)
        {
            // The effect draws over the view's backdrop, around the finished picture on the board above.
            PictureArea?.SceneObject.SetParent(colorRoot, keepWorld: false);
            RVKO_Effect_001?.SetParent(colorRoot, keepWorld: false);
        }
        SetToolNumState(true, true, CurrencyControl.I.ReturnCurrencyNum(CurrencyType.Hints), CurrencyControl.I.ReturnCurrencyNum(CurrencyType.AutoTools));
        RVKO_Effect_001?.SetActive(false);
        RevertButton?.SceneObject.SetActive(false);
        // Until the picture has loaded, the back key has nothing to leave.
        SetBackUsable(false);
    }

    /// <summary>
    /// The tools' counts: a count of 1 or more shows the number; none shows the video offer (the second theme
    /// writes "AD"). While no rewarded video can be shown the count badges are hidden; they come back when one can.
    /// </summary>
    public void SetToolNumState(bool SetHints, bool SetAuto, int hintsAmount, int autoAmount)
    {
        bool videos = AdsManager.Instance?.IsCanShowVideo() ?? false;
        HintAmountAdImage?.SceneObject.Parent?.SetVisible(videos);
        AutoColorAdImage?.SceneObject.Parent?.SetVisible(videos);
        if (!videos)
            return;
        if (SetHints)
            ShowCount(HintAmountText, HintAmountAdImage, hintsAmount);
        if (SetAuto)
            ShowCount(AutoColorText, AutoColorAdImage, autoAmount);
    }

    private static void ShowCount(Text? text, Image? videoIcon, int amount)
    {
        if (amount >= 1)
            SetCount(text, videoIcon, amount.ToString(CultureInfo.InvariantCulture));
        else if (UISkinControl.I.skinType != SkinType.DefaultSkin)
            SetCount(text, videoIcon, AdText);
        else
        {
            text?.SceneObject.SetVisible(false);
            videoIcon?.SceneObject.SetVisible(true);
        }
    }

    private static void SetCount(Text? text, Image? videoIcon, string value)
    {
        if (text is not null)
        {
            text.Value = value;
            text.SceneObject.SetVisible(true);
        }
        videoIcon?.SceneObject.SetVisible(false);
    }

    // ---- events ----------------------------------------------------------------------------------

    private void UpdateToolsNum(params object?[]? args)
    {
        if (args is not [string name, int count, ..])
            return;
        if (name == CurrencyType.Hints)
            SetToolNumState(true, false, count, 0);
        else if (name == CurrencyType.AutoTools)
            SetToolNumState(false, true, 0, count);
    }

    /// <summary>The share of the picture's regions coloured, as a fill and a whole percentage; a picture without regions shows 0%.</summary>
    private void UpdateTotalProgress(params object?[]? args)
    {
        if (args is not [LevelData levelData, ..])
            return;
        int colored = levelData.levelSaveData?.coloredRegions.Count ?? 0;
        int total = levelData.LevelFileData?.regions?.Count ?? 0;
        if (ProgressUp is not null)
            ProgressUp.FillAmount = total > 0 ? (float)colored / total : 0f;
        if (ProgressText is not null)
            ProgressText.Value = ProgressPercent(colored, total).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Whole percent, rounded down; 0 for a picture without regions.</summary>
    public static int ProgressPercent(int colored, int total) => total > 0 ? colored * 100 / total : 0;

    private void UpdateColorProgress(params object?[]? args)
    {
        if (args is [bool updateAll, int colorIndex, ..])
            ColorList?.UpdateProgress(updateAll, colorIndex);
    }

    private void UpdateColorIndex(params object?[]? args)
    {
        if (args is [int colorIndex, ..])
            PictureArea?.SetSelectedRegion(colorIndex);
    }

    private void PlayRevertScale(params object?[]? args)
    {
        if (args is [bool show, ..] && RevertButton is not null && RevertButton.SceneObject.ActiveSelf != show)
            RevertButton.SceneObject.SetActive(show);
    }

    private void LevelLoadFinishedEvent(params object?[]? args)
    {
        if (args is [true, LevelData levelData, ..])
            UpdateManager.Instance.StartRoutine(LevelLoaded(levelData));
    }

    /// <summary>The picture is ready: view and palette are built under the white cover, which fades out half a second later with the opening sound.</summary>
    private IEnumerator LevelLoaded(LevelData levelData)
    {
        PutPictureBack();
        if (Image is not null)
        {
            _coverFade?.Kill();
            Image.Color = Color.White;
            Image.SceneObject.SetVisible(true);
        }
        LoadingIndicator?.SetVisible(false);
        GameScreen?.OnLevelLoadFinished(true);
        paintingLevelData = levelData;
        PictureArea?.SceneObject.SetVisible(true);
        imgBoardBigger?.SetVisible(false);
        if (ReportManager.Instance is { } reports)
            reports.NewReportGameStart(reports.GetNewReportJsonData<game_start>(true), levelData.levelId);
        colorPictureWidth = levelData.LevelFileData?.imageWidth ?? 0;
        colorPictureHeight = levelData.LevelFileData?.imageHeight ?? 0;
        ProgressPart?.SetVisible(true);
        GetLinePicture(levelData);
        SetBackUsable(true);
        yield return new WaitForSeconds(OpenVoiceWait);
        AudioPlayControl.I.PlayOpenVoice();
        FadeOutCover();
    }

    private void FadeOutCover()
    {
        if (Image is not { } cover)
            return;
        _coverFade = Tweening.To(() => cover.Color.A, a => cover.Color = cover.Color with { A = a }, 0f, CoverFadeTime)
            .OnComplete(() => cover.SceneObject.SetVisible(false));
    }

    /// <summary>Places this window's copy of the line art over the picture, at the picture's size.</summary>
    internal void GetLinePicture(LevelData levelData)
    {
        pictureContainer = ScrollContent?.SceneObject.FindChild(RiduruvOzazeziz.PictureArea.ContainerName)?.Transform ?? PictureArea?.pictureContainer;
        pictureContainerRect = pictureContainer as RectTransform;
        if (imgBoard is not null && pictureContainerRect is not null)
            ((RectTransform)imgBoard.Transform).AnchoredPosition = pictureContainerRect.AnchoredPosition;
        if (levelData.lineObject is not { IsDestroyed: false } line || LevelControl.I.lineRoot is not { IsDestroyed: false } lineRoot || pictureContainerRect is null)
            return;
        linePictureObject = SceneObject.Instantiate(line, lineRoot);
        linePictureObject.Transform.LocalPosition = Vector3.Zero;
        linePictureObject.SetActive(true);
        float d = colorPictureWidth > colorPictureHeight
            ? pictureContainerRect.SizeDelta.X * pictureContainerRect.LocalScale.X
            : pictureContainerRect.SizeDelta.Y * pictureContainerRect.LocalScale.Y;
        linePictureObject.Transform.LocalScale = new Vector3(d, d, 0f) * 0.01f * UISkinControl.I.screenScale;
        lineRoot.Transform.Position = pictureContainerRect.Position;
        // The pan-and-zoom area keeps this copy on the picture from now on.
        PictureArea?.pictureScrollArea?.RefreshLinePicture();
    }

    private void LevelCompletedEvent(params object?[]? args)
    {
        if (args is not [LevelData levelData, ..])
            return;
        CLog.LogByColor(1, 0, 0, 1, "AdsManager.Instance.HideBanner");
        AdsManager.Instance?.HideBanner();
        if (linePictureObject is { IsDestroyed: false } line)
            SceneObject.Destroy(line);
        if (ReportManager.Instance is { } reports)
            reports.NewReportGameComplete(reports.GetNewReportJsonData<game_complete>(true), levelData.levelId);
        ProgressPart?.SetVisible(false);
        SetCompleteBgImageState();
        ChangeBgSprite(true);
    }

    /// <summary>
    /// The finished picture, at 0.8 of its size at zoom 1, goes onto the board, which takes that size. The board
    /// is on the window's canvas and the picture on the colour canvas, whose units may differ; and the picture may
    /// have been finished zoomed in, so it takes the board's size rather than keeping its size on the screen.
    /// </summary>
    public virtual void SetCompleteBgImageState()
    {
        if (pictureContainerRect is null || imgBoard is null)
            return;
        RectTransform board = (RectTransform)imgBoard.Transform;
        _containerScaleBeforeBoard ??= pictureContainerRect.LocalScale;
        pictureContainerRect.LocalScale *= BoardScale;
        Vector3 scale = pictureContainerRect.LocalScale * CanvasUnits(PictureArea?.Transform, board.Parent);
        Vector2 size = pictureContainerRect.SizeDelta;
        board.SizeDelta = new Vector2(size.X * scale.X, size.Y * scale.Y);
        Transform holder = BoardHolder() ?? board;
        pictureContainerRect.SceneObject.SetParent(holder.SceneObject, keepWorld: true);
        pictureContainerRect.LocalScale = new Vector3(scale.X, scale.Y, 1f);
        pictureContainerRect.LocalPosition = Vector3.Zero;
    }

    /// <summary>Where the finished picture lies on the board: the board itself in the first theme.</summary>
    protected virtual Transform? BoardHolder() => imgBoard?.Transform;

    /// <summary>The board's finished look, the frame and the effect.</summary>
    public virtual void ChangeBgSprite(bool isEndUI)
    {
        if (isEndUI)
            UIExtension.SetSprite(imgBoard, endImageBoardName, UIAtlasNameHelper.ImproveFinishUI, false);
        imgBoardBigger?.SetVisible(true);
        // Shown by activation, so its animations start again each time.
        RVKO_Effect_001?.SetActive(true);
    }

    private void LoadingFailure(params object?[]? args) => SetLoadingFailure();

    private void AutoColorOver(params object?[]? args) => UpdateManager.Instance.StartRoutine(HideMaskAtFrameEnd());

    private IEnumerator HideMaskAtFrameEnd()
    {
        yield return new WaitForEndOfFrame();
        MaskImage?.SetVisible(false);
    }

    // ---- buttons ---------------------------------------------------------------------------------

    private void Click_HintButton()
    {
        MsgDispatcher.SendMessage(GlobalEventType.HintsBegin);
        AudioPlayControl.I.PlayButtonVoice();
    }

    private void Click_Revert() => PictureArea?.ZoomOut();

    /// <summary>One auto-colour tool: while the run lasts the mask covers the controls.</summary>
    private void Click_AutoColor()
    {
        if (CurrencyControl.I.TrySpendCurrency(CurrencyType.AutoTools, 1))
        {
            MaskImage?.SetVisible(true);
            GameScreen.ReportToolUse(CurrencyType.AutoTools);
            PictureArea?.UseAutoColorRegion();
        }
        AudioPlayControl.I.PlayButtonVoice();
    }

    // ---- per frame -------------------------------------------------------------------------------

    /// <summary>Each of the two leave buttons acts at most once in three seconds; the picture view keeps to its slot.</summary>
    public void UpdateNow()
    {
        float dt = Easel.Time.DeltaTime;
        if (!canBackClick)
        {
            backCount += dt;
            if (backCount > ButtonGuardSeconds)
            {
                canBackClick = true;
                backCount = 0f;
            }
        }
        if (!canContinueClick)
        {
            continueCount += dt;
            if (continueCount > ButtonGuardSeconds)
            {
                canContinueClick = true;
                continueCount = 0f;
            }
        }
        KeepPictureInSlot();
    }

    /// <summary>The back button (and so the back key) works only while a picture is shown.</summary>
    private void SetBackUsable(bool usable)
    {
        if (BackButton is not null)
            BackButton.Interactable = usable;
    }

    /// <summary>How many units of <paramref name="to"/>'s space one unit of <paramref name="from"/>'s space is.</summary>
    private static float CanvasUnits(Transform? from, Transform? to)
    {
        float a = WorldScale(from), b = WorldScale(to);
        return a > 0 && b > 0 ? a / b : 1f;
    }

    private static float WorldScale(Transform? transform) =>
        transform is null ? 1f : Vector3.TransformNormal(Vector3.UnitX, transform.LocalToWorld).Length();
}
