namespace GameFramework;

/// <summary>Opens, tracks and closes the game's windows.</summary>
public sealed class UIModule : SeamModule
{
    public override int GetPriority() => ModulePriority.UIModule;
}
