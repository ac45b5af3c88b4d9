using System.Text;
using Easel.Diagnostics;

namespace GameFramework;

/// <summary>
/// The framework's key-value preference store: a process-wide map from key to <see cref="UserVariable"/>, kept in
/// memory and written whole to "UserData.txt" in the user-data folder whenever the game saves. Main thread only.
/// </summary>
public static class UserDataPrefs
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static Dictionary<string, UserVariable>? _variables;
    private static bool _keepFile;

    public static bool IsInitialized { get; private set; }

    private static string FilePath => GamePath.Instance.UserDataPath + GameConst.UserDataFileName;

    /// <summary>Loads the file on the first call; a file that cannot be read is set aside and reported, and the store starts empty.</summary>
    public static void OnInit()
    {
        if (IsInitialized)
        {
            CLog.LogCode("UserDataPrefs已经初始化");
            return;
        }
        CLog.LogCode("UserDataPrefs初始化");
        IsInitialized = true;
        _variables = [];
        Load(_variables);
    }

    /// <summary>
    /// Writes every variable to the file, replacing it whole; nothing before <see cref="OnInit"/>, nor when the
    /// stored file could neither be read nor set aside. A file that cannot be written (a read-only or full disk) is
    /// reported and the old file stays whole; the callers, which save at focus loss and quit, go on.
    /// </summary>
    public static void OnSave()
    {
        if (_variables is null || _keepFile)
            return;
        string json = Json.ToJson(new UserData { UserDataList = [.. _variables.Values] });
        // The document itself holds the account id: only its size goes to the log.
        PlatformLog.Info("保存文件:" + GameConst.UserDataFileName + " (" + _variables.Count + " 项)");
        try
        {
            FileManager.Instance.SaveFile(FilePath, json, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error("保存用户数据失败: " + DataManagerHelper.Describe(e));
            StorageStatus.ReportSaveFailure("the player's settings could not be saved");
        }
    }

    public static void SetInt(string key, int value) => Set(key, v => v.IntVar = value, () => UserVariable.BuildVariable(key, value));

    public static void SetFloat(string key, float value) => Set(key, v => v.FloatVar = value, () => UserVariable.BuildVariable(key, value));

    public static void SetString(string key, string? value)
    {
        if (value is not null)
            Set(key, v => v.StrVar = value, () => UserVariable.BuildVariable(key, value));
    }

    public static int GetInt(string key, int defaultValue = 0) => Find(key) is { } v ? v.IntVar : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) => Find(key) is { } v ? v.FloatVar : defaultValue;

    public static string GetString(string key, string defaultValue = "") => Find(key)?.StrVar ?? defaultValue;

    public static bool HasKey(string key) => _variables?.ContainsKey(key) ?? false;

    public static void DeleteKey(string key) => _variables?.Remove(key);

    public static void DeleteAll() => _variables?.Clear();

    private static void Set(string key, Action<UserVariable> change, Func<UserVariable> build)
    {
        if (_variables is null || string.IsNullOrEmpty(key))
            return;
        if (_variables.TryGetValue(key, out UserVariable? variable))
            change(variable);
        else
            _variables[key] = build();
    }

    private static UserVariable? Find(string key) => _variables is not null && _variables.TryGetValue(key, out UserVariable? v) ? v : null;

    private static void Load(Dictionary<string, UserVariable> variables)
    {
        string path = FilePath;
        if (!File.Exists(path))
            return;
        string text;
        try
        {
            text = StrictUtf8.GetString(File.ReadAllBytes(path));
        }
        catch (DecoderFallbackException)
        {
            SetAside(path);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepUnwritten("用户数据文件无法读取: " + e.Message);
            return;
        }
        if (string.IsNullOrWhiteSpace(text))
            return;
        if (ReadVariables(text) is not { } list)
        {
            SetAside(path);
            return;
        }
        foreach (UserVariable? variable in list)
            if (variable is not null && !string.IsNullOrEmpty(variable.Key))
                variables[variable.Key] = variable;
    }

    /// <summary>
    /// The variables of a whole stored document: an object whose "UserDataList" is an array of variables, or an
    /// object without it (an empty store). Null for anything else, a document cut short among them.
    /// </summary>
    private static List<UserVariable>? ReadVariables(string text)
    {
        if (Json.ToWholeDocument(text) is not { Type: DataType.OBJECT } root)
            return null;
        if (root.Get(nameof(UserData.UserDataList)) is not { } list)
            return [];
        if (list.Type != DataType.ARRAY)
            return null;
        try
        {
            return (List<UserVariable>?)Json.GetT(typeof(List<UserVariable>), list);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            return null;
        }
    }

    private static void SetAside(string path)
    {
        try
        {
            CLog.Error("用户数据文件无法读取，已移至 " + DamagedFile.SetAside(path) + "，以空数据开始");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepUnwritten("用户数据文件无法读取，也无法移开: " + e.Message);
        }
    }

    // The stored file could not be read nor moved aside: saving over it would lose what it holds.
    private static void KeepUnwritten(string reason)
    {
        _keepFile = true;
        CLog.Error(reason + "；本次运行不覆盖它");
    }

    /// <summary>Forgets the store; for tests that start the game again.</summary>
    internal static void ResetForTests()
    {
        _variables = null;
        _keepFile = false;
        IsInitialized = false;
    }
}
