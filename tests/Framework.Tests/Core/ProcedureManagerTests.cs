/*
 * Checks how the procedure manager answers before and after its procedures are registered, and
 * what closing it leaves behind. Each test starts from a reset module entry, takes the manager
 * from it and registers procedures before starting one.
 */
using GameFramework.Fsm;
using GameFramework.Procedure;

namespace GameFramework.Tests.Core;

public sealed class ProcedureManagerTests : IDisposable
{
    private sealed class First : ProcedureBase
    {
        protected internal override void OnEnter(IFsm<IProcedureManager> procedureOwner)
        {
            base.OnEnter(procedureOwner);
            // The switch happens inside the enter call, so StartProcedure<First> already returns
            // with Second current.
            ChangeState<Second>(procedureOwner);
        }
    }

    private sealed class Second : ProcedureBase;

    private sealed class Unused : ProcedureBase;

    public ProcedureManagerTests() => GameFrameEntry.ResetForTests();

    public void Dispose() => GameFrameEntry.Shutdown();

    [Fact]
    public void Queries_before_registration_are_misuse_and_afterwards_the_chain_hands_over()
    {
        var procedures = GameFrameEntry.GetModule<ProcedureManager>()!;
        var error = Assert.Throws<GameFrameworkException>(() => procedures.CurrentProcedure);
        Assert.Equal("You must initialize procedure first.", error.Message);

        procedures.Register(new First(), new Second());
        // Registering ends the misuse state, but nothing is current until a procedure is started,
        // so this is null and not an exception.
        Assert.Null(procedures.CurrentProcedure);
        Assert.True(procedures.HasProcedure<Second>());
        Assert.Null(procedures.GetProcedure(typeof(Unused)));

        procedures.StartProcedure<First>();
        Assert.IsType<Second>(procedures.CurrentProcedure);
    }

    [Fact]
    public void Closing_the_module_destroys_the_machine()
    {
        var procedures = GameFrameEntry.GetModule<ProcedureManager>()!;
        procedures.Register(new First(), new Second());
        var machines = GameFrameEntry.GetModule<FsmManager>()!;
        // The count is taken relative to whatever machines exist, so the test holds only the
        // manager's own machine to account.
        int before = machines.Count;
        procedures.CloseModule();
        Assert.Equal(before - 1, machines.Count);
        Assert.Throws<GameFrameworkException>(() => procedures.CurrentProcedure);
    }
}
