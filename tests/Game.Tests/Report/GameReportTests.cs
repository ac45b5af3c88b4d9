/*
 * Checks that the report shortcuts send the SDK the game's name as event id and the built key as
 * label. The recording host goes in first, then the name is set and the SDK initialised; the test
 * reads the recorded calls back.
 */
using Easel.Testing;
using GameFramework;
using Proj_Wemb.Report;
using RiduruvOzazeziz.Tests.Storage;
using VantSDK;
using VantSDK.Testing;

namespace RiduruvOzazeziz.Tests.Report;

public sealed class GameReportTests : IDisposable
{
    private readonly TempGameRoot _root = new();
    private readonly TestHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the recorder is in place when InitSDK
    /// is called.
    /// </summary>
    private readonly RecordingHost _sdk = RecordingHost.Install();

    public GameReportTests()
    {
        AppSetting.VodoRudeName = GameIdentity.Name;
        VantSDKManager.InitSDK();
    }

    public void Dispose()
    {
        _host.Dispose();
        _root.Dispose();
    }

    [Fact]
    public void The_games_shortcuts_report_under_its_name_with_the_key_as_label()
    {
        string key = Proj_Wemb.Report.ReportManager.GetReportString(ReportKey.GameStart, 12, 3);
        Proj_Wemb.Report.ReportManager.ReportEvent(key, 0, NeedDayKey: true);
        Proj_Wemb.Report.ReportManager.ReportOnceEvent(key, 2, NeedDayKey: false);

        Assert.Equal("GameStart_12_3", key);
        // The 0 given to ReportEvent does not appear among the recorded arguments, while the 2
        // given to ReportOnceEvent does. Calls whose names do not start with "onEvent" are left
        // out.
        Assert.Equal(
            [("onEvent", new object?[] { GameIdentity.Name, key }), ("onEventOnlyOnce", [GameIdentity.Name, key, 2])],
            _sdk.Calls.Where(c => c.Method.StartsWith("onEvent", StringComparison.Ordinal)).Select(c => (c.Method, c.Args)));
    }
}
