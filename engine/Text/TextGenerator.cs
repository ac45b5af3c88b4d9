using System.Numerics;
using System.Text;
using Easel.UI;

namespace Easel.Text;

/// <summary>
/// Lays a text out in a rectangle and adds one quad per character of the lines kept (blanks get an
/// empty quad), so that character k of the laid-out lines is quad k: stream vertices 6k to 6k + 5, the
/// first three being its top left, top right and bottom right corners. Glyphs are rasterised at the
/// font size times the pixels per unit and drawn back at that scale.
/// </summary>
public static class TextGenerator
{
    private readonly record struct Placed(int Codepoint, Glyph Glyph, float Pen);

    private readonly record struct Line(int Start, int End, float Width);

    // Scratch lists kept between calls: a screen of labels rebuilt in one frame allocates nothing for its layout.
    [ThreadStatic]
    private static List<Placed>? t_placed;
    [ThreadStatic]
    private static List<Line>? t_lines;

    public static void Populate(string text, in TextSettings settings, Rect rect, MeshBuilder mesh)
    {
        if (string.IsNullOrEmpty(text) || settings.FontSize <= 0 || settings.PixelsPerUnit <= 0)
            return;
        Font font = settings.Font;
        float ppu = settings.PixelsPerUnit;
        int pixels = Math.Max(1, (int)MathF.Round(settings.FontSize * ppu));
        (float ascent, float descent, float gap) = font.Metrics(pixels);
        float lineHeight = (ascent - descent + gap) * settings.LineSpacing;
        float maxWidth = settings.HorizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width * ppu : float.PositiveInfinity;

        List<Placed> placed = t_placed ??= [];
        List<Line> lines = t_lines ??= [];
        placed.Clear();
        lines.Clear();
        // Paragraphs end at a line feed; a carriage return just before one belongs to the break.
        ReadOnlySpan<char> rest = text;
        while (true)
        {
            int end = rest.IndexOf('\n');
            ReadOnlySpan<char> paragraph = end < 0 ? rest : rest[..end];
            if (end >= 0 && paragraph.EndsWith('\r'))
                paragraph = paragraph[..^1];
            BreakParagraph(font, paragraph, pixels, maxWidth, placed, lines);
            if (end < 0)
                break;
            rest = rest[(end + 1)..];
        }

        int kept = lines.Count;
        if (settings.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            float height = rect.Height * ppu;
            kept = 0;
            while (kept < lines.Count && kept * lineHeight + (ascent - descent) <= height + 0.01f)
                kept++;
        }
        if (kept == 0)
            return;

        float blockHeight = (kept - 1) * lineHeight + (ascent - descent);
        int row = (int)settings.Alignment / 3, column = (int)settings.Alignment % 3;
        float top = rect.Height * ppu - row switch
        {
            0 => 0f,
            1 => (rect.Height * ppu - blockHeight) / 2,
            _ => rect.Height * ppu - blockHeight,
        };
        mesh.Reserve(placed.Count * 4, placed.Count * 6);
        float atlas = font.AtlasSize;
        for (int l = 0; l < kept; l++)
        {
            Line line = lines[l];
            float baseline = MathF.Round(top - ascent - l * lineHeight);
            float start = column switch
            {
                0 => 0f,
                1 => (rect.Width * ppu - line.Width) / 2,
                _ => rect.Width * ppu - line.Width,
            };
            float lineStartPen = line.Start < line.End ? placed[line.Start].Pen : 0f;
            for (int i = line.Start; i < line.End; i++)
            {
                Placed p = placed[i];
                Glyph g = p.Glyph;
                float left = MathF.Round(start + p.Pen - lineStartPen) + g.OffsetX;
                float glyphTop = baseline - g.OffsetY;
                Vector2 tl = rect.Min + new Vector2(left, glyphTop) / ppu;
                Vector2 br = rect.Min + new Vector2(left + g.Width, glyphTop - g.Height) / ppu;
                float u0 = g.AtlasX / atlas, u1 = (g.AtlasX + g.Width) / atlas;
                float v0 = 1f - g.AtlasY / atlas, v1 = 1f - (g.AtlasY + g.Height) / atlas;
                mesh.AddQuad(
                    new UIVertex(tl, settings.Color, new(u0, v0)),
                    new UIVertex(new(br.X, tl.Y), settings.Color, new(u1, v0)),
                    new UIVertex(br, settings.Color, new(u1, v1)),
                    new UIVertex(new(tl.X, br.Y), settings.Color, new(u0, v1)));
            }
        }
    }

    /// <summary>The width in interface units of the text's widest paragraph, unwrapped: the width a text needs to stand on one line per paragraph.</summary>
    public static float PreferredWidth(string text, in TextSettings settings)
    {
        if (string.IsNullOrEmpty(text) || settings.FontSize <= 0 || settings.PixelsPerUnit <= 0)
            return 0f;
        int pixels = Math.Max(1, (int)MathF.Round(settings.FontSize * settings.PixelsPerUnit));
        List<Placed> placed = t_placed ??= [];
        List<Line> lines = t_lines ??= [];
        placed.Clear();
        lines.Clear();
        foreach (string paragraph in text.Split('\n'))
            BreakParagraph(settings.Font, paragraph.TrimEnd('\r'), pixels, float.PositiveInfinity, placed, lines);
        float widest = 0f;
        foreach (Line line in lines)
            widest = Math.Max(widest, line.Width);
        return widest / settings.PixelsPerUnit;
    }

    /// <summary>Places a paragraph's characters and cuts it into lines no wider than the limit, breaking after blanks and around Chinese characters.</summary>
    private static void BreakParagraph(Font font, ReadOnlySpan<char> paragraph, int pixels, float maxWidth, List<Placed> placed, List<Line> lines)
    {
        int lineStart = placed.Count, lastBreak = -1;
        float pen = 0f, lineStartPen = 0f;
        Glyph previous = default;
        bool hasPrevious = false;
        foreach (Rune rune in paragraph.EnumerateRunes())
        {
            int cp = rune.Value;
            Glyph glyph = font.GetGlyph(cp, pixels);
            if (hasPrevious)
                pen += font.Kerning(previous, glyph, pixels);
            bool blank = Rune.IsWhiteSpace(rune);
            if (!blank && placed.Count > lineStart && pen + Math.Max(glyph.Advance, glyph.OffsetX + glyph.Width) - lineStartPen > maxWidth)
            {
                int cut = IsIdeograph(cp) || lastBreak <= lineStart ? placed.Count : lastBreak;
                lines.Add(new Line(lineStart, cut, Width(placed, lineStart, cut)));
                lineStart = cut;
                lastBreak = -1;
                lineStartPen = cut < placed.Count ? placed[cut].Pen : pen;
            }
            if (IsIdeograph(cp) && placed.Count > lineStart)
                lastBreak = placed.Count;
            placed.Add(new Placed(cp, glyph, pen));
            pen += glyph.Advance;
            if (blank || IsIdeograph(cp))
                lastBreak = placed.Count;
            previous = glyph;
            hasPrevious = true;
        }
        lines.Add(new Line(lineStart, placed.Count, Width(placed, lineStart, placed.Count)));
    }

    /// <summary>The width of a line in pixels without its trailing blanks.</summary>
    private static float Width(List<Placed> placed, int start, int end)
    {
        while (end > start && Rune.IsWhiteSpace(new Rune(placed[end - 1].Codepoint)))
            end--;
        if (end <= start)
            return 0f;
        Placed last = placed[end - 1];
        return last.Pen + last.Glyph.Advance - placed[start].Pen;
    }

    private static bool IsIdeograph(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
