using System.Numerics;
using System.Runtime.CompilerServices;
using Math = RiduruvOzazeziz.Geometry.Math;

namespace RiduruvOzazeziz.Level;

/// <summary>
/// Answers hit tests of one level file from a grid instead of testing every region: each region is listed, in file
/// order, in the cells its widest test area touches (its widened box, its doubled triangles, its own triangles), so
/// a pixel's cell holds every region that can contain it at any zoom; only those are tested, with the same
/// arithmetic as <see cref="RegionHitTest"/>, so the answers are the same regions in the same order.
/// </summary>
internal sealed class RegionHitIndex
{
    /// <summary>Cells across the longer side of the grid.</summary>
    private const int CellsAcross = 64;

    private static readonly ConditionalWeakTable<LevelFileData, RegionHitIndex> Built = [];

    private readonly List<Region> regions;

    /// <summary>Per region, its triangles doubled about their centroids, three vertices each, region-local.</summary>
    private readonly Vector2[][] doubled;

    private readonly double originX;
    private readonly double originY;
    private readonly double cellSize;
    private readonly int columns;
    private readonly int rows;
    private readonly int[][] cells;

    private RegionHitIndex(List<Region> regions)
    {
        this.regions = regions;
        doubled = new Vector2[regions.Count][];
        var areas = new (double MinX, double MinY, double MaxX, double MaxY)[regions.Count];
        double minX = double.MaxValue, minY = double.MaxValue, maxX = double.MinValue, maxY = double.MinValue;
        for (int r = 0; r < regions.Count; r++)
        {
            (doubled[r], areas[r]) = Prepare(regions[r]);
            minX = System.Math.Min(minX, areas[r].MinX);
            minY = System.Math.Min(minY, areas[r].MinY);
            maxX = System.Math.Max(maxX, areas[r].MaxX);
            maxY = System.Math.Max(maxY, areas[r].MaxY);
        }
        if (regions.Count == 0)
            (minX, minY, maxX, maxY) = (0, 0, 0, 0);
        originX = System.Math.Floor(minX);
        originY = System.Math.Floor(minY);
        // At least one pixel a cell, and never more than about CellsAcross cells a side, whatever the coordinates.
        cellSize = System.Math.Max(1, System.Math.Ceiling((System.Math.Max(maxX - originX, maxY - originY) + 1) / CellsAcross));
        columns = Cell(maxX, originX) + 1;
        rows = Cell(maxY, originY) + 1;
        var lists = new List<int>?[columns * rows];
        for (int r = 0; r < regions.Count; r++)
        {
            (double aMinX, double aMinY, double aMaxX, double aMaxY) = areas[r];
            for (int row = Cell(aMinY, originY); row <= Cell(aMaxY, originY); row++)
            {
                for (int column = Cell(aMinX, originX); column <= Cell(aMaxX, originX); column++)
                    (lists[row * columns + column] ??= []).Add(r);
            }
        }
        cells = [.. lists.Select(list => list?.ToArray() ?? [])];
    }

    /// <summary>The index of a file, built on first use and kept as long as the file.</summary>
    public static RegionHitIndex For(LevelFileData data) => Built.GetValue(data, file => new RegionHitIndex(file.regions ?? []));

    /// <summary>Every region for which <see cref="RegionHitTest.IsPixelInRegion"/> holds, in file order.</summary>
    public void Collect(int x, int y, bool checkRoughly, float zoom, List<Region> hits)
    {
        foreach (int r in Candidates(x, y))
        {
            if (Hits(r, x, y, checkRoughly, zoom))
                hits.Add(regions[r]);
        }
    }

    /// <summary>The first region in file order that contains the pixel exactly and is not left out, or null.</summary>
    public Region? FirstExact(int x, int y, Func<Region, bool> leaveOut)
    {
        foreach (int r in Candidates(x, y))
        {
            Region region = regions[r];
            if (!leaveOut(region) && RegionHitTest.IsPixelInRegion(region, x, y, false, 1f))
                return region;
        }
        return null;
    }

    private int[] Candidates(int x, int y)
    {
        int column = Cell(x, originX);
        int row = Cell(y, originY);
        return column < 0 || row < 0 || column >= columns || row >= rows ? [] : cells[row * columns + column];
    }

    private bool Hits(int r, int x, int y, bool checkRoughly, float zoom)
    {
        Region region = regions[r];
        if (!checkRoughly || RegionHitTest.IsSmall(region.bounds, zoom))
            return RegionHitTest.IsPixelInRegion(region, x, y, checkRoughly, zoom);
        Vector2 local = new Vector2(x, y) - new Vector2(region.bounds.minX, region.bounds.minY);
        Vector2[] triangles = doubled[r];
        for (int i = 0; i < triangles.Length; i += 3)
        {
            if (Math.TriangleContainsPoint(local, triangles[i], triangles[i + 1], triangles[i + 2]))
                return true;
        }
        return false;
    }

    /// <summary>The region's doubled triangles and the box, in picture pixels, around everything any of its tests accepts.</summary>
    private static (Vector2[] Doubled, (double, double, double, double) Area) Prepare(Region region)
    {
        RegionBounds b = region.bounds;
        ReadOnlySpan<Vector2> points = region.points.AsSpan();
        ReadOnlySpan<int> triangles = region.triangles.AsSpan();
        var doubledTriangles = new Vector2[triangles.Length / 3 * 3];
        (double minX, double minY, double maxX, double maxY) = RegionHitTest.WidenedBox(b);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vector2 p1 = points[triangles[i]], p2 = points[triangles[i + 1]], p3 = points[triangles[i + 2]];
            (Vector2 e1, Vector2 e2, Vector2 e3) = RegionHitTest.Expand(p1, p2, p3);
            (doubledTriangles[i], doubledTriangles[i + 1], doubledTriangles[i + 2]) = (e1, e2, e3);
            foreach (Vector2 v in (ReadOnlySpan<Vector2>)[p1, p2, p3, e1, e2, e3])
            {
                minX = System.Math.Min(minX, (double)v.X + b.minX);
                minY = System.Math.Min(minY, (double)v.Y + b.minY);
                maxX = System.Math.Max(maxX, (double)v.X + b.minX);
                maxY = System.Math.Max(maxY, (double)v.Y + b.minY);
            }
        }
        return (doubledTriangles, (minX, minY, maxX, maxY));
    }

    private int Cell(double value, double origin) => (int)System.Math.Clamp(System.Math.Floor((value - origin) / cellSize), -1, int.MaxValue);
}
