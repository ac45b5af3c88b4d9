/*
 * Feeds small hand-drawn pictures to RegionFinder and checks the labels, region count and colours
 * it returns. Pixels turns rows of characters into a CanvasPixels, and Wide makes those rows from
 * a function of x and y. Labels are stored row by row from the top, so a pixel is found at y *
 * width + x; a region's label is also its index in RegionColours. The last test passes a map on to
 * RegionMesher and compares its rectangles with the labels pixel by pixel.
 */
using RiduruvOzazeziz.ContentBuilder.Drawing;
using RiduruvOzazeziz.ContentBuilder.Regions;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

public sealed class RegionFinderTests
{
    /// <summary>
    /// Red sits in the lowest byte and alpha in the highest, so opaque red is 0xFF0000FF.
    /// </summary>
    private const uint Red = 0xFF0000FF, Blue = 0xFFFF0000, Green = 0xFF00FF00;

    /// <summary>Pixels from rows of characters: R, B, G fills, # line work.</summary>
    private static CanvasPixels Pixels(params string[] rows)
    {
        // The first row sets the width: a shorter row further down throws, and a longer one is cut
        // off.
        int w = rows[0].Length, h = rows.Length;
        var colours = new uint[w * h];
        var lines = new bool[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                char c = rows[y][x];
                // A # falls into the default arm and gets green as its colour; what makes it line
                // work is the flag set on the next line.
                colours[y * w + x] = c switch { 'R' => Red, 'B' => Blue, _ => Green };
                lines[y * w + x] = c == '#';
            }
        }
        return new CanvasPixels(w, h, colours, lines, new byte[w * h]);
    }

    private static CanvasPixels Wide(int width, int height, Func<int, int, char> at) =>
        Pixels(Enumerable.Range(0, height).Select(y => new string(Enumerable.Range(0, width).Select(x => at(x, y)).ToArray())).ToArray());

    [Fact]
    public void Areas_that_touch_without_a_line_are_parted_by_one_two_pixels_wide()
    {
        // The colours meet between columns 9 and 10, and each side gives up one pixel, so columns
        // 8 and 11 are the first that keep a region label.
        RegionMap map = RegionFinder.Find(Wide(20, 10, (x, _) => x < 10 ? 'R' : 'B'));

        Assert.Equal(2, map.RegionCount);
        Assert.Equal([Red, Blue], map.RegionColours);
        for (int y = 0; y < 10; y++)
        {
            Assert.Equal(RegionMap.Line, map.Labels[y * 20 + 9]);
            Assert.Equal(RegionMap.Line, map.Labels[y * 20 + 10]);
            Assert.Equal(0, map.Labels[y * 20 + 8]);
            Assert.Equal(1, map.Labels[y * 20 + 11]);
        }
    }

    [Fact]
    public void A_speck_joins_the_neighbour_it_shares_most_border_with()
    {
        // A 2x2 blue speck on the border between a big red and a big green area, mostly inside the red.
        RegionMap map = RegionFinder.Find(Wide(20, 12, (x, y) => x is 12 or 13 && y is 5 or 6 ? 'B' : x < 14 ? 'R' : 'G'));

        // The speck fills columns 12 and 13 of the red side. It shares six pixel edges with red,
        // two each on the left, top and bottom, and two with green on the right.
        Assert.Equal(2, map.RegionCount);
        Assert.Equal([Red, Green], map.RegionColours);
        Assert.Equal(map.Labels[0], map.Labels[5 * 20 + 12]);
    }

    [Fact]
    public void A_speck_shut_in_by_lines_becomes_line_work()
    {
        // The lines form a square from 5 to 9, which leaves 3 × 3 blue pixels inside. No neighbour
        // can be reached without crossing a line, so the centre at 7, 7 must turn into line.
        RegionMap map = RegionFinder.Find(Wide(16, 16, (x, y) =>
            x is >= 5 and <= 9 && y is >= 5 and <= 9 ? (x is 5 or 9 || y is 5 or 9 ? '#' : 'B') : 'R'));

        Assert.Equal(1, map.RegionCount);
        Assert.Equal(RegionMap.Line, map.Labels[7 * 16 + 7]);
    }

    [Fact]
    public void Black_areas_of_the_art_become_near_black_so_black_stays_the_mark_of_lines()
    {
        // The line flags are all false, so the black here is a fill and must come out as one
        // region.
        var pixels = new CanvasPixels(8, 8, Enumerable.Repeat(0xFF000000u, 64).ToArray(), new bool[64], new byte[64]);

        Assert.NotEqual(0xFF000000u, Assert.Single(RegionFinder.Find(pixels).RegionColours));
    }

    [Fact]
    public void Rectangles_cover_exactly_the_pixels_of_their_region()
    {
        // The fixed seed gives the same ragged pattern on each run, so a failure can be repeated.
        var random = new Random(5);
        RegionMap map = RegionFinder.Find(Wide(64, 48, (x, y) =>
            ((x / 7 + y / 5 + random.Next(2)) % 3) switch { 0 => 'R', 1 => 'B', _ => 'G' }));
        List<RegionMesher.Rect>[] rects = RegionMesher.Rectangles(map);

        for (int row = 0; row < map.Height; row++)
        {
            for (int x = 0; x < map.Width; x++)
            {
                // Rectangles count y from the bottom and labels from the top: with a height of 48,
                // row 0 is y 47.
                int y = map.Height - 1 - row;
                int[] covering = Enumerable.Range(0, map.RegionCount)
                    .Where(k => rects[k].Any(r => x >= r.MinX && x <= r.MaxX && y >= r.MinY && y <= r.MaxY))
                    .ToArray();
                int label = map.Labels[row * map.Width + x];
                // A line pixel has a negative label and may lie in no region's rectangles; any
                // other pixel must lie in those of its own region only.
                Assert.Equal(label < 0 ? [] : [label], covering);
            }
        }
    }
}
