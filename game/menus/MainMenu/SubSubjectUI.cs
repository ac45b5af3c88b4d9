/*
 * Looks up a sub-subject from the id the window is opened with, then fills the texts, the picture
 * list and the background from it. Initialize does the lookup and registers the refresh listener
 * and the frame update; OpenLater fills the content through InitUIData and SetupLibraryList. The
 * background may arrive later through a load callback. Dispose takes back both registrations, and
 * the back button is guarded by a lock that the frame update ticks.
 */
using Easel;
using Easel.Rendering;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// A sub-subject's window, stacked over the window it was opened from: its name and introduction, the coloured image
/// of its first picture behind them, and all its pictures in a list to play. An id that is no sub-subject leaves it
/// empty.
/// </summary>
public class SubSubjectUI : BaseUI
{
    public const float RearmSeconds = 3f;

    private readonly TapLock _backLock = new(RearmSeconds);

    internal SubSubject? subSubject { get; private set; }

    internal RecyclableListHandler<LevelData>? levelListHandler { get; private set; }

    public bool canBeClick => _backLock.canBeClick;

    public float countTime => _backLock.timeCount;

    public int updateId { get; private set; }

    public RawImage? Bg { get; private set; }

    public Button? BtnBack { get; private set; }

    public ScrollRect? LevelItemScrollRect { get; private set; }

    internal LibraryItem? LibraryItem { get; private set; }

    public Text? NameText { get; private set; }

    public Text? IntroText { get; private set; }

    public RectTransform? LibraryItemContainer { get; private set; }

    protected override void InitializeComponent()
    {
        Bg = Get<RawImage>("Bg");
        BtnBack = Get<Button>("BtnBack");
        LevelItemScrollRect = Get<ScrollRect>("LevelItemScrollRect");
        LibraryItem = Get<LibraryItem>("LibraryItem");
        NameText = Get<Text>("NameText");
        IntroText = Get<Text>("IntroText");
        LibraryItemContainer = Get<RectTransform>("LibraryItemContainer");
    }

    protected override void Initialize()
    {
        // An unknown id, or an entry that is not a SubSubject, gives null here; InitUIData and
        // SetupLibraryList both test for that and return early.
        subSubject = SubjectControl.I.SubSubjectDic.GetValueOrDefault(GetArg<int>(0)) as SubSubject;
        if (BtnBack is not null)
            UIExtension.AddClick(BtnBack, BtnBack_Click);
        MsgDispatcher.AddEventListener(GlobalEventType.RefreshUIOutofControl, RefreshUIOutofControl);
        updateId = UpdateManager.AddHandle(UpdateNow);
    }

    protected override void OpenLater() => InitUIData();

    private void InitUIData()
    {
        if (subSubject is null)
            return;
        LangModule language = GameFrameEntry.GetModule<LangModule>()!;
        if (NameText is not null)
            NameText.Value = language.Get(subSubject.subjectNameKey);
        if (IntroText is not null)
            IntroText.Value = language.Get(subSubject.introKey);
        SetupLibraryList();
    }

    public void SetupLibraryList()
    {
        if (subSubject is null)
            return;
        List<LevelData> pictures = SubjectPictures.Found(subSubject);
        // A repeated call only swaps the data in the existing handler, so the click subscription
        // below is made once and a tap does not select a picture twice.
        if (levelListHandler is not null)
            levelListHandler.UpdateDataObjects(pictures);
        else if (LibraryItem is not null && LibraryItemContainer is not null && LevelItemScrollRect is not null)
        {
            DailyPictures.FitCell(LibraryItem, LibraryItemContainer);
            levelListHandler = new RecyclableListHandler<LevelData>(pictures, LibraryItem, LibraryItemContainer, LevelItemScrollRect);
            levelListHandler.OnListItemClicked += LevelControl.I.LevelSelected;
            levelListHandler.Setup();
        }
        // With no pictures the background keeps its present texture.
        if (pictures.Count > 0)
            SetBgPicture(pictures[0]);
    }

    /// <summary>The first picture's coloured image behind the window; loaded once, then kept on the picture for every later window.</summary>
    internal void SetBgPicture(LevelData levelData)
    {
        // A picture already held by the level data is shown directly, without a new request.
        if (levelData.picture is { } loaded)
        {
            ShowBg(loaded);
            return;
        }
        LargePicture.Request(levelData, paths => paths.colorPicturePath, texture =>
        {
            if (texture is null)
                return;
            // Stored before the disposed check, so a load that ends after the window has closed
            // still serves the next one; only the drawing is skipped then.
            LevelControl.I.SetColorPicture(levelData.id!, texture);
            if (!m_isDispose)
                ShowBg(levelData.picture ?? texture);
        });
    }

    public void BtnBack_Click()
    {
        // A second tap while the lock is taken returns here, so one double tap does not run
        // CloseUI and CloseSelf twice.
        if (!_backLock.TryTake())
            return;
        AudioPlayControl.I.PlayButtonVoice();
        ScreenControl.I.CloseUI();
        CloseSelf();
    }

    /// <summary>
    /// Passes the frame's time to the lock, which is how its wait of RearmSeconds gets counted
    /// down.
    /// </summary>
    public void UpdateNow() => _backLock.Tick(Time.DeltaTime);

    /// <summary>Back from a picture: the list's cells in view show their new state.</summary>
    public void RefreshUIOutofControl(params object?[]? parms) => levelListHandler?.Refresh();

    public override void Dispose()
    {
        // Undoes what Initialize registered; otherwise the dispatcher and the update manager would
        // go on calling a closed window.
        MsgDispatcher.RemoveEventListener(GlobalEventType.RefreshUIOutofControl, RefreshUIOutofControl);
        UpdateManager.RemoveHandleById(updateId);
        base.Dispose();
    }

    private void ShowBg(Texture texture)
    {
        if (Bg is not null)
            Bg.Texture = texture;
    }
}
