namespace GameFramework.Fsm;

/// <summary>Owns and updates the framework's finite-state machines.</summary>
public sealed class FsmManager : SeamModule
{
    public override int GetPriority() => 80;
}
