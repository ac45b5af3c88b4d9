using System.Runtime.InteropServices;
using Easel.Rendering;
using SDL;
using static SDL.SDL3;

namespace Easel.Backends.Sdl;

/// <summary>
/// Draws through an SDL renderer into the window or a target texture. The engine's y-up pixels and
/// texture coordinates are turned into SDL's top-down ones here, once, as each batch is handed over.
/// </summary>
public sealed unsafe class SdlRenderer : IRenderer
{
    private SDL_Vertex[] _converted = new SDL_Vertex[1024];
    private SdlTexture? _target;
    private SDL_Texture* _white;
    private SDL_TextureAddressMode _addressMode = SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_INVALID;

    internal SdlRenderer(SDL_Renderer* handle)
    {
        Handle = handle;
        Name = SDL_GetRendererName(handle) ?? "unknown";
        _snapToPixels = Name == "software";
    }

    // SDL's software renderer draws a textured axis-aligned quad as a rectangle copy, truncating its x and
    // its width apart: two quads meeting at a fractional x then leave a one-pixel gap (seen between the
    // slices of a sliced panel). Whole-pixel corners make both exact; shared edges stay shared.
    private readonly bool _snapToPixels;

    internal SDL_Renderer* Handle { get; private set; }

    public string Name { get; }

    public bool IsAlive => Handle != null;

    public (int Width, int Height) OutputSize
    {
        get
        {
            int w, h;
            SDL_GetRenderOutputSize(Handle, &w, &h);
            return (w, h);
        }
    }

    public (int Width, int Height) TargetSize => _target is { } t ? (t.Width, t.Height) : OutputSize;

    public void Clear(Color color)
    {
        SDL_SetRenderDrawColorFloat(Handle, color.R, color.G, color.B, color.A);
        SDL_RenderClear(Handle);
    }

    public PixelImage ReadPixels(PixelRect? region = null)
    {
        SDL_Surface* shot;
        if (region is { } r)
        {
            SDL_Rect rect = ToSdl(r);
            shot = SDL_RenderReadPixels(Handle, &rect);
        }
        else
        {
            shot = SDL_RenderReadPixels(Handle, null);
        }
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

    public ITexture CreateTexture(int width, int height, bool target = false, TextureFilter filter = TextureFilter.Linear, TextureWrap wrap = TextureWrap.Clamp)
    {
        // Not static: the software renderer run-length encodes a static texture for its 1:1 copies and encodes the
        // whole texture again after every change of tint, which for a text atlas drawn in two colours cost more
        // than the rest of the frame.
        SDL_TextureAccess access = target ? SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET : SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING;
        SDL_Texture* texture = SDL_CreateTexture(Handle, SDL_PIXELFORMAT_RGBA32, access, width, height);
        if (texture == null)
            throw new InvalidOperationException($"SDL could not make a {width}x{height} texture: {SDL_GetError()}");
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(texture, filter == TextureFilter.Nearest ? SDL_ScaleMode.SDL_SCALEMODE_NEAREST : SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        return new SdlTexture(this, texture, width, height, wrap);
    }

    public void UpdateTexture(ITexture texture, PixelRect region, ReadOnlySpan<byte> rgba)
    {
        var sdl = (SdlTexture)texture;
        SDL_Rect rect = new() { x = region.X, y = sdl.Height - region.Top, w = region.Width, h = region.Height };
        fixed (byte* pixels = rgba)
            if (!SDL_UpdateTexture(sdl.Handle, &rect, (nint)pixels, region.Width * 4))
                throw new InvalidOperationException("SDL could not fill a texture: " + SDL_GetError());
    }

    public void DrawGeometry(ITexture? texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices, BlendMode blend = BlendMode.Blend)
    {
        if (vertices.IsEmpty)
            return;
        if (_converted.Length < vertices.Length)
            _converted = new SDL_Vertex[Math.Max(vertices.Length, _converted.Length * 2)];
        float height = TargetSize.Height;
        ReadOnlySpan<SDL_Vertex> source = MemoryMarshal.Cast<Vertex2D, SDL_Vertex>(vertices);
        // SDL's rows run top down. A tiling texture takes its flipped coordinates from a whole number of repeats
        // above the highest one rather than from 1, and its columns are moved by whole repeats, so both stay at or
        // above 0, which the software renderer's tiling needs.
        (float flipFrom, float shiftU) = texture?.Wrap == TextureWrap.Repeat ? TilingOffsets(source) : (1f, 0f);
        for (int i = 0; i < source.Length; i++)
        {
            ref SDL_Vertex v = ref _converted[i];
            v = source[i];
            v.position.y = height - v.position.y;
            v.tex_coord.x += shiftU;
            v.tex_coord.y = flipFrom - v.tex_coord.y;
            if (_snapToPixels)
            {
                v.position.x = MathF.Round(v.position.x);
                v.position.y = MathF.Round(v.position.y);
            }
        }
        SDL_Texture* handle = texture is null ? null : ((SdlTexture)texture).Handle;
        // Untextured geometry blends by the texture's mode, which it lacks: an added colour would overwrite. A white
        // texel adds it.
        if (handle == null && blend == BlendMode.Add)
            handle = White();
        SDL_BlendMode mode = blend switch
        {
            BlendMode.Add => SDL_BlendMode.SDL_BLENDMODE_ADD,
            BlendMode.Replace => SDL_BlendMode.SDL_BLENDMODE_NONE,
            BlendMode.Premultiplied => SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED,
            _ => SDL_BlendMode.SDL_BLENDMODE_BLEND,
        };
        if (handle != null)
        {
            SDL_SetTextureBlendMode(handle, mode);
            UseAddressMode(texture?.Wrap == TextureWrap.Repeat ? SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_WRAP : SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP);
        }
        else
        {
            SDL_SetRenderDrawBlendMode(Handle, mode);
        }
        fixed (SDL_Vertex* v = _converted)
        fixed (int* idx = indices)
            SDL_RenderGeometry(Handle, handle, v, vertices.Length, indices.IsEmpty ? null : idx, indices.Length);
    }

    public void SetClip(PixelRect? clip)
    {
        if (clip is { } c)
        {
            // A 0x0 clip draws nothing, which is what a clip outside the target means.
            SDL_Rect rect = c.IsEmpty ? default : ToSdl(c);
            SDL_SetRenderClipRect(Handle, &rect);
        }
        else
        {
            SDL_SetRenderClipRect(Handle, null);
        }
    }

    public void SetTarget(ITexture? target)
    {
        _target = (SdlTexture?)target;
        if (!SDL_SetRenderTarget(Handle, _target is null ? null : _target.Handle))
            throw new InvalidOperationException("SDL could not draw into the texture: " + SDL_GetError());
        SDL_SetRenderClipRect(Handle, null);
    }

    private static (float FlipFrom, float ShiftU) TilingOffsets(ReadOnlySpan<SDL_Vertex> vertices)
    {
        float highest = 1f, lowestU = 0f;
        foreach (ref readonly SDL_Vertex v in vertices)
        {
            highest = MathF.Max(highest, v.tex_coord.y);
            lowestU = MathF.Min(lowestU, v.tex_coord.x);
        }
        return (MathF.Ceiling(highest), -MathF.Floor(lowestU));
    }

    /// <summary>Tiling or clamping for the textures drawn from now on; SDL refuses tiling of a texture whose size is no power of two.</summary>
    private void UseAddressMode(SDL_TextureAddressMode mode)
    {
        if (mode == _addressMode)
            return;
        if (!SDL_SetRenderTextureAddressMode(Handle, mode, mode))
            throw new InvalidOperationException("SDL could not set how textures wrap: " + SDL_GetError());
        _addressMode = mode;
    }

    private SDL_Texture* White()
    {
        if (_white != null)
            return _white;
        _white = SDL_CreateTexture(Handle, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, 1, 1);
        uint texel = 0xFFFFFFFF;
        if (_white == null || !SDL_UpdateTexture(_white, null, (nint)(&texel), 4))
            throw new InvalidOperationException("SDL could not make a white texture: " + SDL_GetError());
        return _white;
    }

    private SDL_Rect ToSdl(PixelRect r) => new() { x = r.X, y = TargetSize.Height - r.Top, w = r.Width, h = r.Height };

    internal void Destroy()
    {
        // The renderer frees its textures.
        if (Handle != null)
            SDL_DestroyRenderer(Handle);
        Handle = null;
        _white = null;
    }
}

/// <summary>A texture of the SDL renderer; SDL frees it with the renderer.</summary>
internal sealed unsafe class SdlTexture(SdlRenderer owner, SDL_Texture* handle, int width, int height, TextureWrap wrap) : ITexture
{
    public TextureWrap Wrap { get; } = wrap;

    public SDL_Texture* Handle { get; private set; } = handle;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public IRenderer Owner { get; } = owner;

    public bool IsDisposed => Handle == null || !Owner.IsAlive;

    public void Dispose()
    {
        if (Handle != null && Owner.IsAlive)
            SDL_DestroyTexture(Handle);
        Handle = null;
    }
}
