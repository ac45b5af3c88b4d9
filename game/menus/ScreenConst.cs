namespace RiduruvOzazeziz;

public static class ScreenConst
{
    /// <summary>Where a window type stands in the window stack.</summary>
    public enum ScreenType
    {
        /// <summary>The home window, at the bottom.</summary>
        MainUI = 0,

        /// <summary>A full-screen window stacked over the home window.</summary>
        UpperUI = 1,

        /// <summary>Popups, loading windows and the rest: never on the stack.</summary>
        None = 2,
    }
}
