using System.Globalization;

namespace GameFramework;

/// <summary>
/// Keeps a stored file that cannot be read out of the way, so that the defaults the game starts with instead are
/// saved beside it and never over it.
/// </summary>
internal static class DamagedFile
{
    /// <summary>Renames the file to "name.damaged-time" (a counter added when that exists too).</summary>
    /// <returns>The new file name, without its folder.</returns>
    public static string SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = path + ".damaged-" + stamp;
        for (int n = 2; File.Exists(target); n++)
            target = path + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, target);
        return Path.GetFileName(target);
    }
}
