namespace RiduruvOzazeziz.Bench;

/// <summary>The built level files.</summary>
internal static class LevelFiles
{
    /// <summary>The largest built level file, found above the benchmark's folder.</summary>
    public static string Largest()
    {
        for (string? folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            string levels = Path.Combine(folder, "build", "content", "pictures", "levels");
            if (Directory.Exists(levels))
                return Directory.GetFiles(levels, "*_bytes.bytes").MaxBy(f => new FileInfo(f).Length)!;
        }
        throw new DirectoryNotFoundException("No built level files: build the solution first.");
    }
}
