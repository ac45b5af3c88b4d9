using System.Collections;
using Easel.Diagnostics;

namespace GameFramework;

/// <summary>
/// The keyword table: logical names used in the code (the game name, audio folders) to the names the packaged
/// folders were built under. It comes from the enciphered keyword file shipped in the platform's folder and is
/// loaded once at start-up; a name the table lacks translates to itself.
/// </summary>
public static class KeywordEncryption
{
    private static readonly Dictionary<string, string> Table = [];

    /// <summary>The shipped keyword file: shipped folder / platform / "buildpackege".</summary>
    public static string FilePath => AppFolders.StreamingAssetsPath + "/" + AppSetting.PlatformName + "/" + GameConst.KeywordEncryption;

    /// <summary>A routine that loads the table over later frames; the caller runs it and waits for its end.</summary>
    public static IEnumerator Init()
    {
        string path = FilePath;
        Task<byte[]> read = File.Exists(path) ? File.ReadAllBytesAsync(path) : Task.FromException<byte[]>(new FileNotFoundException(null, path));
        while (!read.IsCompleted)
            yield return null;
        if (!read.IsCompletedSuccessfully)
        {
            CLog.Log("加载不到关键字配置信息");
            yield break;
        }
        Load(read.Result);
    }

    /// <summary>Fills the table from the keyword file's bytes; a file that does not decipher leaves it as it is.</summary>
    internal static void Load(byte[] bytes)
    {
        string text;
        try
        {
            text = FileManager.Instance.DecryptString(bytes);
        }
        catch (InvalidDataException e)
        {
            // A keyword file under another key cannot be read; the names then stay untranslated.
            CLog.Error("关键字配置文件无法解密: " + e.Message);
            return;
        }
        foreach (string line in text.Split('\n'))
            AddLine(line);
    }

    /// <summary>The packaged name of a key, or the key itself when the table lacks it.</summary>
    public static string GetValue(string key)
    {
        if (Table.TryGetValue(key, out string? value))
        {
            PlatformLog.Info("key=" + key + " value=" + value);
            return value;
        }
        PlatformLog.Info("key=" + key + " 获取失败");
        return key;
    }

    private static void AddLine(string line)
    {
        string[] parts = line.Split('|');
        if (parts.Length != 2)
        {
            CLog.Warning("buildpackege关键字对比文件中数据格式不对" + line);
            return;
        }
        string key = parts[0];
        if (Table.ContainsKey(key))
        {
            CLog.Warning("关键字对比文件中 关键字重复了" + line);
            return;
        }
        string value = parts[1].Trim();
        CLog.Log("KeywordEncryption:Key=" + key + " value=" + value);
        Table.Add(key, value);
    }

    /// <summary>Empties the table; for tests that load another file.</summary>
    internal static void ResetForTests() => Table.Clear();
}
