/*
 * Checks how canvases get their scale and size from the window, and how stretched panels and
 * aspect ratio fitters follow. Each test opens a host of a given size, builds a canvas, sets it up
 * and steps a frame, because the layout is read only after a step. Rect sizes are in canvas units,
 * while world corners are in screen pixels; the scale factor leads from one to the other.
 */
using System.Numerics;
using Easel.UI;

namespace Easel.Tests.UI;

public sealed class CanvasLayoutTests
{
    [Theory]
    // Phones are taller than the 720 x 1280 design: by width (match 0) the design width fills the screen.
    [InlineData(1080, 2340, 0f, 1f, 1.5f, 720f, 1560f)]
    [InlineData(1080, 2340, 1f, 1f, 1.828125f, 590.769f, 1280f)]
    // A tablet is wider: by height (match 1) the canvas grows wider than the design.
    [InlineData(1536, 2048, 1f, 1f, 1.6f, 960f, 1280f)]
    [InlineData(1536, 2048, 0f, 1f, 2.133333f, 720f, 960f)]
    // Half way blends in log space: the geometric mean of the two scales.
    [InlineData(1536, 2048, 0.5f, 1f, 1.847521f, 831.376f, 1108.501f)]
    // The design itself, on a high-density display: the pixels decide, not the display scale.
    [InlineData(720, 1280, 0f, 2f, 1f, 720f, 1280f)]
    public void Scaler_fits_the_reference_resolution_to_the_screen(int width, int height, float match, float displayScale, float scale, float canvasWidth, float canvasHeight)
    {
        using var host = UiBuilder.Host(width, height);
        // The size stays as it was; the call is there to set the display scale, which the host was
        // not given.
        host.Backend.Resize(width, height, displayScale);
        Canvas canvas = UiBuilder.Canvas(scaler: true);
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        host.Step();

        // On the tablet the widths give 1536 / 720 = 2.133 and the heights 2048 / 1280 = 1.6.
        // Half-way, the root of their product is 1.8475, and 1536 / 1.8475 gives a canvas 831.4
        // wide.
        Assert.Equal(scale, canvas.ScaleFactor, 3);
        Assert.Equal(canvasWidth, canvas.RectTransform.Rect.Width, 1);
        Assert.Equal(canvasHeight, canvas.RectTransform.Rect.Height, 1);
        Vector3[] corners = canvas.RectTransform.GetWorldCorners();
        // Corner 0 is the bottom left and corner 2 the top right. Whatever the scale, the canvas
        // must cover exactly the window.
        Assert.Equal(new Vector3(0, 0, 0), corners[0]);
        Assert.Equal(width, corners[2].X, 2);
        Assert.Equal(height, corners[2].Y, 2);
    }

    [Fact]
    public void Constant_pixel_size_follows_the_display_scale()
    {
        using var host = UiBuilder.Host(1080, 1920);
        Canvas canvas = UiBuilder.Canvas(scaler: true);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.Mode = ScaleMode.ConstantPixelSize;
        host.Step();
        Assert.Equal(1f, canvas.ScaleFactor);

        host.Backend.Resize(2160, 3840, displayScale: 2f);
        host.Step();
        Assert.Equal(2f, canvas.ScaleFactor);
        // Pixels and scale both doubled, so 2160 / 2 and 3840 / 2 leave the canvas at its former
        // size.
        Assert.Equal(new Vector2(1080, 1920), canvas.RectTransform.Rect.Size);
    }

    [Fact]
    public void Resizing_the_window_lays_out_the_canvas_again_with_its_children_and_fitters()
    {
        using var host = UiBuilder.Host(720, 1280);
        Canvas canvas = UiBuilder.Canvas(scaler: true);
        RectTransform panel = UiBuilder.Add<RectTransform>(canvas, "panel");
        panel.Stretch();
        // On a stretched panel the offsets are margins from the parent's corners, so the upper one
        // is negative to point inwards. The canvas of 720 x 1280 leaves 680 x 1240.
        panel.OffsetMin = new Vector2(20, 20);
        panel.OffsetMax = new Vector2(-20, -20);
        var fitter = UiBuilder.Add<AspectRatioFitter>(panel, "square");
        fitter.Mode = AspectMode.FitInParent;
        fitter.AspectRatio = 1f;
        host.Step();
        Assert.Equal(new Vector2(680, 1240), panel.Rect.Size);
        // The largest square inside the panel is as wide as its shorter side, here the width.
        Assert.Equal(new Vector2(680, 680), UiBuilder.RectOf(fitter).Rect.Size);

        // Landscape 1920 x 1080 by width: scale 2.667, canvas 720 x 405.
        host.Backend.Resize(1920, 1080);
        host.Step();
        Assert.Equal(720f, panel.Rect.Width + 40, 2);
        Assert.Equal(405f, panel.Rect.Height + 40, 2);
        // In landscape the height of 365 has become the shorter side, so the square now follows it
        // instead of the width.
        Assert.Equal(panel.Rect.Height, UiBuilder.RectOf(fitter).Rect.Width, 3);
        Vector3[] corners = panel.GetWorldCorners();
        // The margin is 20 canvas units, which at 1920 / 720 make 53.33 pixels.
        Assert.Equal(20 * 1920 / 720f, corners[0].X, 2);
        Assert.Equal(1920 - 20 * 1920 / 720f, corners[2].X, 2);
    }

    [Theory]
    [InlineData(AspectMode.WidthControlsHeight, 2f, 300f, 150f)]
    [InlineData(AspectMode.HeightControlsWidth, 2f, 400f, 200f)]
    [InlineData(AspectMode.EnvelopeParent, 1f, 600f, 600f)]
    [InlineData(AspectMode.FitInParent, 4f, 600f, 150f)]
    public void Aspect_ratio_fitter_modes(AspectMode mode, float ratio, float width, float height)
    {
        using var host = UiBuilder.Host(600, 400);
        Canvas canvas = UiBuilder.Canvas();
        // The two modes in which one side controls the other start from this size: 300 / 2 = 150
        // and 200 * 2 = 400. The parent modes ignore it and use the 600 x 400 canvas: a square
        // must be 600 to cover it, and at 4 to 1 the full width gives a height of 150.
        var fitter = UiBuilder.Add<AspectRatioFitter>(canvas, "fitted", size: new Vector2(300, 200));
        fitter.Mode = mode;
        fitter.AspectRatio = ratio;
        host.Step();
        Assert.Equal(new Vector2(width, height), UiBuilder.RectOf(fitter).Rect.Size);
    }
}
