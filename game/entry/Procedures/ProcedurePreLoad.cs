using Easel.Diagnostics;
using GameFramework.Fsm;
using GameFramework.Procedure;

namespace RiduruvOzazeziz.Procedure;

/// <summary>The first procedure: hands over to the game at once.</summary>
public sealed class ProcedurePreLoad : GameProcedure
{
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
