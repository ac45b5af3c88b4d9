/*
 * Checks how SubjectControl.OnInit turns the subject table into its two maps, main subjects and
 * sub-subjects. Rows are written straight into the ConfigMgr singleton, then OnInit is called and
 * the maps are read. Both objects are shared statics, so the table is reset around every test.
 */
namespace RiduruvOzazeziz.Tests.Discovery;

public sealed class SubjectControlTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this clears rows left by other classes, and
    /// Dispose clears this test's own.
    /// </summary>
    public SubjectControlTests() => ConfigMgr.ResetForTests();

    public void Dispose() => ConfigMgr.ResetForTests();

    /// <summary>
    /// Adds a row under its id. The order of the calls becomes the table order, which the first
    /// test relies on.
    /// </summary>
    private static void Row(int id, int type, int[] content, string tag = "", string colour = "", string discount = "") =>
        ConfigMgr.Instance.dicSubjectSetting[id] = new SubjectSettingConfig
        {
            Id = id, NameKey = "Subject." + id, SubjectType = type, SubjectContent = content, SubjectTagColor = colour,
            IntroKey = "Intro." + id, SubjectTagKey = tag, DiscountValue = discount,
        };

    [Fact]
    public void Rows_become_main_subjects_and_sub_subjects_in_table_order_and_other_kinds_are_skipped()
    {
        // The ids are deliberately not ascending: 7 before 5 and 30 before 20 would come out
        // reversed if the maps were sorted.
        Row(7, 0, [30, 20]);
        Row(30, 1, [1001, 1002], tag: "Tag.New", colour: "#FF7043", discount: "-30%");
        Row(20, 1, [1003]);
        Row(5, 0, [20]);
        Row(9, 2, [1]);
        // Taken before OnInit to prove that the map is refilled in place; code holding a reference
        // to it keeps seeing current subjects.
        var subjects = SubjectControl.I.SubjectDic;

        SubjectControl.I.OnInit();

        Assert.Same(subjects, SubjectControl.I.SubjectDic);
        Assert.Equal([7, 5], SubjectControl.I.SubjectDic.Keys);
        Assert.Equal([30, 20], SubjectControl.I.SubSubjectDic.Keys);
        Assert.IsType<Subject>(SubjectControl.I.SubjectDic[7]);
        // The content array is shared with the table row, not copied, so changing one changes the
        // other.
        Assert.Same(ConfigMgr.Instance.dicSubjectSetting[7].SubjectContent, SubjectControl.I.SubjectDic[7].containArray);
        var tagged = Assert.IsType<SubSubject>(SubjectControl.I.SubSubjectDic[30]);
        Assert.Equal(("Subject.30", "Tag.New", "#FF7043", "Intro.30", "-30%"),
            (tagged.subjectNameKey, tagged.subjectTagKey, tagged.tagColorString, tagged.introKey, tagged.discountValue));
        var plain = (SubSubject)SubjectControl.I.SubSubjectDic[20];
        Assert.Equal(("", "", ""), (plain.subjectTagKey, plain.tagColorString, plain.discountValue));
    }

    [Fact]
    public void A_table_without_rows_gives_two_empty_maps()
    {
        // Fills the map first, so that the second OnInit has an old subject to remove and the
        // empty result means something.
        Row(1, 0, []);
        SubjectControl.I.OnInit();
        ConfigMgr.ResetForTests();

        SubjectControl.I.OnInit();

        Assert.Empty(SubjectControl.I.SubjectDic);
        Assert.Empty(SubjectControl.I.SubSubjectDic);
    }
}
