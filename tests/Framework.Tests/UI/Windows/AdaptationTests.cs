/*
 * Checks how the layout reacts to the shape of the screen: the notch inset that AdaptiveBangs
 * writes to AppSetting, the rectangle it moves, and the camera size that CameraAdjust sets. Each
 * test sizes the window through the host's backend, adds the component and steps a frame, in which
 * the component does its work. A later resize and frame show that results are computed from the
 * starting values and do not pile up. The settings are static, so Dispose puts them back.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;

namespace GameFramework.Tests.UI.Windows;

public sealed class AdaptationTests : IDisposable
{
    /// <summary>
    /// Starts at 2400 / 1080 = 2.22, longer than two to one, so a test that does not resize already
    /// has a notch.
    /// </summary>
    private readonly TestHost _host = new(1080, 2400);
    private readonly bool _portrait = AppSetting.IsPortrait;

    public AdaptationTests() => InterfaceToolkit.Install(_host.Engine);

    public void Dispose()
    {
        AppSetting.IsPortrait = _portrait;
        AppSetting.BangsPixel = 0;
        AppSetting.IsBangs = false;
        _host.Dispose();
    }

    [Theory]
    [InlineData(1080, 2400, true, 85f)]  // 2.22: a notch
    [InlineData(1080, 2160, true, 0f)]   // exactly 2.0: none
    [InlineData(2400, 1080, false, 85f)] // the long side over the short one in landscape too
    [InlineData(2400, 1080, true, 0f)]   // a portrait game on a landscape window: 0.45
    public void A_screen_longer_than_two_to_one_has_a_notch_inset_of_85(int width, int height, bool portrait, float inset)
    {
        // The orientation decides which side is divided by which, so it is set before the
        // component's first frame.
        AppSetting.IsPortrait = portrait;
        _host.Backend.Resize(width, height);
        var holder = new SceneObject("Holder");
        holder.AddComponent<AdaptiveBangs>(); // not asked to move anything: the settings are written all the same
        _host.Step();

        Assert.Equal(inset, AppSetting.BangsPixel);
        Assert.Equal(inset != 0, AppSetting.IsBangs);
    }

    [Fact]
    public void A_rectangle_asked_to_keep_clear_of_the_notch_moves_its_top_down_and_back_when_the_window_changes()
    {
        AppSetting.IsPortrait = true;
        var bar = new SceneObject("Bar");
        RectTransform rect = bar.AddComponent<RectTransform>();
        rect.OffsetMax = new Vector2(0, -10);
        bar.AddComponent<AdaptiveBangs>().IsNeedAdaptiveBangs = true;
        _host.Step();
        // The rectangle's own -10 and the inset of 85 add up: -10 - 85 = -95.
        Assert.Equal(-95f, rect.OffsetMax.Y);

        _host.Backend.Resize(1080, 2160);
        _host.Step();
        // At exactly 2.0 there is no notch, so the rectangle's own value returns.
        Assert.Equal(-10f, rect.OffsetMax.Y);
    }

    /// <summary>
    /// In the first case 2340 × 720 / 1080 = 1560 units of height, and 1560 / 1280 = 1.21875. The
    /// tablet gives 960 / 1280 = 0.75, but the scale does not go below 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1.21875f)] // taller than 1280:720: 1560 design units
    [InlineData(1536, 2048, 1f)]       // a tablet
    [InlineData(720, 1280, 1f)]
    public void A_camera_widens_its_view_on_screens_taller_than_the_design(int width, int height, float scale)
    {
        Assert.Equal(scale, CameraAdjust.ScaleFor(width, height, 720, 1280));

        _host.Backend.Resize(width, height);
        var holder = new SceneObject("Camera");
        Camera camera = holder.AddComponent<Camera>();
        // Set before CameraAdjust is added, as this is the size the scale is applied to: 6.4 ×
        // 1.21875 = 7.8 in the first case.
        camera.OrthographicSize = 6.4f;
        holder.AddComponent<CameraAdjust>();
        _host.Step();
        Assert.Equal(6.4f * scale, camera.OrthographicSize, 0.0001f);

        _host.Backend.Resize(width, height); // the same again: from its own size, not compounded
        _host.Step();
        Assert.Equal(6.4f * scale, camera.OrthographicSize, 0.0001f);
    }
}
