/*
 * Sets whether AssetBundleManager logs informational messages; errors pass in both modes.
 */
namespace AssetBundles;

public enum LogMode
{
    All = 0,
    JustErrors = 1,
}
