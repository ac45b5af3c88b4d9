/*
 * Tests a built picture by redrawing its level file and comparing the result with the pictures
 * beside it. Check returns early when files are missing, the level cannot be read or sizes differ,
 * because the later steps index all arrays by one shared size. Rasterise then fills the cover
 * array with a region index for each pixel, and the three methods after it hold that array against
 * the palette, the regions' own data and the line pictures, adding to one list of failures. Level
 * coordinates run upwards but array rows run down, so y is found in row h - 1 - y.
 */
using RiduruvOzazeziz.ContentBuilder.Output;
using RiduruvOzazeziz.ContentBuilder.Recipes;
using RiduruvOzazeziz.ContentBuilder.Regions;

namespace RiduruvOzazeziz.ContentBuilder.Checking;

/// <summary>
/// Checks one built picture from its files, as the game will see them. Drawing every region's
/// triangles in its palette colour must give the colour picture's region pixels exactly and leave every
/// line pixel (pure black) uncovered; each region is one connected area closed off from the others by
/// lines, its bounds are those of its pixels, and every palette colour is used; no region is a speck,
/// and each number's square fits inside its region. The main picture is the overlay's lines on white,
/// opaque on every line pixel.
/// </summary>
internal static class PictureChecker
{
    /// <summary>The rules a picture breaks, each as "rule: detail"; empty when it keeps them all.</summary>
    public static List<string> Check(string pictureFolder, PictureRecipe recipe)
    {
        var failures = new List<string>();
        PicturePaths paths = PicturePaths.For(recipe);
        string missing = string.Join(", ", paths.All.Where(p => !File.Exists(Path.Combine(pictureFolder, p))));
        if (missing.Length > 0)
            return [$"files: missing {missing}"];
        LevelFile level;
        try
        {
            level = LevelFileReader.Read(File.ReadAllBytes(Path.Combine(pictureFolder, paths.LevelBytes)));
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            // Bad counts and trailing bytes raise InvalidDataException, a read past the end
            // EndOfStreamException. Without a level nothing else can be compared, so this failure
            // stands alone.
            return [$"level file: {e.Message}"];
        }
        var (w, h, colour) = Png.Decode(Path.Combine(pictureFolder, paths.ColourPicture));
        var (mw, mh, main) = Png.Decode(Path.Combine(pictureFolder, paths.MainPicture));
        var (ow, oh, overlay) = Png.Decode(Path.Combine(pictureFolder, paths.LineOverlay));
        if ((w, h) != (level.Width, level.Height) || (mw, mh) != (w, h) || (ow, oh) != (w, h))
            return [$"size: level {level.Width}x{level.Height}, colour {w}x{h}, main {mw}x{mh}, overlay {ow}x{oh}"];

        int[] cover = Rasterise(level, failures);
        CheckColours(level, cover, colour, failures);
        CheckRegions(level, cover, failures);
        CheckLines(cover, main, overlay, failures);
        return failures;
    }

    /// <summary>Which region covers each pixel (rows top-down), drawing triangles with pixel-centre sampling; -1 for none.</summary>
    private static int[] Rasterise(LevelFile level, List<string> failures)
    {
        int w = level.Width, h = level.Height;
        var cover = new int[w * h];
        // Zero is the first region's index, so an empty pixel needs a value of its own.
        Array.Fill(cover, -1);
        for (int k = 0; k < level.Regions.Length; k++)
        {
            LevelRegion region = level.Regions[k];
            // Picture looks points up without a test, so bad indices must be caught here. A region
            // skipped this way leaves no pixels and is reported again by CheckRegions.
            if (region.Triangles.Length % 3 != 0 || region.Triangles.Any(t => t < 0 || t >= region.Points.Length))
            {
                failures.Add($"mesh: region {k} has indices that are not whole triangles of its points");
                continue;
            }
            for (int t = 0; t < region.Triangles.Length; t += 3)
            {
                var a = Picture(region, region.Triangles[t]);
                var b = Picture(region, region.Triangles[t + 1]);
                var c = Picture(region, region.Triangles[t + 2]);
                // The triangle's bounding box, rounded outwards and clipped to the picture:
                // corners from x = 2.3 to 5.6 give the columns 2 to 6.
                int x0 = Math.Max(0, (int)MathF.Floor(Math.Min(a.X, Math.Min(b.X, c.X))));
                int x1 = Math.Min(w - 1, (int)MathF.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X))));
                int y0 = Math.Max(0, (int)MathF.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y))));
                int y1 = Math.Min(h - 1, (int)MathF.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y))));
                for (int y = y0; y <= y1; y++)
                {
                    for (int x = x0; x <= x1; x++)
                    {
                        // A centre on an edge counts as covered: a stricter test than any fill rule.
                        if (!Inside(a, b, c, x + 0.5f, y + 0.5f))
                            continue;
                        // In a picture of 320x256, pixel (5, 0) lies in row 255 and has the index
                        // 255 * 320 + 5 = 81605.
                        int i = (h - 1 - y) * w + x;
                        // Neighbouring triangles of one region may both cover a pixel on their
                        // shared edge; only another region is a clash, and the later one then
                        // keeps the pixel.
                        if (cover[i] >= 0 && cover[i] != k)
                            failures.Add($"mesh: regions {cover[i]} and {k} both cover pixel ({x}, {y})");
                        cover[i] = k;
                    }
                }
            }
        }
        return cover;
    }

    private static void CheckColours(LevelFile level, int[] cover, uint[] colour, List<string> failures)
    {
        var used = new bool[level.Palette.Length];
        foreach (LevelRegion region in level.Regions)
        {
            if (region.ColorIndex < 0 || region.ColorIndex >= used.Length)
                failures.Add($"palette: colour index {region.ColorIndex} is outside the palette");
            else
                used[region.ColorIndex] = true;
        }
        for (int c = 0; c < used.Length; c++)
        {
            if (!used[c])
                failures.Add($"palette: colour {c} is used by no region");
        }
        int wrong = 0, firstWrong = -1;
        for (int i = 0; i < cover.Length; i++)
        {
            uint expected = cover[i] < 0 ? PictureWriter.LineColour : Pack(level.Palette[level.Regions[cover[i]].ColorIndex]);
            // The increment is reached only when the pixel differs, so every mismatch is counted
            // but only the first is remembered. Its row in the message counts from the top, unlike
            // the y of the mesh messages.
            if (colour[i] != expected && wrong++ == 0)
                firstWrong = i;
        }
        if (wrong > 0)
            failures.Add($"colour picture: {wrong} pixels differ from the regions' triangles drawn in their colours, the first at pixel {firstWrong % level.Width}, row {firstWrong / level.Width}");
    }

    /// <summary>
    /// One pass over the pixels gathers each region's count, first pixel and true bounds and looks
    /// for touching neighbours; a second pass, by region, compares these with what the level file
    /// claims.
    /// </summary>
    private static void CheckRegions(LevelFile level, int[] cover, List<string> failures)
    {
        int w = level.Width, h = level.Height;
        var count = new int[level.Regions.Length];
        var firstPixel = new int[level.Regions.Length];
        var bounds = new (int MinX, int MaxX, int MinY, int MaxY)[level.Regions.Length];
        // With the minimum at its highest and the maximum at its lowest, a region's first pixel
        // sets all four bounds.
        Array.Fill(bounds, (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue));
        for (int row = 0; row < h; row++)
        {
            for (int x = 0; x < w; x++)
            {
                int k = cover[row * w + x];
                if (k < 0)
                    continue;
                int y = h - 1 - row;
                if (count[k]++ == 0)
                    firstPixel[k] = row * w + x;
                bounds[k] = (Math.Min(bounds[k].MinX, x), Math.Max(bounds[k].MaxX, x), Math.Min(bounds[k].MinY, y), Math.Max(bounds[k].MaxY, y));
                // Looking right and below is enough to meet each neighbouring pair once. Diagonal
                // contact does not count as touching, in line with the four directions Flood
                // takes.
                if (x + 1 < w && cover[row * w + x + 1] is var right && right >= 0 && right != k)
                    failures.Add($"closed regions: regions {k} and {right} touch without a line at ({x}, {y})");
                if (row + 1 < h && cover[(row + 1) * w + x] is var below && below >= 0 && below != k)
                    failures.Add($"closed regions: regions {k} and {below} touch without a line at ({x}, {y})");
            }
        }
        for (int k = 0; k < level.Regions.Length; k++)
        {
            LevelRegion region = level.Regions[k];
            // An empty region must stop here: its bounds are still the starting extremes, and its
            // first pixel is a 0 that was never set.
            if (count[k] == 0)
            {
                failures.Add($"regions: region {k} covers no pixel");
                continue;
            }
            // The bounds include both ends, hence the - 1: MinX 10 with Width 5 means the columns
            // 10 to 14.
            if (bounds[k] != (region.MinX, region.MinX + region.Width - 1, region.MinY, region.MinY + region.Height - 1))
                failures.Add($"bounds: region {k} has the bounds {region.MinX},{region.MinY} {region.Width}x{region.Height}, its pixels {bounds[k]}");
            // The range tests come first so that the lookup in cover runs only for a position
            // inside the picture.
            if (region.NumberX < 0 || region.NumberX >= w || region.NumberY < 0 || region.NumberY >= h
                || cover[(h - 1 - region.NumberY) * w + region.NumberX] != k)
                failures.Add($"numbers: region {k}'s number at ({region.NumberX}, {region.NumberY}) lies outside it");
            if (region.NumberSize < 1 || !SquareInside(cover, w, h, k, region))
                failures.Add($"numbers: region {k}'s number of size {region.NumberSize} does not fit inside it");
            if (count[k] < RegionFinder.SpeckSize)
                failures.Add($"specks: region {k} has only {count[k]} pixels");
            // A region in two pieces of 40 and 30 pixels, entered in the larger, gives 40 reached
            // of 70.
            int reached = Flood(cover, w, h, k, firstPixel[k]);
            if (reached != count[k])
                failures.Add($"regions: region {k} is not one connected area ({reached} of {count[k]} pixels reached)");
        }
    }

    /// <summary>
    /// Black of a given alpha over white leaves 255 - alpha in each channel, so alpha 255 calls for
    /// black in the main picture, 0 for white and 100 for a grey of 155. The overlay's own colour
    /// must be black even where it is transparent.
    /// </summary>
    private static void CheckLines(int[] cover, uint[] main, uint[] overlay, List<string> failures)
    {
        int wrong = 0;
        for (int i = 0; i < cover.Length; i++)
        {
            uint alpha = overlay[i] >> 24;
            uint grey = 255 - alpha;
            // A pixel under a region may have any alpha, which leaves room for soft line edges;
            // one under no region is a line pixel and must be opaque.
            bool lineOpaque = cover[i] >= 0 || alpha == 255;
            if (!lineOpaque || main[i] != (grey | grey << 8 | grey << 16 | 0xFF000000) || (overlay[i] & 0xFFFFFF) != 0)
                wrong++;
        }
        if (wrong > 0)
            failures.Add($"line pictures: {wrong} pixels of the main picture or overlay are not the black lines, opaque on every line pixel");
    }

    /// <summary>Whether every pixel centre in the number's square, centred on its pixel, belongs to the region.</summary>
    private static bool SquareInside(int[] cover, int w, int h, int k, LevelRegion region)
    {
        // Measured from the pixel's centre: size 3 at NumberX 10 takes the columns 9 to 11. Size 4
        // takes 8 to 12, because centres exactly half a size away still count.
        float half = region.NumberSize / 2f, cx = region.NumberX + 0.5f, cy = region.NumberY + 0.5f;
        for (int y = (int)MathF.Floor(cy - half); y <= (int)MathF.Ceiling(cy + half); y++)
        {
            for (int x = (int)MathF.Floor(cx - half); x <= (int)MathF.Ceiling(cx + half); x++)
            {
                if (MathF.Abs(x + 0.5f - cx) > half || MathF.Abs(y + 0.5f - cy) > half)
                    continue;
                // A square that reaches past the picture's edge fails just as one that reaches a
                // line or another region.
                if (x < 0 || y < 0 || x >= w || y >= h || cover[(h - 1 - y) * w + x] != k)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Counts the pixels of region k that can be reached from start, which must itself belong to k
    /// since it is added untested. The explicit stack keeps a large region from exhausting the call
    /// stack, and marking pixels as they are pushed keeps any from being pushed twice.
    /// </summary>
    private static int Flood(int[] cover, int w, int h, int k, int start)
    {
        var seen = new HashSet<int>();
        var stack = new Stack<int>();
        stack.Push(start);
        seen.Add(start);
        while (stack.Count > 0)
        {
            int i = stack.Pop();
            int x = i % w, row = i / w;
            // The tests on x keep a step from wrapping round to the neighbouring row, where i - 1
            // or i + 1 would otherwise land.
            if (x > 0) Visit(i - 1);
            if (x + 1 < w) Visit(i + 1);
            if (row > 0) Visit(i - w);
            if (row + 1 < h) Visit(i + w);
        }
        return seen.Count;

        void Visit(int i)
        {
            if (cover[i] == k && seen.Add(i))
                stack.Push(i);
        }
    }

    private static (float X, float Y) Picture(LevelRegion region, int index) =>
        (region.Points[index].X + region.MinX, region.Points[index].Y + region.MinY);

    /// <summary>
    /// Each cross product tells on which side of an edge the point lies, and mixed signs put it
    /// outside. Zero counts as neither sign, so edges are included, and triangles of either winding
    /// work. For (0,0), (4,0), (0,4), the point (1,1) gives 4, 8, 4 and is inside; (3,3) gives 12,
    /// -8, 12 and is not.
    /// </summary>
    private static bool Inside((float X, float Y) a, (float X, float Y) b, (float X, float Y) c, float x, float y)
    {
        float d1 = Cross(a, b, x, y), d2 = Cross(b, c, x, y), d3 = Cross(c, a, x, y);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    private static float Cross((float X, float Y) a, (float X, float Y) b, float x, float y) =>
        (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);

    /// <summary>
    /// Red goes into the lowest byte and full alpha into the highest, the layout of the decoded
    /// pixels it is compared with: (255, 0, 0) becomes 0xFF0000FF.
    /// </summary>
    private static uint Pack((int R, int G, int B) c) => (uint)c.R | (uint)c.G << 8 | (uint)c.B << 16 | 0xFF000000;
}
