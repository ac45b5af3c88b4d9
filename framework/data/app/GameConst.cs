namespace GameFramework;

/// <summary>The framework's fixed values: its file names, the first scene, the play-time report interval and the cipher keys.</summary>
public static partial class GameConst
{
    public const string UserDataFileName = "UserData.txt";

    public const string VodoRudeMainScene = "VodoRudeMain";

    /// <summary>Seconds between two play-time reports.</summary>
    public const int ReportIntervalTimes = 30;

    /// <summary>Name of the keyword file.</summary>
    public const string KeywordEncryption = "buildpackege";

    private static GameSettings _settings = GameSettings.Default;

    /// <summary>Key of the stored data models ("dataKey" of the settings); files stored under one key read only with it.</summary>
    public static string encryptKey => _settings.DataKey;

    /// <summary>Key of the framework's enciphered files ("fileKey" of the settings).</summary>
    public static string VantKey => _settings.FileKey;

    /// <summary>Takes the cipher keys of the settings read at start, for the data models and the file store alike.</summary>
    public static void UseSettings(GameSettings settings)
    {
        _settings = settings;
        FileManager.Configure(settings);
    }
}
