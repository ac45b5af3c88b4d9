/*
 * Checks how the interface and camera adapt to the shape of the screen. Each test gives the test
 * host's backend a size, builds the object concerned, and compares the resulting layout numbers,
 * stepping a frame where a component has to react.
 */
using Easel.Rendering;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.Tests.Windows;

public sealed class AdaptationTests : IDisposable
{
    private readonly TestHost _host = new(1080, 2340);

    public AdaptationTests() => InterfaceToolkit.Install(_host.Engine);

    /// <summary>
    /// Building the canvas switches this static flag on, so it is put back for tests that run
    /// later.
    /// </summary>
    public void Dispose()
    {
        AppSetting.IsPortrait = false;
        _host.Dispose();
    }

    [Fact]
    public void The_canvas_scales_by_width_on_tall_phones_and_by_height_on_wide_screens_choosing_again_after_a_resize()
    {
        SceneObject canvas = GameScenes.BuildInterfaceCanvas();
        CanvasScaler scaler = canvas.GetComponent<CanvasScaler>()!;
        var adaptive = canvas.GetComponent<CanvasAdaptive>()!;
        Assert.True(AppSetting.IsPortrait);
        // 0.5625 is 9/16. A screen of 1080 × 2340 has 0.46, which is narrower, so width decides;
        // 1536 × 2048 has 0.75, which is wider, so height does.
        Assert.Equal(0.5625f, adaptive.whRatioConst);
        Assert.Equal(0f, scaler.MatchWidthOrHeight); // 1080 × 2340 is taller than the design

        _host.Backend.Resize(1536, 2048);
        _host.Step();
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
        Assert.Equal(AspectMode.HeightControlsWidth, canvas.GetComponent<AspectRatioFitter>()!.Mode);
        Assert.Equal(0.75f, adaptive.AspectWhRatio);
    }

    /// <summary>
    /// At 1080 wide, a height of 2400 (ratio 2.22) gets the 85 offset and 2160 (ratio 2) gets none.
    /// The old top value of 30 is replaced, not added to, and the horizontal 4 is kept.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 85f)]
    [InlineData(1080, 2160, 0f)]
    public void A_window_background_reaches_over_the_notch_strip_by_a_set_offset(int width, int height, float top)
    {
        _host.Backend.Resize(width, height);
        var background = new SceneObject("Background");
        RectTransform rect = background.AddComponent<RectTransform>();
        rect.OffsetMax = new System.Numerics.Vector2(4, 30);

        AdaptiveHelper.AdaptiveIphone(background);

        Assert.Equal(new System.Numerics.Vector2(4, top), rect.OffsetMax);
        Assert.Equal((int)top, AdaptiveHelper.AdaptiveIphoneInit());
    }

    [Fact]
    public void A_narrow_screen_widens_an_orthographic_camera_to_keep_its_design_width()
    {
        Assert.Equal(7.2f / (2 * 9 / 19.5f), ScreenFitCamera.SizeFor(6.4f, 9 / 19.5f, 7.2f), 0.0001f); // about 7.8
        // Width 7.2 at ratio 0.75 would need only 7.2 / 1.5 = 4.8, so the larger design size of
        // 6.4 stays.
        Assert.Equal(6.4f, ScreenFitCamera.SizeFor(6.4f, 0.75f, 7.2f));

        // 900 / 1950 is the same ratio as 9 / 19.5, so the component must reach the 7.8 computed
        // above.
        _host.Backend.Resize(900, 1950);
        var holder = new SceneObject("Camera");
        Camera camera = holder.AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        holder.AddComponent<ScreenFitCamera>();
        _host.Step();
        Assert.Equal(7.8f, camera.OrthographicSize, 0.001f);
    }
}
