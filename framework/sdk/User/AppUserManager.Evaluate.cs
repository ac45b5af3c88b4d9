using System.Globalization;
using GameFramework;

namespace VantSDK;

/// <summary>
/// The rating prompt's gate: the prompt is due at most once a day (by the host's day count), three times in all, never
/// again once the player rated or gave feedback, and never in store review or while the rating switch is closed.
/// </summary>
public sealed partial class AppUserManager
{
    /// <summary>Showings after which the prompt is never due again.</summary>
    public const int MaxShowEvaluateCount = 3;

    /// <summary>Seconds the app must have been running before the first prompt.</summary>
    public float FirstEvaluateTimes { get; private set; }

    public void SetFirstEvaluateTimes(float tiems) => FirstEvaluateTimes = tiems;

    /// <summary>
    /// True when the prompt is due and was shown (a version package only answers true); false, logged, when it is not
    /// due or could not be built.
    /// </summary>
    public bool ShowEvaluate_M()
    {
        if (!SDKOpenFunction.ShowEvaluate.IsOpen())
            return Refuse("显示评价失败----评价开关被关闭");
        if (!SDKOpenFunction.DesignMode.IsOpen())
            return Refuse("显示评价失败----开了审核");
        if (GlobalData.IsShowEvaluate == 1)
            return Refuse("显示评价失败----已经弹出了评价");
        int seconds = SDKToolManager.Instance?.GetDurationTimeStatic() ?? 0;
        bool longEnough = seconds >= FirstEvaluateTimes;
        CLog.LogCode(string.Format(CultureInfo.InvariantCulture, "App运行时长为[{0}],设置的评价第一次显示时间为[{1}] 是否显示评价[{2}]", seconds, FirstEvaluateTimes, longEnough));
        if (!longEnough)
            return Refuse("显示评价失败----时长还未达到");
        GlobalData.CheckNewDay();
        if (GlobalData.LastShowEvaluateUIDay >= GlobalData.Day)
            return Refuse("显示评价失败----今天已经弹出了评价了");
        return AppSetting.IsVersionPackage || EvaluateUI.ShowEvaluateUI();
    }

    private static bool Refuse(string reason)
    {
        CLog.LogCode(reason);
        return false;
    }
}
