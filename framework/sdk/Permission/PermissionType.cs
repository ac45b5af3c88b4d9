namespace VantSDK.Permission;

/// <summary>The platform permissions the game may ask the player for.</summary>
public enum PermissionType
{
    /// <summary>Permission to show notifications.</summary>
    Push = 0,

    /// <summary>Consent to advertising tracking.</summary>
    IDFA = 1,
}

/// <summary>Which request wins when several are due at one home-window entry: the higher number.</summary>
public static class PermissionPriority
{
    public const int PushPriority = 10;
    public const int IDFAPriority = 20;
}
