using Easel;
using Easel.Diagnostics;
using VantSDK;

namespace GameFramework;

public abstract partial class BaseUI
{
    /// <summary>The game mode recorded at the last opening report.</summary>
    public string reportMode { get; private set; } = ReportModeNone;

    /// <summary>Real time, in seconds, of the last opening report.</summary>
    public float openTime { get; private set; }

    /// <summary>An opening may be reported.</summary>
    public bool canReportOpen { get; private set; } = true;

    /// <summary>An opening was reported and its closing is still due.</summary>
    public bool openReported { get; private set; }

    /// <summary>Every visibility change reports the window shown or hidden, alternately; a repeat is only logged.</summary>
    protected override void VisibleBefore(bool visible)
    {
        if (visible)
            ReportOpen();
        else
            ReportClose();
    }

    private void ReportOpen()
    {
        if (!canReportOpen)
        {
            CLog.LogCode("Report:[" + UIPath + "]UI打开上报出现异常，已经上报过了");
            return;
        }
        canReportOpen = false;
        openReported = true;
        List<BaseUI> shown = UIModule.reportedWindows;
        BaseUI? previous = shown.Count > 0 ? shown[^1] : null;
        reportMode = string.IsNullOrEmpty(AppSetting.vodoRudeModelName) ? ReportModeNone : AppSetting.vodoRudeModelName;
        openTime = (float)Time.RealtimeSinceStartup;
        string previousMode = previous is null || previous.reportMode == ReportModeNone ? "" : previous.reportMode;
        ReportManager.Instance?.NewReportOpenUI(UIPath, ModeText(reportMode), previous?.UIPath ?? "", previousMode);
        shown.Add(this);
    }

    private void ReportClose()
    {
        if (!openReported)
        {
            CLog.LogCode("Report:[" + UIPath + "]UI关闭上报出现异常，已经上报过了");
            return;
        }
        canReportOpen = true;
        openReported = false;
        int duration = (int)Math.Round((Time.RealtimeSinceStartup - openTime) * 1000, MidpointRounding.ToEven);
        ReportManager.Instance?.NewReportCloseUI(UIPath, duration, ModeText(reportMode));
        try
        {
            UIModule.reportedWindows.Remove(this);
        }
        catch (Exception e)
        {
            PlatformLog.Warning("移除上报UI队列是发生移除" + e);
        }
    }

    private static string ModeText(string mode) => mode == ReportModeNone ? "" : mode;
}
