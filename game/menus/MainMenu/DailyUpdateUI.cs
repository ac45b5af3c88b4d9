using System.Collections;
using Easel.Rendering;
using Easel.Routines;
using Easel.Scenes;
using Easel.Tweens;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.UI.MainMenu_Princess;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// The daily window, stacked over the home window: today's picture large behind its present, the countdown to the
/// next, and the earlier daily pictures: one scrolling list in the first theme, a row per month (at most ten) in the
/// second. The picture stays on the placeholder while the present is closed; opening it shows the picture, the gift
/// and a fade. A new day closes the present and rebuilds the lists.
/// </summary>
public class DailyUpdateUI : BaseUI
{
    public const float PictureDelay = 0.3f;
    public const float OpeningPictureDelay = 0.05f;
    public const float GiftDelay = 0.9f;
    public const float FadeSeconds = 1f;
    public const int MaxMonthRows = 10;

    private readonly List<Routine> _routines = [];
    private CountdownLabel? _countdown;
    private Color _pictureColour = Color.White;
    private Tween? _fade;
    private bool _opening;

    internal RecyclableListHandler<LevelData>? levelListHandler { get; private set; }

    public List<MonthLevelItem> monthLevelItems { get; private set; } = [];

    /// <summary>Today's picture's progress thumbnail, read by the window (it releases it).</summary>
    public Texture2D? progressTex { get; private set; }

    /// <summary>Today's picture's main image, from its archive.</summary>
    public Texture2D? mainTex { get; private set; }

    internal LevelData? levelData { get; private set; }

    /// <summary>The placeholder: what the picture shows in the layout.</summary>
    public Texture? loadingTexture { get; private set; }

    public Button? btnBack { get; private set; }

    public Text? TitleText { get; private set; }

    public ScrollRect? ItemScrollRect { get; private set; }

    public RectTransform? LibraryItemContainer { get; private set; }

    public Image? Bg { get; private set; }

    internal LibraryItem? LibraryItem { get; private set; }

    public SceneObject? UpdateTimePart { get; private set; }

    public Button? PresentYetImage { get; private set; }

    public SceneObject? PresentNotYetImage { get; private set; }

    public RawImage? ProgressImage { get; private set; }

    public SceneObject? RVKO_Effect_lihe { get; private set; }

    public SceneObject? MonthLevelItem { get; private set; }

    /// <summary>Runs of <see cref="SetImagePicture"/> and of the present's opening not yet ended.</summary>
    internal int PictureWaits => _routines.Count(r => !r.IsFinished);

    private static bool SecondTheme => UISkinControl.I.skinType == SkinType.CartoonSkin;

    protected override void InitializeComponent()
    {
        btnBack = Get<Button>("btnBack");
        TitleText = Get<Text>("TitleText");
        ItemScrollRect = Get<ScrollRect>("ItemScrollRect");
        LibraryItemContainer = Get<RectTransform>("LibraryItemContainer");
        Bg = Get<Image>("Bg");
        LibraryItem = Optional("LibraryItem")?.GetComponent<LibraryItem>();
        UpdateTimePart = Get("UpdateTimePart");
        PresentYetImage = Get<Button>("PresentYetImage");
        PresentNotYetImage = Get("PresentNotYetImage");
        ProgressImage = Get<RawImage>("ProgressImage");
        RVKO_Effect_lihe = Get("RVKO_Effect_lihe");
        MonthLevelItem = Optional("MonthLevelItem");
    }

    /// <summary>An outlet only one theme's layout has: the list's cell (first) or the month row (second).</summary>
    private SceneObject? Optional(string name) => OutletNames.Contains(name) ? Get(name) : null;

    protected override void Initialize()
    {
        if (btnBack is not null)
            UIExtension.AddClick(btnBack, btnBack_Click);
        if (PresentYetImage is not null)
            UIExtension.AddClick(PresentYetImage, PresentYetImage_Click);
        if (PresentNotYetImage is not null)
            UIExtension.AddClick(PresentNotYetImage, PresentNotYetImage_Click);
        loadingTexture = ProgressImage?.Texture;
        _pictureColour = ProgressImage?.Color ?? Color.White;
        _countdown = new CountdownLabel(UpdateTimePart?.GetComponent<Text>());
        monthLevelItems = [];
        MsgDispatcher.AddEventListener(GlobalEventType.UpdateTime, updateTime);
        MsgDispatcher.AddEventListener(GlobalEventType.UpdateTimeUIState, UpdateTimeUIState);
        MsgDispatcher.AddEventListener(GlobalEventType.RefreshUIOutofControl, RefreshUIOutofControl);
        // A banner opens it over a library tab: the daily pictures still to download come in the discovery page's group.
        DiscoveryPictureGroup.Enter();
        SetupLibraryList();
        SetPresentPart(UpdateEveryDayControl.I.hasClick);
    }

    /// <summary>Today's picture, then the earlier ones: rows by month in the second theme, one list in the first.</summary>
    public void SetupLibraryList()
    {
        Run(SetImagePicture(PictureDelay));
        List<string> released = LevelControl.I.GetUpdateLevelIdList();
        if (released.Count == 0)
            return;
        if (SecondTheme)
        {
            if (MonthLevelItem is null || LibraryItemContainer is null)
                return;
            foreach ((int month, List<string> ids) in LevelControl.I.GetUpdateLevel().Take(MaxMonthRows).ToList())
            {
                var row = new MonthLevelItem();
                row.Instantiate(MonthLevelItem, LibraryItemContainer);
                row.SetData(month, [.. ids]);
                monthLevelItems.Add(row);
            }
            return;
        }
        List<LevelData> earlier = DailyPictures.Found(released.Skip(1));
        levelListHandler = DailyPictures.ShowEarlier(levelListHandler, earlier, LibraryItem, LibraryItemContainer, ItemScrollRect);
    }

    /// <summary>
    /// After a delay of game time, today's picture's thumbnail and main image; the picture shows them only while the
    /// present is open. The wait for them ends when the download fails, and with the window.
    /// </summary>
    public IEnumerator SetImagePicture(float delayTime)
    {
        ShowPicture(loadingTexture);
        yield return new WaitForSeconds(delayTime);
        if (LevelControl.I.GetUpdateLevelIdList() is not [string first, ..] || !LevelControl.I.GetLevelDataById(first, out LevelData current))
            yield break;
        levelData = current;
        if (ProgressPicture.Read(current) is { } read)
        {
            progressTex?.Dispose();
            progressTex = read;
        }
        bool answered = false;
        LargePicture.Request(current, paths => paths.mainPicturePath, texture =>
        {
            if (m_isDispose)
                return;
            if (texture is not null)
                mainTex = texture;
            answered = true;
        });
        while (progressTex is null && mainTex is null && !answered)
            yield return null;
        if (UpdateEveryDayControl.I.hasClick)
            ShowPicture((Texture?)progressTex ?? mainTex ?? loadingTexture);
    }

    /// <summary>Opened: the play button; closed: the present, its animation at rest.</summary>
    public void SetPresentPart(bool hasClick)
    {
        PresentNotYetImage?.SetActive(!hasClick);
        PresentYetImage?.SceneObject.SetActive(hasClick);
        if (!hasClick)
            PresentAnimation.Stop(PresentNotYetImage);
    }

    /// <summary>A new day: the second theme's month rows are made anew.</summary>
    public void TimeUpdate()
    {
        DisposeMonthRows();
        if (LibraryItemContainer is not null)
            foreach (SceneObject child in LibraryItemContainer.SceneObject.Children.Where(c => c.ActiveSelf).ToList())
                SceneObject.Destroy(child);
        SetupLibraryList();
    }

    public void btnBack_Click()
    {
        AudioPlayControl.I.PlayButtonVoice();
        ScreenControl.I.CloseUI();
        CloseSelf();
    }

    public void PresentNotYetImage_Click()
    {
        if (_opening)
            return;
        Run(OpenPresent());
    }

    /// <summary>Stored at once; the present plays, the picture comes, the gift bursts after 0.9 s and the picture fades in over 1 s.</summary>
    private IEnumerator OpenPresent()
    {
        _opening = true;
        UpdateEveryDayControl.I.hasClick = true;
        PresentAnimation.Play(PresentNotYetImage);
        Run(SetImagePicture(OpeningPictureDelay));
        yield return new WaitForSeconds(GiftDelay);
        if (RVKO_Effect_lihe is { } gift)
        {
            gift.SetActive(false);
            gift.SetActive(true);
        }
        if (ProgressImage is not null)
        {
            ProgressImage.Color = _pictureColour.WithAlpha(0f);
            _fade = UiTweening.Fade(ProgressImage, _pictureColour.A, FadeSeconds).OnComplete(() =>
            {
                _opening = false;
                SetPresentPart(true);
            });
        }
        else
        {
            _opening = false;
            SetPresentPart(true);
        }
    }

    public void PresentYetImage_Click()
    {
        if (levelData is null)
            return;
        AudioPlayControl.I.PlayButtonVoice();
        LevelControl.I.LevelSelected(levelData);
    }

    public void updateTime(params object?[]? parms)
    {
        if (parms is not [string timeLeft, ..])
            return;
        UpdateTimePart?.SetActive(true);
        _countdown?.Show(timeLeft);
    }

    public void UpdateTimeUIState(params object?[]? parms)
    {
        if (SecondTheme)
            TimeUpdate();
        else
            SetupLibraryList();
        SetPresentPart(UpdateEveryDayControl.I.hasClick);
    }

    /// <summary>Back from a picture: today's picture again; the second theme's rows also refresh their cells.</summary>
    public void RefreshUIOutofControl(params object?[]? parms)
    {
        Run(SetImagePicture(PictureDelay));
        if (SecondTheme)
            foreach (MonthLevelItem row in monthLevelItems)
                row.Refresh();
    }

    public override void Dispose()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.UpdateTime, updateTime);
        MsgDispatcher.RemoveEventListener(GlobalEventType.UpdateTimeUIState, UpdateTimeUIState);
        MsgDispatcher.RemoveEventListener(GlobalEventType.RefreshUIOutofControl, RefreshUIOutofControl);
        foreach (Routine routine in _routines)
            routine.Stop();
        _routines.Clear();
        _fade?.Kill();
        DisposeMonthRows();
        progressTex?.Dispose();
        progressTex = null;
        base.Dispose();
    }

    private void Run(IEnumerator routine)
    {
        _routines.RemoveAll(r => r.IsFinished);
        _routines.Add(UpdateManager.Instance.StartRoutine(routine));
    }

    private void ShowPicture(Texture? texture)
    {
        if (ProgressImage is not null)
            ProgressImage.Texture = texture;
    }

    private void DisposeMonthRows()
    {
        foreach (MonthLevelItem row in monthLevelItems)
            row.Dispose();
        monthLevelItems.Clear();
    }
}
