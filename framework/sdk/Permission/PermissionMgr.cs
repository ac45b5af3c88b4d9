using System.Globalization;
using GameFramework;

namespace VantSDK.Permission;

/// <summary>
/// The permission scheduler: the game defines the requests it wants once, and each entry into the home window runs
/// at most one of them, the due one of highest priority (the one defined first on a tie).
/// </summary>
public static class PermissionMgr
{
    private static readonly OrderedDictionary<PermissionType, PermissionRequestBase> Requests = [];

    /// <summary>At least one request has been defined since the last clear.</summary>
    public static bool hasRequests { get; private set; }

    /// <summary>The defined requests, in the order of definition.</summary>
    public static IReadOnlyDictionary<PermissionType, PermissionRequestBase> requests => Requests;

    /// <summary>True when the host says notifications are allowed.</summary>
    public static bool UserNotificationPermission => SDKToolManager.Instance?.IsAllowedUserNotificationStatic() is { } state && state != 0;

    /// <summary>True when the host says tracking is allowed.</summary>
    public static bool IDFAPermission => AppInfoManager.Instance?.GetATTrackStateStatic() == 1;

    /// <summary>Creates the request of that type, which reads its policy now; a type defined already keeps its request.</summary>
    public static void DefineRequestPermission(PermissionType type)
    {
        if (Requests.ContainsKey(type))
        {
            CLog.LogCode(string.Format("权限申请错误---重复的权限申请=[{0}]", type));
            return;
        }
        PermissionRequestBase? request = type switch
        {
            PermissionType.Push => new PushPermissionRequest(),
            PermissionType.IDFA => new TrackingPermissionRequest(),
            _ => null,
        };
        if (request is null)
            return;
        hasRequests = true;
        Requests.Add(type, request);
    }

    /// <summary>A home-window entry: runs the due request of highest priority, if any.</summary>
    public static void TriggerPermissionRequest(int openHomeUITimes, float gameTimes)
    {
        CLog.LogCode(string.Format(CultureInfo.InvariantCulture, "IDFA:触发申请权限OpenHomeUITimes=[{0}] GameTimes=[{1}]", openHomeUITimes, gameTimes));
        if (!hasRequests)
            return;
        CLog.LogCode("IDFA:寻找定义的权限");
        PermissionRequestBase? best = null;
        foreach (PermissionRequestBase request in Requests.Values)
        {
            if (request.CheckCondition(openHomeUITimes, gameTimes) && (best is null || request.Priority > best.Priority))
                best = request;
        }
        best?.Request();
    }

    public static void ClearPermissionRequests()
    {
        hasRequests = false;
        Requests.Clear();
    }
}
