using Easel.Testing;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.Tests.Menus;

public sealed class ScreenScaleTests : IDisposable
{
    public void Dispose() => AppSetting.ResetForTests();

    /// <summary>The game's interface canvas on a window of that size, laid out.</summary>
    private static TestHost Window(int width, int height)
    {
        var host = new TestHost(width, height);
        InterfaceToolkit.Install(host.Engine);
        GameScenes.BuildInterfaceCanvas();
        host.Step(2);
        return host;
    }

    [Theory]
    [InlineData(1080, 1920, true, 1f)] // the design's own shape: by height, 1280 over the canvas height
    [InlineData(1440, 1920, false, 1f)] // wider: by width, 720 over the canvas width, times the aspect correction 4/3
    [InlineData(1080, 2400, true, 0.8f)] // taller: the canvas is 1600 high
    public void The_scale_factor_follows_the_canvas_height_unless_the_screen_is_wider_than_the_design(int width, int height, bool byHeight, float expected)
    {
        using TestHost host = Window(width, height);

        UISkinControl.I.OnInit();

        Assert.Equal(byHeight, UISkinControl.I.isHeight);
        Assert.Equal(expected, UISkinControl.I.screenScale, 4);
        Assert.Equal(720f / 1280f, UISkinControl.I.whRatioConst, 5);
        Assert.Equal(byHeight ? 1f : 4f / 3f, UISkinControl.I.scale, 4);
    }

    [Fact]
    public void A_resized_window_gets_its_scale_factor_again_on_the_next_frames()
    {
        using TestHost host = Window(1080, 2400);
        UISkinControl.I.OnInit();
        float before = UISkinControl.I.screenScale;

        host.Backend.Resize(1080, 1920);
        host.Step(2);
        UISkinControl.I.Updata(0, 0);

        Assert.Equal(0.8f, before, 4);
        Assert.Equal(1f, UISkinControl.I.screenScale, 4);
    }
}
