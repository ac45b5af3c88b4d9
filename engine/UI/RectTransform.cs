using System.Numerics;
using Easel.Scenes;

namespace Easel.UI;

/// <summary>
/// The transform of an interface object: a rectangle placed by anchors in its parent's rectangle. The
/// anchors are fractions of the parent's rectangle; the pivot is a fraction of the own rectangle; the
/// anchored position is the pivot's offset from the anchors' reference point; the size delta is the
/// size beyond the anchors' span. Values are read back consistently at any time: a change anywhere makes
/// every rectangle compute itself again when next asked, and the local position follows the rectangle.
/// </summary>
public sealed class RectTransform : Transform
{
    // Any change of anchoring anywhere: cached rectangles compare against it.
    private static long s_layoutVersion;

    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private long _version = -1;
    private Rect _rect;
    private Vector2 _anchorReference;
    private Vector2 _placedAt;
    private bool _placing;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value)
                return;
            _anchoredPosition = value;
            Moved();
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 change = value - OffsetMin;
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
            Changed();
        }
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 change = value - OffsetMax;
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in local space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Measure();
            return _rect;
        }
    }

    /// <summary>Fills the parent: anchors at the corners, no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        Changed();
    }

    /// <summary>Sets the width (axis 0) or height (axis 1) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Vector2 parentSize = ParentRect().Size;
        Vector2 delta = _sizeDelta;
        if (axis == 0)
            delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else
            delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>Corners in local space: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] GetLocalCorners()
    {
        Rect r = Rect;
        return [new(r.X, r.Y, 0), new(r.X, r.YMax, 0), new(r.XMax, r.YMax, 0), new(r.XMax, r.Y, 0)];
    }

    /// <summary>Corners in world space (screen pixels for the interface), in the order of <see cref="GetLocalCorners"/>.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>Writes the world corners into the first four of <paramref name="corners"/>, for callers that ask every frame.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Matrix4x4 toWorld = LocalToWorld;
        Rect r = Rect;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), toWorld);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), toWorld);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), toWorld);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), toWorld);
    }

    public override Matrix4x4 LocalToWorld
    {
        get
        {
            Place();
            return base.LocalToWorld;
        }
    }

    private Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : default;

    /// <summary>Computes the rectangle and the anchors' reference point from the parent's rectangle.</summary>
    private void Measure()
    {
        if (_version == s_layoutVersion)
            return;
        Rect parent = ParentRect();
        Vector2 size = parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _anchorReference = parent.PointAt(_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        _version = s_layoutVersion;
    }

    /// <summary>Measures, then moves the local position onto the pivot.</summary>
    internal void Place()
    {
        Measure();
        Vector2 at = _anchorReference + _anchoredPosition;
        _placedAt = at;
        Vector3 local = LocalPosition;
        if (local.X != at.X || local.Y != at.Y)
        {
            _placing = true;
            LocalPosition = new Vector3(at, local.Z);
            _placing = false;
        }
    }

    protected override void OnTransformChanged()
    {
        if (_placing)
            return;
        Vector3 local = LocalPosition;
        if (local.X == _placedAt.X && local.Y == _placedAt.Y)
            return;
        // The position itself was set: keep it by moving the anchored position.
        Measure();
        _anchoredPosition = new Vector2(local.X, local.Y) - _anchorReference;
        _placedAt = new Vector2(local.X, local.Y);
        Moved();
    }

    protected internal override void OnParentChanged()
    {
        Changed();
        MaskUtilities.NotifyStencilStateChanged();
    }

    protected internal override void OnAttached() => LayoutRebuilder.MarkLayoutForRebuild(this);

    protected internal override void OnActiveChanged() => LayoutRebuilder.MarkLayoutForRebuild(this);

    protected internal override void OnChildrenChanged()
    {
        if (LayoutRebuilder.ArrangesChildren(this))
            LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    protected internal override void CopyLocalFrom(Transform other)
    {
        base.CopyLocalFrom(other);
        // Replacing a plain transform keeps where the object was.
        Vector3 local = other.LocalPosition;
        _anchoredPosition = new Vector2(local.X, local.Y);
        _placedAt = _anchoredPosition;
        Changed();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Changed();
    }

    /// <summary>A change of size or anchoring: this subtree lays out again.</summary>
    private void Changed()
    {
        s_layoutVersion++;
        _version = -1;
        if (SceneObject is not null)
            LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    /// <summary>
    /// A move alone: no rectangle, nor the point its anchors refer to, depends on where its parent is, so measured
    /// rectangles stay good (the position is read fresh when placing), and layout runs again only where it sets
    /// positions: for a child of a layout group, which puts it back in its place, and under an aspect-ratio fitter.
    /// </summary>
    private void Moved()
    {
        if (SceneObject is null)
            return;
        if (SceneObject.Parent?.Transform is RectTransform parent && LayoutRebuilder.ArrangesChildren(parent)
            || SceneObject.GetComponent<AspectRatioFitter>() is { Enabled: true })
            LayoutRebuilder.MarkLayoutForRebuild(this);
    }
}
