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

    /// <summary>Writes every variable to the file, replacing it whole; nothing before <see cref="OnInit"/>.</summary>
    public static void OnSave()
    {
        if (_variables is null)
            return;
        string json = Json.ToJson(new UserData { UserDataList = [.. _variables.Values] });
        // The document itself holds the account id: only its size goes to the log.
        PlatformLog.Info("保存文件:" + GameConst.UserDataFileName + " (" + _variables.Count + " 项)");
        FileManager.Instance.SaveFile(FilePath, json, true);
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
        List<UserVariable>? list = null;
        bool blank = false;
        try
        {
            string text = StrictUtf8.GetString(File.ReadAllBytes(path));
            blank = string.IsNullOrWhiteSpace(text);
            if (!blank)
                list = Json.ToObject<UserData>(text)?.UserDataList;
        }
        catch (DecoderFallbackException)
        {
        }
        if (blank)
            return;
        if (list is null)
        {
            CLog.Error("用户数据文件无法读取，已移至 " + DamagedFile.SetAside(path) + "，以空数据开始");
            return;
        }
        foreach (UserVariable? variable in list)
            if (variable is not null && !string.IsNullOrEmpty(variable.Key))
                variables[variable.Key] = variable;
    }

    /// <summary>Forgets the store; for tests that start the game again.</summary>
    internal static void ResetForTests()
    {
        _variables = null;
        IsInitialized = false;
    }
}
