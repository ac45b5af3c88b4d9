using Easel.Rendering;

namespace Easel.Text;

/// <summary>
/// A chain of font files used as one font: a character comes from the first file that has it (a Latin
/// font, then a CJK font), and line metrics are the largest over the chain so no font's tops are cut.
/// Glyphs are rasterised at the pixel size they are drawn at, into one atlas per font.
/// </summary>
public sealed class Font
{
    /// <summary>The folder beside the program where the shipped fonts are copied by the build.</summary>
    public const string FolderName = "fonts";

    private static Font? s_default;
    private readonly FontFace[] _faces;
    private readonly GlyphAtlas _atlas = new(1024);
    private readonly Dictionary<(int Left, int Right, int Face, int Pixels), float> _kerning = [];
    private byte[] _coverage = new byte[256 * 256];

    private Font(string name, FontFace[] faces)
    {
        Name = name;
        _faces = faces;
    }

    public string Name { get; }

    /// <summary>The file names of the chain, first tried first.</summary>
    public IEnumerable<string> FaceNames => _faces.Select(f => f.Name);

    /// <summary>The shipped chain: DejaVu Sans for Latin text and digits, Droid Sans Fallback for Chinese and Japanese, Nanum Square for Korean.</summary>
    public static Font Default => s_default ??= Load("Default",
        Path.Combine(AppContext.BaseDirectory, FolderName, "DejaVuSans.ttf"),
        Path.Combine(AppContext.BaseDirectory, FolderName, "DroidSansFallbackFull.ttf"),
        Path.Combine(AppContext.BaseDirectory, FolderName, "NanumSquareR.ttf"));

    /// <summary>Reads a chain of TrueType files.</summary>
    public static Font Load(string name, params string[] files)
    {
        if (files.Length == 0)
            throw new ArgumentException("A font needs at least one file.", nameof(files));
        return new Font(name, files.Select(f => new FontFace(Path.GetFileName(f), File.ReadAllBytes(f))).ToArray());
    }

    /// <summary>The texture the glyphs are drawn from.</summary>
    public Texture2D AtlasTexture => _atlas.Texture;

    /// <summary>Moves whenever the atlas grew: texture coordinates made before are out of date.</summary>
    public int AtlasVersion => _atlas.Version;

    internal int AtlasSize => _atlas.Size;

    /// <summary>Ascent, descent (negative) and line gap in pixels at an em size, the largest over the chain.</summary>
    public (float Ascent, float Descent, float LineGap) Metrics(int pixels)
    {
        float ascent = 0, descent = 0, gap = 0;
        foreach (FontFace face in _faces)
        {
            float scale = face.UnitsToEm * pixels;
            ascent = Math.Max(ascent, face.Ascent * scale);
            descent = Math.Min(descent, face.Descent * scale);
            gap = Math.Max(gap, face.LineGap * scale);
        }
        return (ascent, descent, gap);
    }

    internal Glyph GetGlyph(int codepoint, int pixels)
    {
        if (_atlas.TryGet(codepoint, pixels, out Glyph glyph))
            return glyph;
        int faceIndex = 0, index = 0;
        while (faceIndex < _faces.Length && (index = _faces[faceIndex].FindGlyph(codepoint)) == 0)
            faceIndex++;
        if (faceIndex == _faces.Length)
            faceIndex = 0; // in no file: the primary font's missing-glyph box
        FontFace face = _faces[faceIndex];
        float scale = face.UnitsToEm * pixels;
        (int x0, int y0, int w, int h) = face.Box(index, scale);
        if (_coverage.Length < w * h)
            _coverage = new byte[w * h];
        Span<byte> coverage = _coverage.AsSpan(0, w * h);
        coverage.Clear();
        if (w > 0 && h > 0)
            face.Rasterize(index, scale, coverage, w, h);
        var metrics = new Glyph(0, 0, w, h, x0, y0, face.Advance(index, scale), faceIndex, index);
        return _atlas.Add(codepoint, pixels, metrics, coverage);
    }

    /// <summary>Kerning between two glyphs of one file, in pixels; none across files.</summary>
    internal float Kerning(in Glyph left, in Glyph right, int pixels)
    {
        if (left.Face != right.Face)
            return 0f;
        var key = (left.Index, right.Index, left.Face, pixels);
        if (!_kerning.TryGetValue(key, out float kern))
        {
            FontFace face = _faces[left.Face];
            _kerning[key] = kern = face.Kerning(left.Index, right.Index, face.UnitsToEm * pixels);
        }
        return kern;
    }

    public override string ToString() => Name;
}
