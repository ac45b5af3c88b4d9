using RiduruvOzazeziz.ContentBuilder.Recipes;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Drawing;

/// <summary>Draws a recipe's picture: a scene of art on a background, a mandala or a mosaic.</summary>
internal static class PictureDrawer
{
    /// <summary>Art strokes are scaled so every piece's outline is about the picture's line width, within these bounds.</summary>
    private const float MinStrokeScale = 0.4f;
    private const float MaxStrokeScale = 1.2f;

    public static CanvasPixels Draw(PictureRecipe recipe, string artFolder)
    {
        if (recipe.Mosaic is { } mosaic)
            return Mosaic.Draw(recipe.Width, recipe.Height, mosaic);
        using var canvas = new PictureCanvas(recipe.Width, recipe.Height);
        if (recipe.Mandala is { } mandala)
            Mandala.Draw(canvas, mandala, recipe.LineWidth);
        if (recipe.Background is { } background)
            Backgrounds.Draw(canvas, background, recipe.LineWidth);
        float side = Math.Min(recipe.Width, recipe.Height);
        foreach (PieceRecipe piece in recipe.Pieces)
        {
            float size = piece.Size * side;
            // The art's outlines are two units wide in a view box of 72.
            float unit = size / 72f;
            float strokeScale = Math.Clamp(recipe.LineWidth / (2 * unit), MinStrokeScale, MaxStrokeScale);
            using EmojiArt art = EmojiArt.Load(Path.Combine(artFolder, piece.Art + ".svg"), strokeScale);
            float scale = size / art.ViewSize;
            SKMatrix placement = SKMatrix.CreateTranslation(-art.ViewSize / 2, -art.ViewSize / 2)
                .PostConcat(SKMatrix.CreateScale(piece.Mirror ? -scale : scale, scale))
                .PostConcat(SKMatrix.CreateRotationDegrees(piece.Angle))
                .PostConcat(SKMatrix.CreateTranslation(piece.X * recipe.Width, piece.Y * recipe.Height));
            canvas.DrawArt(art.Fills, art.Lines, art.SmoothLines, placement);
        }
        return canvas.Read();
    }
}
