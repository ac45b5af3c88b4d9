/*
 * Decides whether a point lies in a triangle or rectangle by comparing plain coordinates, with no
 * shared state, so the point and the shape must use the same origin.
 */
using System.Numerics;
using Easel.UI;

namespace RiduruvOzazeziz.Geometry;

/// <summary>Point-in-triangle and point-in-rectangle tests of the region hit test; every edge and corner counts as inside.</summary>
public static class Math
{
    public static bool TriangleContainsPoint(Vector2 point, Vector2 triPoint1, Vector2 triPoint2, Vector2 triPoint3)
    {
        // Not only a shortcut: for corners on one line, such as (0,0), (4,0), (8,0), the point
        // (20,0) gives three zero areas and would pass the sign test below.
        if (point.X < MathF.Min(triPoint1.X, MathF.Min(triPoint2.X, triPoint3.X))
            || point.Y < MathF.Min(triPoint1.Y, MathF.Min(triPoint2.Y, triPoint3.Y))
            || point.X > MathF.Max(triPoint1.X, MathF.Max(triPoint2.X, triPoint3.X))
            || point.Y > MathF.Max(triPoint1.Y, MathF.Max(triPoint2.Y, triPoint3.Y)))
            return false;
        // For corners (0,0), (4,0), (0,4), the point (1,1) gives 4, 8, 4 and is inside; (3,3)
        // gives 12, -8, 12 and is outside.
        float d1 = TriangleContainsPointHelper(point, triPoint1, triPoint2);
        float d2 = TriangleContainsPointHelper(point, triPoint2, triPoint3);
        float d3 = TriangleContainsPointHelper(point, triPoint3, triPoint1);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0;
        bool positive = d1 > 0 || d2 > 0 || d3 > 0;
        // Only mixed signs reject, so either corner order works and a zero, on an edge, still
        // passes.
        return !(negative && positive);
    }

    /// <summary>Which side of the line p2-p3 the point p1 lies on, as a signed doubled area.</summary>
    public static float TriangleContainsPointHelper(Vector2 p1, Vector2 p2, Vector2 p3) =>
        (p1.X - p3.X) * (p2.Y - p3.Y) - (p2.X - p3.X) * (p1.Y - p3.Y);

    public static bool RectangleContainsPoint(Vector2 point, Rect rect) =>
        RectangleContainsPoint(point, rect.X, rect.Y, rect.XMax, rect.YMax);

    public static bool RectangleContainsPoint(Vector2 point, Vector2 rectMin, Vector2 rectMax) =>
        RectangleContainsPoint(point, rectMin.X, rectMin.Y, rectMax.X, rectMax.Y);

    /// <summary>
    /// A minimum above its maximum contains nothing.
    /// </summary>
    public static bool RectangleContainsPoint(Vector2 point, float rectMinX, float rectMinY, float rectMaxX, float rectMaxY) =>
        point.X >= rectMinX && point.X <= rectMaxX && point.Y >= rectMinY && point.Y <= rectMaxY;
}
