using Easel.Scenes;
using GameFramework;

namespace VantSDK;

/// <summary>
/// Telemetry, a component of the bridge object: it hands every report to the host layer. Until the game's
/// reports are built, the game-flow reports are only written to the log.
/// </summary>
public sealed partial class ReportManager : Component
{
    /// <summary>The telemetry service; none until the bridge's start-up has added it.</summary>
    public static ReportManager? Instance { get; private set; }

    /// <summary>Whether JSON event records are sent; off until the record reports exist. While off, the record reports do nothing.</summary>
    public static bool IsJsonReportOn { get; set; }

    /// <summary>The exit listener is registered.</summary>
    public bool IsalreadyAddListener { get; private set; }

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

    public void VodoRudeExitLogic(params object?[]? args) => IsalreadyAddListener = false;

    public void StartVodoRude() => CLog.LogCode("Report: StartVodoRude");

    public void StartGameModel(VodoRudeModel model) => CLog.LogCode("Report: StartGameModel " + model);

    public void ReportGamePlayTime(int seconds) => CLog.LogCode("Report: ReportGamePlayTime " + seconds);

    /// <summary>A window was shown, after the one shown before it.</summary>
    public void NewReportOpenUI(string UIName, string UImode, string LastUIName, string LastUIMode)
    {
        if (IsJsonReportOn)
            CLog.LogCode($"Report: ui_open {UIName} mode[{UImode}] last[{LastUIName}] lastMode[{LastUIMode}]");
    }

    /// <summary>A window was hidden after <paramref name="duration"/> milliseconds on screen.</summary>
    public void NewReportCloseUI(string UIName, int duration, string UImode)
    {
        if (IsJsonReportOn)
            CLog.LogCode($"Report: ui_close {UIName} duration[{duration}] mode[{UImode}]");
    }
}
