using System.Runtime.InteropServices;
using Easel.Rendering;
using SDL;
using static SDL.SDL3;

namespace Easel.Backends.Sdl;

/// <summary>
/// Draws through an SDL renderer into the window or a target texture. The engine's y-up pixels and
/// texture coordinates are turned into SDL's top-down ones here, once, as each batch is handed over.
/// A frame's drawing is kept until it is presented: when it asks for exactly what the window shows, with every
/// texture it draws from unchanged, nothing is drawn or presented (a still screen costs the software renderer
/// nothing). Reading pixels back, changing a texture or freeing one draws what was kept at once.
/// </summary>
public sealed unsafe class SdlRenderer : IRenderer
{
    /// <summary>Past this many kept calls (a program drawing without ever presenting) the rest of the frame is drawn as it comes.</summary>
    private const int MostKeptCommands = 1 << 16;

    private SdlFrameLog _frame = new();
    private SdlFrameLog _shown = new();
    private bool _keeping = true;
    private bool _shownIsOnScreen;
    private SdlTexture? _target;
    private SDL_Texture* _white;
    private SDL_TextureAddressMode _addressMode = SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_INVALID;

    internal SdlRenderer(SDL_Renderer* handle, bool redrawEveryFrame = false)
    {
        Handle = handle;
        Name = SDL_GetRendererName(handle) ?? "unknown";
        _snapToPixels = Name == "software";
        _redrawEveryFrame = redrawEveryFrame;
    }

    private readonly bool _redrawEveryFrame;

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

    public void Clear(Color color) =>
        Record(new SdlFrameLog.Command { Kind = SdlFrameLog.Kind.Clear, Color = new SDL_FColor { r = color.R, g = color.G, b = color.B, a = color.A } });

    public PixelImage ReadPixels(PixelRect? region = null)
    {
        DrawKept();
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
        _shownIsOnScreen = false;
        return new SdlTexture(this, texture, width, height, wrap, target);
    }

    public void UpdateTexture(ITexture texture, PixelRect region, ReadOnlySpan<byte> rgba)
    {
        var sdl = (SdlTexture)texture;
        TextureChanging(sdl);
        SDL_Rect rect = new() { x = region.X, y = sdl.Height - region.Top, w = region.Width, h = region.Height };
        fixed (byte* pixels = rgba)
            if (!SDL_UpdateTexture(sdl.Handle, &rect, (nint)pixels, region.Width * 4))
                throw new InvalidOperationException("SDL could not fill a texture: " + SDL_GetError());
    }

    public void DrawGeometry(ITexture? texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices, BlendMode blend = BlendMode.Blend)
    {
        if (vertices.IsEmpty)
            return;
        Span<SDL_Vertex> converted = _frame.ReserveVertices(vertices.Length);
        indices.CopyTo(_frame.ReserveIndices(indices.Length));
        float height = TargetSize.Height;
        ReadOnlySpan<SDL_Vertex> source = MemoryMarshal.Cast<Vertex2D, SDL_Vertex>(vertices);
        // SDL's rows run top down. A tiling texture takes its flipped coordinates from a whole number of repeats
        // above the highest one rather than from 1, and its columns are moved by whole repeats, so both stay at or
        // above 0, which the software renderer's tiling needs.
        (float flipFrom, float shiftU) = texture?.Wrap == TextureWrap.Repeat ? TilingOffsets(source) : (1f, 0f);
        for (int i = 0; i < source.Length; i++)
        {
            ref SDL_Vertex v = ref converted[i];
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
        var command = new SdlFrameLog.Command
        {
            Kind = SdlFrameLog.Kind.Geometry,
            Texture = (nint)handle,
            Blend = mode,
            AddressMode = texture?.Wrap == TextureWrap.Repeat ? SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_WRAP : SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP,
        };
        _frame.AddGeometry(command, vertices.Length, indices.Length);
        AfterRecord();
    }

    public void SetClip(PixelRect? clip)
    {
        // A 0x0 clip draws nothing, which is what a clip outside the target means.
        SDL_Rect rect = clip is { } c && !c.IsEmpty ? ToSdl(c) : default;
        Record(new SdlFrameLog.Command { Kind = SdlFrameLog.Kind.Clip, HasClip = clip is null ? 0 : 1, Clip = rect });
    }

    public void SetTarget(ITexture? target)
    {
        if (target is SdlTexture { IsTarget: false })
            throw new InvalidOperationException("SDL could not draw into the texture: it was not made as a drawing target.");
        _target = (SdlTexture?)target;
        Record(new SdlFrameLog.Command { Kind = SdlFrameLog.Kind.Target, Texture = (nint)(_target is null ? null : _target.Handle) });
    }

    /// <summary>
    /// Shows the frame: draws what was kept and presents it, unless it asks for exactly what the window shows; false
    /// when the window was left as it was.
    /// </summary>
    internal bool Present()
    {
        bool kept = _keeping;
        _keeping = true;
        if (kept && _shownIsOnScreen && !_redrawEveryFrame && _frame.SameAs(_shown))
        {
            _frame.Clear();
            return false;
        }
        if (kept)
            Run(_frame);
        SDL_RenderPresent(Handle);
        FramesShown++;
        (_frame, _shown) = (_shown, _frame);
        _frame.Clear();
        _shownIsOnScreen = kept;
        return true;
    }

    /// <summary>Frames drawn and presented so far, for tests of the frames left undrawn.</summary>
    internal int FramesShown { get; private set; }

    /// <summary>The window's contents may be gone (shown again, resized, exposed): the next frame is drawn whatever it asks.</summary>
    internal void ForgetShownFrame() => _shownIsOnScreen = false;

    private void Record(in SdlFrameLog.Command command)
    {
        _frame.Add(command);
        AfterRecord();
    }

    private void AfterRecord()
    {
        if (!_keeping)
        {
            Run(_frame);
            _frame.Clear();
        }
        else if (_frame.CommandCount >= MostKeptCommands)
        {
            DrawKept();
        }
    }

    /// <summary>Draws what was kept of this frame now; the rest of the frame is drawn as it comes and is presented.</summary>
    private void DrawKept()
    {
        if (!_keeping || _frame.CommandCount == 0)
            return;
        Run(_frame);
        _frame.Clear();
        _keeping = false;
        _shownIsOnScreen = false;
    }

    private void Run(SdlFrameLog log)
    {
        foreach (ref readonly SdlFrameLog.Command c in log.Commands)
        {
            switch (c.Kind)
            {
                case SdlFrameLog.Kind.Clear:
                    SDL_SetRenderDrawColorFloat(Handle, c.Color.r, c.Color.g, c.Color.b, c.Color.a);
                    SDL_RenderClear(Handle);
                    break;
                case SdlFrameLog.Kind.Clip:
                    SDL_Rect rect = c.Clip;
                    SDL_SetRenderClipRect(Handle, c.HasClip == 0 ? null : &rect);
                    break;
                case SdlFrameLog.Kind.Target:
                    if (!SDL_SetRenderTarget(Handle, (SDL_Texture*)c.Texture))
                        throw new InvalidOperationException("SDL could not draw into the texture: " + SDL_GetError());
                    SDL_SetRenderClipRect(Handle, null);
                    break;
                case SdlFrameLog.Kind.Geometry:
                    RunGeometry(log, c);
                    break;
            }
        }
    }

    private void RunGeometry(SdlFrameLog log, in SdlFrameLog.Command c)
    {
        var texture = (SDL_Texture*)c.Texture;
        if (texture != null)
        {
            SDL_SetTextureBlendMode(texture, c.Blend);
            UseAddressMode(c.AddressMode);
        }
        else
        {
            SDL_SetRenderDrawBlendMode(Handle, c.Blend);
        }
        ReadOnlySpan<int> indices = log.IndicesOf(c);
        fixed (SDL_Vertex* v = log.VerticesOf(c))
        fixed (int* idx = indices)
            SDL_RenderGeometry(Handle, texture, v, c.VertexCount, indices.IsEmpty ? null : idx, indices.Length);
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

    /// <summary>A texture is about to be freed: what was kept may draw from it.</summary>
    internal void TextureChanging(SdlTexture texture)
    {
        // What was kept so far draws from the texture as it was.
        if (_frame.Uses((nint)texture.Handle))
            DrawKept();
        _shownIsOnScreen = false;
    }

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
internal sealed unsafe class SdlTexture(SdlRenderer owner, SDL_Texture* handle, int width, int height, TextureWrap wrap, bool target) : ITexture
{
    public bool IsTarget { get; } = target;

    public TextureWrap Wrap { get; } = wrap;

    public SDL_Texture* Handle { get; private set; } = handle;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public IRenderer Owner { get; } = owner;

    public bool IsDisposed => Handle == null || !Owner.IsAlive;

    public void Dispose()
    {
        if (Handle != null && Owner.IsAlive)
        {
            ((SdlRenderer)Owner).TextureChanging(this);
            SDL_DestroyTexture(Handle);
        }
        Handle = null;
    }
}
