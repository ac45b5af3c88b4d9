namespace RiduruvOzazeziz;

public static partial class Utilities
{
    /// <summary>The first file whose name without extension is <paramref name="fileName"/>, in the folder, then its subfolders depth first; null when none.</summary>
    public static string? FindFile(string fileName, string directory)
    {
        if (!Directory.Exists(directory))
            return null;
        foreach (string file in Directory.GetFiles(directory))
            if (Path.GetFileNameWithoutExtension(file) == fileName)
                return file;
        foreach (string folder in Directory.GetDirectories(directory))
            if (FindFile(fileName, folder) is { } found)
                return found;
        return null;
    }

    /// <summary>Every file matching the pattern under the folder, breadth first; empty when it is no folder.</summary>
    public static List<string> GetFilesRecursively(string path, string searchPatter)
    {
        var files = new List<string>();
        if (!Directory.Exists(path))
            return files;
        var folders = new Queue<string>();
        folders.Enqueue(path);
        while (folders.TryDequeue(out string? folder))
        {
            files.AddRange(Directory.GetFiles(folder, searchPatter));
            foreach (string sub in Directory.GetDirectories(folder))
                folders.Enqueue(sub);
        }
        return files;
    }
}
