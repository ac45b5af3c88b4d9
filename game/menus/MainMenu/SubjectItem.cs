/*
 * Fills one subject's block and opens that subject's window from its button. SetData keeps the
 * subject, writes the title and has SubjectCards build the cards, which the block then owns until
 * Dispose. The button is held back by a lock that UpdateNow ticks each frame, while a tap on the
 * block itself only raises onClick and is not locked.
 */
using Easel;
using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>A main subject's block on the discovery page: its name, a strip of cards for its sub-subjects and a button to its window.</summary>
public class SubjectItem : BaseItem
{
    public const float ButtonRearmSeconds = 3.5f;

    private readonly TapLock _buttonLock = new(ButtonRearmSeconds);
    private readonly List<MainSubjectItem> _cards = [];

    /// <summary>Raised by a tap on the block's own object.</summary>
    public Action<SubjectItem>? onClick { get; set; }

    public bool canBeClick => _buttonLock.canBeClick;

    public float timeCout => _buttonLock.timeCount;

    public int updateId { get; private set; }

    public ISubject? subject { get; private set; }

    public IReadOnlyList<MainSubjectItem> Cards => _cards;

    public Image? imageIcon { get; private set; }

    public Text? textTitle { get; private set; }

    public Button? Button { get; private set; }

    public ScrollRect? SubSubjectScrollRect { get; private set; }

    public RectTransform? LibraryItemContainer { get; private set; }

    public SceneObject? MainSubjectItem { get; private set; }

    protected override void InitializeComponent()
    {
        imageIcon = Get<Image>("imageIcon");
        textTitle = Get<Text>("textTitle");
        Button = Get<Button>("Button");
        SubSubjectScrollRect = Get<ScrollRect>("SubSubjectScrollRect");
        LibraryItemContainer = Get<RectTransform>("LibraryItemContainer");
        MainSubjectItem = Get("MainSubjectItem");
    }

    protected override void Initialize()
    {
        UIExtension.AddClick(gameObject!, self_Click);
        if (Button is not null)
            UIExtension.AddClick(Button, Button_Click);
        updateId = UpdateManager.AddHandle(UpdateNow);
    }

    /// <summary>The subject's name and one card per sub-subject it lists, in order.</summary>
    public void SetData(ISubject subject)
    {
        this.subject = subject;
        if (textTitle is not null)
            textTitle.Value = GameFrameEntry.GetModule<LangModule>()!.Get(subject.subjectNameKey);
        // The returned cards are kept so that Dispose can release them along with the block.
        _cards.AddRange(SubjectCards.Fill(subject, MainSubjectItem, LibraryItemContainer));
    }

    public void Button_Click()
    {
        // The subject is tested first, so a tap before SetData returns without taking the lock.
        if (subject is null || !_buttonLock.TryTake())
            return;
        AudioPlayControl.I.PlayButtonVoice();
        // Passes the subject object itself as the window's argument, not an id.
        UISkinControl.I.OpenUI(UISkinConst.UIType.SubjectUI, subject);
    }

    public void self_Click() => onClick?.Invoke(this);

    public void UpdateNow() => _buttonLock.Tick(Time.DeltaTime);

    public override void Dispose()
    {
        onClick = null;
        // Ends the frame calls that Initialize started, before the cards and the block are torn
        // down.
        UpdateManager.RemoveHandleById(updateId);
        foreach (MainSubjectItem card in _cards)
            card.Dispose();
        _cards.Clear();
        base.Dispose();
    }
}
