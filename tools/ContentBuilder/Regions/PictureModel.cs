/*
 * Turns drawn pixels into a finished picture. From finds the label map first, because palette,
 * numbers and rectangles are all read from it, and Record then joins them into one mesh per
 * region. Colours, numbers, rectangles and records share the region label as index. Labels and
 * line coverage keep rows top-down, while records count y upwards.
 */
using RiduruvOzazeziz.ContentBuilder.Drawing;

namespace RiduruvOzazeziz.ContentBuilder.Regions;

/// <summary>One region as the level file stores it, in picture coordinates (origin bottom left, y up).</summary>
internal sealed record RegionRecord(
    int ColorIndex, int MinX, int MinY, int Width, int Height, int NumberX, int NumberY, int NumberSize,
    float[] Points, int[] Triangles);

/// <summary>
/// A finished picture: its label map, palette (every colour used by some region), regions with meshes
/// and numbers, and the coverage of its display lines (full on every line pixel, soft at their edges).
/// </summary>
internal sealed class PictureModel
{
    private PictureModel(RegionMap map, uint[] palette, RegionRecord[] regions, byte[] lineAlpha)
    {
        Map = map;
        Palette = palette;
        Regions = regions;
        LineAlpha = lineAlpha;
    }

    public RegionMap Map { get; }

    public int Width => Map.Width;

    public int Height => Map.Height;

    /// <summary>Packed RGBA (0xAABBGGRR) palette colours.</summary>
    public uint[] Palette { get; }

    public RegionRecord[] Regions { get; }

    public byte[] LineAlpha { get; }

    public int PointCount => Regions.Sum(r => r.Points.Length / 2);

    public static PictureModel From(CanvasPixels pixels)
    {
        RegionMap map = RegionFinder.Find(pixels);
        // The packed value settles ties in hue, such as greys, which all get -1, so the same set
        // of colours gives the same order.
        uint[] palette = map.RegionColours.Distinct().OrderBy(Hue).ThenBy(c => c).ToArray();
        var paletteIndex = palette.Select((c, i) => (c, i)).ToDictionary(p => p.c, p => p.i);
        (int X, int Row, int Size)[] numbers = NumberPlacer.Place(map);
        List<RegionMesher.Rect>[] rects = RegionMesher.Rectangles(map);
        var regions = new RegionRecord[map.RegionCount];
        for (int k = 0; k < regions.Length; k++)
            regions[k] = Record(map, rects[k], paletteIndex[map.RegionColours[k]], numbers[k]);
        var lineAlpha = new byte[map.Labels.Length];
        for (int i = 0; i < lineAlpha.Length; i++)
            lineAlpha[i] = map.Labels[i] < 0 ? (byte)255 : pixels.SmoothLines[i];
        return new PictureModel(map, palette, regions, lineAlpha);
    }

    /// <summary>
    /// Points are relative to the region's lower left corner, while the number's position stays in
    /// whole-picture coordinates. The list must hold a rectangle, since Min throws on an empty one.
    /// </summary>
    private static RegionRecord Record(RegionMap map, List<RegionMesher.Rect> rects, int colorIndex, (int X, int Row, int Size) number)
    {
        int minX = rects.Min(r => r.MinX), maxX = rects.Max(r => r.MaxX);
        int minY = rects.Min(r => r.MinY), maxY = rects.Max(r => r.MaxY);
        var corners = new Dictionary<(int, int), int>();
        var points = new List<float>();
        var triangles = new int[rects.Count * 6];
        for (int r = 0; r < rects.Count; r++)
        {
            RegionMesher.Rect rect = rects[r];
            // Rect bounds are inclusive pixels, so the far edges need + 1: columns 3 to 5 span
            // corners 3 and 6, a width of 3. The corners run counter-clockwise with y up.
            int a = Corner(rect.MinX, rect.MinY), b = Corner(rect.MaxX + 1, rect.MinY);
            int c = Corner(rect.MaxX + 1, rect.MaxY + 1), d = Corner(rect.MinX, rect.MaxY + 1);
            triangles[r * 6] = a;
            triangles[r * 6 + 1] = b;
            triangles[r * 6 + 2] = c;
            triangles[r * 6 + 3] = a;
            triangles[r * 6 + 4] = c;
            triangles[r * 6 + 5] = d;
        }
        // The number's row counts from the top: in a picture 100 pixels high, row 0 becomes y 99.
        return new RegionRecord(colorIndex, minX, minY, maxX - minX + 1, maxY - minY + 1,
            number.X, map.Height - 1 - number.Row, number.Size, points.ToArray(), triangles);

        int Corner(int x, int y)
        {
            // Rectangles meeting at a corner share its point. An index counts points, so point n
            // fills floats 2n and 2n + 1.
            if (!corners.TryGetValue((x, y), out int index))
            {
                index = corners.Count;
                corners.Add((x, y), index);
                points.Add(x - minX);
                points.Add(y - minY);
            }
            return index;
        }
    }

    /// <summary>Palette order: by hue, greys first, so that neighbouring numbers have related colours.</summary>
    private static int Hue(uint rgba)
    {
        int r = (int)(rgba & 0xFF), g = (int)(rgba >> 8 & 0xFF), b = (int)(rgba >> 16 & 0xFF);
        int max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
        // Returning here also keeps the divisor below from being zero, and -1 sorts before the
        // hues 0 to 359.
        if (max - min < 16)
            return -1;
        // Adding 360 wraps negative hues on the blue side of red: red 255, green 0, blue 51 gives
        // -0.2, then -12 degrees, then 348.
        double hue = max == r ? (g - b) / (double)(max - min) : max == g ? 2 + (b - r) / (double)(max - min) : 4 + (r - g) / (double)(max - min);
        return (int)((hue * 60 + 360) % 360);
    }
}
