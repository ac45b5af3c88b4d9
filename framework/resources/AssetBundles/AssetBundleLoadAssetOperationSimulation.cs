using Easel.Archives;

namespace AssetBundles;

/// <summary>An asset read straight from the content folder (<see cref="AssetBundleManager.SimulationFolder"/>): done at once.</summary>
public sealed class AssetBundleLoadAssetOperationSimulation(object? simulatedObject, PackedArchive? archive) : AssetBundleLoadAssetOperation
{
    /// <summary>The archive the content folder made, in which the asset's nested templates are found.</summary>
    public PackedArchive? Archive { get; } = archive;

    public override T? GetAsset<T>() where T : class => simulatedObject as T;

    public override bool Update() => false;

    public override bool IsDone() => true;

    public override float Progress() => 1f;
}
