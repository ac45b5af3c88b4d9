/*
 * Checks where the picture view puts things: the fitted picture, the pixel under a tap, the number
 * threshold, hints, and the line drawing on top. Most tests use pixelUnits, which makes one canvas
 * unit one screen pixel, so expected values can be worked out by hand; the line drawing tests keep
 * the scaled canvas, because agreement between two canvases is their subject. Each test builds its
 * own ViewScene and disposes it, which also clears the picture and line root held by LevelControl.
 */
using System.Numerics;
using Easel.Input;
using Easel.UI;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.Tests.Colouring.View.ViewPictures;

namespace RiduruvOzazeziz.Tests.Colouring.View;

/// <summary>The picture view: fitting, taps to pixels, numbers with the zoom, hints, and the line drawing on the picture.</summary>
public sealed class PictureViewTests
{
    /// <summary>A 100 × 50 picture in a 540 × 960 window whose colour canvas counts pixels: centred at (270, 480), at its own size.</summary>
    private static ViewScene PixelScene() => new(Picture(Grid(10, 5, 10, Enumerable.Repeat(0, 50).ToArray())), pixelUnits: true);

    /// <summary>
    /// The picture covers x 220 to 320 and y 455 to 505. A tap at (230.9, 458.2) is 10.9 and 3.2
    /// from the bottom left corner, which rounds down to pixel (10, 3). Left and bottom edges
    /// belong to the picture, right and top edges do not. A pixel of -1 stands for no event.
    /// </summary>
    [Theory]
    [InlineData(220f, 455f, 0, 0)]
    [InlineData(230.9f, 458.2f, 10, 3)]
    [InlineData(319.5f, 479.99f, 99, 24)]
    [InlineData(320f, 470f, -1, -1)] // on the right edge
    [InlineData(240f, 505f, -1, -1)] // on the top edge
    [InlineData(219.5f, 470f, -1, -1)]
    public void A_tap_becomes_the_pixel_under_it_and_a_tap_off_the_picture_nothing(float x, float y, int pixelX, int pixelY)
    {
        using ViewScene scene = PixelScene();
        var pixels = new List<(int, int)>();
        scene.Area.OnPixelClicked += (px, py) => pixels.Add((px, py));
        scene.Player.TapAt(new Vector2(x, y));
        // Compares the whole list, so a tap that raised the event twice would fail as well.
        Assert.Equal(pixelX < 0 ? [] : [(pixelX, pixelY)], pixels);
    }

    [Fact]
    public void A_picture_that_fits_at_its_own_size_still_zooms_by_the_added_scale()
    {
        using ViewScene small = PixelScene();
        Assert.Equal(new Vector3(1, 1, 1), small.Container.LocalScale);
        // The limit is 1 / fit scale plus the added 1: here 1 / 1 + 1 = 2, and in the next test 1
        // / 0.5 + 1 = 3.
        Assert.Equal(1f + 1f, small.Scroll.MaxZoom);
    }

    [Fact]
    public void A_larger_picture_is_shrunk_to_fit_and_zooms_to_its_own_size_plus_the_added_scale()
    {
        using var large = new ViewScene(Picture(Grid(2, 1, 540, [0, 1])), pixelUnits: true); // 1080 wide: fit 0.5
        Assert.Equal(0.5f, large.Container.LocalScale.X);
        // The container keeps the picture's size in pixels; the shrinking is in its scale alone,
        // so local positions remain picture pixels.
        Assert.Equal(new Vector2(1080, 540), large.Container.SizeDelta);
        Assert.Equal(2f + 1f, large.Scroll.MaxZoom);
    }

    /// <summary>
    /// Start and end are fractions of the zoom range counted back from the maximum zoom. With 1 and
    /// 0 the threshold falls over the whole range, so halfway it is 100 - 0.5 × 90 = 55. With 1 and
    /// 0.5 it has already reached 10 halfway.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 100f)]
    [InlineData(1f, 0f, 0.5f, 55f)]
    [InlineData(1f, 0f, 1f, 10f)]
    [InlineData(0f, 0f, 0.99f, 100f)] // the defaults: a step at the maximum zoom instead of 0 / 0
    [InlineData(0f, 0f, 1f, 10f)]
    [InlineData(1f, 0.5f, 0.5f, 10f)]
    public void The_number_threshold_falls_from_the_largest_to_the_smallest_size_across_the_zoom_range(float start, float end, float along, float threshold)
    {
        using var scene = new ViewScene(Picture(Grid(10, 5, 10, new int[50])), pixelUnits: true, configure: area =>
        {
            area.numberStartAppearing = start;
            area.numberEndAppearing = end;
        });
        PictureScrollArea scroll = scene.Scroll;
        // Turns the fraction into a zoom: 0 is the minimum, 1 the maximum.
        scroll.CurrentZoom = scroll.MinZoom + (scroll.MaxZoom - scroll.MinZoom) * along;
        scene.Area.UpdateColorNumbersText();
        Assert.Equal(threshold, scene.Area.colorNumbersText!.MinSizeToShow, 3);
    }

    [Fact]
    public void A_hint_on_a_region_in_the_middle_zooms_fully_in_without_moving()
    {
        // Three 200-pixel cells make a 600 × 200 picture. Region 1 is centred at (300, 100), the
        // picture's own centre, so zooming in on it needs no pan.
        LevelFileData file = Grid(3, 1, 200, [0, 1, 0]);
        using var scene = new ViewScene(Picture(file), pixelUnits: true);
        scene.Area.ZoomInOnRegion(file.regions![1]);
        // Long enough for the zoom animation to finish; the checks below are about where it ends.
        scene.Player.WaitSeconds(0.6f);
        Assert.Equal(scene.Scroll.MaxZoom, scene.Scroll.CurrentZoom, 4);
        Assert.Equal(Vector2.Zero, scene.Scroll.Content.AnchoredPosition);
    }

    /// <summary>
    /// The window shapes change the interface scale factor and the canvas sizes, and the last row
    /// changes which side of the picture is the longer one. The drawing is 100 units on that side,
    /// so its scale has to follow either width or height.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1200)] // taller than the design: the interface scale factor is below 1
    [InlineData(900, 960)] // wider: the window module's canvas follows its height
    [InlineData(540, 960, 3, 4)] // a picture taller than wide: the drawing is measured by its height
    public void The_line_drawing_covers_the_picture_on_any_window_shape_after_panning_and_zooming(int width, int height, int columns = 4, int rows = 3)
    {
        using var scene = new ViewScene(Picture(Grid(columns, rows, 320, new int[columns * rows])), width, height);
        AssertLinesOnPicture(scene);
        Vector2 middle = new(width / 2f, height / 2f);
        scene.Player.Wheel(middle, 3);
        // The wheel alone zooms about the middle; the drag adds an offset, so the lines must
        // follow position as well as scale.
        scene.Player.Drag(middle, middle + new Vector2(60, -40));
        AssertLinesOnPicture(scene);
    }

    private static void AssertLinesOnPicture(ViewScene scene)
    {
        // Runs a frame first, so that the lines are compared after the view has had an update
        // since the last input.
        scene.Host.Step();
        (Vector2 pictureMin, Vector2 pictureMax) = ViewScene.ScreenBox(scene.Container);
        (Vector2 lineMin, Vector2 lineMax) = ViewScene.ScreenBox(scene.Line.RectTransform);
        // Two opposite corners fix both position and size, so a wrong scale fails even when the
        // centres agree. Half a pixel of difference is allowed.
        Assert.InRange(Vector2.Distance(pictureMin, lineMin), 0f, 0.5f);
        Assert.InRange(Vector2.Distance(pictureMax, lineMax), 0f, 0.5f);
    }

    [Fact]
    public void A_resized_window_fits_the_picture_again_and_keeps_the_lines_on_it()
    {
        using var scene = new ViewScene(Picture(Grid(4, 3, 320, new int[12])));
        float before = scene.Container.LocalScale.X;
        // Goes from a tall 540 × 960 window to a wide 800 × 600 one, so the old fit cannot simply
        // carry over.
        scene.Host.Backend.Resize(800, 600);
        scene.Host.Step(2);
        Assert.NotEqual(before, scene.Container.LocalScale.X);
        (Vector2 min, Vector2 max) = ViewScene.ScreenBox(scene.Container);
        Assert.InRange(min.X, -0.5f, 800.5f);
        Assert.InRange(max.Y, -0.5f, 600.5f);
        AssertLinesOnPicture(scene);
    }

    [Fact]
    public void A_long_press_on_an_uncoloured_region_selects_its_colour_and_one_on_a_coloured_region_nothing()
    {
        // Colours 0, 1, 2, 0, 1, ... along each row of 10-pixel cells; region 1 is coloured.
        LevelData picture = Picture(Grid(10, 5, 10, Enumerable.Range(0, 50).Select(i => i % 3).ToArray()), 1);
        using var scene = new ViewScene(picture, pixelUnits: true);
        // Collects the argument of each "UpdateColorIndex" message, so the final comparison checks
        // both the value and that the second hold sent nothing.
        var chosen = new List<object?>();
        void Listener(object?[]? args) => chosen.Add(args?[0]);
        GameFramework.MsgDispatcher.AddEventListener("UpdateColorIndex", Listener);
        try
        {
            // Held for 0.4 s against a press time of 0.3 s. The point is picture pixel (25, 5), in
            // the third cell of the bottom row, whose colour is 2 % 3 = 2.
            scene.Player.Hold(new Vector2(220 + 25, 455 + 5), ViewScene.PressSeconds + 0.1f); // region 2
            scene.Player.Hold(new Vector2(220 + 15, 455 + 5), ViewScene.PressSeconds + 0.1f); // region 1, coloured
            Assert.Equal([2], chosen);
        }
        finally
        {
            // The dispatcher is static, so the local listener is removed even if an assertion
            // fails.
            GameFramework.MsgDispatcher.RemoveEventListener("UpdateColorIndex", Listener);
        }
    }
}
