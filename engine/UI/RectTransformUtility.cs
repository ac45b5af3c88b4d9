using System.Numerics;

namespace Easel.UI;

/// <summary>
/// Conversions between screen points and interface rectangles. Screen-space canvases map world units to
/// screen pixels one to one (origin at the bottom left), so no camera takes part.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rectangle's local units (relative to its pivot); false when the rectangle is degenerate.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix4x4.Invert(rect.LocalToWorld, out Matrix4x4 toLocal))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, toLocal);
        return true;
    }

    /// <summary>Whether the screen point lies inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out Vector2 local) && rect.Rect.Contains(local);
}
