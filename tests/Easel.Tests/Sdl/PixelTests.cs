/*
 * Draws small interfaces through SDL's software renderer and compares the resulting pixels with
 * positions and colours worked out by hand. Each test builds a canvas, runs one frame with
 * OffscreenHost.Frame and samples it through OffscreenHost.At, which counts y from the bottom.
 * xUnit creates the class anew for each test, so each has its own 240 x 160 host, disposed
 * afterwards.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Tests.UI;
using Easel.UI;
using Easel.UI.Drawing;
using TextComponent = Easel.UI.Text;

namespace Easel.Tests.Sdl;

/// <summary>Golden pixels from SDL's software renderer on the offscreen driver.</summary>
[Collection("SDL")]
public sealed class PixelTests : IDisposable
{
    private readonly OffscreenHost _host = new(240, 160);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_image_lands_where_its_rectangle_is_counted_from_the_bottom_left()
    {
        Canvas canvas = UiBuilder.Canvas();
        Image image = UiBuilder.Add<Image>(canvas, "red", size: new Vector2(40, 20));
        RectTransform rect = UiBuilder.RectOf(image);
        // With anchors and pivot at zero, the position is the offset of the bottom left corner, so
        // the image covers x 10..49 and y 5..24.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(10, 5);
        image.Color = new Color(1, 0, 0);

        PixelImage frame = _host.Frame("image-placement");
        // The samples sit on the borders: (10, 5) and (49, 24) are the first and last pixels
        // inside, while x 50, y 25 and y 4 are the first ones outside.
        Assert.Equal(new Color(1, 0, 0), OffscreenHost.At(frame, 30, 15));
        Assert.Equal(new Color(1, 0, 0), OffscreenHost.At(frame, 10, 5));
        Assert.Equal(new Color(1, 0, 0), OffscreenHost.At(frame, 49, 24));
        Assert.Equal(Color.Black, OffscreenHost.At(frame, 50, 15));
        Assert.Equal(Color.Black, OffscreenHost.At(frame, 30, 25));
        Assert.Equal(Color.Black, OffscreenHost.At(frame, 30, 4));
    }

    [Theory]
    [InlineData("确认")]
    [InlineData("Yes")]
    public void Glyph_pixels_are_drawn_for_each_character(string value)
    {
        Canvas canvas = UiBuilder.Canvas();
        TextComponent text = UiBuilder.Add<TextComponent>(canvas, "label", size: new Vector2(200, 60));
        text.Value = value;
        text.FontSize = 40;
        text.Alignment = Easel.Text.TextAnchor.MiddleCenter;

        // The two cases need different names, or the second picture would overwrite the first.
        PixelImage frame = _host.Frame(value.Any(c => c > 127) ? "glyphs-chinese" : "glyphs-latin");
        // Each character gets ink in its own share of the ink's width; nothing is drawn outside the label.
        var columns = new List<int>();
        for (int x = 0; x < frame.Width; x++)
            for (int y = 0; y < frame.Height; y++)
                if (OffscreenHost.At(frame, x, y).R > 0.5f)
                {
                    // A 200 x 60 label centred on the screen spans x 20..220 and y 50..110.
                    // InRange includes both ends, which leaves one pixel of slack at the right and
                    // top.
                    Assert.InRange(x, 20, 220);
                    Assert.InRange(y, 50, 110);
                    // One entry is added per inked pixel, so a column appears as often as it has
                    // ink, and the count below measures pixels rather than columns.
                    columns.Add(x);
                }
        Assert.NotEmpty(columns);
        int left = columns.Min(), width = columns.Max() - left + 1;
        for (int k = 0; k < value.Length; k++)
        {
            // Multiplying before dividing makes neighbouring shares meet without gap or overlap: a
            // width of 50 with three characters gives 0..16, 16..33 and 33..50, each end
            // exclusive.
            int from = left + width * k / value.Length, to = left + width * (k + 1) / value.Length;
            Assert.True(columns.Count(x => x >= from && x < to) > 20, $"character {k} of '{value}' has too little ink");
        }
    }

    [Fact]
    public void Nothing_is_drawn_outside_a_rect_mask()
    {
        Canvas canvas = UiBuilder.Canvas();
        // The position is an offset from the screen's centre (120, 80), which puts the mask's
        // centre at (100, 90).
        RectMask mask = UiBuilder.Add<RectMask>(canvas, "mask", new Vector2(-20, 10), new Vector2(60, 40));
        // At 400 x 400 the image would cover the whole screen if it were not clipped, so a leak on
        // any side shows up as a pixel that is not black.
        Image wide = UiBuilder.Add<Image>(mask, "wide", size: new Vector2(400, 400));
        wide.Color = new Color(0, 1, 0);
        TextComponent text = UiBuilder.Add<TextComponent>(mask, "text", size: new Vector2(300, 100));
        text.Value = "clipped 裁剪 clipped";
        text.FontSize = 30;
        text.Color = new Color(1, 0, 0);

        PixelImage frame = _host.Frame("rect-mask");
        // The mask spans x 70..130 and y 70..110 of the 240 x 160 screen.
        for (int y = 0; y < frame.Height; y++)
        {
            for (int x = 0; x < frame.Width; x++)
            {
                bool inside = x >= 70 && x < 130 && y >= 70 && y < 110;
                Color c = OffscreenHost.At(frame, x, y);
                // Outside, the pixel must be exactly the clear colour. Inside, either channel will
                // do, because red text lies over the green image.
                if (!inside)
                    Assert.True(c == Color.Black, $"({x}, {y}) outside the mask is {c}");
                else
                    Assert.True(c.G > 0 || c.R > 0, $"({x}, {y}) inside the mask is empty");
            }
        }
    }

    [Fact]
    public void Rendering_a_canvas_to_a_texture_gives_the_same_pixels_as_the_screen_region()
    {
        Canvas canvas = UiBuilder.Canvas();
        Image back = UiBuilder.Add<Image>(canvas, "back");
        UiBuilder.RectOf(back).Stretch();
        back.Color = new Color(0.2f, 0.3f, 0.4f);
        // The half-transparent square and the outlined text bring blending into the comparison,
        // which opaque shapes alone would not test.
        Image disc = UiBuilder.Add<Image>(canvas, "half transparent", new Vector2(-30, 0), new Vector2(80, 80));
        disc.Color = new Color(1, 0.5f, 0, 0.5f);
        TextComponent text = UiBuilder.Add<TextComponent>(canvas, "text", new Vector2(20, -10), new Vector2(150, 50));
        text.Value = "Yes 确认";
        text.FontSize = 28;
        text.AddComponent<Outline>();

        PixelImage frame = _host.Frame("render-to-texture");
        var region = new PixelRect(50, 30, 120, 90);
        var target = new RenderTexture(region.Width, region.Height);
        _host.Engine.GetSystem<CanvasRenderer>()!.RenderToTexture(canvas, target, new Vector2(region.X, region.Y));
        // The process id keeps test runs in separate processes from sharing the file.
        string png = Path.Combine(Path.GetTempPath(), $"easel-rtt-{Environment.ProcessId}.png");
        try
        {
            target.SavePng(png);
            PixelImage saved = PixelImage.LoadPng(png);
            var expected = new PixelImage(region.Width, region.Height);
            // The region is given from the bottom left, but image rows count from the top. Its top
            // edge is at 30 + 90 = 120, so row 0 of the texture matches frame row 160 - 120 = 40.
            for (int y = 0; y < region.Height; y++)
                for (int x = 0; x < region.Width; x++)
                    expected.SetPixel(x, y, frame.GetPixel(region.X + x, frame.Height - region.Top + y));
            Assert.Equal(expected.Pixels, saved.Pixels);
        }
        finally
        {
            File.Delete(png);
        }
    }

    [Fact]
    public void Grey_turns_a_colour_grey_and_light_brightens_it()
    {
        var pixels = new PixelImage(1, 1);
        pixels.SetPixel(0, 0, new Color(0.8f, 0.4f, 0.2f));
        // A single pixel with nearest filtering stretches to one flat colour, so the exact place
        // of a sample inside the image does not matter.
        Sprite sprite = Sprite.Whole(new Texture2D(pixels) { Filter = TextureFilter.Nearest });
        Canvas canvas = UiBuilder.Canvas();
        (string Name, Material? Material, float X)[] images =
        [
            ("plain", null, -80), ("grey", new Material(MaterialLook.Grey), 0), ("light", new Material(MaterialLook.Light), 80),
        ];
        foreach ((string name, Material? material, float x) in images)
        {
            Image image = UiBuilder.Add<Image>(canvas, name, new Vector2(x, 0), new Vector2(40, 40));
            image.Sprite = sprite;
            image.Material = material;
        }
        // Entry 2 is the light image. A factor of 1.25 takes (0.8, 0.4, 0.2) to (1.0, 0.5, 0.25),
        // so the brightest channel just reaches full.
        images[2].Material!.SetFloat(Material.BrightProperty, 1.25f);

        PixelImage frame = _host.Frame("looks");
        // Offsets of -80, 0 and 80 from the centre at x 120 give sample columns 40, 120 and 200.
        Color plain = OffscreenHost.At(frame, 40, 80), grey = OffscreenHost.At(frame, 120, 80), light = OffscreenHost.At(frame, 200, 80);
        Assert.Equal(new Color(0.8f, 0.4f, 0.2f), plain);
        Assert.Equal(grey.R, grey.G);
        Assert.Equal(grey.G, grey.B);
        // A precision of 1 rounds both sides to one decimal, so any grey that rounds to 0.5
        // passes.
        Assert.Equal(0.4975f, grey.R, 1);
        Assert.Equal(1.0f, light.R, 1);
        Assert.Equal(0.5f, light.G, 1);
        Assert.Equal(0.25f, light.B, 1);
    }

    [Fact]
    public void Light_brightens_a_plain_colour_without_a_sprite_too()
    {
        Canvas canvas = UiBuilder.Canvas();
        Image image = UiBuilder.Add<Image>(canvas, "lit", size: new Vector2(40, 40));
        // Without a sprite this colour is all there is to brighten: times 1.5 it becomes (0.6,
        // 0.3, 0.9), with no channel cut off at 1.
        image.Color = new Color(0.4f, 0.2f, 0.6f);
        image.Material = new Material(MaterialLook.Light);
        image.Material.SetFloat(Material.BrightProperty, 1.5f);

        Color lit = OffscreenHost.At(_host.Frame("light-plain"), 120, 80);

        Assert.Equal(0.6f, lit.R, 1);
        Assert.Equal(0.3f, lit.G, 1);
        Assert.Equal(0.9f, lit.B, 1);
    }
}
