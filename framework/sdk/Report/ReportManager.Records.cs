using System.Globalization;
using GameFramework;
using VantSDK.NewReport.JsonProperties;

namespace VantSDK;

/// <summary>
/// The event records: one kept record per class, handed out cleared, filled by the sender and its caller and sent as
/// the JSON of its public properties under its class name. Sent only while <see cref="isUseNewReport"/>; the senders
/// that also have keyed events send those under the keyed gate.
/// </summary>
public sealed partial class ReportManager
{
    /// <summary>The one record of each class, by class name; it only grows.</summary>
    public Dictionary<string, NewReportJsonProperties> dicJsonData { get; } = [];

    /// <summary>The record of class T, made on first request with the game's name, cleared when asked (every caller asks).</summary>
    public T GetNewReportJsonData<T>(bool ClearProperties) where T : NewReportJsonProperties, new()
    {
        string key = typeof(T).Name;
        if (!dicJsonData.TryGetValue(key, out NewReportJsonProperties? record))
            dicJsonData[key] = record = new T { game_name = GameName };
        if (ClearProperties)
            record.ClearProperties();
        return (T)record;
    }

    public void OnNewEvent<T>(T record) where T : NewReportJsonProperties
    {
        if (!isUseNewReport)
            return;
        string id = record.GetEventKey();
        string json = ReportJson.Serialize(record);
        CLog.LogCodeByColor(1, 1, 0, 1, "上报：OnNewEvent:key[" + id + "]--JsonProperties[" + json + "]");
        OnNewEvent(id, json);
    }

    public void OnNewEventOnlyOnce<T>(T record) where T : NewReportJsonProperties
    {
        if (!isUseNewReport)
            return;
        string id = record.GetEventKey();
        string json = ReportJson.Serialize(record);
        CLog.LogCodeByColor(1, 1, 0, 1, "上报：OnNewEventOnlyOnce:key[" + id + "]--JsonProperties[" + json + "]");
        OnNewEventOnlyOnce(id, json);
    }

    public void NewReportCustomize<T>(T record) where T : NewReportJsonProperties => OnNewEvent(record);

    /// <summary>The start records: the first start of any game here counts the games started; every start names the one before.</summary>
    public void NewStartVodoRude()
    {
        if (!isUseNewReport)
            return;
        ReportStatistics statistics = ReportStatisticsHolder.Statistics;
        var started = GetNewReportJsonData<start>(true);
        started.game_name_last = statistics.lastGameName;
        statistics.lastGameName = GameName;
        if (!statistics.GameIsplayed.Contains(GameName))
            statistics.GameIsplayed.Add(GameName);
        var first = GetNewReportJsonData<start_first>(true);
        first.game_total = statistics.GameIsplayed.Count;
        OnNewEventOnlyOnce(first);
        OnNewEvent(started);
    }

    public void NewReportGamePlayTime(int times)
    {
        if (!isUseNewReport)
            return;
        var record = GetNewReportJsonData<gaming>(true);
        record._duration = times * 1000;
        OnNewEvent(record);
    }

    public void NewStartGameModel(string mode)
    {
        if (!isUseNewReport)
            return;
        var record = GetNewReportJsonData<mode_start>(true);
        record.mode_name = mode;
        OnNewEvent(record);
    }

    /// <summary>A picture has loaded: its keyed events, then its record with the running mode.</summary>
    public void NewReportGameStart(game_start? record, int LevelId)
    {
        StartLevel(LevelId);
        SendWithMode(record);
    }

    /// <summary>A picture is finished: its keyed events, then its record with the running mode.</summary>
    public void NewReportGameComplete(game_complete? record, int LevelId)
    {
        OverLevel(LevelId, true);
        SendWithMode(record);
    }

    /// <summary>A round lost: the end events without the level events, then its record.</summary>
    public void NewReportGameFail(game_fail? record, int LevelId)
    {
        OverLevel(LevelId, false);
        SendWithMode(record);
    }

    public void NewReportGameQuit(game_quit? record) => SendWithMode(record);

    public void NewReportGameProgress(game_progress? record) => SendWithMode(record);

    public void NewReportGameFoul(game_foul? record) => SendWithMode(record);

    public void NewReportGameRevive(game_revive? record) => SendWithMode(record);

    public void NewReportGamePause(game_pause? record) => SendWithMode(record);

    public void NewReportGameContinue(game_continue? record) => SendWithMode(record);

    public void NewReportElementUse(element_use? record) => SendWithMode(record);

    public void NewReportElementResult(element_result? record) => SendWithMode(record);

    public void NewReportToolsUnlock(tools_unlock? record) => SendAsFilled(record);

    public void NewReportToolsToolsUse(tools_use? record) => SendAsFilled(record);

    public void NewReportSkinUnlock(skin_unlock? record) => SendAsFilled(record);

    public void NewReportSkinUse(skin_use? record) => SendAsFilled(record);

    public void NewReportTaskGet(task_get? record) => SendAsFilled(record);

    public void NewReportTaskComplete(task_complete? record) => SendAsFilled(record);

    public void NewReportTaskRefresh(task_refresh? record) => SendAsFilled(record);

    /// <summary>A window became visible after the one named last; empty texts leave their keys empty.</summary>
    public void NewReportOpenUI(string UIName, string UImode, string LastUIName, string LastUIMode)
    {
        if (!isUseNewReport)
            return;
        var record = GetNewReportJsonData<ui_open>(true);
        record.ui_name = UIName;
        if (!string.IsNullOrEmpty(UImode))
            record.mode_name = UImode;
        if (!string.IsNullOrEmpty(LastUIName))
            record.ui_name_last = LastUIName;
        if (!string.IsNullOrEmpty(LastUIMode))
            record.ui_mode_last = LastUIMode;
        OnNewEvent(record);
    }

    /// <summary>A window stopped being visible after <paramref name="duration"/> milliseconds on screen.</summary>
    public void NewReportCloseUI(string UIName, int duration, string UImode)
    {
        if (!isUseNewReport)
            return;
        var record = GetNewReportJsonData<ui_close>(true);
        record.ui_name = UIName;
        record._duration = duration;
        if (!string.IsNullOrEmpty(UImode))
            record.mode_name = UImode;
        OnNewEvent(record);
    }

    /// <summary>A guide started, with how often it has started in this run.</summary>
    public void NewReportGuideStart(int guide_id, string guideModule, int mode_level) =>
        SendGuide<guide_start>(ReportStatisticsHolder.Statistics.StartguideCount, guide_id, guideModule, mode_level);

    /// <summary>A guide completed; completions and skips share one count.</summary>
    public void NewReportGuideComplete(int guide_id, string guideModule, int mode_level) =>
        SendGuide<guide_complete>(ReportStatisticsHolder.Statistics.CompleteguideCount, guide_id, guideModule, mode_level);

    public void NewReportGuideSkip(int guide_id, string guideModule, int mode_level) =>
        SendGuide<guide_skip>(ReportStatisticsHolder.Statistics.CompleteguideCount, guide_id, guideModule, mode_level);

    public void NewReportVideoUnable(string video_name) => SendVideo<video_unable>(video_name);

    public void NewReportVideoNoAds(string video_name) => SendVideo<video_noAds>(video_name);

    public void NewReportVideoShow(string video_name) => SendVideo<video_show>(video_name);

    public void NewReportVideoClick(string video_name) => SendVideo<video_click>(video_name);

    public void NewReportVideoPlay(string video_name) => SendVideo<video_play>(video_name);

    public void NewReportVideoSuccess(string video_name) => SendVideo<video_success>(video_name);

    public void NewReportVideoFail(string video_name) => SendVideo<video_fail>(video_name);

    /// <summary>A caller's record with the running mode; nothing for no record.</summary>
    private void SendWithMode<T>(T? record) where T : class, NewReportJsonProperties, IModeKeys
    {
        if (!isUseNewReport || record is null)
            return;
        record.mode_name = ModeName;
        OnNewEvent(record);
    }

    /// <summary>A caller's record as the caller filled it; nothing for no record.</summary>
    private void SendAsFilled<T>(T? record) where T : class, NewReportJsonProperties
    {
        if (isUseNewReport && record is not null)
            OnNewEvent(record);
    }

    private void SendVideo<T>(string videoName) where T : NewReportJsonProperties, IVideoKeys, new()
    {
        if (!isUseNewReport)
            return;
        T record = GetNewReportJsonData<T>(true);
        record.video_name = videoName;
        record.mode_level = mode_Level;
        record.mode_name = ModeName;
        OnNewEvent(record);
    }

    /// <summary>Raises the guide's count by one (absent counts as 0) and sends its record with the new count.</summary>
    private void SendGuide<T>(Dictionary<int, int> counts, int guideId, string guideModule, int modeLevel) where T : NewReportJsonProperties, IGuideKeys, new()
    {
        if (!isUseNewReport)
            return;
        T record = GetNewReportJsonData<T>(true);
        record.guide_id = guideId.ToString(CultureInfo.InvariantCulture);
        record.guide_count = counts[guideId] = counts.GetValueOrDefault(guideId) + 1;
        record.mode_name = guideModule;
        record.mode_level = modeLevel;
        OnNewEvent(record);
    }
}
