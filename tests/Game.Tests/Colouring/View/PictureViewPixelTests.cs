/*
 * Renders small painted pictures offscreen and compares exact colours at region centres, for the
 * live view and for the screenshot maker. Painted gives every region its own colour, Expected says
 * which layer should be visible there, and At reads the captured frame in screen coordinates.
 * Scene, picture and expectation share one numbering: region i is column i % 4 and row i / 4,
 * counted from the bottom. Captured images are also saved under "pixel-tests" for inspection by
 * eye.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Templates;
using Easel.UI.Drawing;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.Tests.Colouring.View.ViewPictures;

namespace RiduruvOzazeziz.Tests.Colouring.View;

/// <summary>The view's layers and the screenshot maker on the software renderer.</summary>
[Collection("SDL")]
public sealed class PictureViewPixelTests
{
    /// <summary>
    /// Neither can be mistaken for a picture colour: ColourOf keeps red and green between 50 and
    /// 200 and blue at 80.
    /// </summary>
    private static readonly Color Mask = new(0, 0, 1), White = new(1, 1, 1);

    /// <summary>Region i's colour in the colour picture: a different colour for every cell of a 4 × 4 grid.</summary>
    private static Color ColourOf(int region) => Color.FromBytes((byte)((region % 4 + 1) * 50), (byte)((region / 4 + 1) * 50), 80, 255);

    /// <summary>A 4 × 4 grid of <paramref name="cell"/>-pixel regions; regions 1 and 9 have colour 1, the rest colour 0; 0 and 5 are coloured.</summary>
    private static LevelData Painted(int cell)
    {
        int[] colours = Enumerable.Range(0, 16).Select(i => i is 1 or 9 ? 1 : 0).ToArray();
        LevelData picture = Picture(Grid(4, 4, cell, colours), 0, 5);
        var pixels = new PixelImage(4 * cell, 4 * cell);
        // Regions count rows from the bottom while image rows run from the top, hence the flip.
        // With 100-pixel cells, x = 0, y = 0 belongs to region 0 and goes to image row 399.
        for (int x = 0; x < 4 * cell; x++)
            for (int y = 0; y < 4 * cell; y++)
                pixels.SetPixel(x, 4 * cell - 1 - y, ColourOf(y / cell * 4 + x / cell));
        picture.picture = new Texture2D(pixels);
        return picture;
    }

    /// <summary>
    /// A one-colour texture that repeats, so a region shows the same colour whatever texture
    /// coordinates its mesh has.
    /// </summary>
    private static Texture2D Solid(int size, Color colour)
    {
        var pixels = new PixelImage(size, size);
        for (int x = 0; x < size; x++)
            for (int y = 0; y < size; y++)
                pixels.SetPixel(x, y, colour);
        return new Texture2D(pixels) { Wrap = TextureWrap.Repeat };
    }

    /// <summary>
    /// What shows while colour 1 is selected. The coloured regions are tested first, because their
    /// own colour wins over mask and cover.
    /// </summary>
    private static Color Expected(int region) => region is 0 or 5 ? ColourOf(region) : region is 1 or 9 ? Mask : White;

    [Fact]
    public void The_covers_and_the_mask_lie_on_the_colour_picture_at_zoom_1_and_zoomed_in_after_a_tap()
    {
        // Border and number sizes are zeroed and the number text is disabled below, so nothing is
        // drawn over the region centres that are sampled.
        using var scene = new ViewScene(Painted(100), offscreen: true, configure: area =>
        {
            area.regionBackground = Solid(8, Mask);
            area.regionwhiteBackground = Solid(1, White);
            area.borderSize = 0;
            area.maxNumberSize = 0;
            area.minNumberSize = 0;
        });
        scene.Area.SetSelectedRegion(1);
        scene.Area.colorNumbersText!.Enabled = false;
        AssertRegions(scene, "view-layers");

        // Region 9 is column 1, row 2, so its centre is (150, 250) and it must now show its own
        // colour. Region 1 at (150, 50) keeps the mask and region 10 at (250, 250) the white
        // cover.
        scene.Picture.LevelSaveData.coloredRegions.Add(9);
        scene.Area.NotifyRegionColored();
        scene.Scroll.CurrentZoom = 1.6f;
        PixelImage zoomed = scene.Host.Capture();
        zoomed.SavePng(Path.Combine(AppContext.BaseDirectory, "pixel-tests", "view-layers-zoomed.png"));
        Assert.Equal(ColourOf(9), At(zoomed, scene.ScreenOf(new Vector2(150, 250))));
        Assert.Equal(Mask, At(zoomed, scene.ScreenOf(new Vector2(150, 50))));
        Assert.Equal(White, At(zoomed, scene.ScreenOf(new Vector2(250, 250))));
    }

    private static void AssertRegions(ViewScene scene, string name)
    {
        PixelImage frame = scene.Host.Capture();
        frame.SavePng(Path.Combine(AppContext.BaseDirectory, "pixel-tests", name + ".png"));
        for (int region = 0; region < 16; region++)
        {
            // Assumes 100-pixel cells, so the scene must come from Painted(100). Region 6, for
            // example, is sampled at (250, 150).
            var middle = new Vector2(region % 4 * 100 + 50, region / 4 * 100 + 50);
            Assert.Equal(Expected(region), At(frame, scene.ScreenOf(middle)));
        }
    }

    /// <summary>
    /// Screen y grows upwards but image rows count from the top, so y is mirrored; the fraction of
    /// a pixel is cut off.
    /// </summary>
    private static Color At(PixelImage frame, Vector2 screen) => frame.GetPixel((int)screen.X, frame.Height - 1 - (int)screen.Y);

    [Fact]
    public void A_screenshot_is_rendered_at_the_picture_size_in_its_frame_whatever_the_window_size()
    {
        // The 640 × 640 picture is larger than the window in both directions, so a screenshot
        // bound to the window size could not pass.
        using var scene = new ViewScene(Painted(160), 300, 300, offscreen: true);
        LevelControl.I.regionwhiteBackground = Solid(1, White);
        TemplateTypeRegistry registry = TemplateTypeRegistry.Shared;
        // The template's component types have to be known to the registry before Instantiate
        // builds the manager from the repository's content folder.
        GameTemplateTypes.Register(registry);
        var builder = new TemplateBuilder(registry, new FolderTemplateProvider(Path.Combine(BuiltLevelFileTests.RepositoryRoot(), "content", "model")));
        var manager = builder.Instantiate("ScreenshotManager").GetComponent<ScreenshotManager>()!;
        LevelControl.I.screenshotManager = manager.SceneObject;
        try
        {
            Texture2D? shot = null;
            Texture2D? second = null;
            LevelData picture = scene.Picture;
            // Takes the picture out of the view, so the frame checked below is plain black unless
            // the capture itself leaks onto it.
            scene.Area.Clear();
            // Both requests are made before a frame is captured. They differ in size, 640 and 64
            // pixels, so a result handed to the wrong callback would show in the size checks.
            manager.GetShareableTexture(picture, t => shot = t);
            manager.GetShareableTexture(Painted(16), t => second = t);
            PixelImage frame = scene.Host.Capture();
            Assert.All(frame.Pixels.Chunk(4), p => Assert.Equal([0, 0, 0, 255], p)); // the capture's canvas is never on screen

            Assert.NotNull(shot);
            Assert.Equal((512, 512), (shot!.Width, shot.Height)); // 640 × 640 in a 512 frame: s = 0.8
            // (300 - 64) / 2 = 118 on both axes.
            Assert.Equal(new PixelRect(118, 118, 64, 64), manager.readRect); // the last capture, centred on the 300 × 300 window
            shot.Image.SavePng(Path.Combine(AppContext.BaseDirectory, "pixel-tests", "screenshot.png"));
            for (int region = 0; region < 16; region++)
            {
                // Region centres scaled by 0.8: region 5 at (240, 240) in the picture is read at x
                // = 192 and image row 511 - 192 = 319. No mask is expected, so uncoloured regions
                // of colour 1 are white too.
                int x = (int)((region % 4 * 160 + 80) * 0.8f), y = (int)((region / 4 * 160 + 80) * 0.8f);
                Assert.Equal(region is 0 or 5 ? ColourOf(region) : White, shot.Image.GetPixel(x, 511 - y));
            }
            Assert.Equal((64, 64), (second!.Width, second.Height)); // each request its own capture: not enlarged
        }
        finally
        {
            // LevelControl.I is shared between tests and ViewScene.Dispose does not reset these
            // two fields, so they are cleared even when an assertion fails.
            LevelControl.I.screenshotManager = null;
            LevelControl.I.regionwhiteBackground = null;
        }
    }
}
