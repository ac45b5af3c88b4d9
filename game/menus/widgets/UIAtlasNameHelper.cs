namespace RiduruvOzazeziz;

/// <summary>The names of the interface's sprite atlases, passed when a sprite is set by name.</summary>
public static class UIAtlasNameHelper
{
    public const string ImproveFinishUI = "ImproveFinishUI";
    public const string ImproveMainUI = "ImproveMainUI";
    public const string ImproveWorkAndPlayUI = "ImproveWorkAndPlayUI";
    public const string ImprovePopUI = "ImprovePopUI";
    public const string PrincessUI = "PrincessUI";
    public const string Version2Image = "Version2Image";
}
