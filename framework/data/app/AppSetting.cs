namespace GameFramework;

public enum VodoRudeModel
{
    None = 0,
    LevelModel = 1,
    InterminableModel = 2,
    PVPModel = 3,
    Customize = 4,
}

/// <summary>
/// App-wide settings: names and folders of the packed assets, the current game's name and mode, screen-shape facts
/// found at run time, two build switches and the addresses of the shipped and downloaded archive folders.
/// </summary>
public static class AppSetting
{
    public const int GameFrameRate = 60;

    public const string ExtName = ".varek3d";

    public const string UIAtlasDir = "UIAtlas/";

    public const string ConfigBundleDir = "Data/Config/";

    public const string ABFiles = "ABFiles.txt";

    private static string? _vodoRudeName;

    public static bool IsPortrait { get; set; }

    public static bool IsBangs { get; set; }

    public static float BangsPixel { get; set; }

    public static bool isHeightCtrWidthFixedWidth { get; set; } = true;

    /// <summary>Marks a version package; nothing in this program changes it.</summary>
    public static bool IsVersionPackage { get; set; }

    /// <summary>Runs without the host layer (--no-host): every host call takes its default.</summary>
    public static bool IsIgnoreSDK { get; set; }

    /// <summary>The current game's name; until one is written it is taken from the app's data folder (its parent folder's name).</summary>
    public static string VodoRudeName
    {
        get
        {
            if (string.IsNullOrEmpty(_vodoRudeName))
            {
                string[] pieces = AppFolders.DataPath.Split('/');
                _vodoRudeName = pieces.Length >= 2 ? pieces[^2] : "";
            }
            return _vodoRudeName;
        }
        set => _vodoRudeName = value;
    }

    public static VodoRudeModel vodoRudeModel { get; set; } = VodoRudeModel.None;

    public static string vodoRudeModelName { get; set; } = nameof(VodoRudeModel.None);

    public static string DataPath => AppFolders.DataPath + "/";

    /// <summary>The folder name of the running platform in archive paths; null on a platform without one.</summary>
    public static string? PlatformName =>
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "OSX"
        : null;

    /// <summary>The shipped archives of the current game: shipped folder / platform / packaged game folder /.</summary>
    /// <exception cref="GameFrameworkException">The game name, or the folder name the keyword file gives it, is not one plain folder name.</exception>
    public static string StreamingAssetsPath
    {
        get
        {
            string folder = PathSegment.Require(KeywordEncryption.GetValue(PathSegment.Require(VodoRudeName, "game name")), "packaged game folder");
            return AppFolders.StreamingAssetsPath + "/" + PlatformName + "/" + folder + "/";
        }
    }

    public static string ABStreamingAssetsPath => StreamingAssetsPath;

    public static string StreamingAssetsURL => StreamingAssetsPath;

    public static string PersistentDataPath => AppFolders.PersistentDataPath + "/" + PlatformName + "/";

    public static string PersistentDataURL => "file:///" + PersistentDataPath;

    /// <summary>Forgets the game name and mode; for tests that start the game again.</summary>
    internal static void ResetForTests()
    {
        _vodoRudeName = null;
        IsIgnoreSDK = false;
        vodoRudeModel = VodoRudeModel.None;
        vodoRudeModelName = nameof(VodoRudeModel.None);
    }
}
