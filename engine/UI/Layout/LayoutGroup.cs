using System.Numerics;
using Easel.Scenes;
using Easel.Text;

namespace Easel.UI;

/// <summary>Space kept free inside a layout group's rectangle, in units.</summary>
public sealed record RectOffset
{
    public int Left { get; init; }

    public int Right { get; init; }

    public int Top { get; init; }

    public int Bottom { get; init; }

    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;
}

/// <summary>
/// Places the active children of its object inside its rectangle, from the top left, in sibling order. The
/// layout pass runs it before drawing whenever its object, its settings or its children changed;
/// <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/> runs it at once. Children are anchored to the top
/// left corner of the group.
/// </summary>
public abstract class LayoutGroup : LayoutComponent
{
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private readonly List<RectTransform> _layoutChildren = [];

    public RectOffset Padding
    {
        get => _padding;
        set => SetLayoutProperty(ref _padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => SetLayoutProperty(ref _childAlignment, value);
    }

    public RectTransform RectTransform => UiObjects.RectOf(SceneObject);

    /// <summary>The size the group needs for its children, padding included, along an axis (0 width, 1 height).</summary>
    public abstract float PreferredSize(int axis);

    /// <summary>Places the children.</summary>
    internal abstract void Arrange();

    protected override void Awake() => UiObjects.RectOf(SceneObject);

    /// <summary>
    /// The children the group places: active, with a rectangle, not set to be ignored. The list is the group's own,
    /// filled again at each call.
    /// </summary>
    protected List<RectTransform> LayoutChildren()
    {
        _layoutChildren.Clear();
        ListView<SceneObject> children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed && child.Transform is RectTransform rect && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
                _layoutChildren.Add(rect);
        }
        return _layoutChildren;
    }

    /// <summary>A child's preferred size: its layout element's, its own group's, or its current size.</summary>
    protected static float PreferredOf(RectTransform child, int axis)
    {
        if (child.GetComponent<LayoutElement>() is { Enabled: true } element && (axis == 0 ? element.PreferredWidth : element.PreferredHeight) is >= 0 and var set)
            return set;
        if (child.GetComponent<LayoutGroup>() is { Enabled: true } group)
            return group.PreferredSize(axis);
        Rect r = child.Rect;
        return axis == 0 ? r.Width : r.Height;
    }

    /// <summary>How far along the free space the alignment puts the children: 0 left or top, 1 right or bottom.</summary>
    protected float AlignmentFraction(int axis)
    {
        int a = (int)ChildAlignment;
        return (axis == 0 ? a % 3 : a / 3) * 0.5f;
    }

    /// <summary>Puts a child at a distance from the group's top left corner, with a size.</summary>
    protected static void Place(RectTransform child, float fromLeft, float fromTop, float width, float height)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(fromLeft + width * child.Pivot.X, -(fromTop + height * (1 - child.Pivot.Y)));
    }
}
