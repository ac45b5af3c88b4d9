using RiduruvOzazeziz.ContentBuilder.Drawing;

namespace RiduruvOzazeziz.ContentBuilder.Regions;

/// <summary>
/// The label map of a picture: for every pixel (rows top-down) the index of its region, or
/// <see cref="Line"/> for line work, which belongs to no region. Every region is one connected area of
/// one colour, closed by lines or the picture's edge.
/// </summary>
internal sealed class RegionMap
{
    public const int Line = -1;

    public RegionMap(int width, int height, int[] labels, uint[] regionColours)
    {
        Width = width;
        Height = height;
        Labels = labels;
        RegionColours = regionColours;
    }

    public int Width { get; }

    public int Height { get; }

    public int[] Labels { get; }

    /// <summary>Each region's colour, packed RGBA (0xAABBGGRR).</summary>
    public uint[] RegionColours { get; }

    public int RegionCount => RegionColours.Length;
}

/// <summary>
/// Finds a picture's regions in its drawn pixels. Art lines are often open and fills spill past them,
/// so regions are areas of one fill colour rather than areas between lines. Specks where shapes almost
/// coincide are merged into the neighbour they share most border with; where two regions touch without
/// a line, a thin line is drawn between them so that every region is closed.
/// </summary>
internal static class RegionFinder
{
    /// <summary>Areas smaller than this many pixels are specks, not regions.</summary>
    public const int SpeckSize = 30;

    /// <summary>Pure black marks line work in the colour picture, so black areas of the art become near-black regions.</summary>
    private const uint Black = 0xFF000000;
    private const uint NearBlack = 0xFF333333;

    public static RegionMap Find(CanvasPixels pixels)
    {
        int width = pixels.Width, height = pixels.Height;
        var labels = new int[width * height];
        for (int i = 0; i < labels.Length; i++)
            labels[i] = pixels.LineMask[i] ? RegionMap.Line : 0;

        // Areas of one colour, with specks merged away.
        int count = Components.Label(width, height, labels, (a, b) => pixels.Colours[a] == pixels.Colours[b], 0).Length;
        var colours = new uint[count];
        for (int i = 0; i < labels.Length; i++)
        {
            if (labels[i] >= 0)
                colours[labels[i]] = pixels.Colours[i];
        }
        SpeckMerger.Merge(width, height, labels, count);

        // Close every region: a line of two pixels wherever two areas touch.
        int[] colourLabels = (int[])labels.Clone();
        SeparateTouchingAreas(width, height, labels);

        // Separation can cut off slivers: those become line work too.
        int[] firstPixels = Components.Label(width, height, labels, (_, _) => true, SpeckSize);
        var regionColours = new uint[firstPixels.Length];
        for (int k = 0; k < firstPixels.Length; k++)
        {
            uint colour = colours[colourLabels[firstPixels[k]]];
            regionColours[k] = colour == Black ? NearBlack : colour;
        }
        return new RegionMap(width, height, labels, regionColours);
    }

    private static void SeparateTouchingAreas(int width, int height, int[] labels)
    {
        var cut = new bool[labels.Length];
        for (int y = 0; y < height; y++)
        {
            int row = y * width;
            for (int x = 0; x < width; x++)
            {
                int i = row + x, label = labels[i];
                if (label < 0)
                    continue;
                if (x + 1 < width && labels[i + 1] >= 0 && labels[i + 1] != label)
                    cut[i] = cut[i + 1] = true;
                if (y + 1 < height && labels[i + width] >= 0 && labels[i + width] != label)
                    cut[i] = cut[i + width] = true;
            }
        }
        for (int i = 0; i < labels.Length; i++)
        {
            if (cut[i])
                labels[i] = RegionMap.Line;
        }
    }
}
