using Easel.Scenes;
using Easel.UI;
using RiduruvOzazeziz.UI.MainMenu;

namespace RiduruvOzazeziz;

/// <summary>
/// The home window's discovery tab (id "discovery"): the daily block and a block per subject in one column, built on
/// the tab's first show and kept; every show brings the daily block up to date and makes the last picture group's
/// downloads the active ones.
/// </summary>
public class DiscoveryScreen : Screen
{
    private DiscoveryColumn? _column;

    public SceneObject? LevelItem { get; set; }

    public SceneObject? UpdateItem { get; set; }

    public SceneObject? SuSubjectItem { get; set; }

    public SceneObject? SubjectItem { get; set; }

    public RectTransform? ContentPart { get; set; }

    public bool hasLoad { get; private set; }

    public UpdateItem? updateItem => _column?.Daily;

    public IReadOnlyList<SubjectItem> SubjectItems => _column?.Subjects ?? [];

    public OrderedDictionary<int, ISubject>? subjectDic { get; private set; }

    public override void Initialize() => subjectDic = SubjectControl.I.SubjectDic;

    public override void Show(bool back, bool immediate)
    {
        base.Show(back, immediate);
        if (!hasLoad)
        {
            InitUIUpdatePart();
            hasLoad = true;
        }
        if (LevelControl.I.TagLevelQueueDic.Count > 0)
            DownloadControl.I.EnterPictureGroup(LevelControl.I.TagLevelQueueDic.Count - 1);
        updateItem?.Refresh();
    }

    public void InitUIUpdatePart()
    {
        _column?.Dispose();
        _column = DiscoveryColumn.Build(UpdateItem, SubjectItem, ContentPart, (subjectDic ?? SubjectControl.I.SubjectDic).Values);
    }

    protected override void OnDestroy()
    {
        _column?.Dispose();
        _column = null;
        base.OnDestroy();
    }
}
