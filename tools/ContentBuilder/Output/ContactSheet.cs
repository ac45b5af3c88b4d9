/*
 * Lays out tiles three to a row, in recipe order, from files already on disk. The colour picture,
 * main picture and level bytes of each recipe must have been saved by PictureWriter first. The
 * squares come from the level file as read back, so the sheet shows what was stored, not the model
 * in memory.
 */
using RiduruvOzazeziz.ContentBuilder.Checking;
using RiduruvOzazeziz.ContentBuilder.Recipes;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Output;

/// <summary>
/// One PNG showing every built picture: its colour version beside its line version, on which each
/// region's number square (position and size) is marked in red.
/// </summary>
internal static class ContactSheet
{
    private const int Thumb = 300;
    private const int Gap = 12;
    private const int Columns = 3;

    public static void Write(string pictureFolder, IReadOnlyList<PictureRecipe> recipes, string file)
    {
        int tileWidth = Thumb * 2 + Gap * 3, tileHeight = Thumb + Gap * 2;
        // Rounds up so a part-filled last row still gets space: 7 recipes give (7 + 2) / 3 = 3
        // rows.
        int rows = (recipes.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(tileWidth * Columns, tileHeight * rows);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xE0, 0xE0, 0xE0));
        using var numberPaint = new SKPaint { Color = SKColors.Red.WithAlpha(160), Style = SKPaintStyle.Stroke, StrokeWidth = 1, IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (int n = 0; n < recipes.Count; n++)
        {
            PicturePaths paths = PicturePaths.For(recipes[n]);
            float left = n % Columns * tileWidth + Gap, top = n / Columns * tileHeight + Gap;
            using SKImage colour = SKImage.FromEncodedData(Path.Combine(pictureFolder, paths.ColourPicture));
            using SKImage lines = SKImage.FromEncodedData(Path.Combine(pictureFolder, paths.MainPicture));
            // The longer side becomes 300 pixels; the same scale places the squares, which are
            // stored in picture pixels.
            float scale = Thumb / (float)Math.Max(colour.Width, colour.Height);
            var box = SKRect.Create(left, top, colour.Width * scale, colour.Height * scale);
            canvas.DrawImage(colour, box, sampling);
            // Moves the box itself, so the squares below also land on the line version.
            box.Offset(Thumb + Gap, 0);
            canvas.DrawImage(lines, box, sampling);
            LevelFile level = LevelFileReader.Read(File.ReadAllBytes(Path.Combine(pictureFolder, paths.LevelBytes)));
            foreach (LevelRegion region in level.Regions)
            {
                float half = region.NumberSize * scale / 2;
                // NumberY counts up from the bottom while the canvas counts down, hence the flip;
                // the half aims at the pixel's centre. With height 1000 and scale 0.3, NumberY 0
                // lies 299.85 below the box's top.
                float cx = box.Left + (region.NumberX + 0.5f) * scale, cy = box.Top + (level.Height - region.NumberY - 0.5f) * scale;
                canvas.DrawRect(cx - half, cy - half, half * 2, half * 2, numberPaint);
            }
        }
        canvas.Flush();
        using SKData data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(file, data.ToArray());
    }
}
