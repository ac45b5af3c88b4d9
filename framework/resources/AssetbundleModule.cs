namespace GameFramework;

/// <summary>Awaitable loads of assets out of packed archives.</summary>
public sealed class AssetbundleModule : SeamModule
{
    public override int GetPriority() => ModulePriority.AssetbundleModule;
}
