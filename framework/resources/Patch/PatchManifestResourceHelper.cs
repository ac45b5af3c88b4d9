/*
 * Looks archive names up in one manifest to build paths under the streaming assets folder;
 * ReadStreamingPatchManifest must run before the first GetAssetBundleInfo.
 */
namespace GameFramework.Resources;

/// <summary>Locates archives in the shipped files alone, from the shipped manifest; never points at the server.</summary>
public class PatchManifestResourceHelper : IBundleServices
{
    private PatchManifest? _manifest;

    public virtual bool CheckContentIntegrity(string bundleName) => true;

    public virtual BundleAssetInfo GetAssetBundleInfo(string bundleName)
    {
        PatchManifest manifest = _manifest ?? throw new InvalidOperationException("The shipped manifest has not been read.");
        if (manifest.TryGetValue(bundleName, out PatchElement element) && ArchiveFileName.IsSafe(element.ObfuscatorName))
            return new BundleAssetInfo(bundleName, AppSetting.ABStreamingAssetsPath + element.ObfuscatorName, string.Empty, element.Version, manifest.IsEncrypAB);
        // An unlisted name and a stored name that IsSafe rejects both end here, with a warning
        // instead of an exception.
        CLog.Warning("Not found element in patch manifest : " + bundleName);
        return new BundleAssetInfo(bundleName, string.Empty);
    }

    public virtual bool CheckHaveLocalAsset(string bundleName) => true;

    /// <summary>
    /// Text that fails to parse throws before the assignment, so the earlier manifest stays in use.
    /// </summary>
    public void ReadStreamingPatchManifest(string text) => _manifest = new PatchManifest(text);
}
