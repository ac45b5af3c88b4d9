/*
 * Checks how ColorNumbersText turns a region's colour index into a number drawn at the region's
 * number position. Most tests go through Draw, which hands AddNumber made-up glyph quads, so the
 * expected sizes and positions follow from simple arithmetic and not from a font. The last test
 * instead sets a real text and level data, steps the host and counts the vertices that reach the
 * recording backend. The constructor prepares one component under a canvas for each test, and
 * Dispose closes its host.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.Tests.Colouring.View.ViewPictures;

namespace RiduruvOzazeziz.Tests.Colouring.View;

/// <summary>The region numbers: digits, sizes, thresholds, and which regions get one.</summary>
public sealed class ColorNumbersTextTests : IDisposable
{
    private readonly TestHost _host = new(400, 400);
    private readonly ColorNumbersText _numbers;

    public ColorNumbersTextTests()
    {
        InterfaceToolkit.Install(_host.Engine);
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        var o = new SceneObject("color_numbers_text", canvas);
        o.AddComponent<RectTransform>();
        _numbers = o.AddComponent<ColorNumbersText>();
        // The size tests depend on these limits: a number size of 4 is raised to 10 and one of 400
        // is lowered to 100.
        _numbers.MaxNumberSize = 100;
        _numbers.MinNumberSize = 10;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Ten glyph quads as the toolkit streams them (TL, TR, BR, BR, BL, TL); each 99 wide and 149 high, digit d's uv (d, 0).</summary>
    private static List<UIVertex> Glyphs()
    {
        var stream = new List<UIVertex>();
        for (int d = 0; d < 10; d++)
        {
            // One pixel is added when a glyph is measured, so 99 by 149 counts as 100 by 150. The
            // digit stored in the uv lets a test read back which glyph a vertex came from.
            float w = 99, x = d * 200;
            Vector2 tl = new(x, 149), tr = new(x + w, 149), br = new(x + w, 0), bl = new(x, 0);
            foreach (Vector2 p in new[] { tl, tr, br, br, bl, tl })
                stream.Add(new UIVertex(p, Color.White, new Vector2(d, 0)));
        }
        return stream;
    }

    private static Region RegionOf(int colorIndex, int numberSize, int x = 500, int y = 300) =>
        new() { colorIndex = colorIndex, numberSize = numberSize, numberX = x, numberY = y };

    /// <summary>
    /// AddNumber appends to the given stream, so an empty list means that the number was left out.
    /// </summary>
    private List<UIVertex> Draw(Region region)
    {
        var stream = new List<UIVertex>();
        _numbers.AddNumber(region, Glyphs(), stream);
        return stream;
    }

    /// <summary>
    /// Zero still has one digit, while a negative number has none and so draws nothing.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 0, 1 })]
    [InlineData(0, new[] { 0 })]
    [InlineData(305, new[] { 5, 0, 3 })]
    [InlineData(-1, new int[0])]
    public void Digits_come_least_significant_first(int number, int[] digits) =>
        Assert.Equal(digits, ColorNumbersText.GetDigits(number));

    [Fact]
    public void Colour_9_shows_10_with_the_1_left_of_the_0_each_centred_on_the_number_position()
    {
        // The number shown is the colour index plus one. Two digits make 2 * 6 = 12 vertices, with
        // the leading digit's quad first although GetDigits returns the last digit first.
        List<UIVertex> stream = Draw(RegionOf(9, 100));
        Assert.Equal(12, stream.Count);
        Assert.Equal(1f, stream[0].Uv.X);
        Assert.Equal(0f, stream[6].Uv.X);
        // Vertex 1 is the top right of the 1 and vertex 6 the top left of the 0, so the two glyphs
        // must not overlap.
        Assert.True(stream[1].Position.X <= stream[6].Position.X);
        Assert.All(stream, v => Assert.InRange(v.Position.Y, 300 - 50f, 300 + 50f));
        float left = stream.Min(v => v.Position.X), right = stream.Max(v => v.Position.X);
        Assert.Equal(500f, (left + right) / 2, 3);
    }

    [Fact]
    public void A_one_digit_number_is_exactly_its_size_high_and_its_glyph_width_at_that_scale_wide()
    {
        List<UIVertex> stream = Draw(RegionOf(0, 60)); // the digit 1: 100 wide, 150 high with the added pixel
        // The scale is 60 / 150 = 0.4, which makes the digit 100 * 0.4 = 40 wide. Around (500,
        // 300) that spans x 480 to 520 and y 270 to 330, with the corner order of the glyph quad
        // kept.
        float s = 60f / 150f;
        Assert.Equal(60f, stream.Max(v => v.Position.Y) - stream.Min(v => v.Position.Y), 3);
        Assert.Equal(100 * s, stream.Max(v => v.Position.X) - stream.Min(v => v.Position.X), 3);
        Assert.Equal([new Vector2(480, 330), new Vector2(520, 330), new Vector2(520, 270), new Vector2(520, 270), new Vector2(480, 270), new Vector2(480, 330)],
            stream.Select(v => new Vector2(MathF.Round(v.Position.X, 3), MathF.Round(v.Position.Y, 3))));
    }

    /// <summary>
    /// The size is clamped first and compared with the threshold afterwards: 4 becomes 10, which is
    /// under 12, while 400 becomes 100, which is not under 100.
    /// </summary>
    [Theory]
    [InlineData(4, 0f, 10f)] // below the smallest size: drawn at it
    [InlineData(4, 12f, 0f)] // then under a threshold of 12: left out
    [InlineData(400, 0f, 100f)] // above the largest: drawn at it
    [InlineData(400, 100f, 100f)] // and never left out while the threshold is at most 100
    public void Sizes_are_held_between_the_limits_and_the_threshold_leaves_small_ones_out(int numberSize, float threshold, float drawnHeight)
    {
        _numbers.MinSizeToShow = threshold;
        List<UIVertex> stream = Draw(RegionOf(0, numberSize));
        // An empty stream is reported as height 0, because Max and Min throw on an empty sequence.
        Assert.Equal(drawnHeight, stream.Count == 0 ? 0f : stream.Max(v => v.Position.Y) - stream.Min(v => v.Position.Y), 3);
    }

    [Fact]
    public void Only_uncoloured_regions_with_a_colour_get_a_number_in_the_drawn_mesh()
    {
        // The text supplies the glyph quads, so it must hold the ten digits in order, and overflow
        // keeps them from being wrapped or cut off.
        _numbers.Value = "0123456789";
        _numbers.FontSize = 60;
        _numbers.HorizontalOverflow = Easel.Text.HorizontalWrapMode.Overflow;
        _numbers.VerticalOverflow = Easel.Text.VerticalWrapMode.Overflow;
        _numbers.LevelData = Picture(Grid(3, 1, 40, [0, -1, 11]), 0); // coloured, no colour, the number 12
        _host.Step();
        Easel.Backends.Headless.RecordedGeometry drawn = Assert.Single(_host.Backend.Recorder.Geometry);
        // Only the third region qualifies, and its number 12 takes two quads of six vertices.
        Assert.Equal(2 * 6, drawn.Vertices.Length);
    }
}
