/*
 * Computes a mosaic straight into pixel arrays, without a PictureCanvas. Draw scatters one seed
 * point in each cell of a grid and colours it through Motif, then assigns each pixel to its
 * nearest seed, and last marks the pixels along tile borders as lines. Random numbers are drawn
 * only in the first, sequential stage, so the parallel search cannot change the result for a given
 * seed.
 */
using RiduruvOzazeziz.ContentBuilder.Recipes;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Drawing;

/// <summary>
/// A mosaic of irregular tiles (the cells of jittered points) grouted by lines two pixels wide; each
/// tile takes the colour that the motif gives its centre.
/// </summary>
internal static class Mosaic
{
    public static CanvasPixels Draw(int width, int height, MosaicRecipe recipe)
    {
        uint[] colours = recipe.Colors.Select(c => Pack(SKColor.Parse(c))).ToArray();
        // Motif takes remainders by count - 2 and count - 3, so fewer than four colours could
        // divide by zero.
        if (colours.Length < 4)
            throw new InvalidDataException("A mosaic needs at least four colours.");
        var random = new Random(recipe.Seed);
        // The side of a square holding one tile's share of the area. Rounding the grid up can give
        // more tiles than asked: 1000 by 700 with 100 tiles gives 12 by 9, so 108.
        float spacing = MathF.Sqrt(width * (float)height / recipe.Tiles);
        int columns = (int)MathF.Ceiling(width / spacing), rows = (int)MathF.Ceiling(height / spacing);
        var seeds = new (float X, float Y)[columns * rows];
        var tileColours = new uint[seeds.Length];
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < columns; col++)
            {
                int s = row * columns + col;
                // Seeds stay between 0.15 and 0.85 of their cell, which keeps neighbours from
                // nearly coinciding and making slivers.
                seeds[s] = ((col + 0.15f + 0.7f * (float)random.NextDouble()) * spacing, (row + 0.15f + 0.7f * (float)random.NextDouble()) * spacing);
                float u = seeds[s].X / width * 2 - 1, v = seeds[s].Y / height * 2 - 1;
                tileColours[s] = colours[Motif(recipe.Motif, u, v, random.Next(2), colours.Length)];
            }
        }

        var tile = new int[width * height];
        // Each iteration writes only its own row of tile and only reads seeds, so no lock is
        // needed.
        Parallel.For(0, height, y =>
        {
            int cellRow = Math.Min(rows - 1, (int)(y / spacing));
            for (int x = 0; x < width; x++)
            {
                int cellCol = Math.Min(columns - 1, (int)(x / spacing));
                float best = float.MaxValue;
                int nearest = 0;
                // Two cells each way are enough: the seed of the pixel's own cell is at most about
                // 1.2 spacings away, while one three cells off is at least about 2.15.
                for (int r = Math.Max(0, cellRow - 2); r <= Math.Min(rows - 1, cellRow + 2); r++)
                {
                    for (int c = Math.Max(0, cellCol - 2); c <= Math.Min(columns - 1, cellCol + 2); c++)
                    {
                        (float sx, float sy) = seeds[r * columns + c];
                        // Measured from the pixel's centre; squared distances order the same way,
                        // so no root is needed.
                        float d = (sx - x - 0.5f) * (sx - x - 0.5f) + (sy - y - 0.5f) * (sy - y - 0.5f);
                        if (d < best)
                        {
                            best = d;
                            nearest = r * columns + c;
                        }
                    }
                }
                tile[y * width + x] = nearest;
            }
        });

        var pixels = new uint[width * height];
        var lines = new bool[width * height];
        var smooth = new byte[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                pixels[i] = tileColours[tile[i]];
                // Looking only right and down finds each border once.
                bool edge = (x + 1 < width && tile[i + 1] != tile[i]) || (y + 1 < height && tile[i + width] != tile[i]);
                if (edge)
                {
                    // Marking the pixel to the left and the one above as well makes the line two
                    // wide: a border between x 9 and 10 marks 8 and 9.
                    lines[i] = true;
                    if (x > 0) lines[i - 1] = true;
                    if (y > 0) lines[i - width] = true;
                }
            }
        }
        for (int i = 0; i < lines.Length; i++)
            smooth[i] = lines[i] ? (byte)255 : (byte)0;
        return new CanvasPixels(width, height, pixels, lines, smooth);
    }

    /// <summary>The colour index of a tile centred at (u, v), both -1..1 with v downwards.</summary>
    private static int Motif(string motif, float u, float v, int coin, int count)
    {
        float r = MathF.Sqrt(u * u + v * v), angle = MathF.Atan2(v, u);
        switch (motif)
        {
            case "heart":
            {
                // Flips v, because the heart curve below expects y upwards; a negative value of
                // the curve means inside.
                float x = u * 1.3f, y = -v * 1.3f + 0.25f;
                float a = x * x + y * y - 1;
                return a * a * a - x * x * y * y * y < 0 ? coin : 2 + (int)(r * 3 + coin) % (count - 2);
            }
            case "sun":
                if (r < 0.35f)
                    return coin;
                // The cosine gives twelve rays around the disc.
                if (r < 0.8f && MathF.Cos(angle * 12) > 0.2f)
                    return 2 + coin % Math.Max(1, count - 4);
                return count - 1 - coin;
            case "flower":
                if (r < 0.2f)
                    return 0;
                // The absolute cosine peaks six times a turn, giving six petals that reach 0.8 and
                // dip to 0.35 between.
                if (r < 0.35f + 0.45f * MathF.Abs(MathF.Cos(angle * 3)))
                    return 1 + coin;
                return 3 + (int)((v + 1) * 2) % (count - 3);
            case "rings":
                // The coin shifts a tile by half a ring, which roughens the borders between rings.
                return (int)(r * 7 + coin * 0.5f) % count;
            default:
                throw new InvalidDataException($"Unknown mosaic motif \"{motif}\".");
        }
    }

    /// <summary>
    /// Red goes in the lowest byte, as CanvasPixels expects: red 0x12, green 0x34 and blue 0x56
    /// give 0xFF563412. Alpha is forced to opaque.
    /// </summary>
    private static uint Pack(SKColor c) => c.Red | (uint)c.Green << 8 | (uint)c.Blue << 16 | 0xFF000000;
}
