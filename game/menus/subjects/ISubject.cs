namespace RiduruvOzazeziz;

/// <summary>A subject record of the subject table: its id, kind, name key and content (sub-subject ids or level ids).</summary>
public abstract class ISubject
{
    public int subjectId { get; set; }

    public SubjectControl.SubjectType subjectType { get; set; }

    public string? subjectNameKey { get; set; }

    /// <summary>The row's own array, not a copy.</summary>
    public int[]? containArray { get; set; }

    public virtual void SetProperty(SubjectSettingConfig subjectSettingConfig)
    {
        subjectId = subjectSettingConfig.Id;
        subjectNameKey = subjectSettingConfig.NameKey;
        containArray = subjectSettingConfig.SubjectContent;
    }
}

/// <summary>A main subject: its content lists its sub-subjects.</summary>
public sealed class Subject : ISubject;

/// <summary>A sub-subject: its content lists its pictures' level ids; it has a tag, an introduction and a discount.</summary>
public sealed class SubSubject : ISubject
{
    /// <summary>The tag badge's colour in HTML notation; empty keeps the badge's own colour.</summary>
    public string? tagColorString { get; set; }

    public string? introKey { get; set; }

    /// <summary>The tag's language key; empty shows no tag badge.</summary>
    public string? subjectTagKey { get; set; }

    /// <summary>The discount badge's text, shown as it stands; empty shows no badge.</summary>
    public string? discountValue { get; set; }

    public override void SetProperty(SubjectSettingConfig subjectSettingConfig)
    {
        base.SetProperty(subjectSettingConfig);
        tagColorString = subjectSettingConfig.SubjectTagColor;
        introKey = subjectSettingConfig.IntroKey;
        subjectTagKey = subjectSettingConfig.SubjectTagKey;
        discountValue = subjectSettingConfig.DiscountValue;
    }
}
