namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>One banner of the home window's carousel: its picture and what a tap on it opens.</summary>
public sealed class JumpSettingClass
{
    public int Id { get; private set; }

    /// <summary>The texture path of the banner's picture.</summary>
    public string BgResPath { get; private set; } = "";

    /// <summary>0 opens <see cref="LinkString"/>; any other type does nothing.</summary>
    public int LinkType { get; private set; }

    public string LinkString { get; private set; } = "";

    public JumpSettingClass SetData(HomeJumpSettingConfig row)
    {
        Id = row.Id;
        BgResPath = row.BgResPath ?? "";
        LinkType = row.LinkType;
        LinkString = row.LinkString ?? "";
        return this;
    }

    public JumpSettingClass SetData(JumpSettingClass other)
    {
        Id = other.Id;
        BgResPath = other.BgResPath;
        LinkType = other.LinkType;
        LinkString = other.LinkString;
        return this;
    }
}
