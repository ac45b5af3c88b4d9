namespace Easel.Rendering;

/// <summary>
/// A texture asset that any renderer can draw: it is made in a renderer the first time that renderer
/// draws it, and made again for another renderer (each test has its own backend).
/// </summary>
public abstract class Texture : IDisposable
{
    private ITexture? _bound;

    public abstract int Width { get; }

    public abstract int Height { get; }

    public TextureFilter Filter { get; init; } = TextureFilter.Linear;

    /// <summary>Whether the texture tiles beyond its edges (a cover drawn at its own pixel size across a picture); a change makes it anew.</summary>
    public TextureWrap Wrap { get; set; }

    /// <summary>The renderer's texture for this asset, made or brought up to date first.</summary>
    public ITexture Bind(IRenderer renderer)
    {
        if (_bound is { IsDisposed: false } bound && ReferenceEquals(bound.Owner, renderer) && bound.Width == Width && bound.Height == Height && bound.Wrap == Wrap)
        {
            Refresh(renderer, bound);
            return bound;
        }
        Release();
        _bound = Create(renderer);
        return _bound;
    }

    /// <summary>The renderer texture last bound, when it is still alive.</summary>
    protected ITexture? Bound => _bound is { IsDisposed: false } bound && bound.Owner.IsAlive ? bound : null;

    protected abstract ITexture Create(IRenderer renderer);

    /// <summary>Uploads what changed since the texture was last bound.</summary>
    protected virtual void Refresh(IRenderer renderer, ITexture bound)
    {
    }

    private void Release()
    {
        if (_bound is { IsDisposed: false } old && old.Owner.IsAlive)
            old.Dispose();
        _bound = null;
    }

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }
}
