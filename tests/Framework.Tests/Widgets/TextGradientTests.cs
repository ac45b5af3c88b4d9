/*
 * Tests TextVerticalGradientThreeColor, the text effect that replaces each character quad with
 * five stacked colour bands. The constructor starts a host, installs the interface toolkit and
 * gives one gradient five distinct colours. Most tests build a mesh by hand with Quads, pass it to
 * ApplyGradient and read the result from that same mesh, since the effect rewrites it in place.
 * One test draws a real label through a canvas instead and counts the recorded geometry.
 */
using System.Numerics;
using Easel.Backends.Headless;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using Text = Easel.UI.Text;

namespace GameFramework.Tests.Widgets;

public sealed class TextGradientTests : IDisposable
{
    /// <summary>
    /// All five differ, so a vertex's colour tells which line of the gradient it lies on.
    /// </summary>
    private static readonly Color Top = new(1, 0, 0), CenterTop = new(1, 1, 0), Center = new(0, 0, 1), BottomTop = new(0, 1, 1), Bottom = new(0, 1, 0);

    private readonly TestHost _host = new();
    private readonly TextVerticalGradientThreeColor _gradient;

    public TextGradientTests()
    {
        InterfaceToolkit.Install(_host.Engine);
        _gradient = new SceneObject("Title").AddComponent<TextVerticalGradientThreeColor>();
        _gradient.colorTop = Top;
        _gradient.colorCenterTop = CenterTop;
        _gradient.colorCenter = Center;
        _gradient.colorBottomTop = BottomTop;
        _gradient.colorBottom = Bottom;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>One character quad as the text lays it out: corners top left, top right, bottom right, bottom left, in a colour.</summary>
    private static MeshBuilder Quads(Color color, params (Vector2 TL, Vector2 TR, Vector2 BR, Vector2 BL)[] quads)
    {
        var mesh = new MeshBuilder();
        // The texture's v runs from 1 at the top to 0 at the bottom, so an inner line's v equals
        // its share of the height.
        foreach (var q in quads)
            mesh.AddQuad(new(q.TL, color, new(0, 1)), new(q.TR, color, new(1, 1)), new(q.BR, color, new(1, 0)), new(q.BL, color, new(0, 0)));
        return mesh;
    }

    /// <summary>
    /// 100 high with its bottom at zero, so a line's y reads directly as a percentage of the
    /// character's height.
    /// </summary>
    private static readonly (Vector2, Vector2, Vector2, Vector2) Square = (new(0, 100), new(50, 100), new(50, 0), new(0, 0));

    [Theory]
    [InlineData("", 0)]
    [InlineData("A", 1)]
    [InlineData("Ab c", 4)] // the blank has its empty quad too
    public void A_drawn_text_has_30_vertices_and_10_triangles_a_character(string value, int characters)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var label = new SceneObject("Label", canvas);
        label.AddComponent<RectTransform>().SizeDelta = new Vector2(300, 60);
        label.AddComponent<Text>().Value = value;
        label.AddComponent<TextVerticalGradientThreeColor>();

        // The label is laid out and drawn during the step, so the recorder is read only after it.
        _host.Step();

        RecordedGeometry[] drawn = [.. _host.Backend.Recorder.Geometry];
        // Five bands of two triangles, with no shared vertices, give 5 × 6 = 30 vertices and 10
        // triangles. "Ab c" therefore gives 120 and 40. Summing keeps the check independent of how
        // many draws the text is split over.
        Assert.Equal(30 * characters, drawn.Sum(g => g.Vertices.Length));
        Assert.Equal(10 * characters, drawn.Sum(g => g.TriangleCount));
    }

    [Fact]
    public void Each_character_is_cut_into_five_bands_at_its_own_height_top_colour_first()
    {
        // The second character is only 20 high and stands elsewhere, so lines measured over the
        // whole mesh instead of per character would show.
        MeshBuilder mesh = Quads(Color.White, Square, (new(60, 40), new(80, 40), new(80, 20), new(60, 20)));
        _gradient.ApplyGradient(mesh);

        Assert.Equal(60, mesh.VertexCount);
        // The indices simply count up: each triangle owns its three vertices.
        Assert.Equal(Enumerable.Range(0, 60), mesh.Indices.ToArray());
        // Lines from the top: the corners, then 0.85, 0.5, 0.3 and 0.1 of the height, then the bottom corners.
        float[] heights = [100, 85, 50, 30, 10, 0];
        // Top stands twice because the 0.85 line has the same colour as the top corners, which
        // leaves the first band plain.
        Color[] colours = [Top, Top, CenterTop, Center, BottomTop, Bottom];
        UIVertex[] first = mesh.Vertices[..30].ToArray();
        for (int band = 0; band < 5; band++)
        {
            // A band's six vertices are top left, top right, bottom right, then bottom right,
            // bottom left, top left. Band 1 thus has y values 85, 85, 50, 50, 50, 85.
            UIVertex[] b = first[(band * 6)..(band * 6 + 6)];
            Assert.Equal([heights[band], heights[band], heights[band + 1], heights[band + 1], heights[band + 1], heights[band]], b.Select(v => MathF.Round(v.Position.Y, 3)));
            Assert.Equal([0f, 50f, 50f, 50f, 0f, 0f], b.Select(v => v.Position.X));
            Assert.Equal([colours[band], colours[band], colours[band + 1], colours[band + 1], colours[band + 1], colours[band]], b.Select(v => v.Color));
        }
        Assert.Equal(new Vector2(0, 0.5f), first[10].Uv); // the left end of the line at 0.5 halfway up the glyph
        // Vertex 32 is the bottom right of the second character's first band: 40 − 3 = 37.
        Assert.Equal(40f - 20f * 0.15f, mesh.Vertices[32].Position.Y); // the second character's own 0.85 line
    }

    [Fact]
    public void A_slanted_character_runs_straight_down_to_the_last_line_and_slants_only_in_its_bottom_band()
    {
        MeshBuilder mesh = Quads(Color.White, (new(20, 100), new(70, 100), new(50, 0), new(0, 0)));
        _gradient.ApplyGradient(mesh);

        // Offset 4 in a band is its bottom left vertex. The four inner lines keep the top corner's
        // x of 20, and only the last band ends at the bottom corner's 0.
        float[] lefts = [.. Enumerable.Range(0, 5).Select(b => mesh.Vertices[b * 6 + 4].Position.X)];
        Assert.Equal([20f, 20f, 20f, 20f, 0f], lefts);
        Assert.Equal(70f, mesh.Vertices[4 * 6 + 1].Position.X); // the right end of the 0.1 line
        Assert.Equal(50f, mesh.Vertices[4 * 6 + 2].Position.X); // the bottom right corner
    }

    [Fact]
    public void Multiplying_keeps_the_text_colour_in_the_corners_only()
    {
        var text = new Color(0.5f, 1f, 1f);
        _gradient.MultiplyTextColor = true;
        MeshBuilder mesh = Quads(text, Square);
        _gradient.ApplyGradient(mesh);

        // Vertex 0 is the top left corner, and vertex 28 the bottom left corner of the last band.
        Color topCorner = mesh.Vertices[0].Color, bottomCorner = mesh.Vertices[4 * 6 + 4].Color;
        Assert.Equal(Color.FromBytes(127, 0, 0, 254), topCorner); // 128 × 255 / 256, 255 × 255 / 256
        Assert.Equal(Color.FromBytes(0, 254, 0, 254), bottomCorner);
        Assert.Equal(CenterTop, mesh.Vertices[2 * 6].Color); // an inner line: plain
        // Vertex 6 lies on the 0.85 line, which counts as an inner line although its colour is
        // Top.
        Assert.Equal(Top, mesh.Vertices[6].Color);
        Assert.Equal(topCorner, _gradient.SetVertexColor(new UIVertex(Vector2.Zero, text), Top).Color);
        _gradient.MultiplyTextColor = false;
        // Without multiplying, the text colour is ignored and the given colour is rounded to the
        // nearest byte: 0.999 × 255 = 254.7 becomes 255.
        Assert.Equal(Color.FromBytes(0, 0, 255), _gradient.SetVertexColor(new UIVertex(Vector2.Zero, text), new Color(0, 0, 0.999f)).Color);
    }

    [Fact]
    public void Equal_colours_colour_every_vertex_and_multiply_rounds_down()
    {
        Color gold = Color.FromBytes(250, 200, 40);
        _gradient.colorTop = _gradient.colorCenterTop = _gradient.colorCenter = _gradient.colorBottomTop = _gradient.colorBottom = gold;
        MeshBuilder mesh = Quads(Color.White, Square, Square);
        _gradient.ApplyGradient(mesh);

        Assert.All(mesh.Vertices.ToArray(), v => Assert.Equal(gold, v.Color));
        // Each channel is a × b / 256 rounded down, so even white times white loses one step:
        // 65025 / 256 = 254.
        Assert.Equal(new Color32(254, 254, 254, 254), TextVerticalGradientThreeColor.Multiply(new(255, 255, 255, 255), new(255, 255, 255, 255)));
        Assert.Equal(new Color32(0, 0, 0, 0), TextVerticalGradientThreeColor.Multiply(new(17, 200, 255, 1), default));
        // By channel: 128 × 127 / 256 = 63.5 gives 63, 1 × 255 / 256 gives 0, and 2 × 255 / 256 =
        // 1.99 gives 1.
        Assert.Equal(new Color32(63, 0, 1, 254), TextVerticalGradientThreeColor.Multiply(new(128, 1, 2, 255), new(127, 255, 255, 255)));
    }

    [Fact]
    public void Vertices_after_the_last_whole_character_are_kept_as_they_were()
    {
        MeshBuilder mesh = Quads(Color.White, Square);
        // Index of the first loose vertex before the effect runs. Afterwards the character takes
        // up 30 vertices, so the loose triangle's indices must move from k to 30.
        int k = mesh.VertexCount;
        mesh.AddVert(new Vector2(1, 2), Color.Black, default);
        mesh.AddVert(new Vector2(3, 4), Color.Black, default);
        mesh.AddVert(new Vector2(5, 6), Color.Black, default);
        mesh.AddTriangle(k, k + 1, k + 2);

        _gradient.ApplyGradient(mesh);

        // 30 vertices from the one whole character plus the 3 loose ones.
        Assert.Equal(33, mesh.VertexCount);
        Assert.Equal([new Vector2(1, 2), new Vector2(3, 4), new Vector2(5, 6)], mesh.Vertices[30..].ToArray().Select(v => v.Position));
        Assert.Equal(Color.Black, mesh.Vertices[32].Color);
        Assert.Equal([30, 31, 32], mesh.Indices[^3..].ToArray());
    }
}
