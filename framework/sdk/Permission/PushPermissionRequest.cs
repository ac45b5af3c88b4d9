using GameFramework;

namespace VantSDK.Permission;

/// <summary>
/// The notification request. Never armed in store review or when notifications are already allowed; otherwise armed
/// with the online parameter "Notice_touchtime", or, while it has never run, at the first home-window entry.
/// </summary>
public sealed class PushPermissionRequest : PermissionRequestBase
{
    public const string OnlineParameterName = "Notice_touchtime";

    public PushPermissionRequest()
    {
        if (InStoreReview || PermissionMgr.UserNotificationPermission)
            return;
        string parameter = OnlineParameter(OnlineParameterName);
        if (parameter.Length > 0 && ParsingParams(parameter))
        {
            Arm();
            GlobalData.NoticeTouchtime = ThresholdsText;
        }
        else if (GlobalData.NoticeCount == 0)
        {
            Arm(1, 0);
        }
    }

    public override int Priority => PermissionPriority.PushPriority;

    public override bool CheckCondition(int openHomeUITimes, float gameTimes) => isNeedRequestPermission && ThresholdsReached(openHomeUITimes, gameTimes);

    public override void Request()
    {
        GlobalData.NoticeCount = 1;
        SDKToolManager.Instance?.ShowAllowedUserNotificationStatic();
    }
}
