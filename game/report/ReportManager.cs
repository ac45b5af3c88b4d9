using Easel.Diagnostics;
using GameFramework;

namespace Proj_Wemb.Report;

/// <summary>The game's report keys.</summary>
public static class ReportKey
{
    public const string GameStart = "GameStart_";
}

/// <summary>
/// Shortcuts for the game's own keyed events: the game's name is the event id and the key the label. Like every
/// keyed event they are sent only while keyed events are on.
/// </summary>
public static class ReportManager
{
    public static void ReportEvent(string key, int count, bool NeedDayKey)
    {
        string used = KeyUsed(key, NeedDayKey);
        PlatformLog.Info(used);
        VantSDK.ReportManager.Instance?.ReportEvent(AppSetting.VodoRudeName, used, count);
    }

    public static void ReportOnceEvent(string key, bool NeedDayKey) =>
        VantSDK.ReportManager.Instance?.OnEvenToOnlyOnce(AppSetting.VodoRudeName, KeyUsed(key, NeedDayKey));

    public static void ReportOnceEvent(string key, int count, bool NeedDayKey) =>
        VantSDK.ReportManager.Instance?.OnEvenToOnlyOnce(AppSetting.VodoRudeName, KeyUsed(key, NeedDayKey), count);

    /// <summary>A key built from its parts: the key, the game id, "_" and the count.</summary>
    public static string GetReportString(string key, int gameId, int count) => key + gameId + "_" + count;

    /// <summary>The day prefix of keys; this game counts without days.</summary>
    public static string GetDayKey() => "";

    private static string KeyUsed(string key, bool needDayKey) => needDayKey ? GetDayKey() + key : key;
}
