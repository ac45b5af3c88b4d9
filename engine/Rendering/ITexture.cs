namespace Easel.Rendering;

/// <summary>A texture that lives in one renderer. Made with <see cref="IRenderer.CreateTexture"/>; gone with its renderer.</summary>
public interface ITexture : IDisposable
{
    int Width { get; }

    int Height { get; }

    /// <summary>The renderer that made it: a texture is only good for that one.</summary>
    IRenderer Owner { get; }

    bool IsDisposed { get; }
}

public enum TextureFilter
{
    Linear,
    Nearest,
}
