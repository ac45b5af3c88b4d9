namespace RiduruvOzazeziz;

/// <summary>The ids of the home screen's tabs, as the home window's template names its screens.</summary>
public static class MainScreenTabs
{
    public const string Library = "library";
    public const string MyWorks = "myworks";
    public const string Discovery = "discovery";
}
