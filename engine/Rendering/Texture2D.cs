namespace Easel.Rendering;

/// <summary>
/// A texture with its pixels kept in memory: images, sprite atlases, the glyph atlas. Change
/// <see cref="Image"/> and call <see cref="Apply()"/> to send the change to the renderer on the next draw.
/// </summary>
public sealed class Texture2D : Texture
{
    private PixelRect _dirty;
    private Texture2D? _grey;
    private Texture2D? _markGrey;

    public Texture2D(PixelImage image) => Image = image;

    public static Texture2D FromPng(byte[] png) => new(PixelImage.Decode(png));

    public PixelImage Image { get; private set; }

    public override int Width => Image.Width;

    public override int Height => Image.Height;

    /// <summary>Sends every pixel again.</summary>
    public void Apply() => Apply(new PixelRect(0, 0, Width, Height));

    /// <summary>Sends a region (y up) again.</summary>
    public void Apply(PixelRect region)
    {
        _dirty = _dirty.Union(region.Intersect(new PixelRect(0, 0, Width, Height)));
        DropGreyCopies();
    }

    /// <summary>Swaps in a new image (another size): the renderer texture is made anew.</summary>
    public void Replace(PixelImage image)
    {
        Image = image;
        _dirty = default;
        DropGreyCopies();
    }

    private void DropGreyCopies()
    {
        _grey?.Dispose();
        _markGrey?.Dispose();
        _grey = _markGrey = null;
    }

    /// <summary>Alpha 0..1 at a pixel counted from the bottom left.</summary>
    public float AlphaAt(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? 0f : Image.Pixels[((Height - 1 - y) * Width + x) * 4 + 3] / 255f;

    /// <summary>A grey copy, made once for the grey looks (the software renderer has no shaders).</summary>
    public Texture2D GreyCopy(bool marked)
    {
        ref Texture2D? cached = ref marked ? ref _markGrey : ref _grey;
        return cached ??= new Texture2D(GreyImage.Make(Image, marked)) { Filter = Filter, Wrap = Wrap };
    }

    protected override ITexture Create(IRenderer renderer)
    {
        ITexture texture = renderer.CreateTexture(Width, Height, target: false, Filter, Wrap);
        Upload(renderer, texture, new PixelRect(0, 0, Width, Height));
        _dirty = default;
        return texture;
    }

    protected override void Refresh(IRenderer renderer, ITexture bound)
    {
        if (_dirty.IsEmpty)
            return;
        Upload(renderer, bound, _dirty);
        _dirty = default;
    }

    private void Upload(IRenderer renderer, ITexture texture, PixelRect region)
    {
        if (region.IsEmpty)
            return;
        int rowBytes = region.Width * 4;
        int firstRow = Height - region.Top;
        if (region.X == 0 && region.Width == Width)
        {
            renderer.UpdateTexture(texture, region, Image.Pixels.AsSpan(firstRow * rowBytes, region.Height * rowBytes));
            return;
        }
        var rows = new byte[rowBytes * region.Height];
        for (int r = 0; r < region.Height; r++)
            Image.Pixels.AsSpan(((firstRow + r) * Width + region.X) * 4, rowBytes).CopyTo(rows.AsSpan(r * rowBytes));
        renderer.UpdateTexture(texture, region, rows);
    }
}
