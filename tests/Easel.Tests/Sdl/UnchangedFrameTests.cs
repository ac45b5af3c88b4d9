using System.Numerics;
using Easel.Backends.Sdl;
using Easel.Rendering;
using Easel.Tests.UI;
using Easel.Timing;
using Easel.UI;

namespace Easel.Tests.Sdl;

[Collection("SDL")]
public sealed class UnchangedFrameTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Green = new(0, 1, 0);

    /// <summary>
    /// Frames that ask for what the window already shows are neither drawn nor presented; what the window shows is read
    /// back after the frames, so a frame wrongly left undrawn shows its old pixels. A new colour, new pixels in a
    /// texture drawn with the same quad, and the window shown again are each drawn.
    /// </summary>
    [Fact]
    public void A_frame_repeating_the_last_is_left_undrawn_and_a_new_colour_texture_or_window_event_is_drawn()
    {
        using var backend = new SdlBackend(new SdlBackendOptions { VideoDriver = "offscreen", Renderer = "software", Width = 64, Height = 32 });
        using var engine = new Engine(backend, new SteppedClock()) { ClearColor = Color.Black };
        InterfaceToolkit.Install(engine);
        Canvas canvas = UiBuilder.Canvas();
        Image left = UiBuilder.Add<Image>(canvas, "left", at: new Vector2(-16, 0), size: new Vector2(32, 32));
        left.Color = Red;
        var pixels = new PixelImage(1, 1);
        pixels.SetPixel(0, 0, Red);
        var texture = new Texture2D(pixels) { Filter = TextureFilter.Nearest };
        UiBuilder.Add<RawImage>(canvas, "right", at: new Vector2(16, 0), size: new Vector2(32, 32)).Texture = texture;
        var renderer = (SdlRenderer)backend.Renderer;
        engine.RunFrames(3);

        int shown = renderer.FramesShown;
        engine.RunFrames(10);
        Assert.Equal(shown, renderer.FramesShown);
        Assert.Equal((Red, Red), LeftAndRight(renderer));

        left.Color = Blue;
        engine.RunFrames(2);
        Assert.Equal(shown + 1, renderer.FramesShown);
        Assert.Equal((Blue, Red), LeftAndRight(renderer));

        pixels.SetPixel(0, 0, Green);
        texture.Apply();
        engine.RunFrames(2);
        Assert.Equal(shown + 2, renderer.FramesShown);
        Assert.Equal((Blue, Green), LeftAndRight(renderer));

        renderer.ForgetShownFrame();
        engine.RunFrames(2);
        Assert.Equal(shown + 3, renderer.FramesShown);
    }

    private static (Color Left, Color Right) LeftAndRight(SdlRenderer renderer)
    {
        PixelImage frame = renderer.ReadPixels();
        return (frame.GetPixel(8, 16), frame.GetPixel(56, 16));
    }
}
