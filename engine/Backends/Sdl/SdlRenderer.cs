using Easel.Rendering;
using SDL;
using static SDL.SDL3;

namespace Easel.Backends.Sdl;

/// <summary>Draws through an SDL renderer into the window.</summary>
public sealed unsafe class SdlRenderer : IRenderer
{
    internal SdlRenderer(SDL_Renderer* handle)
    {
        Handle = handle;
        Name = SDL_GetRendererName(handle) ?? "unknown";
    }

    internal SDL_Renderer* Handle { get; private set; }

    public string Name { get; }

    public (int Width, int Height) OutputSize
    {
        get
        {
            int w, h;
            SDL_GetCurrentRenderOutputSize(Handle, &w, &h);
            return (w, h);
        }
    }

    public void Clear(Color color)
    {
        SDL_SetRenderTarget(Handle, null);
        SDL_SetRenderClipRect(Handle, null);
        SDL_SetRenderDrawColorFloat(Handle, color.R, color.G, color.B, color.A);
        SDL_RenderClear(Handle);
    }

    public PixelImage ReadPixels()
    {
        SDL_Surface* shot = SDL_RenderReadPixels(Handle, null);
        if (shot == null)
            throw new InvalidOperationException("Reading the frame back failed: " + SDL_GetError());
        SDL_Surface* rgba = SDL_ConvertSurface(shot, SDL_PIXELFORMAT_RGBA32);
        SDL_DestroySurface(shot);
        if (rgba == null)
            throw new InvalidOperationException("Converting the frame failed: " + SDL_GetError());
        try
        {
            var image = new PixelImage(rgba->w, rgba->h);
            for (int y = 0; y < rgba->h; y++)
                new ReadOnlySpan<byte>((byte*)rgba->pixels + y * rgba->pitch, rgba->w * 4).CopyTo(image.Pixels.AsSpan(y * rgba->w * 4));
            return image;
        }
        finally
        {
            SDL_DestroySurface(rgba);
        }
    }

    internal void Destroy()
    {
        if (Handle != null)
            SDL_DestroyRenderer(Handle);
        Handle = null;
    }
}
