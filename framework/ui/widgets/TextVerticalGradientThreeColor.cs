using System.Numerics;
using System.Runtime.InteropServices;
using Easel.Rendering;
using Easel.UI;

namespace GameFramework;

/// <summary>
/// Colours every character of the text on its object from top to bottom through five colours. Each character quad is
/// cut at 0.85, 0.5, 0.3 and 0.1 of its own height into five bands (30 vertices and 10 triangles instead of 6 and
/// 2): <see cref="colorTop"/> over the top 15 %, then blends down through <see cref="colorCenterTop"/>,
/// <see cref="colorCenter"/> and <see cref="colorBottomTop"/> to <see cref="colorBottom"/> at the bottom edge.
/// With <see cref="MultiplyTextColor"/> the four corners keep the text's own colour multiplied in. The inner lines
/// take the x of the top corners, so a slanted character slants only in its bottom band.
/// </summary>
public sealed class TextVerticalGradientThreeColor : MeshEffect
{
    /// <summary>Kept as the game has it; nothing reads it.</summary>
    public static float CorolcenterPoint { get; set; } = 0.8f;

    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1), Green = new(0, 1, 0);

    // The stream is read into this list on every rebuild; kept, so a rebuild allocates nothing once it is big enough.
    private readonly List<UIVertex> _stream = [];

    private Color _colorTop = Red;
    private Color _colorCenterTop = Red;
    private Color _colorCenter = Blue;
    private Color _colorBottomTop = Red;
    private Color _colorBottom = Green;
    private bool _multiplyTextColor;

    /// <summary>The top edge and the line at 0.85.</summary>
    public Color colorTop { get => _colorTop; set => Set(ref _colorTop, value); }

    /// <summary>The line at 0.5.</summary>
    public Color colorCenterTop { get => _colorCenterTop; set => Set(ref _colorCenterTop, value); }

    /// <summary>The line at 0.3.</summary>
    public Color colorCenter { get => _colorCenter; set => Set(ref _colorCenter, value); }

    /// <summary>The line at 0.1.</summary>
    public Color colorBottomTop { get => _colorBottomTop; set => Set(ref _colorBottomTop, value); }

    /// <summary>The bottom edge.</summary>
    public Color colorBottom { get => _colorBottom; set => Set(ref _colorBottom, value); }

    /// <summary>Whether the corners multiply the gradient into their own colour instead of taking it.</summary>
    public bool MultiplyTextColor { get => _multiplyTextColor; set => Set(ref _multiplyTextColor, value); }

    /// <summary>Kept for templates that set it; the line of <see cref="colorCenter"/> stays at 0.3.</summary>
    public float centerPoint { get; set; } = 0.3f;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (IsActiveAndEnabled)
            ApplyGradient(mesh);
    }

    /// <summary>Replaces every whole character of the mesh by its five bands; vertices after the last whole character stay as they were.</summary>
    public void ApplyGradient(MeshBuilder mesh)
    {
        _stream.Clear();
        _stream.EnsureCapacity(mesh.VertexCount);
        mesh.GetTriangleStream(_stream);
        mesh.Clear();
        int whole = _stream.Count / 6 * 6;
        mesh.Reserve(whole * 5 + _stream.Count - whole, whole * 5 + _stream.Count - whole);
        // The five colours are converted to 8 bits once for the whole text.
        Color32 top32 = Color32.From(_colorTop), bottom32 = Color32.From(_colorBottom);
        Color top = top32.ToColor(), bottom = bottom32.ToColor();
        Color centerTop = Plain(_colorCenterTop), center = Plain(_colorCenter), bottomTop = Plain(_colorBottomTop);
        ReadOnlySpan<UIVertex> stream = CollectionsMarshal.AsSpan(_stream);
        Span<UIVertex> lines = stackalloc UIVertex[12];
        for (int i = 0; i < whole; i += 6)
        {
            UIVertex tl = stream[i], tr = stream[i + 1], br = stream[i + 3], bl = stream[i + 4];
            lines[0] = Corner(tl, top32, top);
            lines[1] = Corner(tr, top32, top);
            Inner(tl, tr, br, bl, 0.85f, top, out lines[2], out lines[3]);
            Inner(tl, tr, br, bl, 0.5f, centerTop, out lines[4], out lines[5]);
            Inner(tl, tr, br, bl, 0.3f, center, out lines[6], out lines[7]);
            Inner(tl, tr, br, bl, 0.1f, bottomTop, out lines[8], out lines[9]);
            lines[10] = Corner(bl, bottom32, bottom);
            lines[11] = Corner(br, bottom32, bottom);
            int first = mesh.VertexCount;
            Span<UIVertex> bands = mesh.AddVerts(30);
            for (int band = 0; band < 5; band++)
            {
                // Upper line (UL, UR), lower line (WL, WR): UL, UR, WR, WR, WL, UL.
                Span<UIVertex> quad = bands.Slice(band * 6, 6);
                quad[0] = quad[5] = lines[band * 2];
                quad[1] = lines[band * 2 + 1];
                quad[2] = quad[3] = lines[band * 2 + 3];
                quad[4] = lines[band * 2 + 2];
            }
            Span<int> triangles = mesh.AddIndices(30);
            for (int k = 0; k < 30; k++)
                triangles[k] = first + k;
        }
        for (int i = whole; i + 2 < _stream.Count; i += 3)
        {
            int k = mesh.VertexCount;
            mesh.AddVert(_stream[i]);
            mesh.AddVert(_stream[i + 1]);
            mesh.AddVert(_stream[i + 2]);
            mesh.AddTriangle(k, k + 1, k + 2);
        }
    }

    /// <summary>The left and right vertices of the line at <paramref name="f"/> of the character's height, in a colour already converted.</summary>
    private static void Inner(in UIVertex tl, in UIVertex tr, in UIVertex br, in UIVertex bl, float f, Color plain, out UIVertex left, out UIVertex right)
    {
        left = new UIVertex(new Vector2(tl.Position.X, bl.Position.Y + (tl.Position.Y - bl.Position.Y) * f), plain, bl.Uv + (tl.Uv - bl.Uv) * f);
        right = new UIVertex(new Vector2(tr.Position.X, br.Position.Y + (tr.Position.Y - br.Position.Y) * f), plain, br.Uv + (tr.Uv - br.Uv) * f);
    }

    /// <summary>The colour as a vertex holds it: 8 bits a channel.</summary>
    private static Color Plain(Color color) => Color32.From(color).ToColor();

    /// <summary>Each channel of a times b over 256, rounded down: 255 and 255 give 254.</summary>
    public static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 256), (byte)(a.G * b.G / 256), (byte)(a.B * b.B / 256), (byte)(a.A * b.A / 256));

    /// <summary>The vertex in the colour (8 bits a channel), or in its own colour times that one with <see cref="MultiplyTextColor"/>.</summary>
    public UIVertex SetVertexColor(UIVertex vertex, Color color)
    {
        Color32 converted = Color32.From(color);
        return Corner(vertex, converted, converted.ToColor());
    }

    /// <summary><see cref="SetVertexColor"/> with the colour converted once for the whole text.</summary>
    private UIVertex Corner(UIVertex vertex, Color32 converted, Color plain)
    {
        vertex.Color = _multiplyTextColor ? Multiply(Color32.From(vertex.Color), converted).ToColor() : plain;
        return vertex;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Refresh();
    }
}
