/*
 * A test graphic that can report and redraw just the part of itself that changed. Show and
 * Recolour record what is wanted, TakeChange compares that with what was last reported, and
 * PopulateMeshWithin builds the squares that meet an area.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.UI;

namespace Easel.Tests.UI;

/// <summary>Ten squares along the bottom, square i at x = 10 i; says which squares switched since it was last asked.</summary>
internal sealed class SquareRow : Graphic, IPartialRedraw
{
    private readonly bool[] _shown = Enumerable.Repeat(true, 10).ToArray();
    private readonly bool[] _drawn = Enumerable.Repeat(true, 10).ToArray();
    /// <summary>
    /// Starts true, so the first TakeChange asks for a full redraw.
    /// </summary>
    private bool _everything = true;

    public void Show(int square, bool shown)
    {
        _shown[square] = shown;
        SetVerticesDirty();
    }

    public void Recolour(Color color)
    {
        Color = color;
        _everything = true;
    }

    public RedrawChange TakeChange(out Rect area)
    {
        area = default;
        RedrawChange change = _everything ? RedrawChange.Everything : RedrawChange.Nothing;
        _everything = false;
        for (int i = 0; i < 10; i++)
        {
            if (_shown[i] == _drawn[i])
                continue;
            // Updated even when everything is redrawn, or the next call would report this square
            // again.
            _drawn[i] = _shown[i];
            if (change == RedrawChange.Everything)
                continue;
            // The first square replaces the empty area, because a union with it would stretch the
            // box to the origin.
            area = change == RedrawChange.Area ? Union(area, Square(i)) : Square(i);
            change = RedrawChange.Area;
        }
        return change;
    }

    public void PopulateMeshWithin(MeshBuilder mesh, Rect area)
    {
        // Strict comparisons leave out squares that only touch the area's edge.
        for (int i = 0; i < 10; i++)
            if (_shown[i] && Square(i).X < area.XMax && area.X < Square(i).XMax)
                mesh.AddRectangle(Square(i), new Rect(0, 0, 1, 1), Color);
    }

    protected override void OnPopulateMesh(MeshBuilder mesh) => PopulateMeshWithin(mesh, RectTransform.Rect);

    private Rect Square(int i) => new(RectTransform.Rect.X + 10 * i, RectTransform.Rect.Y, 10, 10);

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
