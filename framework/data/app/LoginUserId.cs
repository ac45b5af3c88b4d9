namespace GameFramework;

/// <summary>
/// A user id from the account server names the user's data folder and ends every server key after its single "_":
/// it is usable only as one plain folder name without "_". The guest has the empty id.
/// </summary>
internal static class LoginUserId
{
    public static bool IsUsable(string? id) => PathSegment.IsSafe(id) && !id!.Contains('_');

    /// <summary>The stored id of the logged-in user; an id that is not usable (an edited user store) counts as the guest.</summary>
    public static string Stored()
    {
        string id = UserDataPrefs.GetString(UserDataKey.LoginUserID);
        if (id.Length == 0 || IsUsable(id))
            return id;
        CLog.Warning("存储的用户ID不能用作文件夹名，按游客处理");
        return "";
    }
}
