namespace RiduruvOzazeziz;

public static class UISkinConst
{
    /// <summary>The windows the themes open by number.</summary>
    public enum UIType
    {
        MainUI = 0,
        LoadingUI = 6,
    }
}
