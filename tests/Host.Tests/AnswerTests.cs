/*
 * Checks the answers game code receives from the SDK managers and the SDKOpenFunction switches
 * while the desktop host is installed. A test starts with the fixture's default host, or calls
 * Restart for another profile, debug flag or window size. InitSDK comes after Restart, because
 * building a fixture resets VantSDKManager. The answers are then read through the manager
 * singletons, so they pass over the bridge as a game's calls would.
 */
using GameFramework;
using VantSDK;
using VantSDK.Runtime;

namespace HostLayer.Tests;

/// <summary>The stand-in's answers through the bridge, as the game gets them.</summary>
public sealed class AnswerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart swaps it. xUnit builds a new instance of this class for each
    /// test, so a swapped fixture does not carry over.
    /// </summary>
    private HostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private void Restart(HostProfile? profile = null, bool debug = false, int width = 540, int height = 960)
    {
        // The old fixture has to go first: its Dispose uninstalls the process-wide host and resets
        // VantSDKManager, which would tear down a new fixture built before it.
        _fixture.Dispose();
        _fixture = new HostFixture(profile, debug, width, height);
    }

    /// <summary>
    /// Read from the singleton on each use, so a test that restarts does not hold a manager from
    /// before. The test must have called InitSDK by then.
    /// </summary>
    private static SDKToolManager Tools => SDKToolManager.Instance!;

    private static AppInfoManager Info => AppInfoManager.Instance!;

    private static AppUserManager User => AppUserManager.Instance!;

    [Fact]
    public void Policy_share_feedback_rating_videos_and_network_are_on_and_the_rest_off()
    {
        VantSDKManager.InitSDK();

        Assert.Equal((true, true, true, true, true), (SDKOpenFunction.ShowPolicy.IsOpen(), SDKOpenFunction.ShowShare.IsOpen(),
            SDKOpenFunction.ShowFeedback.IsOpen(), SDKOpenFunction.ShowEvaluate.IsOpen(), SDKOpenFunction.AdsVideo.IsOpen()));
        // Open without any profile answer; the next test turns it off by answering
        // getDesignModeStatic with 1.
        Assert.True(SDKOpenFunction.DesignMode.IsOpen());
        Assert.NotEqual(0, Tools.GetNetworkingStateStatic());
        Assert.Equal((false, false, false, false), (SDKOpenFunction.ShowGameBanHao.IsOpen(), SDKOpenFunction.ShowOppoGameCenter.IsOpen(),
            SDKOpenFunction.GDPRUser.IsOpen(), SDKOpenFunction.ShowLogin.IsOpen()));
        Assert.Equal(0, Tools.PlayEffect("a.ogg", false, 1, 0, 1));
        Assert.True(Tools.IsGameHomeVarekEngine);
    }

    [Fact]
    public void The_profile_overrides_an_answer_for_every_call_and_gives_the_online_parameters()
    {
        // Answers are keyed by the host method's name and hold plain objects, so a bool and an int
        // can stand side by side.
        Restart(HostProfile.Empty with
        {
            Answers = new Dictionary<string, object?> { ["isShowPolicy"] = false, ["getDesignModeStatic"] = 1 },
            Online = new Dictionary<string, string> { ["EnShare"] = "Hi " },
        });
        VantSDKManager.InitSDK();

        Assert.False(Tools.IsShowPolicy());
        Assert.False(SDKOpenFunction.DesignMode.IsOpen());
        // The trailing blank must survive: online values reach the game untrimmed.
        Assert.Equal("Hi ", Info.GetOnlineConfigParams("EnShare"));
        Assert.Equal("", Info.GetOnlineConfigParams("Notice_touchtime"));
    }

    [Fact]
    public void The_package_and_version_are_the_desktop_builds_and_debug_is_reported_only_with_debug()
    {
        VantSDKManager.InitSDK();
        Assert.Equal((DesktopApp.PackageName, DesktopApp.VersionName, false), (Info.GetPackageName(), Info.GetVersionName(), Tools.IsDebugVer));

        Restart(debug: true);
        VantSDKManager.InitSDK();
        Assert.True(Tools.IsDebugVer);
    }

    [Fact]
    public void The_days_since_the_first_launch_count_local_days_on_the_engines_clock_plus_the_offset()
    {
        VantSDKManager.InitSDK();
        // The clock is moved by hand, and a step follows before the answer is read.
        _fixture.Engine.Step();
        Assert.Equal(0, Tools.GetDaysByFirstLaunch());

        // 36 hours are one and a half days, so whole elapsed days would give 1. Counting local
        // midnights gives 2, provided the clock starts at local noon or later.
        _fixture.Engine.Clock.Advance(36 * 3600);
        _fixture.Engine.Step();
        Assert.Equal(2, Tools.GetDaysByFirstLaunch());

        // The same folder keeps the stored first launch, so the 2 days counted so far plus the
        // offset of 3 give 5. Install leaves VantSDKManager alone, so no second InitSDK is needed.
        _fixture.Install(HostProfile.Empty with { DayOffset = 3 });
        Assert.Equal(5, Tools.GetDaysByFirstLaunch());
    }

    [Fact]
    public void The_running_time_counts_real_seconds_even_while_paused_and_the_screen_is_the_windows_pixels()
    {
        Restart(width: 800, height: 600);
        VantSDKManager.InitSDK();
        _fixture.Engine.Step();
        // Stops scaled game time, so the seconds counted below can only come from unscaled time.
        Easel.Time.TimeScale = 0;
        _fixture.Engine.Clock.Advance(12.5);
        _fixture.Engine.Step();

        // 12.5 seconds and the steps' own time come to a little over 12.5; the fraction is
        // dropped, not rounded up to 13.
        Assert.Equal(12, Tools.GetDurationTimeStatic());
        Assert.Equal((800, 600), (Info.GetScreenWidth(), Info.GetScreenHeight()));
    }

    [Fact]
    public void The_system_language_is_the_machines_interface_language()
    {
        // The variable belongs to the whole process, so the finally block puts the old value back
        // for later tests.
        string? lcAll = Environment.GetEnvironmentVariable("LC_ALL");
        try
        {
            Environment.SetEnvironmentVariable("LC_ALL", "ja_JP.UTF-8");
            VantSDKManager.InitSDK();
            Assert.Equal(11, Info.GetSystemLanguage());
            Assert.Equal(HostLanguage.Japanese, HostTexts.SystemLanguage());
        }
        finally
        {
            Environment.SetEnvironmentVariable("LC_ALL", lcAll);
        }
    }

    [Fact]
    public void Share_answers_come_from_the_profile_and_the_host_link()
    {
        Restart(HostProfile.Empty with { Answers = new Dictionary<string, object?> { ["getShareUrl"] = "U" } });
        VantSDKManager.InitSDK();

        Assert.Equal("U", User.GetShareUrl());
        Assert.True(User.IsShowShare_Override());
    }

    [Fact]
    public void Without_the_host_classes_registered_every_call_is_an_error_and_a_default()
    {
        // The fixture has already registered the host classes, so they are removed before InitSDK
        // makes its first calls.
        HostRuntime.Clear();
        using var log = new Easel.Testing.CapturingLogSink();
        VantSDKManager.InitSDK();

        // The installed host answers true here, so false can only be the default of a failed call.
        Assert.False(Tools.IsShowPolicy());
        Assert.Contains(log.Lines, l => l.Level == Easel.Diagnostics.LogLevel.Error);
    }
}
