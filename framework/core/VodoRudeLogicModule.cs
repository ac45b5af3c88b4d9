namespace GameFramework;

/// <summary>Hosts the game's logic controls and updates them every frame.</summary>
public sealed class VodoRudeLogicModule : SeamModule
{
    public override int GetPriority() => ModulePriority.GameModuleLogicModule;
}
