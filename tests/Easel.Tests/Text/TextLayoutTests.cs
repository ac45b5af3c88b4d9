/*
 * Checks how a text component turns a string into glyph quads: vertex order, font fallback,
 * alignment, wrapping, truncation, pixel scale and mesh effects. Most tests build a lone text in a
 * box with Make, ask for its mesh at a given scale and measure that mesh, with no host or canvas
 * involved. Baselines recovers the lines from the glyph bottoms, and Bounds gives the rectangle of
 * the ink. Positions count from the middle of the box with Y upwards. The atlas test works on a
 * GlyphAtlas directly.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using TextComponent = Easel.UI.Text;

namespace Easel.Tests.Text;

public sealed class TextLayoutTests
{
    [Fact]
    public void Each_character_is_six_stream_vertices_starting_top_left_top_right_bottom_right()
    {
        TextComponent text = Make("0123456789", new Vector2(100, 100), size: 300);
        // At size 300 the digits are far larger than the 100 x 100 box, so both overflows are
        // needed to keep all ten on one line.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        var stream = new List<UIVertex>();
        text.GetMesh(1f).GetTriangleStream(stream);

        Assert.Equal(60, stream.Count);
        for (int k = 0; k < 10; k++)
        {
            UIVertex a = stream[6 * k], b = stream[6 * k + 1], c = stream[6 * k + 2];
            Assert.Equal(a.Position.Y, b.Position.Y);
            Assert.True(b.Position.X > a.Position.X, $"digit {k}: top right is right of top left");
            Assert.Equal(b.Position.X, c.Position.X);
            Assert.True(c.Position.Y < b.Position.Y, $"digit {k}: bottom right is below top right");
            // The second triangle starts at the bottom right and ends at the top left, sharing
            // these two corners with the first. Code that edits the stream has to change both
            // copies of a corner.
            Assert.Equal([a, c], [stream[6 * k + 5], stream[6 * k + 3]]);
        }
        // Digits run left to right.
        Assert.True(stream[6].Position.X > stream[0].Position.X);
    }

    [Fact]
    public void Chinese_and_Korean_fall_back_to_their_fonts_and_lines_take_the_taller_metrics()
    {
        Font font = Font.Default;
        Assert.Equal(["DejaVuSans.ttf", "DroidSansFallbackFull.ttf", "NanumSquareR.ttf"], font.FaceNames);
        // Face is an index into FaceNames: the first font has the Latin letter, the second the
        // Chinese character and the third the Korean one.
        Assert.Equal(0, font.GetGlyph('Y', 32).Face);
        Assert.Equal(1, font.GetGlyph('确', 32).Face);
        Assert.Equal(2, font.GetGlyph('한', 32).Face);
        (float ascent, float descent, float gap) = font.Metrics(32);
        // Precision 0 rounds both sides to whole numbers, so any line height that rounds to 43
        // passes.
        Assert.Equal(42.8f, ascent - descent + gap, 0);
        Assert.True(font.GetGlyph('确', 32).Width > 20);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -1, 1)]
    [InlineData(TextAnchor.MiddleCenter, 0, 0)]
    [InlineData(TextAnchor.LowerRight, 1, -1)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor alignment, int horizontal, int vertical)
    {
        TextComponent text = Make("Yes", new Vector2(400, 200), size: 40);
        text.Alignment = alignment;
        Rect ink = Bounds(text.GetMesh(1f));
        // The box runs from -200 to 200 across and from -100 to 100 upwards, so these are the four
        // gaps between ink and edge. Text at the upper left has a small left gap and a large
        // bottom gap, which Side turns into -1 and 1.
        float left = ink.X + 200, right = 200 - ink.XMax, top = 100 - ink.YMax, bottom = ink.Y + 100;
        Assert.Equal(horizontal, Side(left, right));
        Assert.Equal(vertical, Side(bottom, top));
    }

    [Theory]
    // Words break at blanks; Chinese breaks between any two characters; overflow keeps one line.
    [InlineData("alpha beta gamma", 80f, HorizontalWrapMode.Wrap, 3)]
    [InlineData("alpha beta gamma", 80f, HorizontalWrapMode.Overflow, 1)]
    [InlineData("确认取消确认取消", 50f, HorizontalWrapMode.Wrap, 4)]
    [InlineData("one\ntwo", 400f, HorizontalWrapMode.Wrap, 2)]
    [InlineData("one\r\ntwo\r\nthree", 400f, HorizontalWrapMode.Wrap, 3)]
    [InlineData("one\rtwo", 400f, HorizontalWrapMode.Wrap, 1)]
    // A word longer than the line is cut where it overflows.
    [InlineData("abcdefghijklmnop", 100f, HorizontalWrapMode.Wrap, 2)]
    public void Lines_wrap_to_the_width(string value, float width, HorizontalWrapMode wrap, int lines)
    {
        TextComponent text = Make(value, new Vector2(width, 500), size: 20);
        text.HorizontalOverflow = wrap;
        MeshBuilder mesh = text.GetMesh(1f);
        Assert.Equal(lines, Baselines(mesh).Count);
        // Only wrapped text has to keep to the width; one unit is allowed for rounding. In the
        // Chinese case two characters of about 20 units fit into 50, so eight of them make four
        // lines.
        if (wrap == HorizontalWrapMode.Wrap && lines > 1)
            Assert.True(Bounds(mesh).Width <= width + 1, $"{value}: {Bounds(mesh).Width} wide");
    }

    [Fact]
    public void Truncate_drops_lines_that_do_not_fit_and_line_spacing_spreads_them()
    {
        TextComponent text = Make("a\nb\nc\nd", new Vector2(200, 60), size: 20);
        // Truncation is in force without being set: at size 20 only two whole lines fit into a
        // height of 60.
        Assert.Equal(2, Baselines(text.GetMesh(1f)).Count);
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        List<float> lines = Baselines(text.GetMesh(1f));
        Assert.Equal(4, lines.Count);
        text.LineSpacing = 2f;
        List<float> spread = Baselines(text.GetMesh(1f));
        // Baselines sit on whole pixels: the doubled gap may round a pixel apart.
        Assert.Equal(2 * (lines[0] - lines[1]), spread[0] - spread[1], 1.0);
    }

    [Fact]
    public void Glyphs_are_rasterised_at_the_drawn_pixel_size_and_drawn_back_at_unit_size()
    {
        TextComponent text = Make("W", new Vector2(400, 200), size: 20);
        float atOne = Bounds(text.GetMesh(1f)).Width;
        // The argument is the number of pixels per unit. At 3 the glyph is taken at 60 pixels and
        // its quad scaled back, so the width may differ only by pixel rounding.
        float atThree = Bounds(text.GetMesh(3f)).Width;
        Assert.InRange(atThree, atOne - 1.5f, atOne + 1.5f);
        Assert.True(text.Font.GetGlyph('W', 60).Width > 2.5f * text.Font.GetGlyph('W', 20).Width);
    }

    [Fact]
    public void A_full_atlas_doubles_keeping_its_glyphs_and_tells_texts_to_rebuild()
    {
        // Two glyphs of 40 pixels need 80 side by side or stacked, more than the 64 there are, so
        // the second Add forces the atlas to grow to 128.
        var atlas = new GlyphAtlas(64);
        var coverage = new byte[40 * 40];
        Array.Fill(coverage, (byte)200);
        Glyph first = atlas.Add('a', 40, new Glyph(0, 0, 40, 40, 0, 0, 40, 0, 1), coverage);
        Glyph second = atlas.Add('b', 40, new Glyph(0, 0, 40, 40, 0, 0, 40, 0, 2), coverage);

        Assert.Equal((128, 1), (atlas.Size, atlas.Version));
        Assert.Equal((1, 1), (first.AtlasX, first.AtlasY));
        // The glyphs must lie apart along at least one axis, with a pixel or more between them.
        Assert.True(second.AtlasX > first.AtlasX + 40 || second.AtlasY > first.AtlasY + 40);
        // Read after the growth, this shows that the pixels of the first glyph are still found at
        // the place returned before it.
        Assert.Equal(200 / 255f, atlas.Texture.Image.GetPixel(first.AtlasX + 5, first.AtlasY + 5).A, 3);
        Assert.True(atlas.TryGet('a', 40, out _));
    }

    [Fact]
    public void Rebuilding_a_text_whose_glyphs_are_in_the_atlas_allocates_nothing()
    {
        // A screen of number labels is rebuilt in one frame when the canvas scale changes.
        TextComponent text = Make("12 345\r\n确认 6789", new Vector2(120, 100), size: 16);
        // The first build fills the atlas and sizes the buffers, so it has to stay outside the
        // measurement.
        text.GetMesh(1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            // Marks the mesh as out of date, so that each turn measures a rebuild and not the
            // return of a finished mesh.
            text.SetVerticesDirty();
            text.GetMesh(1f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Outline_and_shadow_on_text_can_be_switched_off()
    {
        TextComponent text = Make("Yes", new Vector2(400, 200), size: 20);
        int plain = text.GetMesh(1f).VertexCount;
        Outline outline = text.AddComponent<Outline>();
        Shadow shadow = text.AddComponent<Shadow>();
        // The outline turns each quad into five, four copies and the original, and the shadow
        // doubles what it gets. The factors multiply: 12 plain vertices become 120.
        Assert.Equal(plain * 5 * 2, text.GetMesh(1f).VertexCount);
        outline.Enabled = false;
        shadow.Enabled = false;
        Assert.Equal(plain, text.GetMesh(1f).VertexCount);
    }

    private static TextComponent Make(string value, Vector2 box, int size)
    {
        var o = new SceneObject("text");
        o.AddComponent<RectTransform>().SizeDelta = box;
        TextComponent text = o.AddComponent<TextComponent>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
        return text;
    }

    /// <summary>
    /// Compares two opposite gaps: 0 when they differ by less than 6, -1 when the low side has the
    /// smaller gap and 1 otherwise. Gaps of 3 and 340 give -1.
    /// </summary>
    private static int Side(float low, float high) => MathF.Abs(low - high) < 6 ? 0 : low < high ? -1 : 1;

    /// <summary>
    /// Returns one height per line, from top to bottom. Bottoms of 50, 46 and 24 give 50 and 24: 46
    /// is within 10 of the last line kept, 24 is not. The limit of 10 suits the size 20 used by the
    /// callers; much smaller text would merge lines.
    /// </summary>
    private static List<float> Baselines(MeshBuilder mesh)
    {
        // Glyph bottoms of one line differ by descenders only; lines lie a line height apart.
        var bottoms = new List<float>();
        ReadOnlySpan<UIVertex> v = mesh.Vertices;
        // Four vertices make a quad. One whose opposite corners coincide has no area, so it draws
        // nothing and must not count as a line.
        for (int i = 0; i < v.Length; i += 4)
            if (v[i].Position != v[i + 2].Position)
                bottoms.Add(v[i + 3].Position.Y);
        bottoms.Sort((a, b) => b.CompareTo(a));
        var lines = new List<float>();
        foreach (float y in bottoms)
            if (lines.Count == 0 || lines[^1] - y > 10)
                lines.Add(y);
        return lines;
    }

    /// <summary>
    /// Vertices with a zero Uv are left out so that they cannot stretch the ink. If no vertex
    /// counts, min and max keep their extreme start values, so the text needs a visible glyph.
    /// </summary>
    private static Rect Bounds(MeshBuilder mesh)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (UIVertex v in mesh.Vertices)
        {
            if (v.Uv == default)
                continue;
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return Rect.FromMinMax(min, max);
    }
}
