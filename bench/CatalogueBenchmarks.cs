/*
 * Times building the level catalogue against deserialising equivalent rows and records from JSON,
 * the baseline. Setup runs once before the measurements: it puts the rows in the shared ConfigMgr,
 * keeps the records in an array and serialises both to text. Neither benchmark changes those
 * inputs itself, so each call starts from the same rows and record list.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// The catalogue of 500 picture rows with 200 stored records attached, built in memory, against mapping the same rows
/// and records from their JSON text: building the catalogue should cost no more than reading its data.
/// </summary>
public class CatalogueBenchmarks
{
    private const int Rows = 500;
    private const int Records = 200;

    /// <summary>
    /// System.Text.Json skips public fields by default, so the records must be written and read
    /// with this same option.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private string _rowsJson = "";
    private string _recordsJson = "";
    private LevelSaveData[] _records = [];

    [GlobalSetup]
    public void Setup()
    {
        CLog.SetIsShowLog(false);
        string[] categories = ["Animals", "Flowers", "Structures", "Characters", "Subject"];
        // Tags stay within 1 to 13: row 2 gets 3 and 2, while row 0 and every thirteenth row after
        // it get the same tag twice.
        var rows = Enumerable.Range(0, Rows).Select(i => new LevelImageDataConfig
        {
            id = "picture_" + i, levelIdInt = 1000 + i, categoryType = categories[i % categories.Length], resPath = "levels/picture_" + i,
            tags = [i % 13 + 1, (i * 7) % 13 + 1], rewardCoins = 10, setLocked = i % 3 == 0 ? 1 : 0, unlockType = 1, unlockCost = 30,
        }).ToList();
        ConfigMgr config = ConfigMgr.Instance;
        foreach (LevelImageDataConfig row in rows)
            config.dicLevelImageDataActually[row.id!] = new ActualLevelDataConfig(row);
        // Records go to the even rows, picture_0 to picture_398, so each has a matching row and
        // the same category as that row.
        _records = [.. Enumerable.Range(0, Records).Select(i => new LevelSaveData
        {
            levelId = "picture_" + (i * 2), categoryName = categories[(i * 2) % categories.Length], coloredRegions = [.. Enumerable.Range(0, 40)],
        })];
        _rowsJson = JsonSerializer.Serialize(rows);
        _recordsJson = JsonSerializer.Serialize(new SaveData { levelSaveDataList = [.. _records] }, Fields);
    }

    [Benchmark(Baseline = true)]
    public int MapFromJson()
    {
        List<LevelImageDataConfig> rows = JsonSerializer.Deserialize<List<LevelImageDataConfig>>(_rowsJson)!;
        SaveData records = JsonSerializer.Deserialize<SaveData>(_recordsJson, Fields)!;
        return rows.Count + records.levelSaveDataList.Count;
    }

    [Benchmark]
    public int BuildCatalogue()
    {
        // Each call gets a new manager and a new list, but the record objects in the list are
        // shared between calls.
        var catalogue = new LevelManager { saveData = new SaveData { levelSaveDataList = [.. _records] } };
        catalogue.BuildCatalogue();
        return catalogue.levelDataDic.Count + catalogue.TagLevelQueueDic.Count;
    }
}
