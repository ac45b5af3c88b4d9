using System.Globalization;
using Easel.Diagnostics;
using GameFramework;

namespace VantSDK;

/// <summary>
/// The crash-report agent's exception handler. On the desktop it sends nothing anywhere: an exception that ends
/// the process is written to a crash file in the log folder, for the player to pass on if they wish.
/// </summary>
public static class CrashReportAgent
{
    private static int _enabled;

    /// <summary>Where crash files go: the log folder of the app's storage.</summary>
    public static string CrashFolder => LogFolderOf(AppFolders.PersistentDataPath);

    /// <summary>The log folder inside a data root: "LocalFile/Log/".</summary>
    public static string LogFolderOf(string dataRoot) => Path.Combine(dataRoot, "LocalFile", "Log");

    /// <summary>Switches the handler on, once per process.</summary>
    public static void EnableExceptionHandler()
    {
        if (Interlocked.Exchange(ref _enabled, 1) == 0)
            AppDomain.CurrentDomain.UnhandledException += (_, e) => WriteCrashFile(e.ExceptionObject);
    }

    /// <summary>Writes one crash file; the path, or null when it cannot be written.</summary>
    public static string? WriteCrashFile(object exception)
    {
        try
        {
            Directory.CreateDirectory(CrashFolder);
            string path = Path.Combine(CrashFolder, "crash-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".txt");
            File.WriteAllText(path, $"{DateTime.Now:O}\n{exception}\n");
            PlatformLog.Error("Crash written to " + path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            PlatformLog.Error("Crash file not written: " + e.Message);
            return null;
        }
    }
}
