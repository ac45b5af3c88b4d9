using System.Globalization;
using Easel.Diagnostics;
using Easel.Scenes;
using GameFramework;

namespace VantSDK;

/// <summary>
/// Telemetry, a component of the bridge object: every report of the game goes through it to the host layer. Keyed
/// events (an id and a label, once-only and duration forms) are sent while <see cref="isUseOldReport"/>; event
/// records while <see cref="isUseNewReport"/>. It also keeps the running game mode's play time with one repeating
/// timer and turns game starts, picture starts and ends and rewarded videos into their events.
/// </summary>
public sealed partial class ReportManager : Component
{
    private const string ModeNone = nameof(VodoRudeModel.None);

    /// <summary>The telemetry service; none until the bridge's start-up has added it.</summary>
    public static ReportManager? Instance { get; private set; }

    /// <summary>Which forms are sent; keyed events only, unless changed.</summary>
    public static UseReportType useReportType { get; set; } = UseReportType.OldReport;

    public static bool isUseOldReport => useReportType is UseReportType.OldReport or UseReportType.ALL;

    public static bool isUseNewReport => useReportType is UseReportType.NewReport or UseReportType.ALL;

    /// <summary>The level number copied into every video record.</summary>
    public static int mode_Level { get; set; }

    /// <summary>The mode now running and its play-time timer; at most one entry.</summary>
    public Dictionary<string, int> dicGameModelLoopTimer { get; } = [];

    /// <summary>The exit listener is registered.</summary>
    public bool IsalreadyAddListener { get; private set; }

    private static string GameName => AppSetting.VodoRudeName;

    private static string ModeName => AppSetting.vodoRudeModelName;

    protected override void Awake()
    {
        Instance = this;
        InitReportManager();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Listens for the game's exit once; after an exit has cleared every listener it listens again.</summary>
    public void InitReportManager()
    {
        if (IsalreadyAddListener)
            return;
        IsalreadyAddListener = true;
        MsgDispatcher.AddEventListener(GlobalEventType.VodoRudeExitLogic, VodoRudeExitLogic);
    }

    /// <summary>The game is about to exit: the mode's timer goes without a last report.</summary>
    public void VodoRudeExitLogic(params object?[]? args)
    {
        IsalreadyAddListener = false;
        TimeModule? time = GameFrameEntry.HaveModule<TimeModule>();
        foreach (int id in dicGameModelLoopTimer.Values)
            time?.RemoveLoopTimer(id);
        dicGameModelLoopTimer.Clear();
    }

    /// <summary>A video button's progress for the host: 1 created, 2 its video ready, 3 clicked.</summary>
    public void TrackVideo(int type) => TrackVideoStatic(type);

    /// <summary>A plain keyed event; a count of 0 sends the form without a count.</summary>
    public void ReportEvent(string key, string label, int count)
    {
        if (!isUseOldReport)
            return;
        CLog.LogCodeByColor(0, 1, 0, 1, string.Format("上报：ReportEvent:key[{0}]--label[{1}]--count[{2}]", key, label, count));
        if (count != 0)
            OnEvent(key, label, count);
        else
            OnEvent(key, label);
    }

    /// <summary>A once-only keyed event; the host receives it with a count of 1.</summary>
    public void OnEvenToOnlyOnce(string event_id, string label)
    {
        if (!isUseOldReport)
            return;
        CLog.LogCodeByColor(0, 1, 0, 1, "上报：OnEvenToOnlyOnce:key[" + event_id + "]--label[" + label + "]--count[1]");
        OnEventOnlyOnce(event_id, label, 1);
    }

    public void OnEvenToOnlyOnce(string event_id, string label, int n)
    {
        if (!isUseOldReport)
            return;
        CLog.LogCodeByColor(0, 1, 0, 1, string.Format("上报：OnEvenToOnlyOnce:key[{0}]--label[{1}]--count[{2}]", event_id, label, n));
        OnEventOnlyOnce(event_id, label, n);
    }

    /// <summary>A duration event in milliseconds; without a label the form without one.</summary>
    public void ReportGameTimes(string key, int ms, string? label)
    {
        if (!isUseOldReport)
            return;
        CLog.LogCodeByColor(0, 1, 0, 1, string.Format("调用代理层ReportGameTimes:key[{0}]--ms[{1}]--label[{2}]", key, ms, label));
        if (string.IsNullOrEmpty(label))
            OnEventDuration(key, ms);
        else
            OnEventDuration(key, label, ms);
    }

    /// <summary>The game has started: once per device, and its start record.</summary>
    public void StartVodoRude()
    {
        if (isUseOldReport)
            OnEvenToOnlyOnce(ReportDefine.playpeople, GameName);
        if (isUseNewReport)
            NewStartVodoRude();
    }

    public void StartGameModel(VodoRudeModel mode) => StartGameModel(mode.ToString());

    /// <summary>
    /// A game mode starts: the running one ends (its last seconds reported under its name), the new one is stored,
    /// reported and named in the interstitials' placement, and, unless it is "None", timed.
    /// </summary>
    public void StartGameModel(string mode)
    {
        if (ModeName != ModeNone)
        {
            CLog.LogCode("离开模式[" + ModeName + "]");
            StopGameModeTimer(ModeName);
        }
        if (ParseDefined(mode, out VodoRudeModel model))
            AppSetting.vodoRudeModel = model;
        else
        {
            AppSetting.vodoRudeModel = VodoRudeModel.Customize;
            CLog.LogCode("不属于正常模式：[" + mode + "]");
        }
        AppSetting.vodoRudeModelName = mode;
        if (isUseOldReport)
            OnEvenToOnlyOnce(ReportDefine.playpeopleGameModel + GameName, mode);
        if (isUseNewReport)
            NewStartGameModel(mode);
        if (AdsManager.Instance is { } ads)
            ads.GameName = GameName + "," + ModeName;
        CLog.LogCode("开始模式[" + ModeName + "]");
        if (ModeName != ModeNone)
            AddGmaeModeTimer(mode);
    }

    /// <summary>Starts the mode's 30-second play-time timer; refused while any mode has one.</summary>
    public void AddGmaeModeTimer(string mode)
    {
        if (dicGameModelLoopTimer.ContainsKey(mode))
        {
            CLog.Error("已存在当前模式[" + mode + "]的计时器");
            return;
        }
        if (dicGameModelLoopTimer.Count > 0)
        {
            CLog.Error("模式计时器必须唯一，请先停掉之前的模式计时器");
            return;
        }
        if (GameFrameEntry.GetModule<TimeModule>() is not { } time)
            return;
        dicGameModelLoopTimer[mode] = time.AddLoopTimer(30, true, ReportGameModelTimes, 1);
    }

    /// <summary>Stops the mode's timer, reporting the whole seconds since its last report at once.</summary>
    public void StopGameModeTimer(string mode)
    {
        if (!dicGameModelLoopTimer.Remove(mode, out int id))
            return;
        GameFrameEntry.HaveModule<TimeModule>()?.RemoveLoopTimer(id, RemoveGameModeLoopTimer);
    }

    public void ReportGameModelTimes(int seconds) => ReportGameModelPlayTime(seconds);

    public void RemoveGameModeLoopTimer(int seconds) => ReportGameModelPlayTime(seconds);

    /// <summary>Play time of the running mode, labelled with its name.</summary>
    public void ReportGameModelPlayTime(int seconds)
    {
        int ms = seconds * 1000;
        if (isUseNewReport)
        {
            var record = GetNewReportJsonData<NewReport.JsonProperties.mode_gaming>(true);
            record.mode_name = ModeName;
            record._duration = ms;
            OnNewEvent(record);
        }
        if (isUseOldReport)
            ReportGameTimes(ReportDefine.playtimeGameModel + GameName, ms, ModeName);
    }

    /// <summary>Play time of the whole game: every 30 seconds of play and the partial seconds at each focus loss.</summary>
    public void ReportGamePlayTime(int seconds)
    {
        if (isUseOldReport)
            ReportGameTimes(ReportDefine.playtime, seconds * 1000, GameName);
        if (isUseNewReport)
            NewReportGamePlayTime(seconds);
    }

    /// <summary>The keyed events of a picture's start.</summary>
    public void StartLevel(int LevelId) => ReportLevelEvents(LevelId, ReportDefine.starttimes, ReportDefine.starttimesGameModel, ReportDefine.levelstarttimes, ReportDefine.levelFirsstarttimes);

    /// <summary>The keyed events of a picture's end; the level events only when it succeeded.</summary>
    public void OverLevel(int LevelId, bool IsSuccess)
    {
        if (IsSuccess)
            ReportLevelEvents(LevelId, ReportDefine.overtimes, ReportDefine.overtimesGameModel, ReportDefine.levelovertimes, ReportDefine.levelFirstovertimes);
        else
            ReportModeEvents(ReportDefine.overtimes, ReportDefine.overtimesGameModel);
    }

    /// <summary>
    /// A rewarded video watched to its end: its placement's event, and the same per game while a mode runs. A
    /// placement that is neither a defined value's name nor its number reports nothing.
    /// </summary>
    public void ReportVideo(string videFlag)
    {
        if (!isUseOldReport)
            return;
        if (!ParseDefined(videFlag, out VideFlag flag))
        {
            PlatformLog.Warning("ReportVideo: 无法识别的视频类型[" + videFlag + "]");
            return;
        }
        string id = flag switch
        {
            VideFlag.Flag1 => ReportDefine.Videoreward,
            VideFlag.Flag2 => ReportDefine.Videoalive,
            _ => ReportDefine.VideoUnlock,
        };
        ReportModeEvents(id, id + "_");
    }

    /// <summary>The open-time event: seconds of real time since the app started, the first start apart.</summary>
    public void ReportGameStartTimes()
    {
        int seconds = (int)Easel.Time.RealtimeSinceStartup;
        if (GlobalData.IsFirstStart != 0)
        {
            ReportEvent("OpenTime", ReportDefine.StartGametimes + seconds, 0);
            return;
        }
        ReportEvent("OpenTime", ReportDefine.FirsStartGametimes + seconds, 0);
        GlobalData.IsFirstStart = 1;
        UserDataPrefs.OnSave();
    }

    /// <summary>The event under the game's name, and the per-game event under the mode's name while a mode runs.</summary>
    private void ReportModeEvents(string id, string perGameId)
    {
        ReportEvent(id, GameName, 0);
        if (ModeName != ModeNone)
            ReportEvent(perGameId + GameName, ModeName, 0);
    }

    private void ReportLevelEvents(int levelId, string id, string perGameId, string levelEvent, string firstLevelEvent)
    {
        ReportModeEvents(id, perGameId);
        if (!ModeName.EndsWith(nameof(VodoRudeModel.LevelModel), StringComparison.Ordinal))
            return;
        string level = levelId.ToString(CultureInfo.InvariantCulture);
        ReportEvent(levelEvent + GameName, level, 0);
        OnEvenToOnlyOnce(firstLevelEvent + GameName, level);
    }

    /// <summary>A defined value of the enumeration by its exact name or its decimal number; "7" for an enumeration without 7 is none.</summary>
    private static bool ParseDefined<TEnum>(string? text, out TEnum value) where TEnum : struct, Enum
    {
        value = default;
        if (text is null)
            return false;
        if (Enum.GetNames<TEnum>().Contains(text, StringComparer.Ordinal))
            return Enum.TryParse(text, out value);
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
            && Enum.IsDefined(value = (TEnum)Enum.ToObject(typeof(TEnum), number));
    }
}
