/*
 * Checks that the tool and app-info services hand the host the right method, argument types and
 * order, and bring its answers back as values. It also covers the settings, language state and
 * permissions that stop a call before it reaches the host. Tests set answers, start the bridge,
 * call a service and compare the recorded calls or log lines. Where whole lists are compared,
 * start-up traffic is cleared first.
 */
using VantSDK;

namespace GameFramework.Tests.Sdk;

public sealed class ToolServiceTests : IDisposable
{
    private readonly BridgeFixture _bridge = new();

    public void Dispose()
    {
        AppSetting.IsVersionPackage = false;
        // The language state is static and decides whether sensitive words go to the host, so it
        // must not reach the next test.
        LangModule.ResetForTests();
        _bridge.Dispose();
    }

    private static SDKToolManager Tools => SDKToolManager.Instance!;

    [Fact]
    public void A_toast_reaches_the_host_with_its_text_after_both_call_lines()
    {
        _bridge.Start();
        _bridge.Log.Clear();

        Tools.ShowToast("abc");

        // The proxy layer logs first and the Android layer second; the exact list also proves that
        // nothing else was logged.
        Assert.Equal(["调用代理层showToast:msg[abc]", "调用安卓showToast: msg[abc]"], _bridge.Lines);
        Assert.Equal(["abc"], _bridge.Host.Calls.Single(c => c.Method == "showToast").Args);
    }

    [Fact]
    public void Vibration_passes_a_long_then_an_int_and_only_while_the_setting_is_on()
    {
        _bridge.Start();
        UserDataPrefs.OnInit();

        // Made before the setting is switched on, so it has to be dropped; the single recorded
        // call is the one after Vibration becomes 1.
        Tools.VibrateStatic_Override(100, 1);
        GlobalData.Vibration = 1;
        Tools.VibrateStatic_Override(100, 1);

        var call = Assert.Single(_bridge.Host.Calls, c => c.Method == "vibrateStatic");
        // The types are checked besides the values, since the literal 100 is an int in C# and must
        // arrive as a long.
        Assert.Equal([typeof(long), typeof(int)], call.ParameterTypes);
        Assert.Equal([100L, 1], call.Args);
    }

    [Fact]
    public void A_native_effect_passes_its_five_values_in_order_and_without_a_host_is_no_sound()
    {
        _bridge.Host.Answers["playEffect"] = 9;
        _bridge.Start();

        Assert.Equal(9, Tools.PlayEffect("a.ogg", false, 1f, 0f, 0.5f));
        Assert.Equal(["a.ogg", false, 1f, 0f, 0.5f], _bridge.Host.Calls[^1].Args);
        // Switched on after the start, which shows that the flag is read at each call: the stored
        // answer is still 9, but the result is 0.
        AppSetting.IsIgnoreSDK = true;
        Assert.Equal(0, Tools.PlayEffect("a.ogg", false, 1f, 0f, 0.5f));
    }

    /// <summary>
    /// The rows 2 and -1 show that the answer is compared with 1 and not merely tested for being
    /// non-zero.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_host_answer_of_1_keeps_the_game_menu_in_the_game(int answer, bool inGame)
    {
        _bridge.Host.Answers["getGameHomePageEngineStatic"] = answer;
        _bridge.Start();

        Assert.Equal(inGame, Tools.IsGameHomeVarekEngine);
    }

    [Fact]
    public void Sensitive_words_are_checked_by_the_host_on_a_simplified_chinese_phone_only()
    {
        _bridge.Host.Answers["checkSensitiveWord"] = "**";
        _bridge.Start();
        // Runs the language detection, which here leaves the phone as not simplified Chinese; the
        // check then returns an empty text without a host call.
        LangModule.CheckIsChinaPhone();

        Assert.Equal("", Tools.CheckSensitiveWord_M("bad"));
        Assert.Equal(1, _bridge.Count("目前手机为非简体环境不需要检测敏感词"));
        Assert.DoesNotContain(_bridge.Host.Calls, c => c.Method == "checkSensitiveWord");
        // Back in the initial language state the host is asked, and its "**" is passed on as it
        // stands.
        LangModule.ResetForTests();
        Assert.Equal("**", Tools.CheckSensitiveWord_M("bad"));
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void A_debug_build_outside_a_version_package_says_so_once_on_its_first_frame(bool debugBuild, bool versionPackage, int toasts)
    {
        _bridge.Host.Answers["isDebugVersion"] = debugBuild;
        AppSetting.IsVersionPackage = versionPackage;
        VantSDKManager.InitSDK();
        // InitSDK alone shows no toast; it waits for a frame.
        Assert.DoesNotContain(_bridge.Host.Calls, c => c.Method == "showToast");

        // Three frames, so that a toast repeated on each frame would be counted as 3.
        _bridge.Engine.Step(3);

        Assert.Equal(debugBuild, Tools.IsDebugVer);
        Assert.Equal(toasts, _bridge.Host.Calls.Count(c => c.Method == "showToast" && (string)c.Args[0]! == SDKToolManager.TestBuildToast));
    }

    /// <summary>
    /// Each of the three calls below asks for the permission first. With 0 the check goes on to
    /// request it and both create calls stop after asking, giving four host calls. With 1 nothing
    /// is requested and each create call is followed by its scheduling method, giving five.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "isAllowedUserNotificationStatic", "showAllowedUserNotificationStatic", "isAllowedUserNotificationStatic", "isAllowedUserNotificationStatic" })]
    [InlineData(1, new[] { "isAllowedUserNotificationStatic", "isAllowedUserNotificationStatic", "createUserNotificationInfoStatic", "isAllowedUserNotificationStatic", "createBadgeNumberNotificationInfoStatic" })]
    public void Notifications_are_asked_for_when_not_allowed_and_scheduled_only_when_allowed(int allowed, string[] calls)
    {
        _bridge.Host.Answers["isAllowedUserNotificationStatic"] = allowed;
        _bridge.Start();
        _bridge.Host.ClearCalls();

        Tools.CheckAllowedUserNotification();
        Tools.CreateUserNotificationInfoStatic_Override("t", "c", "2026-01-02", 1);
        Tools.CreateBadgeNumberNotificationInfoStatic_Override("2026-01-02");

        Assert.Equal(calls, _bridge.HostMethods);
        Assert.Equal(1, _bridge.Count("检查APP是否拥有消息权限结果=" + allowed));
        // The request is logged once when the permission is 0 and not at all when it is 1.
        Assert.Equal(1 - allowed, _bridge.Count("请求开启通知权限"));
    }

    /// <summary>
    /// With a host the getters log a call line and a result line; when the SDK is ignored the
    /// result line is missing, which the null stands for.
    /// </summary>
    [Theory]
    [InlineData(false, "调用代理层getIDFA:", "结果为:[]")]
    [InlineData(true, "调用代理层getIDFA:", null)]
    public void The_advertising_id_has_no_host_method_here_and_is_none(bool ignored, string call, string? result)
    {
        AppSetting.IsIgnoreSDK = ignored;
        _bridge.Start();
        _bridge.Log.Clear();

        Assert.Null(AppInfoManager.Instance!.GetIDFA());
        Assert.Equal(0, AppInfoManager.Instance.GetATTrackStateStatic());
        AppInfoManager.Instance.ShowAllowedUserATTrackStatic();

        string[] track = ignored ? ["调用代理层getATTrackStateStatic:"] : ["调用代理层getATTrackStateStatic:", "结果为:[0]"];
        // The show call returns nothing, so it adds only its call line in both cases.
        Assert.Equal([call, .. result is null ? Array.Empty<string>() : [result], .. track, "调用代理层showAllowedUserATTrackStatic:"], _bridge.Lines);
        Assert.DoesNotContain(_bridge.Host.Calls, c => c.Method.Contains("IDFA") || c.Method.Contains("ATTrack"));
    }

    [Fact]
    public void The_time_and_days_the_host_reports_pass_through_unchanged()
    {
        // Larger than an int can hold, so any narrowing on the way would change the value.
        _bridge.Host.Answers["getFirstInstallTime"] = 1_767_225_600_123L;
        _bridge.Host.Answers["getDaysByFirstLaunch"] = 3;
        _bridge.Start();

        Assert.Equal(1_767_225_600_123L, AppInfoManager.Instance!.GetFirstInstallTime());
        Assert.Equal(3, GlobalData.InstallDay);
    }
}
