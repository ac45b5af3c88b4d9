using Easel.Backends.Sdl;
using Easel.Input;
using Easel.Platform;
using Easel.Rendering;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// The SDL backend with a switch that drops clearing, the geometry calls and presenting: a frame then times
/// only our own work up to the renderer (the frame loop, the event system, layout, the canvas walk, mesh
/// building and batching), which SDL's rasteriser would otherwise hide.
/// </summary>
internal sealed class DroppableBackend(SdlBackend sdl) : IPlatformBackend
{
    private readonly DroppableRenderer _renderer = new(sdl.Renderer);

    /// <summary>Whether clearing, the geometry calls and presenting are dropped.</summary>
    public bool DropDrawing
    {
        get => _renderer.Drop;
        set => _renderer.Drop = value;
    }

    public string Name => sdl.Name;

    public (int Width, int Height) WindowSize => sdl.WindowSize;

    public float DisplayScale => sdl.DisplayScale;

    public IRenderer Renderer => _renderer;

    public void PollEvents(List<InputEvent> events) => sdl.PollEvents(events);

    public void Present()
    {
        if (!DropDrawing)
            sdl.Present();
    }

    public void Dispose() => sdl.Dispose();

    /// <summary>Forwards to the SDL renderer; its textures name it as their owner, so assets bind once.</summary>
    private sealed class DroppableRenderer(IRenderer inner) : IRenderer
    {
        public bool Drop { get; set; }

        public string Name => inner.Name;

        public (int Width, int Height) OutputSize => inner.OutputSize;

        public (int Width, int Height) TargetSize => inner.TargetSize;

        public bool IsAlive => inner.IsAlive;

        public void Clear(Color color)
        {
            if (!Drop)
                inner.Clear(color);
        }

        public PixelImage ReadPixels(PixelRect? region = null) => inner.ReadPixels(region);

        public ITexture CreateTexture(int width, int height, bool target = false, TextureFilter filter = TextureFilter.Linear, TextureWrap wrap = TextureWrap.Clamp) =>
            new OwnedTexture(inner.CreateTexture(width, height, target, filter, wrap), this);

        public void UpdateTexture(ITexture texture, PixelRect region, ReadOnlySpan<byte> rgba) => inner.UpdateTexture(Unwrap(texture)!, region, rgba);

        public void DrawGeometry(ITexture? texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices, BlendMode blend = BlendMode.Blend)
        {
            if (!Drop)
                inner.DrawGeometry(Unwrap(texture), vertices, indices, blend);
        }

        public void SetClip(PixelRect? clip) => inner.SetClip(clip);

        public void SetTarget(ITexture? target) => inner.SetTarget(Unwrap(target));

        private static ITexture? Unwrap(ITexture? texture) => texture is OwnedTexture owned ? owned.Inner : texture;
    }

    private sealed class OwnedTexture(ITexture inner, IRenderer owner) : ITexture
    {
        public ITexture Inner => inner;

        public int Width => inner.Width;

        public int Height => inner.Height;

        public IRenderer Owner => owner;

        public bool IsDisposed => inner.IsDisposed;

        public TextureWrap Wrap => inner.Wrap;

        public void Dispose() => inner.Dispose();
    }
}
