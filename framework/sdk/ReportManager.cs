using GameFramework;

namespace VantSDK;

/// <summary>Telemetry. The desktop has no report service yet: each report is written to the log and goes nowhere else.</summary>
public static class ReportManager
{
    public static void StartVodoRude() => CLog.LogCode("Report: StartVodoRude");

    public static void StartGameModel(VodoRudeModel model) => CLog.LogCode("Report: StartGameModel " + model);

    public static void ReportGamePlayTime(int seconds) => CLog.LogCode("Report: ReportGamePlayTime " + seconds);
}
