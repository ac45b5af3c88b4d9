using System.Text.Json;
using RiduruvOzazeziz.ContentBuilder.Recipes;
using RiduruvOzazeziz.ContentBuilder.Regions;

namespace RiduruvOzazeziz.ContentBuilder.Output;

/// <summary>
/// Writes one picture's files: the level file, the level text, the colour picture (regions in their
/// colours, lines black), the main picture (black lines on white) and the transparent line overlay.
/// </summary>
internal static class PictureWriter
{
    /// <summary>Line work in the colour picture; no region has this colour.</summary>
    public const uint LineColour = 0xFF000000;

    public static void Write(string pictureFolder, PictureRecipe recipe, PictureModel picture)
    {
        PicturePaths paths = PicturePaths.For(recipe);
        int count = picture.Width * picture.Height;
        var colour = new uint[count];
        var main = new uint[count];
        var overlay = new uint[count];
        int[] labels = picture.Map.Labels;
        for (int i = 0; i < count; i++)
        {
            colour[i] = labels[i] < 0 ? LineColour : picture.Palette[picture.Regions[labels[i]].ColorIndex];
            uint alpha = picture.LineAlpha[i];
            uint grey = 255 - alpha;
            main[i] = grey | grey << 8 | grey << 16 | 0xFF000000;
            overlay[i] = alpha << 24;
        }
        Save(pictureFolder, paths.LevelBytes, LevelFileWriter.Write(picture));
        Save(pictureFolder, paths.LevelText, LevelText(recipe, picture));
        Save(pictureFolder, paths.ColourPicture, Png.Encode(picture.Width, picture.Height, colour));
        Save(pictureFolder, paths.MainPicture, Png.Encode(picture.Width, picture.Height, main));
        Save(pictureFolder, paths.LineOverlay, Png.Encode(picture.Width, picture.Height, overlay));
    }

    /// <summary>A short description of the picture; the game only downloads it.</summary>
    private static byte[] LevelText(PictureRecipe recipe, PictureModel picture) =>
        JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, object>
        {
            ["id"] = recipe.Id,
            ["levelId"] = recipe.LevelId,
            ["category"] = recipe.Category,
            ["width"] = picture.Width,
            ["height"] = picture.Height,
            ["colors"] = picture.Palette.Length,
            ["regions"] = picture.Regions.Length,
        });

    private static void Save(string folder, string relativePath, byte[] bytes)
    {
        string path = Path.Combine(folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
