namespace GameFramework.Procedure;

/// <summary>Runs the game's procedures (start-up, playing, exit) as a state machine.</summary>
public sealed class ProcedureManager : SeamModule
{
    public override int GetPriority() => ModulePriority.ProcedurePriority;
}
