using Easel.Archives;

namespace AssetBundles;

/// <summary>
/// An archive made straight from the content folder (<see cref="AssetBundleManager.SimulationFolder"/>): done at once.
/// No archive is opened, so it hands out none; <see cref="Archive"/> is what the folder made.
/// </summary>
public sealed class AssetBundleLoadOperationSimulation(PackedArchive? archive) : AssetBundleLoadBundleOperation
{
    public PackedArchive? Archive { get; } = archive;

    public override LoadedAssetBundle? GetAssetBundle() => null;

    public override bool Update() => false;

    public override bool IsDone() => true;

    public override float Progress() => 1f;
}
