using GameFramework;
using GameFramework.Fsm;
using GameFramework.Procedure;

namespace RiduruvOzazeziz.Procedure;

/// <summary>The last procedure: saves the user store and announces the exit; it never leaves.</summary>
public sealed class ProcedureExitGame : ProcedureBase
{
    private IFsm<IProcedureManager>? m_ProcedureOwner;

    protected override void OnInit(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnInit(procedureOwner);
        m_ProcedureOwner = procedureOwner;
    }

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        ExitGame();
    }

    private static void ExitGame()
    {
        UserDataPrefs.OnSave();
        MsgDispatcher.SendMessage(GameFramework.GlobalEventType.ExitGame);
    }
}
