using System.Globalization;
using GameFramework;

namespace VantSDK.Permission;

/// <summary>
/// The tracking-consent request. In store review it is armed with the defaults (2 entries, 60 seconds) and treats
/// the player as not yet asked; otherwise the online parameter "IDFA_touchtime" arms it, and it is due only while
/// the host reports that the player has not been asked (-1).
/// </summary>
public sealed class TrackingPermissionRequest : PermissionRequestBase
{
    public const string OnlineParameterName = "IDFA_touchtime";

    /// <summary>The consent state of a player who has not been asked yet.</summary>
    public const int NotAsked = -1;

    public TrackingPermissionRequest()
    {
        if (InStoreReview)
        {
            Arm();
            return;
        }
        string parameter = OnlineParameter(OnlineParameterName);
        if (parameter.Length > 0 && ParsingParams(parameter))
        {
            Arm();
            GlobalData.IDFATouchtime = ThresholdsText;
        }
    }

    public override int Priority => PermissionPriority.IDFAPriority;

    public override bool CheckCondition(int openHomeUITimes, float gameTimes)
    {
        Log("IDFA:触发检查权限OpenHomeUITimes=[{0}] GameTimes=[{1}] isNeedRequestPermission=[{2}]", openHomeUITimes, gameTimes, isNeedRequestPermission);
        if (!isNeedRequestPermission)
            return false;
        int state = InStoreReview ? NotAsked : AppInfoManager.Instance?.GetATTrackStateStatic() ?? 0;
        Log("IDFA:当前IDFA的状态{0}", state);
        Log("IDFA:needOpenUICount={0} OpenUICount={1} needGameTimes={2} GameTimes={3} ", needOpenUICount, openHomeUITimes, needGameTimes, gameTimes);
        return state == NotAsked && ThresholdsReached(openHomeUITimes, gameTimes);
    }

    public override void Request()
    {
        CLog.LogCode("IDFA:申请IDFA权限");
        AppInfoManager.Instance?.ShowAllowedUserATTrackStatic();
    }

    private static void Log(string format, params object[] args) => CLog.LogCode(string.Format(CultureInfo.InvariantCulture, format, args));
}
