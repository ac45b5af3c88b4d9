/*
 * Checks how a RectTransform derives its rectangle and position from anchors, pivot, anchored
 * position and size, and how it converts between screen and local points. Most tests start from
 * ChildOf400x300, whose parent has its pivot at world (1000, 500). Expected world points are
 * therefore the parent-local ones plus that offset.
 */
using System.Numerics;
using Easel.Scenes;
using Easel.UI;

namespace Easel.Tests.UI;

public sealed class RectTransformTests
{
    // Parent: 400 x 300 with a centred pivot, so its rectangle runs from (-200, -150) to (200, 150).
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Cases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected rect, expected local position
        { "centred default", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new(-50, -25, 100, 50), Vector2.Zero },
        { "stretch fills parent", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, new(-200, -150, 400, 300), Vector2.Zero },
        { "stretch with uneven insets", Vector2.Zero, Vector2.One, new(0.5f), new(5, -5), new(-30, -30), new(-185, -135, 370, 270), new(5, -5) },
        { "bottom-left pivot at bottom-left anchor", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(80, 40), new(0, 0, 80, 40), new(-190, -130) },
        { "top-right pivot at top-right anchor", Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(80, 40), new(-80, -40, 80, 40), new(190, 140) },
        { "horizontal stretch, pivot at the top", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -20), new(-40, 60), new(-180, -60, 360, 60), new(0, 130) },
        { "pivot off centre with centred anchors", new(0.5f), new(0.5f), new(0.25f, 0.75f), new(30, 0), new(100, 100), new(-25, -75, 100, 100), new(30, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rect_and_position_follow_anchors_pivot_and_offsets(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchored, Vector2 sizeDelta, Rect expectedRect, Vector2 expectedLocal)
    {
        // The child's size is the anchor span plus SizeDelta, and its rectangle starts at minus
        // pivot times size. In the uneven insets case the width is 400 - 30 = 370 and the left
        // edge is -0.5 * 370 = -185.
        RectTransform child = ChildOf400x300();
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = anchored;
        child.SizeDelta = sizeDelta;

        Assert.True(child.Rect == expectedRect, $"{name}: rect {child.Rect}");
        // Position is the pivot's world point. In the case with the pivot at the top, the anchors
        // lie on the parent's top edge at y = 150, so an anchored y of -20 gives a local y of 130.
        Vector3 world = child.Position;
        Assert.True(Near(new Vector2(world.X, world.Y), expectedLocal + new Vector2(1000, 500)), $"{name}: pivot at {world}");
    }

    [Fact]
    public void Offsets_are_the_corners_relative_to_their_anchors_both_ways()
    {
        RectTransform child = ChildOf400x300();
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        // An off-centre pivot shows that the offsets depend on the corners and anchors alone,
        // wherever the pivot sits.
        child.Pivot = new Vector2(0.2f, 0.7f);
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);

        Assert.True(Near(new Vector2(10, 20), child.OffsetMin));
        Assert.True(Near(new Vector2(-30, -40), child.OffsetMax));
        // SizeDelta is OffsetMax minus OffsetMin: (-30 - 10, -40 - 20).
        Assert.True(Near(new Vector2(-40, -60), child.SizeDelta));
        Vector3[] corners = child.GetWorldCorners();
        // Corner 0 is the bottom left and corner 2 the top right, here (810, 370) and (1170, 610).
        Assert.True(Near(new Vector2(corners[0].X, corners[0].Y), new Vector2(1000 - 200 + 10, 500 - 150 + 20)));
        Assert.True(Near(new Vector2(corners[2].X, corners[2].Y), new Vector2(1000 + 200 - 30, 500 + 150 - 40)));
    }

    [Fact]
    public void Setting_the_local_position_moves_the_anchored_position_and_a_resized_parent_moves_the_children()
    {
        RectTransform child = ChildOf400x300();
        // Both anchors sit on the parent's top-right corner, which is (200, 150) from its pivot.
        child.AnchorMin = child.AnchorMax = Vector2.One;
        child.SizeDelta = new Vector2(20, 20); // leaves the placement out of date before the position is set
        child.LocalPosition = new Vector3(150, 100, 0);
        Assert.Equal(new Vector3(150, 100, 0), child.LocalPosition);
        // The anchored position is measured from the anchor: 150 - 200 and 100 - 150.
        Assert.Equal(new Vector2(-50, -50), child.AnchoredPosition);

        ((RectTransform)child.Parent!).SizeDelta = new Vector2(600, 300);
        // Widening the parent to 600 moves its right edge from 200 to 300. The child keeps its
        // distance of -50 from the anchor, so its x becomes 250 without being set.
        Assert.Equal(new Vector2(250, 100), new Vector2(child.Position.X - 1000, child.Position.Y - 500));
    }

    [Fact]
    public void Screen_points_convert_to_local_points_and_back_under_scale_and_rotation()
    {
        RectTransform child = ChildOf400x300();
        child.LocalScale = new Vector3(2, 2, 1);
        child.LocalAngleZ = 90;
        Vector2 local = new(10, 5);
        Vector3 screen = child.TransformPoint(new Vector3(local, 0));
        // Scaling (10, 5) by 2 gives (20, 10), and a quarter turn anticlockwise takes that to
        // (-10, 20) from the pivot.
        Assert.True(Near(new Vector2(screen.X, screen.Y), new Vector2(1000 - 10, 500 + 20)));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(child, new Vector2(screen.X, screen.Y), out Vector2 back));
        Assert.True(Near(back, local));
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(child, new Vector2(screen.X, screen.Y)));
        // Undoing the turn and the scale takes (150, 0) to local (0, -75), which is below the
        // child's rectangle.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(child, new Vector2(1000 + 150, 500)));
    }

    [Fact]
    public void A_rect_transform_replacing_the_plain_one_keeps_scale_and_position()
    {
        var o = new SceneObject("plain");
        o.Transform.LocalPosition = new Vector3(7, 8, 0);
        o.Transform.LocalScale = new Vector3(3, 3, 1);
        // Adding a RectTransform swaps out the object's existing transform, so the values set
        // above must be carried over to the new one.
        RectTransform rect = o.AddComponent<RectTransform>();
        Assert.Same(rect, o.Transform);
        Assert.Equal(new Vector3(3, 3, 1), rect.LocalScale);
        Assert.Equal(new Vector2(7, 8), new Vector2(rect.Position.X, rect.Position.Y));
    }

    private static RectTransform ChildOf400x300()
    {
        // The parent has no parent of its own, and its equal anchors make SizeDelta its actual
        // size. The child keeps its default layout, which the rotation test relies on being
        // centred on the parent's pivot.
        var parent = new SceneObject("parent").AddComponent<RectTransform>();
        parent.AnchorMin = parent.AnchorMax = Vector2.Zero;
        parent.SizeDelta = new Vector2(400, 300);
        parent.AnchoredPosition = new Vector2(1000, 500);
        return new SceneObject("child", parent.SceneObject).AddComponent<RectTransform>();
    }

    /// <summary>
    /// Tolerance for float rounding: the points may be up to a thousandth of a unit apart.
    /// </summary>
    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
}
