/*
 * Turns a sub-subject id into a labelled entry that opens the matching window. SetData stores the
 * id and writes the name; a later tap hands the stored id to OpenUI, so SetData has to come before
 * the tap.
 */
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>A compact entry of a sub-subject: its name; a tap opens the sub-subject's window.</summary>
public class SuSubjectItem : BaseItem
{
    public Action<SuSubjectItem>? onClick { get; set; }

    public int subjectId { get; private set; }

    public Image? Image { get; private set; }

    public Text? Text { get; private set; }

    protected override void InitializeComponent()
    {
        Image = Get<Image>("Image");
        Text = Get<Text>("Text");
    }

    protected override void Initialize() => UIExtension.AddClick(gameObject!, self_Click);

    public void SetData(int subSubjectId)
    {
        subjectId = subSubjectId;
        // An id missing from the dictionary leaves the label unchanged, though subjectId has
        // already taken it.
        if (Text is not null && SubjectControl.I.SubSubjectDic.GetValueOrDefault(subSubjectId) is { } sub)
            Text.Value = GameFrameEntry.GetModule<LangModule>()!.Get(sub.subjectNameKey);
    }

    public void self_Click()
    {
        UISkinControl.I.OpenUI(UISkinConst.UIType.SubSubjectUI, subjectId);
        onClick?.Invoke(this);
    }

    public override void Dispose()
    {
        onClick = null;
        base.Dispose();
    }
}
