/*
 * Checks that the SDL backend can draw and read back a frame through the offscreen driver, with
 * the software renderer and no visible window.
 */
using Easel.Backends.Sdl;
using Easel.Rendering;

namespace Easel.Tests.Backends;

[Collection("SDL")]
public sealed class SdlOffscreenTests
{
    [Fact]
    public void The_offscreen_driver_opens_a_window_that_clears_and_reads_back()
    {
        using var backend = new SdlBackend(new SdlBackendOptions { Width = 64, Height = 48, VideoDriver = "offscreen" });
        Assert.Equal("software", backend.Renderer.Name);
        Assert.Equal((64, 48), backend.WindowSize);

        backend.Renderer.Clear(new Color(1, 0, 0));
        // Read before Present, because SDL does not promise the back buffer's contents after it.
        PixelImage frame = backend.Renderer.ReadPixels();
        backend.Present();

        Assert.Equal((64, 48), (frame.Width, frame.Height));
        Assert.Equal(new Color(1, 0, 0), frame.GetPixel(10, 10));
        // PNG is lossless, so the round trip must return identical pixels.
        PixelImage decoded = PixelImage.Decode(frame.EncodePng());
        Assert.Equal(frame.Pixels, decoded.Pixels);
    }
}
