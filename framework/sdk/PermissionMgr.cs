using GameFramework;

namespace VantSDK.Permission;

public enum PermissionType
{
    Push = 0,
    IDFA = 1,
}

/// <summary>
/// The permission scheduler: the game defines the requests it wants once, and each entry into the home
/// window may run one of them. Until the host layer's permission calls exist, a triggered request has
/// nothing to ask and only the defined set is kept.
/// </summary>
public static class PermissionMgr
{
    private static readonly List<PermissionType> Defined = [];

    public static bool HasPermissionRequests { get; private set; }

    public static IReadOnlyList<PermissionType> DefinedRequests => Defined;

    public static void DefineRequestPermission(PermissionType type)
    {
        if (Defined.Contains(type))
        {
            CLog.LogCode("权限请求已定义:" + type);
            return;
        }
        Defined.Add(type);
        HasPermissionRequests = true;
    }

    public static void TriggerPermissionRequest(int homeEntryCount, float secondsSinceStart)
    {
        if (!HasPermissionRequests)
            return;
        CLog.LogCode($"TriggerPermissionRequest home={homeEntryCount} time={secondsSinceStart:0.0}");
    }

    public static void ClearPermissionRequests()
    {
        Defined.Clear();
        HasPermissionRequests = false;
    }
}
