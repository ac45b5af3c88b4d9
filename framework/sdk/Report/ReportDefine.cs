namespace VantSDK;

/// <summary>
/// The ids of the keyed events. An id ending in "_" is completed with the game's name; the last two are label
/// prefixes completed with a number of seconds.
/// </summary>
public static class ReportDefine
{
    public const string playtime = "playtime";
    public const string playtimeGameModel = "playtime_";
    public const string starttimes = "starttimes";
    public const string starttimesGameModel = "starttimes_";
    public const string overtimes = "overtimes";
    public const string overtimesGameModel = "overtimes_";
    public const string levelstarttimes = "levelstarttimes_";
    public const string levelovertimes = "levelovertimes_";
    public const string levelFirsstarttimes = "levelFirststarttimes_";
    public const string levelFirstovertimes = "levelFirstovertimes_";
    public const string playpeople = "playpeople";
    public const string playpeopleGameModel = "playpeople_";
    public const string Videoalive = "videoalive";
    public const string VideoaliveGameModel = "videoalive_";
    public const string VideoUnlock = "videounlock";
    public const string VideoUnlockGameModel = "videounlock_";
    public const string Videoreward = "videoreward";
    public const string VideorewardGameModel = "videoreward_";
    public const string FirsStartGametimes = "firstOpentimes_";
    public const string StartGametimes = "Opentimes_";
}

/// <summary>Which forms of telemetry are sent: keyed events, event records, or both.</summary>
public enum UseReportType
{
    OldReport = 0,
    NewReport = 1,
    ALL = 2,
}
