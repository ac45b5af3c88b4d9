namespace RiduruvOzazeziz;

/// <summary>
/// The stored state of the daily picture: whether today's present was opened and when the next daily update falls
/// (whole seconds since 1970-01-01 08:00 local time). Stored as {"hasClickPresent":0,"nextUpdateTime":0}, in that order.
/// </summary>
public sealed class UpdateEveryDayData
{
    /// <summary>1 once the present of the current daily picture was opened; any other value reads as closed.</summary>
    public int hasClickPresent;

    public int nextUpdateTime;
}
