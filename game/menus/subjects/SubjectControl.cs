using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// The subjects of the subject table, built once at start: main subjects and sub-subjects by id, each in the table's
/// row order. Readers get the dictionaries themselves and must not change them.
/// </summary>
public sealed class SubjectControl : ControlBase<SubjectControl>, IControl
{
    public enum SubjectType
    {
        MainSubject = 0,
        SubSubject = 1,
    }

    private OrderedDictionary<int, ISubject>? subjectDic;
    private OrderedDictionary<int, ISubject>? subSubjectDic;

    public bool ActiveUpdate { get; set; }

    /// <summary>Main subjects by id; an empty map, kept, before start.</summary>
    public OrderedDictionary<int, ISubject> SubjectDic => subjectDic ??= [];

    /// <summary>Sub-subjects by id; an empty map, kept, before start.</summary>
    public OrderedDictionary<int, ISubject> SubSubjectDic => subSubjectDic ??= [];

    /// <summary>Rows of kind 0 become main subjects, rows of kind 1 sub-subjects; other rows are skipped.</summary>
    public void OnInit()
    {
        // A start after a restart reads the tables again; the maps stay the same objects.
        SubjectDic.Clear();
        SubSubjectDic.Clear();
        foreach (SubjectSettingConfig row in ConfigMgr.Instance.dicSubjectSetting.Values)
        {
            switch ((SubjectType)row.SubjectType)
            {
                case SubjectType.MainSubject:
                    Add(SubjectDic, new Subject { subjectType = SubjectType.MainSubject }, row);
                    break;
                case SubjectType.SubSubject:
                    Add(SubSubjectDic, new SubSubject { subjectType = SubjectType.SubSubject }, row);
                    break;
            }
        }
    }

    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDispose()
    {
    }

    private static void Add(OrderedDictionary<int, ISubject> map, ISubject subject, SubjectSettingConfig row)
    {
        subject.SetProperty(row);
        map[subject.subjectId] = subject;
    }
}
