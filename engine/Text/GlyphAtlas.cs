using Easel.Rendering;

namespace Easel.Text;

/// <summary>A glyph placed in the atlas: its pixels there (rows top-down), its offset from the pen and its advance.</summary>
internal readonly record struct Glyph(int AtlasX, int AtlasY, int Width, int Height, int OffsetX, int OffsetY, float Advance, int Face, int Index);

/// <summary>
/// The glyphs of one font chain at every size asked for, packed in shelves into one texture (white,
/// alpha = coverage) as they are first needed. When it is full it doubles in size, keeping every glyph
/// where it was; <see cref="Version"/> moves so that texts rebuild their texture coordinates.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int MaxSize = 4096;
    private readonly Dictionary<(int Codepoint, int Pixels), Glyph> _glyphs = [];
    private int _x = 1, _y = 1, _rowHeight;

    public GlyphAtlas(int size) => Texture = new Texture2D(new PixelImage(size, size)) { Filter = TextureFilter.Linear };

    public Texture2D Texture { get; }

    public int Version { get; private set; }

    public int Size => Texture.Width;

    public bool TryGet(int codepoint, int pixels, out Glyph glyph) => _glyphs.TryGetValue((codepoint, pixels), out glyph);

    /// <summary>Places a rasterised glyph; the coverage has one byte a pixel, rows top-down.</summary>
    public Glyph Add(int codepoint, int pixels, Glyph metrics, ReadOnlySpan<byte> coverage)
    {
        (int x, int y) = Reserve(metrics.Width, metrics.Height);
        byte[] rgba = Texture.Image.Pixels;
        int size = Size;
        for (int row = 0; row < metrics.Height; row++)
        {
            for (int col = 0; col < metrics.Width; col++)
            {
                int i = ((y + row) * size + x + col) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = coverage[row * metrics.Width + col];
            }
        }
        if (metrics.Width > 0 && metrics.Height > 0)
            Texture.Apply(new PixelRect(x, size - y - metrics.Height, metrics.Width, metrics.Height));
        Glyph placed = metrics with { AtlasX = x, AtlasY = y };
        _glyphs[(codepoint, pixels)] = placed;
        return placed;
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        while (true)
        {
            if (_x + width + 1 > Size)
            {
                _x = 1;
                _y += _rowHeight + 1;
                _rowHeight = 0;
            }
            if (_y + height + 1 <= Size && width + 2 <= Size)
            {
                (int X, int Y) at = (_x, _y);
                _x += width + 1;
                _rowHeight = Math.Max(_rowHeight, height);
                return at;
            }
            Grow();
        }
    }

    private void Grow()
    {
        int size = Size;
        if (size * 2 > MaxSize)
            throw new InvalidOperationException($"The glyph atlas is full at {size}x{size} pixels.");
        var bigger = new PixelImage(size * 2, size * 2);
        for (int row = 0; row < size; row++)
            Texture.Image.Pixels.AsSpan(row * size * 4, size * 4).CopyTo(bigger.Pixels.AsSpan(row * size * 8));
        Texture.Replace(bigger);
        Version++;
    }
}
