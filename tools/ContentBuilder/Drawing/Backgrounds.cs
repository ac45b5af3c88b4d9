/*
 * Draws a recipe's background as flat, outlined shapes on a PictureCanvas. Draw works out a cell
 * size and a line width, then the switch picks one pattern, whose loops cover the canvas in steps
 * of that cell. The shapes go through the local Shape, which passes them to the canvas and then
 * disposes them. Because DrawShape erases the line work under a new fill, the order of the loops
 * decides what stays visible: later shapes hide earlier ones. Mandala also builds paths with Rect
 * and Circle.
 */
using RiduruvOzazeziz.ContentBuilder.Recipes;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Drawing;

/// <summary>Patterned backgrounds: flat cells in the recipe's colours, outlined like the art.</summary>
internal static class Backgrounds
{
    public static void Draw(PictureCanvas canvas, BackgroundRecipe background, float lineWidth)
    {
        SKColor[] colours = background.Colors.Select(SKColor.Parse).ToArray();
        if (colours.Length == 0)
            throw new InvalidDataException("A background needs at least one colour.");
        // The recipe's cell is measured for a shorter side of 1024 pixels: on a 2048 by 1536
        // canvas the scale is 1.5, so a cell of 64 becomes 96. The floor of 16 pixels also keeps
        // the loops below finite when the recipe gives zero or less.
        float scale = Math.Min(canvas.Width, canvas.Height) / 1024f;
        float cell = Math.Max(16, background.Cell * scale);
        float line = lineWidth * 0.7f;
        int w = canvas.Width, h = canvas.Height;
        // Wraps any index into the palette. C#'s remainder keeps the sign, so the second step is
        // needed for the negative indices of bricks, stripes and scales: with three colours, -1
        // gives 2.
        SKColor Pick(int i) => colours[((i % colours.Length) + colours.Length) % colours.Length];

        switch (background.Pattern)
        {
            case "checks":
                for (int row = 0; row * cell < h; row++)
                    for (int col = 0; col * cell < w; col++)
                        Shape(Rect(col * cell, row * cell, cell, cell), Pick(row + col));
                break;
            case "bricks":
                // Bricks are half a cell high and odd rows shift right by half a cell, so columns
                // start at -1 to fill the gap this leaves at the left edge.
                for (int row = 0; row * cell / 2 < h; row++)
                    for (int col = -1; col * cell < w; col++)
                        Shape(Rect(col * cell + (row % 2) * cell / 2, row * cell / 2, cell, cell / 2), Pick(row * 2 + col + row % 2));
                break;
            case "stripes":
                // A stripe's bottom edge lies h to the left of its top edge, so the loop must run
                // to w + h to reach the bottom right corner: with w 200 and h 100, the stripe
                // starting at 300 on top starts at 200 below.
                for (int i = -(int)(h / cell) - 1; i * cell < w + h; i++)
                    Shape(Polygon((i * cell, 0), ((i + 1) * cell, 0), ((i + 1) * cell - h, h), (i * cell - h, h)), Pick(i));
                break;
            case "diamonds":
                Shape(Rect(0, 0, w, h), Pick(0));
                // Rows are half a cell apart and odd ones shift by half a cell, so diamonds
                // reaching half a cell from their centres meet edge to edge. Each row has a single
                // colour.
                for (int row = 0; row * cell / 2 <= h + cell; row++)
                    for (int col = 0; col * cell <= w + cell; col++)
                    {
                        float cx = col * cell + (row % 2) * cell / 2, cy = row * cell / 2, r = cell / 2;
                        Shape(Polygon((cx, cy - r), (cx + r, cy), (cx, cy + r), (cx - r, cy)), Pick(row + 1));
                    }
                break;
            case "dots":
                Shape(Rect(0, 0, w, h), Pick(0));
                // The index starts at 1 so that dots avoid the colour behind them: four colours
                // give 1, 2, 3, 1. A single colour wraps back to 0.
                for (int row = 0; row * cell < h + cell; row++)
                    for (int col = 0; col * cell < w + cell; col++)
                        Shape(Circle(col * cell + (row % 2) * cell / 2, row * cell, cell * 0.28f), Pick(1 + (row + col) % Math.Max(1, colours.Length - 1)));
                break;
            case "scales":
                // Rows run from the bottom up, so each row covers the upper part of the one below
                // and leaves only the lower arcs showing. The reverse order would turn the scales
                // upside down.
                for (int row = (int)(h / (cell / 2)) + 1; row >= 0; row--)
                    for (int col = -1; col * cell < w + cell; col++)
                        Shape(Circle(col * cell + (row % 2) * cell / 2, row * cell / 2, cell / 2), Pick(row + col));
                break;
            case "waves":
                // Each band fills everything below its wavy top; lower bands are drawn over higher ones.
                for (int band = 0; band <= (int)(h / cell) + 1; band++)
                {
                    var path = new SKPathBuilder();
                    path.MoveTo(0, h);
                    // Running up to 8 pixels past w makes the last step of 8 reach the right edge:
                    // for a width of 100 the last point is at 104, not 96.
                    for (float x = 0; x <= w + 8; x += 8)
                        path.LineTo(x, band * cell + MathF.Sin(x / cell * MathF.PI * 1.5f + band) * cell * 0.25f);
                    path.LineTo(w, h);
                    path.Close();
                    Shape(path.Detach(), Pick(band));
                }
                break;
            case "rays":
            {
                // The length w + h is greater than the distance from the centre to any corner, so
                // the rays fill the whole canvas.
                float cx = w / 2f, cy = h * 0.45f, far = w + h;
                // About one cell of width for each ray on a circle of radius w / 2: a width of
                // 1024 and a cell of 128 give 25 rays. Very large cells still give 8.
                int rays = Math.Max(8, (int)(2 * MathF.PI * w / 2 / cell));
                for (int i = 0; i < rays; i++)
                {
                    float a0 = i * 2 * MathF.PI / rays, a1 = (i + 1) * 2 * MathF.PI / rays;
                    Shape(Polygon((cx, cy), (cx + far * MathF.Cos(a0), cy + far * MathF.Sin(a0)), (cx + far * MathF.Cos(a1), cy + far * MathF.Sin(a1))), Pick(i));
                }
                // A disc where the rays meet, which would otherwise be solid line.
                Shape(Circle(cx, cy, cell * 0.6f), Pick(rays));
                break;
            }
            case "hills":
            {
                Shape(Rect(0, 0, w, h), Pick(0));
                for (int cloud = 0; cloud < 3; cloud++)
                {
                    float cx = w * (0.15f + cloud * 0.33f), cy = h * (0.1f + cloud % 2 * 0.12f), r = cell * 0.35f;
                    // One outline around three puffs and a flat base.
                    SKPath puffs = Rect(cx - 1.6f * r, cy, 3.2f * r, 0.8f * r);
                    foreach ((float dx, float dy, float dr) in new[] { (-1.1f, 0.3f, 0.75f), (0f, -0.1f, 1.1f), (1.1f, 0.3f, 0.75f) })
                    {
                        using SKPath puff = Circle(cx + dx * r, cy + dy * r, dr * r);
                        // Op returns a new path, so the previous one is disposed before puffs is
                        // replaced; Shape disposes the last one.
                        SKPath joined = puffs.Op(puff, SKPathOp.Union) ?? throw new InvalidOperationException("A cloud could not be drawn.");
                        puffs.Dispose();
                        puffs = joined;
                    }
                    Shape(puffs, SKColors.White);
                }
                for (int hill = 0; hill < 3; hill++)
                {
                    // Ridges sit at 45, 60 and 75 percent of the height, drawn from the farthest
                    // to the nearest so that each hill overlaps the one behind.
                    float top = h * (0.45f + hill * 0.15f);
                    // Shared by the ridge and its bushes, so that the bushes follow the same
                    // curve.
                    float Top(float x) => top + MathF.Sin(x / w * MathF.PI * (1.3f + hill) + hill * 2) * h * 0.06f;
                    var path = new SKPathBuilder();
                    path.MoveTo(0, h);
                    for (float x = 0; x <= w + 8; x += 8)
                        path.LineTo(x, Top(x));
                    path.LineTo(w, h);
                    path.Close();
                    Shape(path.Detach(), Pick(hill + 1));
                    // A row of round bushes along each hill.
                    for (float x = cell * (0.5f + hill * 0.3f); x < w; x += cell * 1.4f)
                        Shape(Circle(x, Top(x) + cell * 0.35f, cell * 0.2f), colours[1 + (hill + 1) % Math.Max(1, colours.Length - 1)]);
                }
                break;
            }
            default:
                throw new InvalidDataException($"Unknown background pattern \"{background.Pattern}\".");
        }

        // Takes ownership of the path: a caller must not use it again.
        void Shape(SKPath path, SKColor colour)
        {
            canvas.DrawShape(path, colour, line);
            path.Dispose();
        }
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it, as with Circle.
    /// </summary>
    internal static SKPath Rect(float x, float y, float width, float height)
    {
        var path = new SKPathBuilder();
        path.AddRect(SKRect.Create(x, y, width, height), SKPathDirection.Clockwise);
        return path.Detach();
    }

    internal static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPathBuilder();
        path.AddCircle(x, y, radius, SKPathDirection.Clockwise);
        return path.Detach();
    }

    /// <summary>
    /// The points are joined in the order given, and the final argument closes the outline back to
    /// the first one.
    /// </summary>
    private static SKPath Polygon(params (float X, float Y)[] points)
    {
        var path = new SKPathBuilder();
        path.AddPoly(points.Select(p => new SKPoint(p.X, p.Y)).ToArray(), true);
        return path.Detach();
    }
}
