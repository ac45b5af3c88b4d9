using Easel.Diagnostics;
using GameFramework.Fsm;
using GameFramework.Procedure;

namespace RiduruvOzazeziz.Procedure;

/// <summary>The first procedure: hands over to the game at once.</summary>
public sealed class ProcedurePreLoad : ProcedureBase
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
        PreLoad();
    }

    private void PreLoad()
    {
        PlatformLog.Info("预加载完成");
        ChangeState<ProcedureStarGame>(m_ProcedureOwner!);
    }
}
