using System.Numerics;
using Easel.Rendering;

namespace Easel.UI;

/// <summary>Draws a copy of the graphic's mesh under it, moved by <see cref="EffectDistance"/> and coloured <see cref="EffectColor"/>.</summary>
public class Shadow : MeshEffect
{
    private Color _effectColor = new(0, 0, 0, 0.5f);
    private Vector2 _effectDistance = new(1, -1);

    public Color EffectColor
    {
        get => _effectColor;
        set
        {
            _effectColor = value;
            Refresh();
        }
    }

    public Vector2 EffectDistance
    {
        get => _effectDistance;
        set
        {
            _effectDistance = value;
            Refresh();
        }
    }

    /// <summary>Whether the copy also takes the alpha of each vertex (text fading out takes its shadow along).</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (mesh.VertexCount == 0)
            return;
        ApplyCopies(mesh, [_effectDistance]);
    }

    /// <summary>Puts one coloured copy of the original mesh per offset before it, so the copies draw underneath.</summary>
    protected void ApplyCopies(MeshBuilder mesh, ReadOnlySpan<Vector2> offsets)
    {
        UIVertex[] vertices = mesh.Vertices.ToArray();
        int[] indices = mesh.Indices.ToArray();
        mesh.Clear();
        mesh.Reserve(vertices.Length * (offsets.Length + 1), indices.Length * (offsets.Length + 1));
        foreach (Vector2 offset in offsets)
            AppendCopy(mesh, vertices, indices, offset, recolour: true);
        AppendCopy(mesh, vertices, indices, Vector2.Zero, recolour: false);
    }

    private void AppendCopy(MeshBuilder mesh, UIVertex[] vertices, int[] indices, Vector2 offset, bool recolour)
    {
        int b = mesh.VertexCount;
        foreach (UIVertex v in vertices)
        {
            UIVertex copy = v;
            copy.Position += offset;
            if (recolour)
                copy.Color = _effectColor with { A = UseGraphicAlpha ? _effectColor.A * v.Color.A : _effectColor.A };
            mesh.AddVert(copy);
        }
        for (int i = 0; i < indices.Length; i += 3)
            mesh.AddTriangle(b + indices[i], b + indices[i + 1], b + indices[i + 2]);
    }
}
