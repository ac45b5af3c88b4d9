using Easel.UI;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// The numbers of a picture's uncoloured regions, one mesh for all. Its own text, "0123456789" at a large size, is only
/// a glyph source: each number is made of copies of those ten glyph quads, scaled down to its size and centred on the
/// region's number position. Numbers smaller than <see cref="MinSizeToShow"/> are left out.
/// </summary>
public sealed class ColorNumbersText : Text
{
    private const int VerticesPerGlyph = 6;

    private readonly List<UIVertex> _glyphs = [];
    private readonly List<UIVertex> _stream = [];
    private readonly List<int> _digits = [];
    private readonly List<bool> _coloured = [];

    /// <summary>The picture whose numbers are drawn; unset: the text's own ten digits.</summary>
    internal LevelData? LevelData { get; set; }

    /// <summary>Largest drawn size, picture pixels.</summary>
    public float MaxNumberSize { get; set; }

    /// <summary>Smallest drawn size, picture pixels.</summary>
    public float MinNumberSize { get; set; }

    /// <summary>Space between two digits, in glyph units.</summary>
    public float LetterSpacing { get; set; }

    /// <summary>Margin on every side of a number, in glyph units.</summary>
    public float Padding { get; set; }

    /// <summary>Numbers drawn smaller than this are left out.</summary>
    public float MinSizeToShow { get; set; }

    /// <summary>The decimal digits, least significant first; 0 gives [0], a negative number none.</summary>
    public static List<int> GetDigits(int number)
    {
        var digits = new List<int>();
        FillDigits(number, digits);
        return digits;
    }

    private static void FillDigits(int number, List<int> digits)
    {
        digits.Clear();
        if (number < 0)
            return;
        do
        {
            digits.Add(number % 10);
            number /= 10;
        }
        while (number > 0);
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        base.OnPopulateMesh(mesh);
        _glyphs.Clear();
        mesh.GetTriangleStream(_glyphs);
        if (_glyphs.Count < 10 * VerticesPerGlyph || LevelData?.LevelFileData?.regions is not { } regions)
            return;
        MarkColoured(regions.Count);
        _stream.Clear();
        foreach (Region region in regions)
            if (region.colorIndex >= 0 && !IsColoured(region.id))
                AddNumber(region, _glyphs, _stream);
        mesh.SetTriangleStream(_stream);
    }

    private void MarkColoured(int regionCount)
    {
        _coloured.Clear();
        for (int i = 0; i < regionCount; i++)
            _coloured.Add(false);
        if (LevelData?.levelSaveData?.coloredRegions is not { } colored)
            return;
        foreach (int id in colored)
            if (id >= 0 && id < regionCount)
                _coloured[id] = true;
    }

    private bool IsColoured(int id) => id >= 0 && id < _coloured.Count && _coloured[id];

    /// <summary>The number of the region's colour (palette colour 0 shows 1).</summary>
    internal void AddNumber(Region region, List<UIVertex> characterStream, List<UIVertex> stream)
    {
        FillDigits(region.colorIndex + 1, _digits);
        AddVerticies(region, _digits, characterStream, stream);
    }

    /// <summary>Appends one number's glyph quads, its digits most significant first, each centred on the number's height.</summary>
    internal void AddVerticies(Region region, List<int> digits, List<UIVertex> characterStream, List<UIVertex> stream)
    {
        float size = MathF.Min(MaxNumberSize, MathF.Max(MinNumberSize, region.numberSize));
        if (size < MinSizeToShow || digits.Count == 0)
            return;
        float width = LetterSpacing * (digits.Count - 1), height = 0f;
        foreach (int d in digits)
        {
            width += GlyphWidth(characterStream, d);
            height = MathF.Max(height, GlyphHeight(characterStream, d));
        }
        float marginWidth = width + 2 * Padding, marginHeight = height + 2 * Padding;
        float s = size / MathF.Max(marginWidth, marginHeight);
        float x = region.numberX - marginWidth * s / 2 + Padding * s;
        float y = region.numberY;
        for (int k = digits.Count - 1; k >= 0; k--)
        {
            int d = digits[k];
            float half = GlyphWidth(characterStream, d) * s / 2, halfHeight = GlyphHeight(characterStream, d) * s / 2;
            x += half;
            int g = d * VerticesPerGlyph;
            stream.Add(At(characterStream[g], x - half, y + halfHeight));
            stream.Add(At(characterStream[g + 1], x + half, y + halfHeight));
            stream.Add(At(characterStream[g + 2], x + half, y - halfHeight));
            stream.Add(At(characterStream[g + 3], x + half, y - halfHeight));
            stream.Add(At(characterStream[g + 4], x - half, y - halfHeight));
            stream.Add(At(characterStream[g + 5], x - half, y + halfHeight));
            x += half + LetterSpacing * s;
        }
    }

    private static UIVertex At(UIVertex glyph, float x, float y)
    {
        glyph.Position = new System.Numerics.Vector2(x, y);
        return glyph;
    }

    /// <summary>Width of digit d's glyph: its top edge, a to b, plus one.</summary>
    private static float GlyphWidth(List<UIVertex> stream, int d) =>
        MathF.Abs(stream[d * VerticesPerGlyph].Position.X - stream[d * VerticesPerGlyph + 1].Position.X) + 1;

    /// <summary>Height of digit d's glyph: a to c, plus one.</summary>
    private static float GlyphHeight(List<UIVertex> stream, int d) =>
        MathF.Abs(stream[d * VerticesPerGlyph].Position.Y - stream[d * VerticesPerGlyph + 2].Position.Y) + 1;
}
