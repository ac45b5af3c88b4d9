namespace RiduruvOzazeziz.App;

/// <summary>Finds the repository's content sources when the game runs from a build of the repository.</summary>
internal static class ContentFolders
{
    /// <summary>The nearest "content" folder above the program or the working folder, or null.</summary>
    public static string? FindSourceContent()
    {
        foreach (string start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (DirectoryInfo? folder = new(start); folder is not null; folder = folder.Parent)
            {
                string candidate = Path.Combine(folder.FullName, "content");
                if (Directory.Exists(candidate) && File.Exists(Path.Combine(folder.FullName, "RiduruvOzazeziz.slnx")))
                    return candidate;
            }
        }
        return null;
    }
}
