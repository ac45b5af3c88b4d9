/*
 * Checks the two kinds of report ReportManager sends: keyed events, seen as text in _world.Sent,
 * and JSON records, seen in _world.Records. The static useReportType decides which kind goes out,
 * and tests switch it to NewReport when they want records. StartGameModel sets the mode that later
 * events name and starts its play timer, which _world.Play moves forward. The last tests cover the
 * flat JSON form and the statistics file that the counts in the records rest on.
 */
using VantSDK;
using VantSDK.NewReport.JsonProperties;

namespace GameFramework.Tests.Sdk;

public sealed class ReportManagerTests : IDisposable
{
    private readonly ReportWorld _world = new();

    public void Dispose() => _world.Dispose();

    private ReportManager Reports => _world.Reports;

    [Fact]
    public void Keyed_events_reach_the_host_in_their_forms_and_only_while_keyed_events_are_on()
    {
        // A count of 0 picks the form without a number, while 5 is passed on. The once-only form
        // sends 1 when no count is given, and an empty label is left out of the duration event.
        Reports.ReportEvent("k", "l", 0);
        Reports.ReportEvent("k", "l", 5);
        Reports.OnEvenToOnlyOnce("once", "l");
        Reports.OnEvenToOnlyOnce("once", "l", 3);
        Reports.ReportGameTimes("t", 1500, "");
        Reports.ReportGameTimes("t", 1500, "l");
        Assert.Equal(["onEvent(k,l)", "onEvent(k,l,5)", "onEventOnlyOnce(once,l,1)", "onEventOnlyOnce(once,l,3)", "onEventDuration(t,1500)", "onEventDuration(t,l,1500)"], _world.Sent);

        _world.Clear();
        // With records on, the three gated calls below send nothing.
        ReportManager.useReportType = UseReportType.NewReport;
        Reports.ReportEvent("k", "l", 0);
        Reports.OnEvenToOnlyOnce("once", "l");
        Reports.ReportGameTimes("t", 1, "l");
        Reports.OnEventOnlyOnce("IDFAreward", "x"); // the ungated form goes in every mode
        Assert.Equal(["onEventOnlyOnce(IDFAreward,x)"], _world.Sent);
    }

    [Fact]
    public void A_mode_is_reported_named_in_the_interstitials_and_timed_every_30_seconds_with_the_partial_time_at_a_focus_loss()
    {
        Reports.StartVodoRude();
        Reports.StartGameModel(VodoRudeModel.LevelModel);
        Assert.Equal(["onEventOnlyOnce(playpeople,Game,1)", "onEventOnlyOnce(playpeople_Game,LevelModel,1)"], _world.Sent);
        Assert.Equal("Game,LevelModel", AdsManager.Instance!.GameName);
        Assert.Equal(VodoRudeModel.LevelModel, AppSetting.vodoRudeModel);

        _world.Clear();
        // Play time is cut to whole seconds and sent in milliseconds: 12.7 s goes out as 12000 at
        // the focus loss.
        _world.Play(12.7);
        MsgDispatcher.SendMessage(GlobalEventType.GamePause, true);
        Assert.Equal(["onEventDuration(playtime_Game,LevelModel,12000)"], _world.Sent);
        // The focus loss also restarts the period. Had the 12.7 s been kept, the 30 s mark would
        // have fallen within these 29.9 s; instead it is reached after 0.2 s more.
        _world.Play(29.9);
        Assert.Single(_world.Sent);
        _world.Play(0.2);
        Assert.Equal("onEventDuration(playtime_Game,LevelModel,30000)", _world.Sent[^1]);

        // The same mode again: its timer ends with a partial report (0 whole seconds still goes), and a new one starts.
        _world.Clear();
        Reports.StartGameModel("LevelModel");
        Assert.Equal(["onEventDuration(playtime_Game,LevelModel,0)", "onEventOnlyOnce(playpeople_Game,LevelModel,1)"], _world.Sent);
        // One further 30000 report, not two, shows that the restart replaced the timer instead of
        // adding a second.
        _world.Play(30.1);
        Assert.Equal(["onEventDuration(playtime_Game,LevelModel,0)", "onEventOnlyOnce(playpeople_Game,LevelModel,1)", "onEventDuration(playtime_Game,LevelModel,30000)"], _world.Sent);
        Assert.Single(Reports.dicGameModelLoopTimer);
    }

    [Fact]
    public void The_exit_drops_the_mode_timer_unreported_and_None_is_reported_but_not_timed()
    {
        Reports.StartGameModel(VodoRudeModel.LevelModel);
        _world.Play(5);
        _world.Clear();

        // The 5 seconds played so far are lost without a partial report, unlike at a focus loss or
        // a restart of the mode.
        MsgDispatcher.SendMessage(GlobalEventType.VodoRudeExitLogic);
        Reports.StartGameModel(VodoRudeModel.None);
        // Longer than one 30 s period, so a timer left over from LevelModel or started for None
        // would show up in Sent.
        _world.Play(31);

        Assert.Equal(["onEventOnlyOnce(playpeople_Game,None,1)"], _world.Sent);
        Assert.Empty(Reports.dicGameModelLoopTimer);
        Assert.False(Reports.IsalreadyAddListener);
        // The exit also took the manager's listeners away; InitSDK puts them back.
        VantSDKManager.InitSDK();
        Assert.True(Reports.IsalreadyAddListener);
    }

    /// <summary>
    /// Enum.TryParse alone would accept "7" and the comma list as well, so these rows hold the
    /// stricter rule: the exact name in its exact case, or a number that is defined. Anything else
    /// is stored as Customize.
    /// </summary>
    public static TheoryData<string, VodoRudeModel> ModeTexts => new()
    {
        { "LevelModel", VodoRudeModel.LevelModel },
        { "2", VodoRudeModel.InterminableModel },
        { "Customize", VodoRudeModel.Customize },
        { "levelmodel", VodoRudeModel.Customize },
        { "7", VodoRudeModel.Customize },
        { "LevelModel, PVPModel", VodoRudeModel.Customize },
        { "", VodoRudeModel.Customize },
    };

    [Theory]
    [MemberData(nameof(ModeTexts))]
    public void A_mode_text_is_a_value_only_by_its_exact_name_or_a_defined_number(string text, VodoRudeModel stored)
    {
        Reports.StartGameModel(text);

        Assert.Equal(stored, AppSetting.vodoRudeModel);
        // The text is kept as given even when the value falls back to Customize, so reports can
        // still name the mode.
        Assert.Equal(text, AppSetting.vodoRudeModelName);
        // The warning is for texts that fell back; "Customize" itself is a proper name and logs
        // nothing.
        Assert.Equal(stored == VodoRudeModel.Customize && text != "Customize" ? 1 : 0, _world.Bridge.Count("不属于正常模式：[" + text + "]"));
    }

    [Fact]
    public void A_picture_start_in_a_level_mode_sends_its_four_events_and_no_record()
    {
        Reports.StartGameModel(VodoRudeModel.LevelModel);
        _world.Clear();

        // Start and completion each send four events: the game's total, the total for the mode,
        // the one for number 42, and a once-only event for the first time with 42.
        Reports.NewReportGameStart(Reports.GetNewReportJsonData<game_start>(true), 42);
        Reports.NewReportGameComplete(Reports.GetNewReportJsonData<game_complete>(true), 42);

        Assert.Equal(
        [
            "onEvent(starttimes,Game)", "onEvent(starttimes_Game,LevelModel)", "onEvent(levelstarttimes_Game,42)", "onEventOnlyOnce(levelFirststarttimes_Game,42,1)",
            "onEvent(overtimes,Game)", "onEvent(overtimes_Game,LevelModel)", "onEvent(levelovertimes_Game,42)", "onEventOnlyOnce(levelFirstovertimes_Game,42,1)",
        ], _world.Sent);
    }

    /// <summary>
    /// None stops after the game's total. A text that is no known mode adds an event under its own
    /// name, but 42 appears in neither.
    /// </summary>
    [Theory]
    [InlineData("None", new[] { "onEvent(starttimes,Game)" })]
    [InlineData("levelmodel", new[] { "onEvent(starttimes,Game)", "onEvent(starttimes_Game,levelmodel)" })]
    public void Outside_a_level_mode_a_picture_start_sends_no_level_events(string mode, string[] sent)
    {
        Reports.StartGameModel(mode);
        _world.Play(0.1);
        _world.Clear();

        // A null record is accepted here and the keyed events still go out.
        Reports.NewReportGameStart(null, 42);

        Assert.Equal(sent, _world.Sent);
    }

    /// <summary>
    /// A placement may be given as its number or its exact name, so "1" and "Flag2" report alike.
    /// The wrong case, an undefined number and an empty text send nothing.
    /// </summary>
    [Theory]
    [InlineData("1", "videoalive")]
    [InlineData("Flag2", "videoalive")]
    [InlineData("0", "videoreward")]
    [InlineData("2", "videounlock")]
    [InlineData("7", null)]
    [InlineData("flag2", null)]
    [InlineData("", null)]
    public void A_watched_video_reports_its_placement_and_an_unknown_placement_nothing(string flag, string? id)
    {
        Reports.StartGameModel(VodoRudeModel.LevelModel);
        _world.Clear();

        Reports.ReportVideo(flag);

        Assert.Equal(id is null ? [] : [$"onEvent({id},Game)", $"onEvent({id}_Game,LevelModel)"], _world.Sent);
    }

    [Fact]
    public void Records_go_out_as_the_json_of_their_properties_only_while_records_are_on()
    {
        // A record can be fetched and filled while records are off; it is dropped only when it is
        // sent.
        tools_use hint = Reports.GetNewReportJsonData<tools_use>(true);
        hint.tools_name = "hints";
        Reports.NewReportToolsToolsUse(hint);
        Assert.Empty(_world.Records);

        ReportManager.useReportType = UseReportType.NewReport;
        // Fetching with true clears the record, so its name has to be set again.
        hint = Reports.GetNewReportJsonData<tools_use>(true);
        hint.tools_name = "hints";
        hint.tools_usetimes = 1;
        hint.tools_cost = nameof(ToolCostType.UseCount);
        Reports.NewReportToolsToolsUse(hint);
        Reports.NewReportOpenUI("Home", "", "", "");
        // A null record sends nothing, which is why two records are expected from three calls.
        Reports.NewReportGameStart(null, 1);

        // Properties that were not set still go out, as an empty text or 0, and the game name is
        // filled in without the caller's help.
        Assert.Equal(
        [
            ("tools_use", """{"tools_name":"hints","mode_name":"","mode_level":0,"tools_usetimes":1,"tools_cost":"UseCount","game_name":"Game"}"""),
            ("ui_open", """{"ui_name":"Home","ui_name_last":"","mode_name":"","ui_mode_last":"","activity_name":"","game_name":"Game"}"""),
        ], _world.Records);
        Assert.DoesNotContain(_world.Sent, s => s.StartsWith("onEvent(", StringComparison.Ordinal)); // keyed events are off
    }

    [Fact]
    public void Every_record_class_clears_to_empty_texts_and_zeros_and_keeps_the_game_name()
    {
        Type[] classes = [.. typeof(NewReportJsonPropertiesBase).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(NewReportJsonPropertiesBase)))];
        // Adding or removing a record class changes this number, which has to be updated with it.
        Assert.Equal(42, classes.Length);
        // The getter is generic, so reflection is needed to call it for a type known only at run
        // time.
        var fetch = typeof(ReportManager).GetMethod(nameof(ReportManager.GetNewReportJsonData))!;
        foreach (Type type in classes)
        {
            var record = (NewReportJsonProperties)fetch.MakeGenericMethod(type).Invoke(Reports, [true])!;
            Assert.Equal(type.Name, record.GetEventKey());
            // Each property gets a value that is not empty, so one the clearing forgets shows up
            // below. They must be texts or take an int, or SetValue throws.
            foreach (var property in type.GetProperties().Where(p => p.Name != "game_name"))
                property.SetValue(record, property.PropertyType == typeof(string) ? "x" : 7);
            var again = (NewReportJsonProperties)fetch.MakeGenericMethod(type).Invoke(Reports, [true])!;

            // There is one shared instance for each class: fetching it again with true wipes
            // whatever an earlier caller still holds.
            Assert.Same(record, again);
            Assert.Equal(ReportWorld.Game, again.game_name);
            foreach (var property in type.GetProperties().Where(p => p.Name != "game_name"))
                Assert.Equal(property.PropertyType == typeof(string) ? "" : 0, property.GetValue(again));
        }
        // The key follows the class name to the letter, including the capital A.
        Assert.Equal("video_noAds", new video_noAds().GetEventKey());
    }

    [Fact]
    public void Game_starts_count_distinct_games_and_name_the_last_one_and_guides_count_their_starts_and_completions()
    {
        ReportManager.useReportType = UseReportType.NewReport;
        Reports.StartVodoRude();
        // Starting the same game again sends both start records again, but the game is counted
        // once: game_total stays 1. Only the last name changes, from empty to Game.
        Reports.StartVodoRude();
        // Completion and skip share a counter, so the skip comes out as 2, while the start has its
        // own and is 1 though it comes last.
        Reports.NewReportGuideComplete(3, "Guide", 1);
        Reports.NewReportGuideSkip(3, "Guide", 1);
        Reports.NewReportGuideStart(3, "Guide", 1);

        Assert.Equal([ReportWorld.Game], ReportStatisticsHolder.Statistics.GameIsplayed);
        List<(string Id, string Json)> records = _world.Records;
        Assert.Equal(["start_first", "start", "start_first", "start", "guide_complete", "guide_skip", "guide_start"], records.Select(r => r.Id));
        Assert.Contains("\"game_name_last\":\"\"", records[1].Json);
        Assert.Contains("\"game_name_last\":\"Game\"", records[3].Json);
        Assert.Contains("\"game_total\":1", records[2].Json);
        Assert.Contains("\"guide_count\":2", records[5].Json);
        Assert.Contains("\"guide_count\":1", records[6].Json);
        // The first of the new events went out by the once-only host method.
        Assert.Equal("onNewEventOnlyOnce", _world.Bridge.Host.Calls.First(c => c.Method.StartsWith("onNewEvent", StringComparison.Ordinal)).Method);
    }

    [Fact]
    public void The_flat_form_skips_empty_values_and_escapes_the_rest()
    {
        var record = new ui_close { game_name = "G", ui_name = "Say \"hi\"\n", _duration = 0 };

        string flat = ReportHelper.ToNewReportJsonProperties(record);

        // Texts left unset are skipped, but a duration of 0 is kept and written as the text "0".
        // The quotes and the line break are escaped, and game_name comes last although it was set
        // first.
        Assert.Equal("""{"ui_name":"Say \"hi\"\n","_duration":"0","game_name":"G"}""", flat);
        Assert.Equal("", ReportHelper.ToNewReportJsonProperties<ui_close>(null));
    }

    [Fact]
    public void The_statistics_file_round_trips_and_a_damaged_one_is_set_aside_keeping_the_held_statistics()
    {
        ReportStatisticsHolder.Statistics.GameIsplayed.Add("A");
        ReportStatisticsHolder.Statistics.StartguideCount[3] = 2;
        ReportStatisticsHolder.SaveStatistics();
        // Dropping the held statistics proves that the values after the load come from the file.
        ReportStatisticsHolder.ResetForTests();
        ReportStatisticsHolder.LoadStatistics();
        Assert.Equal(["A"], ReportStatisticsHolder.Statistics.GameIsplayed);
        Assert.Equal(2, ReportStatisticsHolder.Statistics.StartguideCount[3]);

        string path = GamePath.Instance.UserDataPath + ReportStatisticsHolder.FileName;
        // Broken JSON: the object is never closed, and a number stands where a list belongs.
        File.WriteAllText(path, "{\"GameIsplayed\": 5");
        ReportStatisticsHolder.LoadStatistics();

        // A failed load leaves the statistics in memory as they were instead of emptying them.
        Assert.Equal(["A"], ReportStatisticsHolder.Statistics.GameIsplayed);
        Assert.False(File.Exists(path));
        // The unreadable file is renamed, not deleted, so its content can still be looked at.
        Assert.Single(Directory.GetFiles(GamePath.Instance.UserDataPath, ReportStatisticsHolder.FileName + ".damaged-*"));
        Assert.Contains(_world.Bridge.Lines, l => l.StartsWith("统计数据文件无法读取", StringComparison.Ordinal));
    }
}
