namespace RiduruvOzazeziz.App;

/// <summary>Where the game keeps its files on this machine.</summary>
public static class DataRoot
{
    /// <summary>The app's private storage: $XDG_DATA_HOME/RiduruvOzazeziz, else ~/.local/share/RiduruvOzazeziz.</summary>
    public static string Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseFolder = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseFolder, GameIdentity.Name);
    }

    /// <summary>The log folder inside the storage: "LocalFile/Log/".</summary>
    public static string LogFolder(string root) => VantSDK.CrashReportAgent.LogFolderOf(root);
}
