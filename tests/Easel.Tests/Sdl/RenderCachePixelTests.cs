/*
 * Checks drawing that goes through a texture instead of straight to the screen: a render cache, a
 * repeating texture and a canvas captured without being shown. The cache test uses Build to make
 * the same content twice, once under a RenderCache and once without, and requires equal frames
 * before and after a change. The other two compare pixels with colours known in advance.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Tests.UI;
using Easel.UI;
using Easel.UI.Drawing;

namespace Easel.Tests.Sdl;

/// <summary>Render caches, tiled textures and canvases drawn only into textures, on the software renderer.</summary>
[Collection("SDL")]
public sealed class RenderCachePixelTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    private readonly OffscreenHost _host = new(240, 160);

    public void Dispose() => _host.Dispose();

    /// <summary>A 100×100 cache at the screen's bottom left: a half-transparent blue backdrop and ten red squares.</summary>
    private (RenderCache Cache, SquareRow Squares) Build(Canvas canvas, bool cached)
    {
        Image holder = UiBuilder.Add<Image>(canvas, "holder", size: new Vector2(100));
        // The holder only places the content; being clear, it adds no colour of its own to either
        // variant.
        holder.Color = Color.Clear;
        RectTransform rect = UiBuilder.RectOf(holder);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        // Stays null when cached is false, so such a caller must ignore the first result.
        RenderCache cache = null!;
        Component parent = holder;
        if (cached)
        {
            cache = UiBuilder.Add<RenderCache>(holder, "cache", size: new Vector2(100));
            // The backdrop and squares hang under the cache or directly under the holder, and are
            // otherwise the same.
            parent = cache;
        }
        Image backdrop = UiBuilder.Add<Image>(parent, "backdrop", size: new Vector2(100));
        backdrop.Color = new Color(0, 0, 1, 0.5f);
        SquareRow squares = UiBuilder.Add<SquareRow>(parent, "squares", size: new Vector2(100));
        squares.Color = Red;
        return (cache, squares);
    }

    [Fact]
    public void A_cache_shows_what_drawing_directly_shows_also_after_a_part_was_drawn_again()
    {
        Canvas canvas = UiBuilder.Canvas();
        (RenderCache cache, SquareRow squares) = Build(canvas, cached: true);
        PixelImage first = _host.Frame("cache-first");
        squares.Show(4, false);
        squares.Show(7, false);
        PixelImage partial = _host.Frame("cache-partial");
        // Two squares changed between frames must be handled by one partial redraw, and the first
        // full drawing must not count as one.
        Assert.Equal(1, cache.PartialRedraws);

        // The cached canvas has to go before the direct one is drawn, or the half-transparent
        // backdrops would blend twice and the blue would be 0.75 instead of 0.5.
        canvas.SceneObject.SetActive(false);
        (_, SquareRow direct) = Build(UiBuilder.Canvas("direct"), cached: false);
        PixelImage expectedFirst = _host.Frame("cache-direct-first");
        direct.Show(4, false);
        direct.Show(7, false);
        PixelImage expectedPartial = _host.Frame("cache-direct-partial");

        Assert.Equal(expectedFirst.Pixels, first.Pixels);
        Assert.Equal(expectedPartial.Pixels, partial.Pixels);
        // x 45 falls on hidden square 4, and x 55 on square 5, which still shows.
        Assert.NotEqual(Red, OffscreenHost.At(partial, 45, 5));
        Assert.Equal(Red, OffscreenHost.At(partial, 55, 5));
    }

    [Fact]
    public void A_texture_set_to_repeat_tiles_at_its_own_size()
    {
        var pixels = new PixelImage(2, 2);
        pixels.SetPixel(0, 0, Red);
        pixels.SetPixel(1, 1, Red);
        pixels.SetPixel(1, 0, Blue);
        pixels.SetPixel(0, 1, Blue);
        // The coordinates run to 8, so the texture must repeat; nearest filtering keeps the texels
        // pure red or blue.
        var checker = new Texture2D(pixels) { Filter = TextureFilter.Nearest, Wrap = TextureWrap.Repeat };
        RawImage image = UiBuilder.Add<RawImage>(UiBuilder.Canvas(), "tiles", size: new Vector2(16, 16));
        RectTransform rect = UiBuilder.RectOf(image);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        image.Texture = checker;
        image.UvRect = new Rect(0, 0, 8, 8); // 16 pixels over 8 repeats: 2 pixels a repeat, 1 a texel

        PixelImage frame = _host.Frame("texture-repeat");
        // SetPixel counts rows from the top, so the screen's bottom left pixel shows texel (0, 1),
        // which is blue. From there the colours alternate with x + y.
        for (int x = 0; x < 16; x++)
            for (int y = 0; y < 16; y++)
                Assert.Equal((x + y) % 2 == 0 ? Blue : Red, OffscreenHost.At(frame, x, y));
    }

    [Fact]
    public void A_canvas_not_drawn_on_screen_is_drawn_into_a_texture_all_the_same()
    {
        Canvas hidden = UiBuilder.Canvas("capture");
        hidden.DrawnOnScreen = false;
        Image red = UiBuilder.Add<Image>(hidden, "red", size: new Vector2(240, 160));
        red.Color = Red;

        PixelImage frame = _host.Frame("offscreen-canvas-hidden");
        Assert.Equal(Color.Black, OffscreenHost.At(frame, 120, 80));

        var target = new RenderTexture(20, 10);
        // The 20 x 10 area starts at (110, 75), so its middle, sampled below, is the screen's
        // centre, which was black on screen.
        _host.Engine.GetSystem<CanvasRenderer>()!.RenderToTexture(hidden, target, new Vector2(110, 75));
        PixelImage captured = target.ReadPixels();
        Assert.Equal((20, 10), (captured.Width, captured.Height));
        Assert.Equal(Red, captured.GetPixel(10, 5));
    }
}
