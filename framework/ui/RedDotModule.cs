namespace GameFramework.RedDot;

/// <summary>Decides which red-dot badges show.</summary>
public sealed class RedDotModule : SeamModule
{
    public override int GetPriority() => ModulePriority.RedDotModule;
}
