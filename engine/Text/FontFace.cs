using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Easel.Text;

/// <summary>One TrueType font file, read with stb_truetype. Sizes are em sizes in pixels.</summary>
internal sealed unsafe class FontFace
{
    // CreateFont keeps its own unmanaged copy of the bytes, freed with the info object.
    private readonly stbtt_fontinfo _info;

    public FontFace(string name, byte[] bytes)
    {
        Name = name;
        _info = CreateFont(bytes, 0) ?? throw new InvalidDataException($"'{name}' is not a TrueType font stb_truetype can read.");
        int ascent, descent, gap;
        stbtt_GetFontVMetrics(_info, &ascent, &descent, &gap);
        (Ascent, Descent, LineGap) = (ascent, descent, gap);
        UnitsToEm = stbtt_ScaleForMappingEmToPixels(_info, 1f);
    }

    public string Name { get; }

    /// <summary>Vertical metrics in font units.</summary>
    public int Ascent { get; }

    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>Font units to em: multiply by the pixel size to get pixels.</summary>
    public float UnitsToEm { get; }

    /// <summary>The glyph for a code point; 0 when the font has none.</summary>
    public int FindGlyph(int codepoint) => stbtt_FindGlyphIndex(_info, codepoint);

    public float Advance(int glyph, float scale)
    {
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
        return advance * scale;
    }

    public float Kerning(int left, int right, float scale) => stbtt_GetGlyphKernAdvance(_info, left, right) * scale;

    /// <summary>The glyph's bitmap box: offset from the pen (y down, as stb counts) and size in pixels.</summary>
    public (int X0, int Y0, int Width, int Height) Box(int glyph, float scale)
    {
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Rasterises the glyph's coverage into a buffer of the box's size.</summary>
    public void Rasterize(int glyph, float scale, Span<byte> coverage, int width, int height)
    {
        fixed (byte* c = coverage)
            stbtt_MakeGlyphBitmap(_info, c, width, height, width, scale, scale, glyph);
    }
}
