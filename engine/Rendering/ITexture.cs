namespace Easel.Rendering;

/// <summary>A texture that lives in one renderer. Made with <see cref="IRenderer.CreateTexture"/>; gone with its renderer.</summary>
public interface ITexture : IDisposable
{
    int Width { get; }

    int Height { get; }

    /// <summary>The renderer that made it: a texture is only good for that one.</summary>
    IRenderer Owner { get; }

    bool IsDisposed { get; }

    /// <summary>What texture coordinates outside 0..1 sample.</summary>
    TextureWrap Wrap { get; }
}

public enum TextureFilter
{
    Linear,
    Nearest,
}

public enum TextureWrap
{
    /// <summary>Coordinates outside 0..1 take the nearest edge texel.</summary>
    Clamp,

    /// <summary>The texture tiles; some renderers need a power-of-two size for it.</summary>
    Repeat,
}
