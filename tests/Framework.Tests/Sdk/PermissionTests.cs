/*
 * Checks when PermissionMgr asks for tracking consent and for notifications. A request is armed or
 * left unarmed when it is defined, from an online parameter such as "3_120" (entries, then
 * seconds), the store review state and what the user has already allowed. TriggerPermissionRequest
 * is then called at an entry with its number and the seconds played, and runs a request that is
 * due. The requests live in a static dictionary, which Dispose clears so that none reaches the
 * next test.
 */
using System.Globalization;
using VantSDK;
using VantSDK.Permission;

namespace GameFramework.Tests.Sdk;

/// <summary>The permission scheduler over a recording host: the requests' policies, their conditions and which one runs at an entry.</summary>
public sealed class PermissionTests : IDisposable
{
    /// <summary>
    /// This log line stands for one run of the tracking request, so counting it counts the runs.
    /// </summary>
    private const string TrackingAsked = "IDFA:申请IDFA权限";

    private readonly BridgeFixture _bridge = new();
    private readonly Dictionary<string, string> _online = [];
    private int _consent = TrackingPermissionRequest.NotAsked;

    public PermissionTests()
    {
        UserDataPrefs.OnInit();
        _bridge.Host.Answers["getOnlineConfigParams"] = (Func<object?[], object?>)(args => _online.GetValueOrDefault((string)args[0]!, ""));
        AppInfoManager.TrackingStateForTests = () => _consent;
        _bridge.Start();
    }

    public void Dispose()
    {
        PermissionMgr.ClearPermissionRequests();
        _bridge.Dispose();
    }

    /// <summary>
    /// Has to come before Define, since the request settles on its policy while it is being
    /// defined.
    /// </summary>
    private void StoreReview() => _bridge.Host.Answers["getDesignModeStatic"] = 1;

    private static PermissionRequestBase Define(PermissionType type)
    {
        PermissionMgr.DefineRequestPermission(type);
        return PermissionMgr.requests[type];
    }

    /// <summary>
    /// Clearing first is needed to pick up a changed parameter: defining a type that is already
    /// there keeps the old request.
    /// </summary>
    private static PermissionRequestBase Redefine(PermissionType type)
    {
        PermissionMgr.ClearPermissionRequests();
        return Define(type);
    }

    private int NotificationPrompts => _bridge.HostMethods.Count(m => m == "showAllowedUserNotificationStatic");

    [Fact]
    public void Tracking_thresholds_from_the_online_parameter_hold_from_the_third_entry_once_120_seconds_have_passed()
    {
        // Both limits must be reached and both are inclusive: entry 2 at 500 s is too early, entry
        // 3 at 119.9 s too, and entry 3 at exactly 120 s is due.
        _online[TrackingPermissionRequest.OnlineParameterName] = "3_120";
        PermissionRequestBase tracking = Define(PermissionType.IDFA);

        (int Entry, float Seconds, bool Due)[] table = [(1, 500, false), (2, 500, false), (3, 119.9f, false), (3, 120, true), (4, 121, true)];
        foreach ((int entry, float seconds, bool due) in table)
            Assert.True(tracking.CheckCondition(entry, seconds) == due, $"entry {entry} at {seconds} s");
        Assert.Equal("3_120", GlobalData.IDFATouchtime);

        // An answered consent state ends the matter, even with both limits well passed.
        _consent = 0;
        Assert.False(tracking.CheckCondition(5, 500));
    }

    /// <summary>
    /// One part or three parts are format errors, a part that is not a number is logged as an
    /// exception, and an empty parameter is passed over without a message.
    /// </summary>
    [Theory]
    [InlineData("3", "解析[3]参数失败，参数格式错误=")]
    [InlineData("3_120_5", "解析[3_120_5]参数失败，参数格式错误=")]
    [InlineData("x_120", "解析参数失败，解析[x_120]时发生了异常")]
    [InlineData("", null)]
    public void A_missing_or_badly_formed_parameter_leaves_the_tracking_request_unarmed(string parameter, string? logged)
    {
        _online[TrackingPermissionRequest.OnlineParameterName] = parameter;

        PermissionRequestBase tracking = Define(PermissionType.IDFA);

        Assert.False(tracking.isNeedRequestPermission);
        // Entry 100 at 10,000 s would pass any sensible limit, so it is the missing arming that
        // says no.
        Assert.False(tracking.CheckCondition(100, 10_000));
        Assert.Equal("", GlobalData.IDFATouchtime);
        if (logged is not null)
            Assert.Single(_bridge.Lines, l => l.StartsWith(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void In_store_review_the_tracking_request_takes_the_defaults_asks_no_state_and_runs_at_every_entry_past_them()
    {
        StoreReview();
        // Neither this parameter nor the given consent may count in review; the limits stay at the
        // defaults of 2 entries and 60 seconds.
        _online[TrackingPermissionRequest.OnlineParameterName] = "9_999";
        _consent = 1;
        Define(PermissionType.IDFA);

        PermissionMgr.TriggerPermissionRequest(1, 100);
        // Entry 1 at 100 s fails on the entries and entry 2 at 59.9 s on the time. Entry 2 at 60 s
        // and entry 3 at 61 s then both ask, so one run does not use the request up.
        PermissionMgr.TriggerPermissionRequest(2, 59.9f);
        Assert.Equal(0, _bridge.Count(TrackingAsked));
        PermissionMgr.TriggerPermissionRequest(2, 60);
        PermissionMgr.TriggerPermissionRequest(3, 61);

        Assert.Equal(2, _bridge.Count(TrackingAsked));
        Assert.Equal(2, _bridge.Count("调用代理层showAllowedUserATTrackStatic:"));
        Assert.DoesNotContain("调用代理层getATTrackStateStatic:", _bridge.Lines);
        Assert.Contains("IDFA:needOpenUICount=2 OpenUICount=2 needGameTimes=60 GameTimes=60 ", _bridge.Lines);
    }

    [Fact]
    public void When_both_are_due_only_the_tracking_request_runs_and_the_notification_request_comes_once_tracking_was_answered()
    {
        _online[TrackingPermissionRequest.OnlineParameterName] = "1_0";
        // Notifications are defined first on purpose: tracking still wins, so the order of
        // definition does not decide.
        Define(PermissionType.Push);
        Define(PermissionType.IDFA);

        PermissionMgr.TriggerPermissionRequest(1, 0);
        Assert.Equal(1, _bridge.Count(TrackingAsked));
        Assert.Equal(0, NotificationPrompts);

        // With tracking answered, that request is no longer due and the next entry falls to the
        // notification request.
        _consent = 0;
        PermissionMgr.TriggerPermissionRequest(2, 0);
        Assert.Equal(1, _bridge.Count(TrackingAsked));
        Assert.Equal(1, NotificationPrompts);
        Assert.Equal(1, GlobalData.NoticeCount);
    }

    [Fact]
    public void The_notification_request_without_a_parameter_runs_from_the_first_entry_until_it_has_run_once_and_a_valid_parameter_arms_it_again()
    {
        PermissionRequestBase push = Define(PermissionType.Push);
        Assert.True(push.CheckCondition(1, 0));

        PermissionMgr.TriggerPermissionRequest(1, 0);
        Assert.Equal(1, NotificationPrompts);
        // The run is remembered outside the request, so a newly defined one stays unarmed.
        Assert.False(Redefine(PermissionType.Push).isNeedRequestPermission);

        // A valid parameter overrides that memory and brings its own limits: entry 1 at 30 s is
        // now too early.
        _online[PushPermissionRequest.OnlineParameterName] = "2_30";
        push = Redefine(PermissionType.Push);
        Assert.True(push.isNeedRequestPermission);
        Assert.False(push.CheckCondition(1, 30));
        Assert.True(push.CheckCondition(2, 30));
        Assert.Equal("2_30", GlobalData.NoticeTouchtime);
    }

    /// <summary>
    /// The answer 5 counts as allowed just like 1. In the last case notifications are not allowed,
    /// and store review alone keeps the request unarmed.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(0, true)]
    public void Notifications_already_allowed_or_store_review_never_arm_the_notification_request(int allowed, bool storeReview)
    {
        _bridge.Host.Answers["isAllowedUserNotificationStatic"] = allowed;
        if (storeReview)
            StoreReview();

        Assert.False(Define(PermissionType.Push).isNeedRequestPermission);
        // Any non-zero answer means allowed (the query's old form read it the other way round).
        Assert.Equal(allowed != 0, PermissionMgr.UserNotificationPermission);
    }

    [Fact]
    public void Thresholds_are_read_and_kept_with_a_point_under_a_culture_that_writes_a_comma()
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        // German writes 2,5 and reads the point as a group sign, so parsing by the current culture
        // would turn "2.5" into 25.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            _online[PushPermissionRequest.OnlineParameterName] = "2_2.5";
            PermissionRequestBase push = Define(PermissionType.Push);

            Assert.Equal(2.5f, push.needGameTimes);
            Assert.Equal("2_2.5", GlobalData.NoticeTouchtime);
            Assert.False(push.CheckCondition(2, 2.4f));
            Assert.True(push.CheckCondition(2, 2.5f));
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when an assert fails;
            // otherwise later tests on this thread would inherit it.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_trigger_without_requests_only_logs_and_a_second_definition_keeps_the_first_request()
    {
        PermissionMgr.TriggerPermissionRequest(1, 5);
        Assert.Contains("IDFA:触发申请权限OpenHomeUITimes=[1] GameTimes=[5]", _bridge.Lines);
        // With nothing defined, the trigger stops before it starts to search the requests.
        Assert.DoesNotContain("IDFA:寻找定义的权限", _bridge.Lines);

        PermissionRequestBase first = Define(PermissionType.Push);
        PermissionMgr.DefineRequestPermission(PermissionType.Push);

        // The repeated definition is logged as an error and the first request stays in place.
        Assert.Same(first, PermissionMgr.requests[PermissionType.Push]);
        Assert.Contains("权限申请错误---重复的权限申请=[Push]", _bridge.Lines);
        Assert.True(PermissionMgr.hasRequests);
    }
}
