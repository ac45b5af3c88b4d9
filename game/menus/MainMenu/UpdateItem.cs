using System.Collections;
using Easel;
using Easel.Rendering;
using Easel.Routines;
using Easel.Scenes;
using Easel.Tweens;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// The daily block at the top of the discovery page: today's picture behind a present, the countdown to the next one
/// once the present is open, the month of the earlier pictures in view and a strip of them; its button opens the daily
/// window. A new day closes the present and rebuilds the block.
/// </summary>
public class UpdateItem : BaseItem
{
    public const float ButtonRearmSeconds = 3.5f;
    public const float FadeSeconds = 1f;

    private readonly TapLock _buttonLock = new(ButtonRearmSeconds);
    private CountdownLabel? _countdown;
    private Color _imageColour = Color.White;
    private bool _mainTexSet;
    private int _loadId;
    private Routine? _setPicture;
    private Routine? _setupList;
    private Tween? _fade;
    private float _checkedAt;
    private bool _manyMonths;

    /// <summary>Raised by a tap on the block's own object.</summary>
    public Action<UpdateItem>? onClick { get; set; }

    internal RecyclableListHandler<LevelData>? levelListHandler { get; private set; }

    /// <summary>Today's picture's progress thumbnail, read by the block (it releases it).</summary>
    public Texture2D? progressTex { get; private set; }

    /// <summary>Today's picture's line picture, or the placeholder when it failed to load.</summary>
    public Texture? mainTex { get; private set; }

    internal LevelData? levelData { get; private set; }

    /// <summary>The placeholder: what the picture shows in the layout.</summary>
    public Texture? loading { get; private set; }

    public bool ButtomCanClick => _buttonLock.canBeClick;

    public float TimeCount => _buttonLock.timeCount;

    public int updateId { get; private set; }

    /// <summary>The strip's start; the month title is checked whenever the strip stands elsewhere.</summary>
    public float horizontalValue { get; } = 0f;

    public Image? imageIcon { get; private set; }

    public Text? textTitle { get; private set; }

    public Button? Button { get; private set; }

    public ScrollRect? UpdateScrollRect { get; private set; }

    public RawImage? Image { get; private set; }

    public RectTransform? LibraryItemContainer { get; private set; }

    public SceneObject? NotYetImage { get; private set; }

    internal LibraryItem? LibraryItem { get; private set; }

    public Text? UpdateText { get; private set; }

    public SceneObject? YetImage { get; private set; }

    public SceneObject? RVKO_Effect_lihe { get; private set; }

    public Text? monthText { get; private set; }

    protected override void InitializeComponent()
    {
        imageIcon = Get<Image>("imageIcon");
        textTitle = Get<Text>("textTitle");
        Button = Get<Button>("Button");
        UpdateScrollRect = Get<ScrollRect>("UpdateScrollRect");
        Image = Get<RawImage>("Image");
        LibraryItemContainer = Get<RectTransform>("LibraryItemContainer");
        NotYetImage = Get("NotYetImage");
        LibraryItem = Get<LibraryItem>("LibraryItem");
        UpdateText = Get<Text>("UpdateText");
        YetImage = Get("YetImage");
        RVKO_Effect_lihe = Get("RVKO_Effect_lihe");
        monthText = Get<Text>("monthText");
    }

    protected override void Initialize()
    {
        UIExtension.AddClick(gameObject!, self_Click);
        if (Image is not null)
            UIExtension.AddClick(Image.SceneObject, Image_Click);
        if (NotYetImage is not null)
            UIExtension.AddClick(NotYetImage, NotYetImage_Click);
        if (Button is not null)
            UIExtension.AddClick(Button, Button_Click);
        PresentAnimation.Stop(NotYetImage);
        loading = Image?.Texture;
        _checkedAt = horizontalValue;
        _imageColour = Image?.Color ?? Color.White;
        _countdown = new CountdownLabel(UpdateText);
        updateId = UpdateManager.AddHandle(UpdateForUpdateItem);
        MsgDispatcher.AddEventListener(GlobalEventType.UpdateTime, updateTime);
        MsgDispatcher.AddEventListener(GlobalEventType.UpdateTimeUIState, UpdateTimeUIState);
        Rebuild();
    }

    /// <summary>The whole block from the current state: present, picture, thumbnail, line picture, strip.</summary>
    private void Rebuild()
    {
        SetData();
        UpdateLevelData();
        GetLevelDataProgressPicture();
        SetUpdateItem();
        SetupLibraryList();
        SetPicture();
    }

    /// <summary>The present's state: closed hides the countdown; opened shows it and the opened mark.</summary>
    public void SetData()
    {
        bool opened = UpdateEveryDayControl.I.hasClick;
        NotYetImage?.SetActive(!opened);
        YetImage?.SetActive(opened);
        // Closed again on a new day, the present stands as before its opening played.
        if (!opened)
            PresentAnimation.Stop(NotYetImage);
        UpdateText?.SceneObject.SetActive(opened);
    }

    /// <summary>Today's picture: the first released daily picture; none without one.</summary>
    public void UpdateLevelData() => levelData = CurrentPicture();

    public void GetLevelDataProgressPicture()
    {
        if (levelData is null || ProgressPicture.Read(levelData) is not { } read)
            return;
        progressTex?.Dispose();
        progressTex = read;
    }

    /// <summary>The line picture: at once when the level cache has the file, else when it arrives.</summary>
    public void SetUpdateItem()
    {
        if (levelData is null)
            return;
        CancelLoad();
        _loadId = LoalControl.I.LoadLevel(levelData, OnLoadManagerFinished);
        if (_loadId != 0)
        {
            ShowImage(loading);
            return;
        }
        mainTex = levelData.mainColorLinePicture;
        _mainTexSet = true;
    }

    internal void OnLoadManagerFinished(LevelData loaded, bool success)
    {
        _loadId = 0;
        mainTex = success ? loaded.mainColorLinePicture : loading;
        _mainTexSet = true;
    }

    /// <summary>The strip of the earlier daily pictures, and the month of today's picture as its title.</summary>
    public void SetupLibraryList()
    {
        _setupList?.Stop();
        _setupList = UpdateManager.Instance.StartRoutine(SetupLibraryListRoutine());
    }

    private IEnumerator SetupLibraryListRoutine()
    {
        List<string> released = [.. LevelControl.I.GetUpdateLevelIdList()];
        if (released.Count == 0)
            yield break;
        if (LevelControl.I.GetLevelDataById(released[0], out LevelData current))
            ShowMonth(current);
        released.RemoveAt(0);
        List<LevelData> earlier = DailyPictures.Found(released);
        levelListHandler = DailyPictures.ShowEarlier(levelListHandler, earlier, LibraryItem, LibraryItemContainer, UpdateScrollRect);
        yield return new WaitForEndOfFrame();
        if (LibraryItemContainer?.GetComponent<GridLayoutGroup>() is { } grid)
            grid.StartAxis = GridAxis.Vertical;
    }

    /// <summary>Once the line picture (or the placeholder) is there: the thumbnail when there is one, else the line picture.</summary>
    public void SetPicture()
    {
        _setPicture?.Stop();
        _setPicture = UpdateManager.Instance.StartRoutine(SetPictureRoutine());
    }

    private IEnumerator SetPictureRoutine()
    {
        if (levelData is null)
            yield break;
        while (!_mainTexSet)
            yield return null;
        ShowImage(progressTex ?? mainTex);
    }

    /// <summary>The button's re-arm, and the month title on every frame the strip has moved.</summary>
    public void UpdateForUpdateItem()
    {
        _buttonLock.Tick(Time.DeltaTime);
        if (UpdateScrollRect is { } strip && strip.HorizontalNormalizedPosition != _checkedAt)
        {
            _checkedAt = strip.HorizontalNormalizedPosition;
            CheckAndSetMonth();
        }
    }

    /// <summary>
    /// The title follows the cells in view, by year and month: one month gives its title, none gives today's
    /// picture's, two or more keep it ("Imposible", logged once as a move brings them into view).
    /// </summary>
    public void CheckAndSetMonth()
    {
        if (LibraryItemContainer is null)
            return;
        var months = new HashSet<(int, int)>();
        foreach (LibraryItem cell in LibraryItemContainer.SceneObject.GetComponentsInChildren<LibraryItem>())
            if (cell.itemLevelData is { } shown && DailyPictures.Month(shown) is { } month)
                months.Add(month);
        bool many = months.Count >= 2;
        if (many && !_manyMonths)
            CLog.LogByColor(1, 0, 0, 1, "Imposible");
        _manyMonths = many;
        if (many)
            return;
        if ((months.Count == 1 ? months.First() : levelData is null ? null : DailyPictures.Month(levelData)) is { } one)
            ShowMonth(one);
    }

    private void ShowMonth(LevelData picture)
    {
        if (DailyPictures.Month(picture) is { } month)
            ShowMonth(month);
    }

    private void ShowMonth((int Year, int Month) month)
    {
        if (monthText is not null)
            monthText.Value = DailyPictures.MonthTitle(month.Month);
    }

    public void Button_Click()
    {
        if (!_buttonLock.TryTake())
            return;
        AudioPlayControl.I.PlayButtonVoice();
        CLog.LogByColor(1, 0, 0, 1, "Button_Click");
        UISkinControl.I.OpenUI(UISkinConst.UIType.UpdateUI);
    }

    /// <summary>Plays today's picture, whatever the present's state.</summary>
    public void Image_Click()
    {
        if (levelData is null)
            return;
        AudioPlayControl.I.PlayButtonVoice();
        LevelControl.I.LevelSelected(levelData);
    }

    /// <summary>Opens the present: stored at once; the present plays, the gift bursts and the picture fades in, then the opened state shows.</summary>
    public void NotYetImage_Click()
    {
        if (_fade is { IsComplete: false, IsKilled: false })
            return;
        UpdateEveryDayControl.I.hasClick = true;
        PresentAnimation.Play(NotYetImage);
        ShowImage(progressTex ?? mainTex ?? levelData?.mainColorLinePicture ?? loading);
        if (RVKO_Effect_lihe is { } gift)
        {
            gift.SetActive(false);
            gift.SetActive(true);
        }
        if (Image is not null)
        {
            Image.Color = _imageColour.WithAlpha(0f);
            _fade = UiTweening.Fade(Image, _imageColour.A, FadeSeconds).OnComplete(SetData);
        }
    }

    public void self_Click() => onClick?.Invoke(this);

    public void updateTime(params object?[]? parms)
    {
        if (parms is [string timeLeft, ..])
            _countdown?.Show(timeLeft);
    }

    /// <summary>A new day: the block starts again from the placeholder with the present closed.</summary>
    public void UpdateTimeUIState(params object?[]? parms)
    {
        ReleaseProgress();
        mainTex = null;
        _mainTexSet = false;
        ShowImage(loading);
        Rebuild();
    }

    /// <summary>The discovery page shows again: a changed day's picture reloads, the present and the strip's cells are brought up to date.</summary>
    public override void Refresh() => UpdateManager.Instance.StartRoutine(RefreshRoutine());

    private IEnumerator RefreshRoutine()
    {
        yield return new WaitForEndOfFrame();
        if (m_isDispose)
            yield break;
        if (!ReferenceEquals(CurrentPicture(), levelData))
        {
            ReleaseProgress();
            mainTex = null;
            _mainTexSet = false;
            ShowImage(loading);
            UpdateLevelData();
            SetUpdateItem();
            SetupLibraryList();
        }
        SetData();
        levelListHandler?.Refresh();
        GetLevelDataProgressPicture();
        ShowImage(progressTex ?? mainTex);
    }

    public override void Dispose()
    {
        onClick = null;
        MsgDispatcher.RemoveEventListener(GlobalEventType.UpdateTime, updateTime);
        MsgDispatcher.RemoveEventListener(GlobalEventType.UpdateTimeUIState, UpdateTimeUIState);
        UpdateManager.RemoveHandleById(updateId);
        _setPicture?.Stop();
        _setupList?.Stop();
        _fade?.Kill();
        CancelLoad();
        ReleaseProgress();
        base.Dispose();
    }

    private static LevelData? CurrentPicture() =>
        LevelControl.I.GetUpdateLevelIdList() is [string first, ..] && LevelControl.I.GetLevelDataById(first, out LevelData found) ? found : null;

    private void ShowImage(Texture? texture)
    {
        if (Image is not null)
            Image.Texture = texture;
    }

    private void ReleaseProgress()
    {
        if (progressTex is null)
            return;
        if (Image is not null && ReferenceEquals(Image.Texture, progressTex))
            Image.Texture = loading;
        progressTex.Dispose();
        progressTex = null;
    }

    private void CancelLoad()
    {
        if (_loadId != 0 && levelData?.id is { } id)
            LoalControl.I.Cancel(id, _loadId);
        _loadId = 0;
    }
}
