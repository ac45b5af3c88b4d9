using System.Text.Json;
using GameFramework;

namespace VantSDK;

/// <summary>
/// Counters the event records need across reports: the games started (each once, in the order first started),
/// the last one started, and per guide id how often it was started and how often completed or skipped.
/// </summary>
public sealed class ReportStatistics
{
    public List<string> GameIsplayed { get; set; } = [];

    public string lastGameName { get; set; } = "";

    public Dictionary<int, int> StartguideCount { get; set; } = [];

    public Dictionary<int, int> CompleteguideCount { get; set; } = [];
}

/// <summary>
/// Holds the one <see cref="ReportStatistics"/> of the run, and writes it to or reads it from "CashData.txt" in the
/// user-data folder (UTF-8 JSON). A file that holds no statistics is set aside and reported; the held ones stay.
/// </summary>
public static class ReportStatisticsHolder
{
    public const string FileName = "CashData.txt";

    private static ReportStatistics? _statistics;

    public static ReportStatistics Statistics => _statistics ??= new ReportStatistics();

    private static string FilePath => GamePath.Instance.UserDataPath + FileName;

    public static void SaveStatistics()
    {
        string json = JsonSerializer.Serialize(Statistics, ReportJson.Options);
        CLog.LogCode("缓存SDK数据:" + json);
        FileManager.Instance.SaveFile(FilePath, json, true);
    }

    /// <summary>Takes the statistics of the file when there is one; a file that holds none is moved aside and the held statistics stay.</summary>
    public static void LoadStatistics()
    {
        string path = FilePath;
        if (!FileManager.Instance.IsFileExists(path))
            return;
        try
        {
            ReportStatistics? read = JsonSerializer.Deserialize<ReportStatistics>(FileManager.Instance.ReadFileText(path, true), ReportJson.Options);
            _statistics = read is { GameIsplayed: not null, lastGameName: not null, StartguideCount: not null, CompleteguideCount: not null }
                ? read
                : throw new JsonException("a field is missing its value");
        }
        catch (JsonException e)
        {
            CLog.Error("统计数据文件无法读取 (" + e.Message + ")，已移至 " + DamagedFile.SetAside(path) + "，保留当前统计");
        }
    }

    /// <summary>Forgets the statistics, as a new run starts without them; for tests.</summary>
    internal static void ResetForTests() => _statistics = null;
}
