/*
 * Checks the values GlobalData keeps in the user store and the behaviour it derives from the SDK
 * host: new-day detection, logging and the video debug switches. The recording host supplies the
 * debug flag and install day, and StartBridge restarts the bridge so that changed answers take
 * effect. New-day events are collected in _newDays through the message dispatcher. Settings that
 * live in static members are put back by the tests or by Dispose, because they outlast a test
 * instance.
 */
using Easel.Testing;
using VantSDK;
using VantSDK.Testing;

namespace GameFramework.Tests.Storage;

public sealed class GlobalDataTests : IDisposable
{
    private readonly TempDataRoot _root = new();
    private readonly TestHost _engine = new();
    private readonly RecordingHost _host = RecordingHost.Install();
    private readonly List<object?[]?> _newDays = [];

    /// <summary>
    /// Field initialisers run before this body, so the store is opened inside the temporary root
    /// and not in a real data folder.
    /// </summary>
    public GlobalDataTests()
    {
        UserDataPrefs.OnInit();
        MsgDispatcher.AddEventListener(GlobalEventType.GameEnterNewDay, args => _newDays.Add(args));
    }

    public void Dispose()
    {
        // The dispatcher is static; a listener left behind would go on adding to the list of a
        // finished test.
        MsgDispatcher.ClearEvent();
        _engine.Dispose();
        _root.Dispose();
    }

    /// <summary>Starts the bridge with the host's answers: the tools read the debug flag once, when they are made.</summary>
    private void StartBridge(bool debugBuild = false, int installDay = 0)
    {
        // A bridge that is already running would keep the debug flag it read earlier, so it is
        // shut down before the answers change.
        VantSDKManager.Shutdown();
        _host.Answers["isDebugVersion"] = debugBuild;
        _host.Answers["getDaysByFirstLaunch"] = installDay;
        VantSDKManager.InitSDK();
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        Assert.Equal(-1, GlobalData.LastShowEvaluateUIDay);
        Assert.Equal((1f, 1f), (GlobalData.MusicGameVolume, GlobalData.SoundGameVolume));
        Assert.All(new[] { GlobalData.Vibration, GlobalData.IsFirstStart, GlobalData.Day, GlobalData.IsShowEvaluate, GlobalData.ShowEvaluateUICount,
            GlobalData.ClickUserProtocol, GlobalData.NoticeCount, GlobalData.IDFAIsOpen, GlobalData.IDFAReceiveAward }, v => Assert.Equal(0, v));
        Assert.All(new[] { GlobalData.VodoRudeMainGame, GlobalData.IDFATouchtime, GlobalData.NoticeTouchtime, GlobalData.LoginUserID }, v => Assert.Equal("", v));
    }

    /// <summary>
    /// A change in either direction counts: going back from day 5 to day 3 raises the event just as
    /// going from 3 to 5 does.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 3)]
    public void A_changed_install_day_is_a_new_day_once(int storedDay, int installDay)
    {
        GlobalData.Day = storedDay;
        StartBridge(installDay: installDay);

        GlobalData.CheckNewDay();
        // The first call stored the install day, so the second finds no difference and raises
        // nothing.
        GlobalData.CheckNewDay();

        object?[]? args = Assert.Single(_newDays);
        // Listeners receive the new day first and the previously stored day second.
        Assert.Equal([installDay, storedDay], args!);
        Assert.Equal(installDay, GlobalData.Day);
    }

    [Fact]
    public void The_day_of_installation_is_no_new_day_and_the_check_limits_logging_to_debug_builds()
    {
        // Install day 0 equals the default stored day 0, so there is no change to report.
        StartBridge();
        GlobalData.CheckNewDay();
        Assert.Empty(_newDays);
        Assert.False(CLog.IsShowLog);

        StartBridge(debugBuild: true);
        GlobalData.CheckNewDay();
        Assert.True(CLog.IsShowLog);
    }

    /// <summary>
    /// The switches work only when the host reports a debug build and the package is not marked as
    /// a version package; either condition alone makes it a release version.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Video_debug_switches_work_only_outside_release_builds(bool hostDebug, bool versionPackage, bool switchesWork)
    {
        StartBridge(debugBuild: hostDebug);
        AppSetting.IsVersionPackage = versionPackage;
        try
        {
            GlobalData.JumpVideo = true;
            GlobalData.HideVideo = true;
            Assert.Equal(!switchesWork, GlobalData.IsReleaseVersion);
            // Both were set to true above, so false here means the getters hide the stored value
            // in a release version.
            Assert.Equal((switchesWork, switchesWork), (GlobalData.JumpVideo, GlobalData.HideVideo));
        }
        finally
        {
            // These are static, so they are cleared even when an assertion fails, or later tests
            // would start with them set.
            AppSetting.IsVersionPackage = false;
            GlobalData.JumpVideo = false;
            GlobalData.HideVideo = false;
        }
    }

    [Fact]
    public void Pausing_stops_the_game_clock_and_resuming_restarts_it()
    {
        GlobalData.PauseGame(true);
        Assert.True(GlobalData.IsGamePause);
        Assert.Equal(0f, Easel.Time.TimeScale);
        GlobalData.PauseGame(false);
        Assert.False(GlobalData.IsGamePause);
        Assert.Equal(1f, Easel.Time.TimeScale);
    }
}
