/*
 * Checks RegionHitTest, which decides whether a pixel falls in one region, and RegionHitIndex,
 * which answers the same question for a whole picture. The first tests pin the rough and the exact
 * rule with hand-worked points on small boxes. The two index tests then use RegionHitTest as the
 * yardstick: they scan the region list with it and demand the same ids in the same order from the
 * index. Box and Values build regions in memory, so just the shipped-picture test reads a file.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Easel.Scenes;
using Easel.Testing;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Tests.Colouring;

public sealed class HitTestTests
{
    /// <summary>Values laid out as a parsed file holds them.</summary>
    internal static FileValues<T> Values<T>(params T[] values) where T : unmanaged =>
        new(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), 0, values.Length);

    /// <summary>A region filling its box with two triangles.</summary>
    internal static Region Box(int id, int colorIndex, int minX, int minY, int maxX, int maxY)
    {
        // Points are stored relative to the box's minimum corner: the box 100, 50, 180, 400 gives
        // w = 80 and h = 350, with points from (0, 0) to (80, 350). Both triangles share the
        // diagonal from point 0 to point 2.
        float w = maxX - minX, h = maxY - minY;
        return new Region
        {
            id = id, colorIndex = colorIndex, bounds = new RegionBounds(minX, minY, maxX, maxY),
            points = Values<Vector2>(new(0, 0), new(w, 0), new(w, h), new(0, h)), triangles = Values(0, 1, 2, 0, 2, 3),
        };
    }

    [Theory]
    // Zoom 1: 80 units wide, so the box widened about the picture origin counts: 95..189 by 47.5..420.
    [InlineData(1f, 95, 48, true)]
    [InlineData(1f, 94, 48, false)]
    [InlineData(1f, 189, 420, true)]
    [InlineData(1f, 190, 300, false)]
    // Zoom 2: 160 by 700 units, so the doubled triangles decide: they reach past the box's lower left corner.
    [InlineData(2f, 94, 48, true)]
    [InlineData(2f, 40, 400, false)]
    public void A_tap_hits_a_small_region_in_its_widened_box_and_a_large_one_in_its_doubled_triangles(float zoom, int x, int y, bool hit)
    {
        // The widened box scales the minimum by 0.95 and the maximum by 1.05: 100 becomes 95 and
        // 180 becomes 189, so at zoom 1 pixel 94 misses while 189 hits.
        Region region = Box(0, 0, 100, 50, 180, 400);
        Assert.Equal(hit, RegionHitTest.IsPixelInRegion(region, x, y, checkRoughly: true, zoom));
    }

    [Theory]
    [InlineData(140, 225, true)]
    [InlineData(100, 50, true)] // a corner
    [InlineData(140, 95, true)] // the shared diagonal lies from (100, 50) to (180, 400); this is below it, in the first triangle
    [InlineData(180, 400, true)]
    [InlineData(99, 225, false)]
    public void The_exact_test_counts_edges_and_vertices(int x, int y, bool hit) =>
        Assert.Equal(hit, RegionHitTest.IsPixelInRegion(Box(0, 0, 100, 50, 180, 400), x, y, checkRoughly: false, 1f));

    [Fact]
    public void A_point_on_the_edge_shared_by_two_triangles_is_inside()
    {
        // Diagonal from (0, 0) to (10, 10) of a 10 by 10 box at the origin.
        Region region = Box(0, 0, 0, 0, 10, 10);
        Assert.True(RegionHitTest.IsPixelInRegion(region, 5, 5, checkRoughly: false, 1f));
    }

    /// <summary>Regions of every shape the index must not miss: tiny, huge, thin, degenerate, overlapping, far out.</summary>
    private static List<Region> Awkward()
    {
        var regions = new List<Region>();
        // The fixed seed gives the same regions on each run, so a mismatch can be reproduced.
        var random = new Random(7);
        for (int i = 0; i < 300; i++)
        {
            int x = random.Next(-50, 1000), y = random.Next(-50, 1000);
            // Widths run from 0 to 299. Heights stay below 60 except for each seventh region,
            // which may reach 899. The id equals the list position.
            regions.Add(Box(i, i % 5, x, y, x + random.Next(0, 300), y + random.Next(0, i % 7 == 0 ? 900 : 60)));
        }
        // Its three vertices coincide at (500, 500), so the triangle has no area.
        var point = new Region { id = 300, colorIndex = 0, bounds = new RegionBounds(500, 500, 500, 500), points = Values(Vector2.Zero, Vector2.Zero, Vector2.Zero), triangles = Values(0, 1, 2) };
        regions.Add(point);
        // Lies beyond the tap range of the index test, which ends at 1399.
        regions.Add(Box(301, 1, 5000, 5000, 5200, 5300));
        return regions;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(8f)]
    public void The_index_answers_every_tap_with_the_regions_of_a_full_scan_in_file_order(float zoom)
    {
        List<Region> regions = Awkward();
        var index = RegionHitIndex.For(new LevelFileData { colors = [], regions = regions });
        var random = new Random(11);
        var hits = new List<Region>();
        for (int i = 0; i < 5000; i++)
        {
            (int x, int y) = i == 0 ? (500, 500) : (random.Next(-200, 1400), random.Next(-200, 1400));
            foreach (bool rough in new[] { true, false })
            {
                hits.Clear();
                index.Collect(x, y, rough, zoom, hits);
                // Comparing the id sequences, not sets, makes a wrong order or a duplicate fail as
                // well as a missing region.
                Assert.Equal(regions.Where(r => RegionHitTest.IsPixelInRegion(r, x, y, rough, zoom)).Select(r => r.id), hits.Select(r => r.id));
            }
        }
    }

    [Fact]
    public void The_index_agrees_with_the_full_scan_on_the_largest_shipped_picture()
    {
        // The picture must have been built into the repository's content folder beforehand;
        // otherwise reading it throws.
        string file = Path.Combine(BuiltLevelFileTests.RepositoryRoot(), "build", "content", "pictures", "levels", "sun_mosaic_1_bytes.bytes");
        var worker = new LevelFileLoader.LoadWorker(File.ReadAllBytes(file));
        worker.Run();
        LevelFileData data = worker.data!;
        var index = RegionHitIndex.For(data);
        var random = new Random(3);
        var hits = new List<Region>();
        // The second zoom is about 3.84. With 250 taps for each zoom, the full scan of a large
        // picture runs 500 times.
        foreach (float zoom in new[] { 1f, 1f + 2048f / 720f })
        {
            for (int i = 0; i < 250; i++)
            {
                int x = random.Next(0, data.imageWidth), y = random.Next(0, data.imageHeight);
                hits.Clear();
                index.Collect(x, y, true, zoom, hits);
                Assert.Equal(data.regions!.Where(r => RegionHitTest.IsPixelInRegion(r, x, y, true, zoom)).Select(r => r.id), hits.Select(r => r.id));
            }
        }
    }
}
