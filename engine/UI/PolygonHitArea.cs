using System.Numerics;
using Easel.Scenes;

namespace Easel.UI;

/// <summary>
/// A polygon in the object's local units: the graphic on the object is hit only inside it, and
/// <see cref="OverlapPoint"/> tests any world point against it.
/// </summary>
public sealed class PolygonHitArea : Component, ICanvasRaycastFilter
{
    public Vector2[] Points { get; set; } = [];

    /// <summary>Whether a world point lies inside the polygon (even-odd rule, so the winding does not matter).</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        Vector3 local = Transform.InverseTransformPoint(new Vector3(worldPoint, 0));
        return Contains(Points, new Vector2(local.X, local.Y));
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint) => OverlapPoint(screenPoint);

    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i], b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }
}
