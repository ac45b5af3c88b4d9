namespace GameFramework;

/// <summary>Creates and closes visual effects by effect id.</summary>
public sealed class EffectModule : SeamModule
{
    public override int GetPriority() => ModulePriority.EffectModule;
}
