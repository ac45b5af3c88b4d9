using System.Numerics;
using Easel.Rendering;

namespace Easel.UI.Drawing;

/// <summary>
/// Gathers consecutive graphics that share texture, blend mode and clip into one geometry call, with
/// their vertices already moved to target pixels.
/// </summary>
internal sealed class DrawBatcher
{
    private Vertex2D[] _vertices = new Vertex2D[4096];
    private int[] _indices = new int[6144];
    private int _vertexCount;
    private int _indexCount;
    private ITexture? _texture;
    private BlendMode _blend;
    private PixelRect? _clip;
    private PixelRect? _appliedClip;
    private IRenderer _renderer = null!;

    public void Begin(IRenderer renderer)
    {
        _renderer = renderer;
        _vertexCount = _indexCount = 0;
        _appliedClip = null;
        renderer.SetClip(null);
    }

    /// <summary>
    /// Adds a mesh: positions through <paramref name="toTarget"/>, each colour through the look
    /// (<paramref name="grey"/>, or additive with <paramref name="addGain"/>) and multiplied by the tint.
    /// </summary>
    public void Add(MeshBuilder mesh, in Matrix4x4 toTarget, Color tint, ITexture? texture, BlendMode blend, PixelRect? clip, GreyLook grey, float addGain)
    {
        if (mesh.IndexCount == 0)
            return;
        // Every path below keeps a vertex's alpha times the tint's: a mesh drawn wholly clear changes nothing, but
        // costs the software renderer a blended fill (a clear image that only takes taps, a faded-out cover).
        if (blend != BlendMode.Replace && (tint.A <= 0f || IsClear(mesh.Vertices)))
            return;
        if (!ReferenceEquals(texture, _texture) || blend != _blend || clip != _clip)
        {
            Flush();
            _texture = texture;
            _blend = blend;
            _clip = clip;
        }
        ReadOnlySpan<UIVertex> source = mesh.Vertices;
        ReadOnlySpan<int> indices = mesh.Indices;
        EnsureRoom(source.Length, indices.Length);
        int b = _vertexCount;
        Span<Vertex2D> to = _vertices.AsSpan(b, source.Length);
        bool plain = grey == GreyLook.None && blend == BlendMode.Blend && tint == Color.White;
        for (int i = 0; i < source.Length; i++)
        {
            ref readonly UIVertex v = ref source[i];
            Color c = v.Color;
            if (!plain)
            {
                if (grey != GreyLook.None)
                    c = GreyImage.Make(c, grey == GreyLook.Marked);
                if (blend == BlendMode.Add)
                    c = new Color(c.R * addGain, c.G * addGain, c.B * addGain, c.A);
                c *= tint;
                if (blend == BlendMode.Premultiplied)
                    c = new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            }
            to[i] = new Vertex2D(Vector2.Transform(v.Position, toTarget), c, v.Uv);
        }
        Span<int> toIndices = _indices.AsSpan(_indexCount, indices.Length);
        for (int i = 0; i < indices.Length; i++)
            toIndices[i] = indices[i] + b;
        _vertexCount += source.Length;
        _indexCount += indices.Length;
    }

    public void Flush()
    {
        if (_indexCount == 0)
            return;
        if (_clip != _appliedClip)
        {
            _renderer.SetClip(_clip);
            _appliedClip = _clip;
        }
        _renderer.DrawGeometry(_texture, _vertices.AsSpan(0, _vertexCount), _indices.AsSpan(0, _indexCount), _blend);
        _vertexCount = _indexCount = 0;
    }

    /// <summary>Draws what is left and leaves the target unclipped.</summary>
    public void End()
    {
        Flush();
        _renderer.SetClip(null);
        _texture = null;
    }

    private static bool IsClear(ReadOnlySpan<UIVertex> vertices)
    {
        foreach (ref readonly UIVertex v in vertices)
            if (v.Color.A > 0f)
                return false;
        return true;
    }

    private void EnsureRoom(int vertices, int indices)
    {
        if (_vertexCount + vertices > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices));
        if (_indexCount + indices > _indices.Length)
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices));
    }
}

internal enum GreyLook
{
    None,
    Plain,
    Marked,
}
