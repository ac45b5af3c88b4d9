namespace GameFramework.Resources;

/// <summary>Callback-style loads of packed archives; the one module updated during start-up.</summary>
public sealed class ResourcesModule : SeamModule
{
    public override int GetPriority() => 119;

    /// <summary>Where archives live; set by the version module, replaced by the patch step.</summary>
    public IBundleServices? bundleServices { get; set; }
}
