/*
 * Runs the game between ProcedurePreLoad and ProcedureExitGame. Entering it adds the exit listener
 * and the report timer, opens the home window and starts loading the play scene. A ReadyExitGame
 * message moves the machine on to ProcedureExitGame, and OnLeave then takes back the timer and the
 * listener.
 */
using Easel.Diagnostics;
using GameFramework;
using GameFramework.Fsm;
using GameFramework.Procedure;
using VantSDK;
using VantSDK.Permission;

namespace RiduruvOzazeziz.Procedure;

/// <summary>The running game: home window, play scene, play-time reports every 30 seconds, and the way out.</summary>
public sealed class ProcedureStarGame : GameProcedure
{
    /// <summary>
    /// GameScenes registers an empty scene under this same constant, so the load finds it by name.
    /// </summary>
    public const string PlaySceneName = "VodoRudeTest";

    private const int PlayTimeReportSeconds = 30;

    /// <summary>
    /// Handle of the report timer, kept because OnLeave needs it to remove the timer.
    /// </summary>
    public int GameTimer { get; private set; }

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.ReadyExitGame, ReadyExitGame);
        GameTimer = GameFrameEntry.GetModule<TimeModule>()!.AddLoopTimer(PlayTimeReportSeconds, true, ReportGameTimes, 1);
        PermissionMgr.DefineRequestPermission(PermissionType.IDFA);
        StarGame();
    }

    private void StarGame()
    {
        // Until this is set, VodoRudeMain ignores focus changes: it neither sends GamePause nor
        // saves on focus loss.
        VodoRudeMain.EnterGame = true;
        GlobalData.CheckNewDay();
        PlatformLog.Info("显示UI");
        UISkinControl.I.OpenUI(UISkinConst.UIType.MainUI);
        // Begin only starts a routine that waits for the home window, so the scene load below is
        // not held up.
        if (PlayOnStart.LevelId is { } picture)
            PlayOnStart.Begin(picture);
        GotoTestScene();
    }

    /// <summary>Loads the play scene; a load that fails ends here and nothing is reported.</summary>
    private static async void GotoTestScene()
    {
        // Nothing awaits this async void method, so a caller could not catch its exceptions; the
        // two expected kinds are logged here.
        try
        {
            await LoadHelper.LoadScene(PlaySceneName, false, null);
        }
        catch (Exception e) when (e is InvalidOperationException or GameFrameworkException)
        {
            CLog.LogCode("GotoTestScene: " + e.Message);
        }
    }

    private static void ReportGameTimes(int seconds) => ReportManager.Instance?.ReportGamePlayTime(seconds);

    private void ReadyExitGame(params object?[]? args)
    {
        MsgDispatcher.SendMessage(GameFramework.GlobalEventType.VodoRudeExitLogic);
        ChangeState<ProcedureExitGame>(m_ProcedureOwner!);
    }

    protected override void OnLeave(IFsm<IProcedureManager> procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        GameFrameEntry.GetModule<TimeModule>()!.RemoveLoopTimer(GameTimer);
        MsgDispatcher.RemoveEventListener(GameFramework.GlobalEventType.ReadyExitGame, ReadyExitGame);
    }
}
