namespace RiduruvOzazeziz;

public static class UISkinConst
{
    /// <summary>The windows the themes open by number.</summary>
    public enum UIType
    {
        MainUI = 0,
        GameUI = 1,
        LoadingUI = 6,
        SelectedLevelPopupUI = 8,
        LevelLoadingUI = 12,
    }
}
