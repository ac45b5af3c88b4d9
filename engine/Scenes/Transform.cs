using System.Numerics;

namespace Easel.Scenes;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. Every object has exactly one; the
/// hierarchy itself is kept by <see cref="SceneObject"/>, and the transform only reads it.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            OnTransformChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            OnTransformChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            OnTransformChanged();
        }
    }

    /// <summary>Rotation about the z axis in degrees, the only rotation a 2D game uses.</summary>
    public float LocalAngleZ
    {
        get
        {
            Quaternion q = _localRotation;
            return MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.Y * q.Y + q.Z * q.Z)) * 180f / MathF.PI;
        }
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    /// <summary>
    /// Rotation as Euler angles in degrees, applied about z, then x, then y; each angle reads back in (-180, 180],
    /// x in [-90, 90].
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(_localRotation);
        set => LocalRotation = FromEuler(value);
    }

    /// <summary>The rotation in the world as Euler angles (see <see cref="LocalEulerAngles"/>).</summary>
    public Vector3 EulerAngles
    {
        get => ToEuler(WorldRotation);
        set
        {
            Quaternion world = FromEuler(value);
            LocalRotation = Parent is { } parent ? Quaternion.Normalize(Quaternion.Inverse(parent.WorldRotation) * world) : world;
        }
    }

    /// <summary>The rotation from local to world space.</summary>
    public Quaternion WorldRotation => Parent is { } parent ? Quaternion.Normalize(parent.WorldRotation * _localRotation) : _localRotation;

    private const float Degrees = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees)
    {
        Vector3 r = degrees / Degrees;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, r.Y) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, r.X) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, r.Z);
    }

    public static Vector3 ToEuler(Quaternion rotation)
    {
        // The rotation matrix of a point is the transpose of the row-vector matrix the numerics library builds.
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        float sinX = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Looking straight up or down, y and z turn about the same axis: all of it is put on y.
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }
        return new Vector3(x, y, z) * Degrees;
    }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public int ChildCount => SceneObject.Children.Count;

    public Transform GetChild(int index) => SceneObject.Children[index].Transform;

    /// <summary>Local space to parent space.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local space to world space.</summary>
    public virtual Matrix4x4 LocalToWorld => Parent is { } parent ? LocalMatrix * parent.LocalToWorld : LocalMatrix;

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            Matrix4x4 parentToWorld = Parent?.LocalToWorld ?? Matrix4x4.Identity;
            Matrix4x4.Invert(parentToWorld, out Matrix4x4 worldToParent);
            LocalPosition = Vector3.Transform(value, worldToParent);
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Re-parents the object; with <paramref name="keepWorld"/> false its local values stay as they are.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true) => SceneObject.SetParent(parent?.SceneObject, keepWorld);

    /// <summary>Finds a descendant by a slash-separated path of names ("a/b/c").</summary>
    public Transform? Find(string path) => SceneObject.FindChild(path)?.Transform;

    public void SetAsLastSibling() => SceneObject.SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SceneObject.SetSiblingIndex(0);

    public void SetSiblingIndex(int index) => SceneObject.SetSiblingIndex(index);

    public int GetSiblingIndex() => SceneObject.GetSiblingIndex();

    /// <summary>Copies the local values of another transform (used when a transform is replaced by a subclass).</summary>
    protected internal virtual void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
    }

    /// <summary>Called whenever a local value changes; layout code listens here.</summary>
    protected virtual void OnTransformChanged()
    {
    }

    /// <summary>Called after the object moved to another parent.</summary>
    protected internal virtual void OnParentChanged()
    {
    }

    /// <summary>Called when this transform takes its place on its object (a rect transform replacing the plain one).</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the object's own active flag changed.</summary>
    protected internal virtual void OnActiveChanged()
    {
    }

    /// <summary>Called when the object's children changed: one came, left, moved among its siblings or was switched on or off.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    // The layout pass's marks. The invariant: every ancestor of an object holding a mark has LayoutDirtyBelow set,
    // so the pass finds every mark by walking down from the roots along the objects that have it.

    /// <summary>Whether the layout of this object's subtree must be computed again.</summary>
    internal bool LayoutDirty { get; set; }

    /// <summary>Whether some object below this one holds a layout mark.</summary>
    internal bool LayoutDirtyBelow { get; set; }

    /// <summary>Marks this subtree for the next layout pass.</summary>
    internal void MarkLayoutDirty()
    {
        LayoutDirty = true;
        PropagateLayoutMarks();
    }

    /// <summary>Brings the invariant back above an object holding marks (after it was marked or moved to another parent).</summary>
    internal void PropagateLayoutMarks()
    {
        if (!LayoutDirty && !LayoutDirtyBelow)
            return;
        for (SceneObject? p = SceneObject?.Parent; p is not null && !p.Transform.LayoutDirtyBelow; p = p.Parent)
            p.Transform.LayoutDirtyBelow = true;
    }
}
