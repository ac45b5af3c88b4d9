namespace RiduruvOzazeziz;

public static class UISkinConst
{
    /// <summary>The windows the game opens by number; <see cref="UISkinControl.UITypeToUIName"/> gives each one's class name.</summary>
    public enum UIType
    {
        MainUI = 0,
        GameUI = 1,
        UpdateUI = 2,
        SubjectUI = 3,
        SubSubjectUI = 4,
        DiscoveryUI = 5,
        LoadingUI = 6,
        NotEnougToolsPopUpUI = 7,
        SelectedLevelPopupUI = 8,
        SettingPopUpUI = 9,
        StorePopupUI = 10,
        TipUI = 11,
        LevelLoadingUI = 12,
    }
}
