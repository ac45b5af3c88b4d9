namespace GameFramework.Resources;

/// <summary>
/// Stored archive names come from manifests the server sends: only a plain file name may become a file in the
/// sandbox, never a path that climbs out of it or is rooted elsewhere.
/// </summary>
public static class ArchiveFileName
{
    public static bool IsSafe(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.IndexOfAny(['/', '\\', '\0', ':']) < 0
        && name is not ("." or "..")
        && !name.Contains("..", StringComparison.Ordinal)
        && !Path.IsPathRooted(name);

    /// <summary>The file <paramref name="name"/> inside <paramref name="folder"/>, or null (logged) when the name is not a plain file name.</summary>
    public static string? InFolder(string folder, string? name)
    {
        if (!IsSafe(name))
        {
            CLog.Error($"Refused archive file name '{name}': not a plain file name");
            return null;
        }
        string path = folder + name;
        string full = Path.GetFullPath(path);
        string root = Path.GetFullPath(folder);
        if (!full.StartsWith(root, StringComparison.Ordinal))
        {
            CLog.Error($"Refused archive file name '{name}': it leaves {folder}");
            return null;
        }
        return path;
    }
}
