namespace GameFramework.Resources;

/// <summary>Says where every archive lives; the shipped-manifest locator answers at first, the patch step afterwards.</summary>
public interface IBundleServices
{
    /// <summary>The local copy is present and intact.</summary>
    bool CheckContentIntegrity(string bundleName);

    BundleAssetInfo GetAssetBundleInfo(string bundleName);

    /// <summary>A usable local copy exists.</summary>
    bool CheckHaveLocalAsset(string bundleName);
}
