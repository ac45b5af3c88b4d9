namespace GameFramework;

/// <summary>
/// Where the game keeps its files and creating those folders. The platform-wide folders under "LocalFile/" are fixed
/// at first use; the per-game folders (data models, optionally per logged-in user, and the patch folders) once the
/// game's name is known. Every folder path ends with "/".
/// </summary>
public sealed class GamePath
{
    public const string PlatformFolder = "Android";

    private static GamePath? _instance;

    private readonly string _assetsDataPath;

    private GamePath()
    {
        string baseFolder = AppFolders.PersistentDataPath + "/";
        RootPath = baseFolder + "LocalFile/";
        LogPath = RootPath + "Log/";
        UserDataPath = RootPath + "UserData/";
        _assetsDataPath = RootPath + "AssetsData/";
        StreamingAssetsPath = AppFolders.StreamingAssetsPath;
        foreach (string folder in new[] { RootPath, LogPath, UserDataPath, _assetsDataPath })
            Prepare(folder);
    }

    public static GamePath Instance => _instance ??= new GamePath();

    public string RootPath { get; }

    public string LogPath { get; }

    public string UserDataPath { get; }

    /// <summary>The shipped read-only files; without a trailing "/".</summary>
    public string StreamingAssetsPath { get; }

    /// <summary>The data models' folder: LocalFile/game/, or LocalFile/game/user id/ while a user id is stored.</summary>
    public string VodoRudeDataPath { get; private set; } = "";

    public string PatchMainfestPath { get; private set; } = "";

    public string PatchAseetsPath { get; private set; } = "";

    /// <summary>Builds and creates the game's data folder and its two patch folders.</summary>
    /// <exception cref="GameFrameworkException">The game name is not one plain folder name.</exception>
    public void FindVodoRudePath()
    {
        BuildVodoRudeDataPath();
        Prepare(VodoRudeDataPath);
        string gameName = GameFolderName();
        PatchMainfestPath = _assetsDataPath + gameName + "/";
        PatchAseetsPath = _assetsDataPath + gameName + "/Data/";
        Prepare(PatchMainfestPath);
        Prepare(PatchAseetsPath);
    }

    /// <summary>Recomputes the data folder after the logged-in user changed; creates nothing. A stored id that cannot name a folder counts as the guest.</summary>
    /// <exception cref="GameFrameworkException">The game name is not one plain folder name.</exception>
    public void BuildVodoRudeDataPath()
    {
        string userId = LoginUserId.Stored();
        VodoRudeDataPath = RootPath + GameFolderName() + "/" + (userId.Length > 0 ? userId + "/" : "");
    }

    public void CreateUserFolder(string? userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            CLog.LogCode("创建用户文件夹失败，用户ID为空");
            return;
        }
        Prepare(UserFolder(userId));
    }

    /// <summary>Makes the folder; one that cannot be made (a read-only or full disk) is reported and the game goes on without saving there.</summary>
    private static void Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StorageStatus.ReportSaveFailure($"the folder {folder} cannot be made: {e.Message.TrimEnd('.')}");
        }
    }

    /// <summary>The game's folder inside "LocalFile/", which the data models share.</summary>
    internal string GameFolder => RootPath + GameFolderName() + "/";

    /// <summary>The data folder of a logged-in user, whether or not it exists.</summary>
    /// <exception cref="GameFrameworkException">The id is not one plain folder name.</exception>
    internal string UserFolder(string userId) => GameFolder + PathSegment.Require(userId, "user id") + "/";

    private static string GameFolderName() => PathSegment.Require(AppSetting.VodoRudeName, "game name");

    /// <summary>Forgets the folders; for tests that move the data root.</summary>
    internal static void ResetForTests() => _instance = null;
}
