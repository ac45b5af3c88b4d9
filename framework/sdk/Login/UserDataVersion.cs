namespace VantSDK.Login;

/// <summary>The version of one data key on one side (device or server); each stored upload raises it by one.</summary>
public sealed class UserDataVersion
{
    public string dataKey = "";
    public int versionNumber;
}
