namespace GameFramework;

/// <summary>Checks the shipped and server manifests and says where every archive lives; first module of start-up.</summary>
public sealed class VersionMondule : SeamModule
{
    public override int GetPriority() => ModulePriority.VersionMondule;
}
