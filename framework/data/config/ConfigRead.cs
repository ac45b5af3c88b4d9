using System.Text.Json;
using Easel;
using Easel.Assets;
using GameFramework.Resources;

namespace GameFramework;

/// <summary>
/// Reads the configuration tables out of the configuration archive: the text asset named after a record class holds
/// a JSON array of its records, which go into a table keyed by each record's <see cref="BaseConfig.UniqueID"/>.
/// Counts started and finished reads so that a caller can wait for them all. Main thread only.
/// </summary>
public static class ConfigRead
{
    public const string configAssetbundle = "Data/Config";

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    private static int _requested;
    private static int _finished;

    /// <summary>The configuration archive; set by the game's configuration manager before its first read.</summary>
    public static ResourcesInfo? configRes { get; set; }

    /// <summary>Adds every record of T's table (the text from its first "[") to the table; a key already there keeps its first record.</summary>
    public static void readConfig<T>(Dictionary<object, T> table) where T : BaseConfig
    {
        _requested++;
        string name = typeof(T).Name;
        if (TakeText(name) is { } text && ReadRecords<T>(name, FromFirstBracket(text)) is { } records)
            AddRecords(name, table, records);
        _finished++;
    }

    /// <summary>The first record of T's table, or null when the table is empty, missing or unreadable.</summary>
    public static T? readConfigV<T>() where T : BaseConfig
    {
        string name = typeof(T).Name;
        return TakeText(name) is { } text && ReadRecords<T>(name, FromFirstBracket(text)) is { Count: > 0 } records ? records[0] : null;
    }

    /// <summary>Empties the table and fills it again from the asset's whole text, which must be the array alone.</summary>
    public static void ReloadConfig<T>(Dictionary<object, T> table) where T : BaseConfig
    {
        // Emptied first in every case: a reload without the archive leaves no stale records behind.
        table.Clear();
        if (!HasArchive())
            return;
        string name = typeof(T).Name;
        if (configRes!.LoadAsset<TextAsset>(name)?.Text is not { } text)
        {
            CLog.Error("配置文件不存在" + name);
            return;
        }
        if (ReadRecords<T>(name, text) is { } records)
            AddRecords(name, table, records);
    }

    /// <summary>
    /// The older caret-separated form: each record ends in "^" and is keyed by the text between its first ":" and
    /// its first ","; the whole record is the value. Null when the asset is missing.
    /// </summary>
    public static Dictionary<string, string>? readConfigB<T>() where T : BaseConfig
    {
        _requested++;
        string name = typeof(T).Name;
        try
        {
            if (TakeText(name) is not { } text)
                return null;
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            string[] pieces = text.Split('^');
            for (int i = 0; i < pieces.Length - 1; i++)
                AddLegacyRecord(name, entries, pieces[i]);
            return entries;
        }
        finally
        {
            _finished++;
        }
    }

    /// <summary>Completes once every started read has finished; checked once a frame on the main thread.</summary>
    public static Task waitLoadComplate()
    {
        var done = new TaskCompletionSource();
        Engine.RequireCurrent().Routines.Start(WaitForReads(done));
        return done.Task;
    }

    private static System.Collections.IEnumerator WaitForReads(TaskCompletionSource done)
    {
        while (_requested != _finished)
            yield return null;
        done.SetResult();
    }

    private static bool HasArchive()
    {
        if (configRes is not null)
            return true;
        CLog.Error("ResourcesInfo为NULL");
        return false;
    }

    private static string? TakeText(string name)
    {
        if (!HasArchive())
            return null;
        if (configRes!.LoadAsset<TextAsset>(name) is { } asset)
            return asset.Text;
        CLog.Error("配置文件不存在" + name);
        return null;
    }

    // A heading or a byte-order mark may stand before the array.
    private static string FromFirstBracket(string text)
    {
        int start = text.IndexOf('[', StringComparison.Ordinal);
        return start < 0 ? text : text[start..];
    }

    private static List<T>? ReadRecords<T>(string name, string json)
    {
        try
        {
            return JsonSerializer.Deserialize<List<T>>(json, JsonOptions) ?? [];
        }
        catch (JsonException e)
        {
            CLog.Error("配置文件" + name + "无法读取: " + e.Message);
            return null;
        }
    }

    private static void AddRecords<T>(string name, Dictionary<object, T> table, List<T> records) where T : BaseConfig
    {
        foreach (T? record in records)
        {
            if (record?.UniqueID is not { } key)
            {
                CLog.Error("表[" + name + "]中有记录没有键");
                continue;
            }
            if (!table.TryAdd(key, record))
                CLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "表[{0}]中有相同键({1})", name, key));
        }
    }

    private static void AddLegacyRecord(string name, Dictionary<string, string> entries, string piece)
    {
        if (piece.Length == 0)
            return;
        int colon = piece.IndexOf(':', StringComparison.Ordinal);
        int comma = piece.IndexOf(',', StringComparison.Ordinal);
        string key = comma < 0 || comma < colon ? "" : piece[(colon + 1)..comma].Trim('"');
        if (key.Length == 0)
        {
            CLog.Error("配置文件" + name + " 中数据[" + piece + "]不合法");
            return;
        }
        if (!entries.TryAdd(key, piece))
            CLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "表[{0}]中有相同键({1})", name, key));
    }

    /// <summary>Forgets the archive and the counts; for tests that read other tables.</summary>
    internal static void ResetForTests()
    {
        configRes = null;
        _requested = 0;
        _finished = 0;
    }
}
