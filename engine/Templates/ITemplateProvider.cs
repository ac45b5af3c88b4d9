namespace Easel.Templates;

/// <summary>Finds a template document's text by its path ("UI/Home/MainUI").</summary>
public interface ITemplateProvider
{
    /// <summary>The document's JSON text and the name of the file it came from, or null when there is none.</summary>
    (string Json, string File)? Find(string path);
}

/// <summary>
/// A provider whose templates may name assets that lie beside them (a picture in the same archive): such a name is
/// looked up here first, then among the registry's assets.
/// </summary>
public interface ITemplateAssetSource
{
    /// <summary>The asset of that name as <paramref name="type"/>, or null when there is none beside the templates.</summary>
    object? FindAsset(string name, Type type);
}

/// <summary>Template documents as files under a folder: "UI/Home/MainUI" is "ui/home/mainui.json", matched without regard to case.</summary>
public sealed class FolderTemplateProvider(string root) : ITemplateProvider
{
    public string Root { get; } = root;

    public (string Json, string File)? Find(string path)
    {
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
            return null;
        string? file = FindFile(path.Replace('\\', '/').Trim('/') + ".json");
        return file is null ? null : (System.IO.File.ReadAllText(file), Path.GetRelativePath(Root, file));
    }

    private string? FindFile(string relative)
    {
        string current = Root;
        foreach (string part in relative.Split('/'))
        {
            if (!Directory.Exists(current))
                return null;
            string? match = Directory.EnumerateFileSystemEntries(current)
                .FirstOrDefault(e => string.Equals(Path.GetFileName(e), part, StringComparison.OrdinalIgnoreCase));
            if (match is null)
                return null;
            current = match;
        }
        return System.IO.File.Exists(current) ? current : null;
    }

    /// <summary>Every template path under the folder (or under its subfolder <paramref name="under"/>), for checking them all.</summary>
    public IEnumerable<string> AllPaths(string under = "") =>
        Directory.Exists(Path.Combine(Root, under))
            ? Directory.EnumerateFiles(Path.Combine(Root, under), "*.json", SearchOption.AllDirectories)
                .Select(f => Path.ChangeExtension(Path.GetRelativePath(Root, f), null).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];
}
