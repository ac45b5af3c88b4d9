namespace RiduruvOzazeziz.ContentBuilder.Tests;

/// <summary>The checkout the tests run in, and temporary content folders made from its sources.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    public static string BuiltContent => Path.Combine(Root, "build", "content");

    /// <summary>Copies the game's language rows into a content folder.</summary>
    public static void CopyLanguageRows(string contentFolder)
    {
        string folder = System.IO.Path.Combine(contentFolder, "language");
        Directory.CreateDirectory(folder);
        foreach (string rows in Directory.EnumerateFiles(System.IO.Path.Combine(Content, "language"), "*.tsv"))
            File.Copy(rows, System.IO.Path.Combine(folder, System.IO.Path.GetFileName(rows)));
    }

    private static string FindRoot()
    {
        for (string? folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(Path.Combine(folder, "RiduruvOzazeziz.slnx")))
                return folder;
        }
        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }
}

/// <summary>A temporary folder removed when disposed.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("content-tests-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
