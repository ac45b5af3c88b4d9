/*
 * Climbs from the benchmark's base directory to the nearest folder holding the built levels, and
 * names a level's file there without checking that it exists.
 */
namespace RiduruvOzazeziz.Bench;

/// <summary>The content the build made, found from the benchmark's own folder upwards.</summary>
internal static class BuiltContent
{
    public static string LevelFile(string id) => Path.Combine(LevelsFolder(), id + "_bytes.bytes");

    private static string LevelsFolder()
    {
        // GetDirectoryName gives null at the root, which ends the climb in the exception.
        for (string? folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            string levels = Path.Combine(folder, "build", "content", "pictures", "levels");
            if (Directory.Exists(levels))
                return levels;
        }
        throw new DirectoryNotFoundException("No built level files: build the solution first.");
    }
}
