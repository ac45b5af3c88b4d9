using System.Numerics;
using Easel.Rendering;
using Easel.UI;

namespace GameFramework;

public enum EffectShapeKind
{
    /// <summary>A disc fading from <see cref="Graphic.Color"/> at the centre to <see cref="EffectShape.EdgeColor"/> at the rim.</summary>
    Glow,

    /// <summary>A band between <see cref="EffectShape.Inner"/> and the rim, <see cref="Graphic.Color"/> in its middle, the edge colour at both borders.</summary>
    Ring,

    /// <summary><see cref="EffectShape.Points"/> tips around the centre, the inner corners at <see cref="EffectShape.Inner"/> of the radius.</summary>
    Star,

    /// <summary>The rectangle, <see cref="Graphic.Color"/> along its vertical middle, the edge colour at its left and right sides.</summary>
    Beam,
}

/// <summary>
/// The light shapes effects are drawn with, made of coloured triangles in the object's rectangle: a glow, a ring, a
/// star or a beam, soft where the edge colour is transparent. No texture is needed, so effect templates build from
/// nothing but their documents. It never takes the pointer.
/// </summary>
public sealed class EffectShape : Graphic
{
    private const int Segments = 40;

    private EffectShapeKind _shape;
    private Color _edgeColor = Color.White with { A = 0f };
    private float _inner = 0.45f;
    private int _points = 5;

    public EffectShape() => RaycastTarget = false;

    public EffectShapeKind Shape
    {
        get => _shape;
        set => SetAndRebuild(ref _shape, value);
    }

    /// <summary>The colour at the shape's borders; transparent by default, which makes the shape soft.</summary>
    public Color EdgeColor
    {
        get => _edgeColor;
        set => SetAndRebuild(ref _edgeColor, value);
    }

    /// <summary>A ring's hole, or a star's inner corners, as a fraction of the radius.</summary>
    public float Inner
    {
        get => _inner;
        set => SetAndRebuild(ref _inner, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>A star's tips.</summary>
    public int Points
    {
        get => _points;
        set => SetAndRebuild(ref _points, Math.Max(2, value));
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        Easel.UI.Rect r = RectTransform.Rect;
        Vector2 centre = r.Center;
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        switch (_shape)
        {
            case EffectShapeKind.Glow:
                Fan(mesh, centre, Segments, i => Around(centre, radius, i, Segments));
                break;
            case EffectShapeKind.Ring:
                Ring(mesh, centre, radius);
                break;
            case EffectShapeKind.Star:
                Fan(mesh, centre, _points * 2, i => Around(centre, i % 2 == 0 ? radius : radius * _inner, i, _points * 2));
                break;
            case EffectShapeKind.Beam:
                Vector2 top = new(centre.X, r.YMax), bottom = new(centre.X, r.Y);
                mesh.AddQuad(V(new(r.X, r.YMax), _edgeColor), V(top, Color), V(bottom, Color), V(new(r.X, r.Y), _edgeColor));
                mesh.AddQuad(V(top, Color), V(new(r.XMax, r.YMax), _edgeColor), V(new(r.XMax, r.Y), _edgeColor), V(bottom, Color));
                break;
        }
    }

    /// <summary>Triangles from the centre (in the colour) to each pair of neighbouring rim points (in the edge colour).</summary>
    private void Fan(MeshBuilder mesh, Vector2 centre, int count, Func<int, Vector2> rim)
    {
        mesh.Reserve(count + 1, count * 3);
        int first = mesh.VertexCount;
        mesh.AddVert(V(centre, Color));
        for (int i = 0; i < count; i++)
            mesh.AddVert(V(rim(i), _edgeColor));
        for (int i = 0; i < count; i++)
            mesh.AddTriangle(first, first + 1 + i, first + 1 + (i + 1) % count);
    }

    private void Ring(MeshBuilder mesh, Vector2 centre, float radius)
    {
        float inner = radius * _inner, middle = (radius + inner) / 2f;
        int first = mesh.VertexCount;
        mesh.Reserve(Segments * 3, Segments * 12);
        for (int i = 0; i < Segments; i++)
        {
            mesh.AddVert(V(Around(centre, inner, i, Segments), _edgeColor));
            mesh.AddVert(V(Around(centre, middle, i, Segments), Color));
            mesh.AddVert(V(Around(centre, radius, i, Segments), _edgeColor));
        }
        for (int i = 0; i < Segments; i++)
        {
            int a = first + i * 3, b = first + (i + 1) % Segments * 3;
            for (int band = 0; band < 2; band++)
            {
                mesh.AddTriangle(a + band, a + band + 1, b + band + 1);
                mesh.AddTriangle(b + band + 1, b + band, a + band);
            }
        }
    }

    /// <summary>Point <paramref name="i"/> of <paramref name="count"/> on a circle, the first straight up.</summary>
    private static Vector2 Around(Vector2 centre, float radius, int i, int count)
    {
        float angle = MathF.PI / 2f + i * 2f * MathF.PI / count;
        return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private static UIVertex V(Vector2 position, Color color) => new(position, color);
}
