/*
 * Single columns of a library picture's row are read here straight from the configuration table,
 * not from the merged catalogue, each column getter passing a selector to one shared generic
 * helper.
 */
namespace RiduruvOzazeziz;

/// <summary>Look-ups by picture id in the raw library table; false, with the type's default, for an id the table lacks.</summary>
public static class LevelImageDataFactory
{
    public static bool GetLevelImageDataConfig(string id, out LevelImageDataConfig? config) =>
        ConfigMgr.Instance.dicLevelImageData.TryGetValue(id, out config);

    public static bool GetResPath(string id, out string? resPath) => Get(id, row => row.resPath, out resPath);

    public static bool GetCategoryType(string id, out string? categoryType) => Get(id, row => row.categoryType, out categoryType);

    public static bool GetUnlockType(string id, out int unlockType) => Get(id, row => row.unlockType, out unlockType);

    public static bool GetCostToUnlock(string id, out int unlockCost) => Get(id, row => row.unlockCost, out unlockCost);

    public static bool GetRewardCoinNum(string id, out int rewardCoins) => Get(id, row => row.rewardCoins, out rewardCoins);

    public static bool GetRewardHintsNum(string id, out int rewardHints) => Get(id, row => row.rewardHints, out rewardHints);

    /// <summary>
    /// T follows from the selector, so an unknown id yields null for a text column and 0 for a
    /// number; only the returned bool tells that 0 from a stored one.
    /// </summary>
    private static bool Get<T>(string id, Func<LevelImageDataConfig, T> column, out T? value)
    {
        if (GetLevelImageDataConfig(id, out LevelImageDataConfig? row) && row is not null)
        {
            // True means the row exists, even if the selected column is null.
            value = column(row);
            return true;
        }
        value = default;
        return false;
    }
}
