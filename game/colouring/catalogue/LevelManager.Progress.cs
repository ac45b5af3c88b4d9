using System.Text.Json;
using Easel.Diagnostics;
using GameFramework;
using RiduruvOzazeziz.Currency;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// The progress half: the stored records, at most one per picture id (every operation acts on the first record of
/// an id), attached to their pictures so that a change through a picture is a change of the stored record.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>
    /// Another user's progress, or a download: the records of the text replace the pictures' records, every
    /// picture without one of its own starting afresh as at start. The catalogue stays.
    /// </summary>
    public override void UpdateDataCallBack(string text)
    {
        saveData = ReadSaveData(text);
        foreach (LevelData levelData in levelDataDic.Values)
            levelData.SetSaveData(null);
        ParseSaveData();
    }

    public override bool AcceptsServerData(string text) => ParseProgressDocument(text, out _) is not null;

    /// <summary>The stored records; a text that deciphers but is no progress document is set aside and an empty list used.</summary>
    private SaveData ReadSaveData(string text)
    {
        if (text.Length == 0)
            return new SaveData();
        SaveData? read = ParseProgressDocument(text, out string? fault);
        if (fault is not null)
        {
            SetAsideLocalData("不是进度数据 (" + fault + ")");
            return new SaveData();
        }
        if (read is null)
            return new SaveData();
        // A document may hold nulls where records or lists belong; they hold no progress.
        read.levelSaveDataList ??= [];
        read.levelSaveDataList.RemoveAll(record => record is null);
        foreach (LevelSaveData record in read.levelSaveDataList)
            record.coloredRegions ??= [];
        return read;
    }

    /// <summary>The progress document of the text, or null with the fault when it is none ("null" is no fault: it holds no records).</summary>
    private static SaveData? ParseProgressDocument(string text, out string? fault)
    {
        fault = null;
        try
        {
            return JsonSerializer.Deserialize(text, ProgressJson.Default.SaveData);
        }
        catch (JsonException e)
        {
            fault = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Attaches every stored record to its picture, unlocked and with the picture's category name, and drops the
    /// records of pictures the tables no longer hold; start-up then saves.
    /// </summary>
    private void ParseSaveData()
    {
        saveData.levelSaveDataList.RemoveAll(record =>
        {
            if (record.levelId is null || !levelDataDic.TryGetValue(record.levelId, out LevelData? levelData))
                return true;
            levelData.SetSaveData(record);
            record.isLocked = 0;
            if (record.categoryName != levelData.categoryName)
                record.categoryName = levelData.categoryName;
            return false;
        });
    }

    internal bool GetLevelPlaying(string levelId) => FindRecord(levelId) is not null;

    /// <summary>The first record of the id; none: false and a new empty record that is not stored.</summary>
    internal bool CheckSaveDataById(string id, out LevelSaveData levelSaveData)
    {
        LevelSaveData? found = FindRecord(id);
        levelSaveData = found ?? new LevelSaveData();
        return found is not null;
    }

    internal LevelSaveData GetLevelSaveData(string levelId)
    {
        CheckSaveDataById(levelId, out LevelSaveData levelSaveData);
        return levelSaveData;
    }

    /// <summary>Attaches the picture's stored record again, or a new empty one when it has none.</summary>
    internal void UpdateLevelManagerData(string levelId)
    {
        if (levelDataDic.TryGetValue(levelId, out LevelData? levelData))
            levelData.SetSaveData(FindRecord(levelId) ?? new LevelSaveData());
    }

    /// <summary>Stores the picture's record in place of the id's record, or appends it; saves.</summary>
    internal void ManageSaveData(string levelId, LevelData levelData)
    {
        int index = FindRecordIndex(levelId);
        LevelSaveData record = levelData.LevelSaveData;
        if (index >= 0)
        {
            saveData.levelSaveDataList[index] = record;
        }
        else
        {
            record.levelId = levelData.id;
            record.categoryName = levelData.categoryName;
            saveData.levelSaveDataList.Add(record);
            PlatformLog.Info("Add:" + levelData.id);
        }
        UpdateLevelManagerData(levelId);
        OnSave();
    }

    internal void MarkProgressHasChanged(string levelId, bool hasChanged)
    {
        if (FindRecord(levelId) is { } record)
            record.progressHasChanged = hasChanged ? 1 : 0;
        UpdateLevelManagerData(levelId);
        OnSave();
    }

    /// <summary>Appends an unlocked record for a picture that has none, announces it and saves; nothing for a picture with one.</summary>
    internal void SaveNewLevelData(LevelData levelData)
    {
        string id = levelData.id!;
        if (FindRecord(id) is not null)
            return;
        LevelSaveData record = levelData.levelSaveData ?? new LevelSaveData();
        record.levelId = id;
        record.categoryName = levelData.categoryName;
        record.isLocked = 0;
        saveData.levelSaveDataList.Add(record);
        UpdateLevelManagerData(id);
        MsgDispatcher.SendMessage("LevelUpdateEvent");
        OnSave();
    }

    /// <summary>
    /// Marks the picture finished and saves at once: the colouring screen pays the rewards right after, and a
    /// completion that waited for a later save would be lost by a crash and paid again.
    /// </summary>
    internal void SaveCompleteLevelData(string levelId)
    {
        if (FindRecord(levelId) is { } record)
        {
            record.isCompleted = 1;
            if (!levelDataDic.ContainsKey(levelId))
                saveData.levelSaveDataList.Remove(record);
        }
        UpdateLevelManagerData(levelId);
        OnSave();
    }

    /// <summary>Clears the picture's colouring and completion; the record stays, so the picture still counts as played.</summary>
    internal void DeleteLevelSaveData(LevelData levelData)
    {
        string id = levelData.id!;
        if (FindRecord(id) is { } record)
        {
            record.coloredRegions = [];
            record.isCompleted = 0;
            record.progressHasChanged = 0;
        }
        UpdateLevelManagerData(id);
        OnSave();
    }

    /// <summary>Pays a coin unlock (unless <paramref name="isReturn"/>), unlocks and stores the picture, announces it; false when the coins are short.</summary>
    internal bool UnlockLevel(LevelData levelData, bool isReturn)
    {
        PlatformLog.Info("UnlockLevel");
        if (levelData.unlockType == (int)UnlockType.Coin && !isReturn
            && !CurrencyControl.I.TrySpendCurrency(CurrencyType.Coins, levelData.coinsToUnlock))
            return false;
        levelData.LevelSaveData.isLocked = 0;
        ManageSaveData(levelData.id!, levelData);
        MsgDispatcher.SendMessage("LevelPlayedEvent", levelData);
        return true;
    }

    /// <summary>The player's works in a new list: finished ones first, then unfinished ones, each in stored order.</summary>
    internal List<LevelData> GetMyWorksLevelDatas()
    {
        var result = new List<LevelData>();
        int finished = 0;
        foreach (LevelSaveData record in saveData.levelSaveDataList)
        {
            if (record.levelId is null || !levelDataDic.TryGetValue(record.levelId, out LevelData? levelData)
                || levelData.categoryName != record.categoryName)
                continue;
            if (record.isCompleted == 1)
                result.Insert(finished++, levelData);
            else
                result.Add(levelData);
        }
        return result;
    }

    private LevelSaveData? FindRecord(string levelId)
    {
        int index = FindRecordIndex(levelId);
        return index < 0 ? null : saveData.levelSaveDataList[index];
    }

    private int FindRecordIndex(string levelId) => saveData.levelSaveDataList.FindIndex(record => record.levelId == levelId);
}
