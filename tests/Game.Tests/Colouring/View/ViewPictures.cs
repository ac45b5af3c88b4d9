using Easel.Rendering;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Tests.Colouring.View;

/// <summary>Small pictures for the view's tests, parsed from level bytes as the game parses them.</summary>
internal static class ViewPictures
{
    /// <summary>
    /// A grid of square regions, <paramref name="cell"/> pixels each, in rows from the bottom: region i has colour
    /// <paramref name="colours"/>[i], its number in its middle at size <paramref name="numberSize"/>, and a mesh of two triangles.
    /// </summary>
    public static LevelFileData Grid(int columns, int rows, int cell, int[] colours, int numberSize = 20)
    {
        int palette = Math.Max(1, colours.Max() + 1);
        var values = new List<object> { columns * cell, rows * cell, palette };
        for (int c = 0; c < palette; c++)
            values.AddRange([c * 40 % 256, 100, 200]);
        values.Add(colours.Length);
        for (int i = 0; i < colours.Length; i++)
        {
            int x = i % columns * cell, y = i / columns * cell;
            values.AddRange([colours[i], x, y, cell, cell, x + cell / 2, y + cell / 2, numberSize]);
            values.AddRange([4, 0f, 0f, (float)cell, 0f, (float)cell, (float)cell, 0f, (float)cell]);
            values.AddRange([6, 0, 1, 2, 0, 2, 3]);
        }
        return Parse([.. values]);
    }

    /// <summary>Regions with these point counts and no triangles, all of colour 0.</summary>
    public static LevelFileData WithPointCounts(params int[] counts)
    {
        var values = new List<object> { 100, 100, 1, 255, 0, 0, counts.Length };
        foreach (int count in counts)
        {
            values.AddRange([0, 0, 0, 1, 1, 0, 0, 1, count]);
            for (int i = 0; i < count; i++)
                values.AddRange([0f, 0f]);
            values.Add(0);
        }
        return Parse([.. values]);
    }

    public static LevelFileData Parse(object[] values)
    {
        var worker = new LevelFileLoader.LoadWorker(LevelBytes.Of(values));
        worker.Run();
        Assert.Equal(string.Empty, worker.error);
        return worker.data!;
    }

    /// <summary>A picture of that file with those regions coloured (a stored record, unlocked).</summary>
    public static LevelData Picture(LevelFileData file, params int[] coloured)
    {
        var picture = new LevelData("view_test_1", 9001) { LevelFileData = file };
        picture.SetSaveData(0, 0, [.. coloured]);
        return picture;
    }

    /// <summary>A plain texture of that size: covers and masks take their texture coordinates from it.</summary>
    public static Texture2D Texture(int width = 4, int height = 4) => new(new PixelImage(width, height));
}
