using GameFramework.Fsm;

namespace GameFramework.Procedure;

/// <summary>One top-level phase of the program's life: a state of the procedure machine.</summary>
public abstract class ProcedureBase : FsmState<IProcedureManager>
{
    protected internal override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        CLog.LogProcedure(string.Format("Enter '{0}' procedure.", GetType().FullName));
    }

    protected internal override void OnLeave(IFsm<IProcedureManager> procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        CLog.LogProcedure(string.Format("Leave '{0}' procedure.", GetType().FullName));
    }
}
