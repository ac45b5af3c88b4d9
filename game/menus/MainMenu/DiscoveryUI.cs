using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// The discovery page as a window of its own: the same column as the home window's discovery tab, with a back button.
/// It is kept on the window stack, so going back shows the home window again.
/// </summary>
public class DiscoveryUI : BaseUI
{
    private DiscoveryColumn? _column;

    public OrderedDictionary<int, ISubject>? subjectDic { get; private set; }

    public SceneObject? LevelItem { get; private set; }

    public SceneObject? UpdateItem { get; private set; }

    public SceneObject? SuSubjectItem { get; private set; }

    public SceneObject? SubjectItem { get; private set; }

    public RectTransform? ContentPart { get; private set; }

    public Button? btnBack { get; private set; }

    public UpdateItem? updateItem => _column?.Daily;

    public IReadOnlyList<SubjectItem> SubjectItems => _column?.Subjects ?? [];

    protected override void InitializeComponent()
    {
        LevelItem = Get("LevelItem");
        UpdateItem = Get("UpdateItem");
        SuSubjectItem = Get("SuSubjectItem");
        SubjectItem = Get("SubjectItem");
        ContentPart = Get<RectTransform>("ContentPart");
        btnBack = Get<Button>("btnBack");
    }

    protected override void Initialize()
    {
        subjectDic = SubjectControl.I.SubjectDic;
        if (btnBack is not null)
            UIExtension.AddClick(btnBack, btnBack_Click);
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        InitUIUpdatePart();
    }

    public void InitUIUpdatePart()
    {
        _column?.Dispose();
        _column = DiscoveryColumn.Build(UpdateItem, SubjectItem, ContentPart, (subjectDic ?? SubjectControl.I.SubjectDic).Values);
    }

    public void btnBack_Click()
    {
        ScreenControl.I.CloseUI();
        CloseSelf();
    }

    public override void Dispose()
    {
        _column?.Dispose();
        _column = null;
        base.Dispose();
    }
}
