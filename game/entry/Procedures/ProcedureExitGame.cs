using GameFramework;
using GameFramework.Fsm;
using GameFramework.Procedure;

namespace RiduruvOzazeziz.Procedure;

/// <summary>The last procedure: saves the user store and announces the exit; it never leaves.</summary>
public sealed class ProcedureExitGame : GameProcedure
{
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
