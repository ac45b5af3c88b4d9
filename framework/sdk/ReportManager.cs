using GameFramework;

namespace VantSDK;

/// <summary>Telemetry. The desktop has no report service yet: each report is written to the log and goes nowhere else.</summary>
public static class ReportManager
{
    /// <summary>Whether JSON event records are sent; off until a report service exists. While off, the record reports do nothing.</summary>
    public static bool IsJsonReportOn { get; set; }

    public static void StartVodoRude() => CLog.LogCode("Report: StartVodoRude");

    public static void StartGameModel(VodoRudeModel model) => CLog.LogCode("Report: StartGameModel " + model);

    public static void ReportGamePlayTime(int seconds) => CLog.LogCode("Report: ReportGamePlayTime " + seconds);

    /// <summary>A window was shown, after the one shown before it.</summary>
    public static void NewReportOpenUI(string UIName, string UImode, string LastUIName, string LastUIMode)
    {
        if (IsJsonReportOn)
            CLog.LogCode($"Report: ui_open {UIName} mode[{UImode}] last[{LastUIName}] lastMode[{LastUIMode}]");
    }

    /// <summary>A window was hidden after <paramref name="duration"/> milliseconds on screen.</summary>
    public static void NewReportCloseUI(string UIName, int duration, string UImode)
    {
        if (IsJsonReportOn)
            CLog.LogCode($"Report: ui_close {UIName} duration[{duration}] mode[{UImode}]");
    }
}
