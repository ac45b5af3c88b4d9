using System.Numerics;
using Math = RiduruvOzazeziz.Geometry.Math;

namespace RiduruvOzazeziz.Level;

/// <summary>
/// Whether a picture pixel hits a region at a zoom. Exactly: inside one of its triangles. Roughly, for a tap: a
/// region that is small on screen (either side at most 120 units after zoom) anywhere in its box widened about the
/// picture origin (bounds times 0.95 and 1.05), a larger one anywhere in its triangles doubled about their centroids.
/// </summary>
internal static class RegionHitTest
{
    /// <summary>Screen units below which a region counts as small.</summary>
    public const float SmallSide = 120.0f;

    public static bool IsPixelInRegion(Region region, int pixelX, int pixelY, bool checkRoughly, float zoom)
    {
        var point = new Vector2(pixelX, pixelY);
        RegionBounds b = region.bounds;
        if (checkRoughly && IsSmall(b, zoom))
        {
            (float minX, float minY, float maxX, float maxY) = WidenedBox(b);
            return Math.RectangleContainsPoint(point, minX, minY, maxX, maxY);
        }
        Vector2 local = point - new Vector2(b.minX, b.minY);
        ReadOnlySpan<Vector2> points = region.points.AsSpan();
        ReadOnlySpan<int> triangles = region.triangles.AsSpan();
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vector2 a = points[triangles[i]];
            Vector2 c = points[triangles[i + 1]];
            Vector2 d = points[triangles[i + 2]];
            if (checkRoughly)
                (a, c, d) = Expand(a, c, d);
            if (Math.TriangleContainsPoint(local, a, c, d))
                return true;
        }
        return false;
    }

    /// <summary>The bounds scaled about the picture origin by 0.95 and 1.05, worked out exactly and then rounded: a box of 100..180 widens to 95..189.</summary>
    public static (float MinX, float MinY, float MaxX, float MaxY) WidenedBox(RegionBounds b) =>
        ((float)(b.minX * 0.95), (float)(b.minY * 0.95), (float)(b.maxX * 1.05), (float)(b.maxY * 1.05));

    public static bool IsSmall(RegionBounds bounds, float zoom) =>
        zoom * (bounds.maxX - bounds.minX) <= SmallSide || zoom * (bounds.maxY - bounds.minY) <= SmallSide;

    /// <summary>The triangle scaled by 2 about its centroid.</summary>
    public static Vector2[] GetExpandVector(Vector2 p1, Vector2 p2, Vector2 p3)
    {
        (Vector2 a, Vector2 b, Vector2 c) = Expand(p1, p2, p3);
        return [a, b, c];
    }

    /// <summary><see cref="GetExpandVector"/> without an array, for the hit test's inner loop.</summary>
    public static (Vector2, Vector2, Vector2) Expand(Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var centre = new Vector2((p1.X + p2.X + p3.X) / 3, (p1.Y + p2.Y + p3.Y) / 3);
        return (centre + 2 * (p1 - centre), centre + 2 * (p2 - centre), centre + 2 * (p3 - centre));
    }
}
