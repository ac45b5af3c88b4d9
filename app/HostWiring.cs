using GameFramework;
using HostLayer;

namespace RiduruvOzazeziz.App;

/// <summary>Sets up the host stand-in from the command line and the settings, or leaves it out with --no-host.</summary>
public static class HostWiring
{
    /// <summary>The installed stand-in, or null with --no-host (the bridge then takes every default).</summary>
    /// <exception cref="HostProfileException">The profile cannot be read or has a wrong value.</exception>
    public static DesktopHost? Install(AppOptions options, string dataRoot, GameSettings settings)
    {
        DesktopHost.Uninstall();
        if (options.NoHost)
        {
            AppSetting.IsIgnoreSDK = true;
            return null;
        }
        HostProfile profile = options.HostProfilePath is { } path
            ? HostProfileReader.ReadFile(Path.GetFullPath(path))
            : settings.Host is { } value
                ? HostProfileReader.FromSetting(value, Path.GetDirectoryName(GameSettingsReader.SettingsPath(dataRoot, options.SettingsPath))!)
                : HostProfile.Empty;
        string folder = HostRootFolder.Resolve(options.HostRoot, options.DataRoot);
        try
        {
            return DesktopHost.Install(new HostOptions(folder, profile, options.Debug));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The stand-in keeps its own preferences beside the data; a folder that cannot be written must not stop the game.
            CLog.Warning($"The host stand-in cannot keep its files in {folder} ({e.Message}): the game runs without it.");
            AppSetting.IsIgnoreSDK = true;
            return null;
        }
    }
}
