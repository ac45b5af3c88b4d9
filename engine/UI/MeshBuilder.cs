using System.Numerics;
using System.Runtime.InteropServices;
using Easel.Rendering;

namespace Easel.UI;

/// <summary>
/// A graphic's mesh while it is built: vertices and triangles by index. Mesh modifiers get it after the
/// graphic filled it and may change or replace everything. <see cref="GetTriangleStream"/> gives the
/// triangles as a plain list of three vertices each, so a quad (TL, TR, BR, BL) becomes its six stream
/// vertices TL, TR, BR, BR, BL, TL.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<UIVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    public int IndexCount => _indices.Count;

    public ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public UIVertex GetVertex(int index) => _vertices[index];

    public void SetVertex(int index, UIVertex vertex) => _vertices[index] = vertex;

    public void AddVert(UIVertex vertex) => _vertices.Add(vertex);

    public void AddVert(Vector2 position, Color color, Vector2 uv) => _vertices.Add(new UIVertex(position, color, uv));

    /// <summary>Appends <paramref name="count"/> vertices for the caller to fill in place (valid until the mesh changes again).</summary>
    public Span<UIVertex> AddVerts(int count)
    {
        int at = _vertices.Count;
        CollectionsMarshal.SetCount(_vertices, at + count);
        return CollectionsMarshal.AsSpan(_vertices).Slice(at, count);
    }

    /// <summary>Appends <paramref name="count"/> indices for the caller to fill in place (valid until the mesh changes again).</summary>
    public Span<int> AddIndices(int count)
    {
        int at = _indices.Count;
        CollectionsMarshal.SetCount(_indices, at + count);
        return CollectionsMarshal.AsSpan(_indices).Slice(at, count);
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a quad from its corners in the order top left, top right, bottom right, bottom left.</summary>
    public void AddQuad(UIVertex topLeft, UIVertex topRight, UIVertex bottomRight, UIVertex bottomLeft)
    {
        int b = _vertices.Count;
        _vertices.Add(topLeft);
        _vertices.Add(topRight);
        _vertices.Add(bottomRight);
        _vertices.Add(bottomLeft);
        AddTriangle(b, b + 1, b + 2);
        AddTriangle(b + 2, b + 3, b);
    }

    /// <summary>Adds a rectangle with texture coordinates from a rectangle of the texture (0..1, origin bottom left).</summary>
    public void AddRectangle(Rect r, Rect uv, Color color) =>
        AddQuad(
            new UIVertex(new(r.X, r.YMax), color, new(uv.X, uv.YMax)),
            new UIVertex(new(r.XMax, r.YMax), color, new(uv.XMax, uv.YMax)),
            new UIVertex(new(r.XMax, r.Y), color, new(uv.XMax, uv.Y)),
            new UIVertex(new(r.X, r.Y), color, new(uv.X, uv.Y)));

    /// <summary>Appends this many vertices and gives them to be written in place: a large mesh is filled without a call per vertex.</summary>
    public Span<UIVertex> AddVertices(int count)
    {
        int start = _vertices.Count;
        CollectionsMarshal.SetCount(_vertices, start + count);
        return CollectionsMarshal.AsSpan(_vertices).Slice(start, count);
    }

    /// <summary>Makes room for this many more vertices and indices, for graphics that know their size.</summary>
    public void Reserve(int vertices, int indices)
    {
        _vertices.EnsureCapacity(_vertices.Count + vertices);
        _indices.EnsureCapacity(_indices.Count + indices);
    }

    /// <summary>Appends the triangles as a list of three vertices each.</summary>
    public void GetTriangleStream(List<UIVertex> stream)
    {
        stream.EnsureCapacity(stream.Count + _indices.Count);
        foreach (int i in _indices)
            stream.Add(_vertices[i]);
    }

    /// <summary>Replaces the mesh with a list of three vertices a triangle.</summary>
    public void SetTriangleStream(IReadOnlyList<UIVertex> stream)
    {
        Clear();
        AddTriangleStream(stream);
    }

    /// <summary>Appends a list of three vertices a triangle.</summary>
    public void AddTriangleStream(IReadOnlyList<UIVertex> stream)
    {
        int b = _vertices.Count;
        for (int i = 0; i < stream.Count; i++)
        {
            _vertices.Add(stream[i]);
            _indices.Add(b + i);
        }
    }
}
