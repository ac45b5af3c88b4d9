namespace GameFramework.Resources;

/// <summary>Callback-style loads of packed archives; the one module updated during start-up.</summary>
public sealed class ResourcesModule : SeamModule
{
    public override int GetPriority() => ModulePriority.AssetbundleModule - 1;
}
