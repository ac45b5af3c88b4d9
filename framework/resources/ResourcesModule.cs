namespace GameFramework.Resources;

/// <summary>Callback-style loads of packed archives; the one module updated during start-up.</summary>
public sealed class ResourcesModule : SeamModule
{
    // Right after the asset-bundle module, which makes the archive manager this module drives.
    public override int GetPriority() => ModulePriority.AssetbundleModule - 1;

    /// <summary>Where archives live; set by the version module, replaced by the patch step.</summary>
    public IBundleServices? bundleServices { get; set; }
}
