/*
 * Initialize takes the subject from the first open argument, and OpenLater then fills the title
 * and has SubjectCards build the cards, which this window owns until Dispose. The back button
 * works only when _backLock can be taken, and UpdateNow, registered with UpdateManager, feeds that
 * lock the elapsed time.
 */
using Easel;
using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// A main subject's window, stacked over the home window: its name and a card per sub-subject. Opened without its
/// subject it is a fault of the caller: it says so, leaves the window stack and closes.
/// </summary>
public class MainSubjectUI : BaseUI
{
    public const float RearmSeconds = 3f;

    private readonly TapLock _backLock = new(RearmSeconds);
    private readonly List<MainSubjectItem> _cards = [];

    public bool canBeClick => _backLock.canBeClick;

    public float countTime => _backLock.timeCount;

    public int updateId { get; private set; }

    public ISubject? subject { get; private set; }

    public IReadOnlyList<MainSubjectItem> Cards => _cards;

    public Image? Bg { get; private set; }

    public Button? btnBack { get; private set; }

    public Text? textTitle { get; private set; }

    public SceneObject? MainSubjectItem { get; private set; }

    public RectTransform? LibraryItemContainer { get; private set; }

    protected override void InitializeComponent()
    {
        Bg = Get<Image>("Bg");
        btnBack = Get<Button>("btnBack");
        textTitle = Get<Text>("textTitle");
        MainSubjectItem = Get("MainSubjectItem");
        LibraryItemContainer = Get<RectTransform>("LibraryItemContainer");
    }

    protected override void Initialize()
    {
        // May be null when the argument is missing; InitUIData deals with that before anything
        // reads the subject.
        subject = GetArg<ISubject>(0);
        if (btnBack is not null)
            UIExtension.AddClick(btnBack, btnBack_Click);
        updateId = UpdateManager.AddHandle(UpdateNow);
    }

    protected override void OpenLater() => InitUIData();

    private void InitUIData()
    {
        if (subject is null)
        {
            CLog.Error("MainSubjectUI 打开时没有专题参数，关闭");
            ScreenControl.I.CloseUI();
            CloseSelf();
            return;
        }
        if (textTitle is not null)
            textTitle.Value = GameFrameEntry.GetModule<LangModule>()!.Get(subject.subjectNameKey);
        // Cards are appended, not replaced, so a second call without clearing the list would add
        // to the earlier ones.
        _cards.AddRange(SubjectCards.Fill(subject, MainSubjectItem, LibraryItemContainer));
    }

    public void btnBack_Click()
    {
        // CloseUI names no window, so a repeated tap getting past the lock could take another one
        // off the stack.
        if (!_backLock.TryTake())
            return;
        AudioPlayControl.I.PlayButtonVoice();
        ScreenControl.I.CloseUI();
        CloseSelf();
    }

    public void UpdateNow() => _backLock.Tick(Time.DeltaTime);

    public override void Dispose()
    {
        // Unregistered by the id from Initialize, so the manager stops calling UpdateNow on a
        // closed window.
        UpdateManager.RemoveHandleById(updateId);
        foreach (MainSubjectItem card in _cards)
            card.Dispose();
        _cards.Clear();
        base.Dispose();
    }
}
