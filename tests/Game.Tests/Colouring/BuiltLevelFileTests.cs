/*
 * Checks the level files that the content build leaves on disk. The test finds the repository root
 * from the test binaries' folder, runs the game's load worker on each binary file and compares the
 * result with the JSON description beside it. It then checks the indices and coordinates inside
 * each region. It needs a finished content build, and other test classes use the same root lookup.
 */
using System.Text.Json;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Tests.Colouring;

/// <summary>The level files the content build made, read by the game's own parser.</summary>
public sealed class BuiltLevelFileTests
{
    internal static string RepositoryRoot()
    {
        // Climbs one folder at a time until the solution file turns up; GetDirectoryName gives
        // null above the drive root, which ends the loop and leads to the throw.
        for (string? folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(Path.Combine(folder, "RiduruvOzazeziz.slnx")))
                return folder;
        }
        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }

    private static string LevelFolder() => Path.Combine(RepositoryRoot(), "build", "content", "pictures", "levels");

    [Fact]
    public void Every_built_level_file_parses_into_the_picture_its_description_names()
    {
        string[] files = Directory.GetFiles(LevelFolder(), "*_bytes.bytes");
        // Without this an empty folder would pass, since the loop below would check nothing.
        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            var worker = new LevelFileLoader.LoadWorker(File.ReadAllBytes(file));
            worker.Run();
            Assert.Equal(string.Empty, worker.error);
            LevelFileData data = worker.data!;

            using JsonDocument text = JsonDocument.Parse(File.ReadAllText(file.Replace("_bytes.bytes", ".txt")));
            // The description shares the level file's name: x_bytes.bytes is described by x.txt.
            JsonElement description = text.RootElement;
            Assert.Equal(description.GetProperty("width").GetInt32(), data.imageWidth);
            Assert.Equal(description.GetProperty("height").GetInt32(), data.imageHeight);
            Assert.Equal(description.GetProperty("colors").GetInt32(), data.colors!.Count);
            Assert.Equal(description.GetProperty("regions").GetInt32(), data.regions!.Count);
            Assert.All(data.colors, c => Assert.Equal(1f, c.A));
            foreach (Region region in data.regions)
            {
                Assert.InRange(region.colorIndex, 0, data.colors.Count - 1);
                // Triangles are a flat list of point indices, three to a triangle, so 6 entries
                // make two triangles.
                Assert.True(region.triangles.Count > 0 && region.triangles.Count % 3 == 0);
                Assert.All(region.triangles, t => Assert.InRange(t, 0, region.points.Count - 1));
                // Points count from the corner of the region's bounds, so they run from 0 to its
                // width and height, whereas the number position below lies between the bounds' own
                // minimum and maximum.
                Assert.All(region.points, p => Assert.True(p.X >= 0 && p.Y >= 0 && p.X <= region.bounds.Width && p.Y <= region.bounds.Height));
                Assert.InRange(region.numberX, region.bounds.minX, region.bounds.maxX);
                Assert.InRange(region.numberY, region.bounds.minY, region.bounds.maxY);
            }
        }
    }
}
