using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>Building the catalogue, the released daily lists, the categories and the download groups from the tables.</summary>
public sealed partial class LevelManager
{
    /// <summary>The library rows, then the subject rows, then the daily rows, each table in its order; a repeated id keeps its first entry.</summary>
    private void ParseExcelLevelData()
    {
        ConfigMgr config = ConfigMgr.Instance;
        Log("ParseExcelLevelData");
        foreach (ActualLevelDataConfig row in config.dicLevelImageDataActually.Values)
            AddPicture(row);
        Log("dicSubjectImageData");
        foreach (ActualLevelDataConfig row in config.dicSubjectImageDataActually.Values)
            AddPicture(row);
        int now = GameFrameEntry.GetModule<TimeModule>()!.GetNowTimeInt();
        Log("dicDailyUpdateImageData");
        DailyRelease release = DailyRelease.AtUpdateTime(config.gameGlobalSettingConfig);
        foreach (DailyUpdateImageDataConfig row in config.dicDailyUpdateImageData.Values)
        {
            AddPicture(row);
            ReleaseWhenDue(row, release, now);
        }
    }

    /// <summary>Rebuilds the released daily lists, each picture released from midnight of its date.</summary>
    internal void UpdateDailyPicture()
    {
        updateStringArray.Clear();
        updateStringArrayByMonth.Clear();
        int now = GameFrameEntry.GetModule<TimeModule>()!.GetNowTimeInt();
        Log("UpdateDailyPicture");
        foreach (DailyUpdateImageDataConfig row in ConfigMgr.Instance.dicDailyUpdateImageData.Values)
            ReleaseWhenDue(row, DailyRelease.AtMidnight, now);
    }

    private void AddPicture(PictureConfig row)
    {
        if (row.id is not { } id || levelDataDic.ContainsKey(id))
            return;
        var levelData = new LevelData(id, row.levelIdInt);
        levelData.SetExcelData(row.categoryType!, row.resPath!, row.unlockCost, row.rewardCoins, row.rewardHints,
            row.setLocked == 1, row.unlockType, row.tags ?? []);
        levelDataDic.Add(id, levelData);
        levelDataByNumber.TryAdd(levelData.levelId, levelData);
    }

    private void ReleaseWhenDue(PictureConfig row, DailyRelease release, int now)
    {
        if (row.id is not { } id || release.Moment(row) is not { } moment || now < moment)
            return;
        if (!updateStringArray.Contains(id))
            updateStringArray.Add(id);
        int key = DailyRelease.MonthKey(row);
        if (!updateStringArrayByMonth.TryGetValue(key, out List<string>? month))
            updateStringArrayByMonth.Add(key, [id]);
        else if (!month.Contains(id))
            month.Add(id);
    }

    /// <summary>
    /// "All" first, then each library category in the order of its first picture, each with its tag lists; pictures
    /// of other categories go to <see cref="OtherQueue"/>. A picture of category "All" is listed there once.
    /// </summary>
    private void ParseCategoryDataList()
    {
        categoryDataList.Clear();
        OtherQueue.Clear();
        var others = new HashSet<int>();
        string all = CategoryTypeClass.categoryTypeStringList[0];
        var byCategory = new OrderedDictionary<string, List<LevelData>> { [all] = [] };
        Log("ParseCategoryDataList");
        foreach (LevelData levelData in levelDataDic.Values)
        {
            string? name = levelData.categoryName;
            if (CategoryTypeClass.IndexOf(name) < 0)
            {
                if (others.Add(levelData.levelId))
                    OtherQueue.Add(levelData.levelId);
                continue;
            }
            // Catalogue ids are distinct, so the "All" list never holds a picture yet.
            byCategory[all].Add(levelData);
            if (name == all)
                continue;
            if (!byCategory.TryGetValue(name!, out List<LevelData>? pictures))
                byCategory.Add(name!, pictures = []);
            pictures.Add(levelData);
        }
        Log("var item in levelDataDic");
        foreach ((string name, List<LevelData> pictures) in byCategory)
            categoryDataList.Add(BuildCategory(name, pictures));
        Log("var item in categoryDic");
    }

    private static CategoryData BuildCategory(string name, List<LevelData> pictures)
    {
        var category = new CategoryData(name);
        List<string> everyPicture = [];
        category.levels.Add(0, everyPicture);
        foreach (LevelData levelData in pictures)
        {
            everyPicture.Add(levelData.id!);
            foreach (int tag in levelData.tagId)
            {
                // Group keys are category * 1000 + tag: a tag outside 0..999 would take another category's key.
                if (tag is < 0 or >= 1000)
                {
                    CLog.Warning("[LevelManager] The picture " + levelData.id + " has the tag " + tag + ", outside 0..999; it is not listed under it");
                    continue;
                }
                if (!category.levels.TryGetValue(tag, out List<string>? tagged))
                    category.levels.Add(tag, tagged = []);
                tagged.Add(levelData.id!);
            }
        }
        return category;
    }

    /// <summary>One group per tag list of every category in order, numbered from 0; the last group is <see cref="OtherQueue"/>.</summary>
    private void ParseTagLevelQueueDic()
    {
        Log("ParseTagLevelQueueDic");
        foreach (CategoryData category in categoryDataList)
        {
            foreach ((int tag, List<string> ids) in category.levels)
            {
                int number = tagLevelQueueDic.Count;
                var group = new List<int>(ids.Count);
                foreach (string id in ids)
                {
                    if (levelDataDic.TryGetValue(id, out LevelData? levelData))
                        group.Add(levelData.levelId);
                }
                tagLevelQueueDic.Add(number, group);
                categoryTagIndexToTagLevelDic[category.index * 1000 + tag] = number;
            }
        }
        Log("OtherQueue:" + OtherQueue.Count);
        tagLevelQueueDic.Add(tagLevelQueueDic.Count, OtherQueue);
    }

    private static void Log(string text) => CLog.LogByColor(1, 0, 0, 1, text);
}
