using GameFramework.Fsm;
using GameFramework.Procedure;

namespace RiduruvOzazeziz.Procedure;

/// <summary>A procedure of this game: it keeps the machine it belongs to from its initialisation on.</summary>
public abstract class GameProcedure : ProcedureBase
{
    protected IFsm<IProcedureManager>? m_ProcedureOwner { get; private set; }

    protected override void OnInit(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnInit(procedureOwner);
        m_ProcedureOwner = procedureOwner;
    }
}
