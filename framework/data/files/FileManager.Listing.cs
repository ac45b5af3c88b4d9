namespace GameFramework;

// A file whose name has no extension matches no extension filter: the including listings leave it out and the
// excepting ones keep it. Filters therefore see a null extension for such files.
public sealed partial class FileManager
{
    /// <summary>Files directly inside whose extension is exactly the given one; empty when the folder is missing.</summary>
    public List<string> GetSubFiles(string directory, string extension) =>
        Directory.Exists(directory) ? Files(directory, false, e => e == extension) : [];

    /// <summary>Files directly inside whose extension differs; empty when the folder is missing.</summary>
    public List<string> GetSubFilesExcept(string directory, string extension) =>
        Directory.Exists(directory) ? Files(directory, false, e => e != extension) : [];

    /// <summary>The folders directly inside, or null when the folder is missing.</summary>
    public List<string>? GetSubFolders(string directory) =>
        Directory.Exists(directory) ? Directory.GetDirectories(directory).Select(StringTools.ChangePathFormat).ToList() : null;

    /// <summary>
    /// Files at any depth whose extension equals the given one ignoring case, or every file for an empty one;
    /// null when the folder is missing.
    /// </summary>
    public List<string>? GetAllFiles(string directory, string extension) =>
        Directory.Exists(directory)
            ? Files(directory, true, e => extension.Length == 0 || string.Equals(e, extension, StringComparison.OrdinalIgnoreCase))
            : null;

    /// <summary>Files at any depth whose extension differs; null when the folder is missing.</summary>
    public List<string>? GetAllFilesExcept(string directory, string extension) =>
        Directory.Exists(directory) ? Files(directory, true, e => e != extension) : null;

    /// <summary>Files at any depth whose lower-cased extension is listed; the caller's list is lower-cased in place.</summary>
    public List<string> GetAllFilesIncludeList(string directory, List<string> extensions)
    {
        LowerCaseInPlace(extensions);
        return Files(directory, true, e => e is not null && extensions.Contains(e.ToLowerInvariant()));
    }

    /// <summary>Files at any depth whose lower-cased extension is not listed; the caller's list is lower-cased in place.</summary>
    public List<string> GetAllFilesExceptList(string directory, List<string> extensions)
    {
        LowerCaseInPlace(extensions);
        return Files(directory, true, e => e is null || !extensions.Contains(e.ToLowerInvariant()));
    }

    private static void LowerCaseInPlace(List<string> extensions)
    {
        for (int i = 0; i < extensions.Count; i++)
            extensions[i] = extensions[i].ToLowerInvariant();
    }

    /// <summary>A folder's own files before those of its subfolders, in listing order, with "/" separators.</summary>
    private static List<string> Files(string directory, bool recursive, Func<string?, bool> matches)
    {
        var found = new List<string>();
        Collect(directory, recursive, matches, found);
        return found;
    }

    private static void Collect(string directory, bool recursive, Func<string?, bool> matches, List<string> found)
    {
        foreach (string file in Directory.GetFiles(directory))
        {
            if (matches(StringTools.GetExName(Path.GetFileName(file))))
                found.Add(StringTools.ChangePathFormat(file));
        }
        if (!recursive)
            return;
        foreach (string sub in Directory.GetDirectories(directory))
            Collect(sub, recursive, matches, found);
    }
}
