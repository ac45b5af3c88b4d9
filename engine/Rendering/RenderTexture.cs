namespace Easel.Rendering;

/// <summary>A texture that the interface can be drawn into (screenshots, thumbnails) and read back as PNG.</summary>
public sealed class RenderTexture(int width, int height) : Texture
{
    public override int Width { get; } = width > 0 ? width : throw new ArgumentOutOfRangeException(nameof(width));

    public override int Height { get; } = height > 0 ? height : throw new ArgumentOutOfRangeException(nameof(height));

    protected override ITexture Create(IRenderer renderer) => renderer.CreateTexture(Width, Height, target: true, Filter, Wrap);

    /// <summary>Reads the texture's pixels back through the renderer that drew it.</summary>
    public PixelImage ReadPixels()
    {
        ITexture bound = Bound ?? throw new InvalidOperationException("Nothing has been drawn into this texture yet.");
        IRenderer renderer = bound.Owner;
        renderer.SetTarget(bound);
        try
        {
            return renderer.ReadPixels();
        }
        finally
        {
            renderer.SetTarget(null);
        }
    }

    public void SavePng(string path) => ReadPixels().SavePng(path);
}
