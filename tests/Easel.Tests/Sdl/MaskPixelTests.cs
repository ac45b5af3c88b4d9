using System.Numerics;
using Easel.Rendering;
using Easel.Tests.UI;
using Easel.UI;

namespace Easel.Tests.Sdl;

/// <summary>
/// Shaped masks on the software renderer. The shape is a sprite opaque on its left half and clear on its
/// right, 100 x 60 at the centre of a 240 x 160 screen (x 70..170, y 50..110).
/// </summary>
[Collection("SDL")]
public sealed class MaskPixelTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1), Green = new(0, 1, 0);

    private readonly OffscreenHost _host = new(240, 160);
    private readonly Image _shape;

    public MaskPixelTests()
    {
        var pixels = new PixelImage(4, 1);
        pixels.SetPixel(0, 0, Color.White);
        pixels.SetPixel(1, 0, Color.White);
        Canvas canvas = UiBuilder.Canvas();
        _shape = UiBuilder.Add<Image>(canvas, "mask", size: new Vector2(100, 60));
        _shape.Sprite = Sprite.Whole(new Texture2D(pixels) { Filter = TextureFilter.Nearest });
        _shape.AddComponent<Mask>().ShowMaskGraphic = false;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Content_shows_only_inside_the_shape_and_follows_changes()
    {
        Image content = UiBuilder.Add<Image>(_shape, "content", size: new Vector2(200, 200));
        content.Color = Red;

        PixelImage frame = _host.Frame("mask-inside");
        Assert.Equal(Red, OffscreenHost.At(frame, 80, 80));
        Assert.Equal(Red, OffscreenHost.At(frame, 105, 55));
        Assert.Equal(Color.Black, OffscreenHost.At(frame, 150, 80)); // the clear half of the shape
        Assert.Equal(Color.Black, OffscreenHost.At(frame, 80, 120)); // outside the mask's rectangle
        Assert.Equal(Color.Black, OffscreenHost.At(frame, 30, 80));

        content.Color = Green; // the kept drawing is made again
        frame = _host.Frame("mask-inside-changed");
        Assert.Equal(Green, OffscreenHost.At(frame, 80, 80));
        Assert.Equal(Color.Black, OffscreenHost.At(frame, 150, 80));
    }

    [Fact]
    public void An_inverted_overlay_is_cut_where_the_shape_is()
    {
        InvertedMaskImage overlay = UiBuilder.Add<InvertedMaskImage>(_shape, "overlay", size: new Vector2(240, 160));
        overlay.Color = Blue;

        PixelImage frame = _host.Frame("mask-hole");
        Assert.Equal(Color.Black, OffscreenHost.At(frame, 80, 80)); // the hole
        Assert.Equal(Blue, OffscreenHost.At(frame, 150, 80));
        Assert.Equal(Blue, OffscreenHost.At(frame, 10, 10));
        Assert.Equal(Blue, OffscreenHost.At(frame, 230, 150));
    }
}
