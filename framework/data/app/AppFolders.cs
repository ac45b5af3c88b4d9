using Easel.Platform;

namespace GameFramework;

/// <summary>
/// The desktop's stand-ins for the phone's folders: the app's private storage (the data root), the read-only
/// files shipped with the app, and the app's own data folder. The program sets them once at start; the machine's
/// preference store then keeps its file, "preferences.json", in the data root.
/// </summary>
public static class AppFolders
{
    public const string PreferencesFileName = "preferences.json";

    private static string? _persistentDataPath;
    private static string _streamingAssetsPath = Trim(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
    private static string _dataPath = Trim(AppContext.BaseDirectory);

    /// <summary>The app's private storage, without a trailing "/".</summary>
    public static string PersistentDataPath =>
        _persistentDataPath ?? throw new InvalidOperationException("The data root is not set: call AppFolders.Use at start.");

    /// <summary>The shipped read-only files, without a trailing "/"; "StreamingAssets" beside the program unless moved.</summary>
    public static string StreamingAssetsPath => _streamingAssetsPath;

    /// <summary>The app's own data folder, without a trailing "/": the program's folder.</summary>
    public static string DataPath => _dataPath;

    public static void Use(string dataRoot, string? shippedFolder = null)
    {
        _persistentDataPath = Trim(Path.GetFullPath(dataRoot));
        Preferences.UseFile(Path.Combine(_persistentDataPath, PreferencesFileName));
        if (shippedFolder is not null)
            _streamingAssetsPath = Trim(Path.GetFullPath(shippedFolder));
    }

    internal static void UseDataPath(string dataPath) => _dataPath = Trim(dataPath);

    private static string Trim(string folder) => folder.Length > 1 ? folder.TrimEnd('/', '\\') : folder;
}
