namespace HostLayer;

/// <summary>
/// Where the stand-in keeps what a phone's host app keeps outside the game's storage: the first launch, the install
/// id, its debug flag and the player's notification answer. It never lies inside the game's data root.
/// </summary>
public static class HostRootFolder
{
    public const string FolderName = "RiduruvOzazeziz-host";

    /// <summary>
    /// The given folder; else "DIR.host" beside a given data root DIR; else $XDG_STATE_HOME/RiduruvOzazeziz-host
    /// (~/.local/state when unset or not absolute).
    /// </summary>
    public static string Resolve(string? hostRoot, string? dataRoot)
    {
        if (!string.IsNullOrEmpty(hostRoot))
            return Path.GetFullPath(hostRoot);
        if (!string.IsNullOrEmpty(dataRoot))
            return Path.GetFullPath(dataRoot).TrimEnd('/', '\\') + ".host";
        string? xdg = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        string state = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        return Path.Combine(state, FolderName);
    }
}
