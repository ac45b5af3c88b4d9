/*
 * Appends the triangles of interface images to a MeshBuilder and maps points back onto a sprite,
 * keeping no state of its own. Sliced and SlicedFraction share one nine-part division, used in
 * opposite directions, so a change to one needs the matching change in the other. Filled cuts a
 * straight share with Cut, or picks a pivot, start angle and sweep for Sector, which builds a fan
 * along the rectangle's outline. Y grows upwards and angles run counter-clockwise from the
 * positive X axis, in degrees.
 */
using System.Numerics;
using Easel.Rendering;

namespace Easel.UI;

/// <summary>The meshes of sliced and filled images.</summary>
internal static class ImageMesh
{
    /// <summary>Nine quads on a 4×4 grid; the borders (left, bottom, right, top) are in units.</summary>
    public static void Sliced(MeshBuilder mesh, Rect rect, Sprite sprite, Vector4 border, bool fillCenter, Color color)
    {
        Rect uv = sprite.UvRect;
        // The sprite's border is in pixels, so dividing by the texture's size, not the sprite's,
        // brings it to UV scale: 8 pixels of a 64 pixel texture are 0.125.
        Vector4 uvBorder = new(sprite.Border.X / sprite.Texture.Width, sprite.Border.Y / sprite.Texture.Height,
            sprite.Border.Z / sprite.Texture.Width, sprite.Border.W / sprite.Texture.Height);
        Span<float> xs = [rect.X, rect.X + border.X, rect.XMax - border.Z, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Y, rect.YMax - border.W, rect.YMax];
        Span<float> us = [uv.X, uv.X + uvBorder.X, uv.XMax - uvBorder.Z, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + uvBorder.Y, uv.YMax - uvBorder.W, uv.YMax];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (!fillCenter && row == 1 && col == 1)
                    continue;
                // A border of 0, or borders that use up the whole length, leave a column or row
                // without size, which adds no quad.
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row])
                    continue;
                mesh.AddQuad(
                    new UIVertex(new(xs[col], ys[row + 1]), color, new(us[col], vs[row + 1])),
                    new UIVertex(new(xs[col + 1], ys[row + 1]), color, new(us[col + 1], vs[row + 1])),
                    new UIVertex(new(xs[col + 1], ys[row]), color, new(us[col + 1], vs[row])),
                    new UIVertex(new(xs[col], ys[row]), color, new(us[col], vs[row])));
            }
        }
    }

    /// <summary>Where a local point falls on the sprite (0..1 each way) under the nine slices.</summary>
    public static Vector2 SlicedFraction(Vector2 local, Rect rect, Sprite sprite, Vector4 border)
    {
        // Finds the slice p lies in and scales linearly within it. For 0 to 100 units with borders
        // of 20 units and 10 pixels on a 40 pixel sprite, p = 10 gives 5 pixels (0.125) and p = 50
        // gives 10 + 30 / 60 * 20 = 20 pixels (0.5). The zero tests avoid dividing by an empty
        // slice.
        static float Axis(float p, float min, float max, float lowUnits, float highUnits, float lowPixels, float highPixels, float spritePixels)
        {
            float pixels;
            if (p < min + lowUnits)
                pixels = lowUnits > 0 ? (p - min) / lowUnits * lowPixels : 0;
            else if (p > max - highUnits)
                pixels = spritePixels - (highUnits > 0 ? (max - p) / highUnits * highPixels : 0);
            else
            {
                float middleUnits = max - min - lowUnits - highUnits;
                float middlePixels = spritePixels - lowPixels - highPixels;
                pixels = lowPixels + (middleUnits > 0 ? (p - min - lowUnits) / middleUnits * middlePixels : 0);
            }
            return pixels / spritePixels;
        }
        Vector4 px = sprite.Border;
        return new Vector2(
            Axis(local.X, rect.X, rect.XMax, border.X, border.Z, px.X, px.Z, sprite.Rect.Width),
            Axis(local.Y, rect.Y, rect.YMax, border.Y, border.W, px.Y, px.W, sprite.Rect.Height));
    }

    /// <summary>
    /// The amount is a share of the full image, 1 being all of it; zero or less adds nothing. The
    /// origin picks the side, corner or edge the fill starts from.
    /// </summary>
    public static void Filled(MeshBuilder mesh, Rect rect, Rect uv, FillMethod method, int origin, float amount, bool clockwise, Color color)
    {
        if (amount <= 0f)
            return;
        if (method is FillMethod.Horizontal or FillMethod.Vertical)
        {
            bool horizontal = method == FillMethod.Horizontal, fromEnd = origin == 1;
            // Position and UV are cut by the same share, so the image is uncovered in place, not
            // squeezed.
            mesh.AddRectangle(Cut(rect, horizontal, amount, fromEnd), Cut(uv, horizontal, amount, fromEnd), color);
            return;
        }
        (Vector2 centre, float start, float span) = method switch
        {
            FillMethod.Radial90 => (Corner(rect, origin), 90f - 90f * (origin & 3), 90f),
            FillMethod.Radial180 => (EdgeMiddle(rect, origin), 180f - 90f * (origin & 3), 180f),
            _ => (rect.Center, -90f + 90f * (origin & 3), 360f),
        };
        // Clockwise turns towards smaller angles; counter-clockwise starts from the other edge of the span.
        float sweep = clockwise ? -span * amount : span * amount;
        // With Radial90 at origin 0 the span is 90 down to 0 degrees, so a counter-clockwise fill
        // starts at 0 and rises.
        if (!clockwise)
            start -= span;
        Sector(mesh, rect, uv, centre, start, sweep, color);
    }

    /// <summary>The first or last share of a rectangle along one axis.</summary>
    private static Rect Cut(Rect r, bool horizontal, float amount, bool fromEnd) => horizontal
        ? r with { X = fromEnd ? r.XMax - r.Width * amount : r.X, Width = r.Width * amount }
        : r with { Y = fromEnd ? r.YMax - r.Height * amount : r.Y, Height = r.Height * amount };

    /// <summary>
    /// The order must match the start angles in Filled, so that the quarter turn from each corner
    /// stays inside the rectangle. Masking with 3 wraps other origins into 0 to 3.
    /// </summary>
    private static Vector2 Corner(Rect r, int origin) => (origin & 3) switch
    {
        0 => new(r.X, r.Y),
        1 => new(r.X, r.YMax),
        2 => new(r.XMax, r.YMax),
        _ => new(r.XMax, r.Y),
    };

    private static Vector2 EdgeMiddle(Rect r, int origin) => (origin & 3) switch
    {
        0 => new(r.Center.X, r.Y),
        1 => new(r.X, r.Center.Y),
        2 => new(r.Center.X, r.YMax),
        _ => new(r.XMax, r.Center.Y),
    };

    /// <summary>The part of the rectangle swept from <paramref name="startDegrees"/> by <paramref name="sweepDegrees"/> around the centre, as a fan.</summary>
    private static void Sector(MeshBuilder mesh, Rect rect, Rect uv, Vector2 centre, float startDegrees, float sweepDegrees, Color color)
    {
        float direction = MathF.Sign(sweepDegrees), extent = MathF.Abs(sweepDegrees);
        // Each outline point is kept with its angular distance from the start, which later gives
        // the fan its order.
        var points = new List<(float At, Vector2 Point)> { (0f, RayToEdge(rect, centre, startDegrees)) };
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[rect.Min, new(rect.X, rect.YMax), rect.Max, new(rect.XMax, rect.Y)])
        {
            // A corner that is itself the pivot, as in Radial90, has no direction from it and
            // would add a false outline point.
            if (Vector2.DistanceSquared(corner, centre) < 1e-6f)
                continue;
            float angle = MathF.Atan2(corner.Y - centre.Y, corner.X - centre.X) * 180f / MathF.PI;
            // Distance from the start in the direction of the sweep, brought into 0 to 360; the
            // second remainder is needed because % keeps the sign. Clockwise from -90, a corner at
            // 45 gives -135, then 225.
            float at = ((angle - startDegrees) * direction % 360f + 360f) % 360f;
            // Corners at either end of the sweep are left out, as the two edge rays already supply
            // those points.
            if (at > 0f && at < extent)
                points.Add((at, corner));
        }
        points.Add((extent, RayToEdge(rect, centre, startDegrees + sweepDegrees)));
        // The corners were collected in a fixed order, but neighbouring fan triangles need them in
        // sweep order.
        points.Sort(static (a, b) => a.At.CompareTo(b.At));

        Vector2 Uv(Vector2 p) => uv.Min + (p - rect.Min) / rect.Size * uv.Size;
        // The mesh may already hold vertices, so indices count from here: the centre is b and
        // outline point i, counted from 1, is b + i.
        int b = mesh.VertexCount;
        mesh.AddVert(centre, color, Uv(centre));
        foreach ((_, Vector2 p) in points)
            mesh.AddVert(p, color, Uv(p));
        for (int i = 1; i < points.Count; i++)
            mesh.AddTriangle(b, b + i, b + i + 1);
    }

    /// <summary>
    /// Takes the nearest side the ray meets. From (50, 25) in a 100 by 50 rectangle at 45 degrees,
    /// the right side is 70.7 away and the top 35.4, so the result is (75, 50).
    /// </summary>
    private static Vector2 RayToEdge(Rect rect, Vector2 from, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        Vector2 d = new(MathF.Cos(radians), MathF.Sin(radians));
        float t = float.MaxValue;
        // Near-zero components are skipped because the cosine of 90 degrees is not exactly 0 in
        // floats. From a pivot on the left side, that tiny remainder could give a distance of 0
        // and collapse the point onto the pivot.
        if (d.X > 1e-6f)
            t = Math.Min(t, (rect.XMax - from.X) / d.X);
        else if (d.X < -1e-6f)
            t = Math.Min(t, (rect.X - from.X) / d.X);
        if (d.Y > 1e-6f)
            t = Math.Min(t, (rect.YMax - from.Y) / d.Y);
        else if (d.Y < -1e-6f)
            t = Math.Min(t, (rect.Y - from.Y) / d.Y);
        return from + d * Math.Max(0f, t);
    }
}
