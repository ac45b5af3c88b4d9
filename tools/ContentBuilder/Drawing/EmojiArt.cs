using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using ShimSkiaSharp;
using SkiaSharp;
using SKPicture = SkiaSharp.SKPicture;
using Svg.Skia;

namespace RiduruvOzazeziz.ContentBuilder.Drawing;

/// <summary>
/// One vendored flat-colour SVG drawn as separate fill and line pictures. The art keeps its black
/// outlines in a group "line" and its fills in the other groups; each is rendered from a copy of the
/// file with the other groups removed. Anti-aliasing is switched off on every path of the fills and of one
/// copy of the lines, so that each fill pixel is an exact colour of the art and each line pixel opaque.
/// </summary>
internal sealed partial class EmojiArt : IDisposable
{
    private EmojiArt(string name, SKPicture fills, SKPicture lines, SKPicture smoothLines, float viewSize)
    {
        Name = name;
        Fills = fills;
        Lines = lines;
        SmoothLines = smoothLines;
        ViewSize = viewSize;
    }

    public string Name { get; }

    public SKPicture Fills { get; }

    public SKPicture Lines { get; }

    public SKPicture SmoothLines { get; }

    /// <summary>Side of the art's square view box.</summary>
    public float ViewSize { get; }

    /// <summary>Loads an art file; <paramref name="lineScale"/> scales its stroke widths.</summary>
    public static EmojiArt Load(string path, float lineScale)
    {
        string text = File.ReadAllText(path);
        string name = Path.GetFileNameWithoutExtension(path);
        if (text.Contains("opacity", StringComparison.Ordinal) || text.Contains("clip", StringComparison.Ordinal))
            throw new InvalidDataException($"{name}: art with opacity or clip paths does not give flat regions.");
        Match view = ViewBox().Match(text);
        if (!view.Success)
            throw new InvalidDataException($"{name}: the art has no view box.");
        float viewSize = float.Parse(view.Groups[1].Value, CultureInfo.InvariantCulture);
        string fillsOnly = Filter(text, id => id != "line");
        string linesOnly = ScaleStrokes(Filter(text, id => id == "line"), lineScale);
        return new EmojiArt(name, Render(fillsOnly, antialias: false), Render(linesOnly, antialias: false),
            Render(linesOnly, antialias: true), viewSize);
    }

    /// <summary>
    /// The art with only the top-level elements that <paramref name="keep"/> accepts. Besides "color",
    /// people and creatures keep fills in groups such as "skin" and "hair"; the outlines are "line".
    /// </summary>
    private static string Filter(string text, Func<string?, bool> keep)
    {
        XDocument document = XDocument.Parse(text);
        document.Root?.Elements().Where(e => !keep((string?)e.Attribute("id"))).Remove();
        return document.ToString(SaveOptions.DisableFormatting);
    }

    private static string ScaleStrokes(string text, float scale) => StrokeWidth().Replace(text, m =>
        FormattableString.Invariant($"stroke-width=\"{float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) * scale}\""));

    private static SKPicture Render(string svgText, bool antialias)
    {
        using var svg = new SKSvg();
        svg.FromSvg(svgText);
        if (svg.Model is not { } model)
            throw new InvalidDataException("The art could not be read.");
        SetAntialias(model.Commands, antialias);
        return svg.SkiaModel.ToSKPicture(model) ?? throw new InvalidDataException("The art could not be drawn.");
    }

    private static void SetAntialias(IList<CanvasCommand>? commands, bool antialias)
    {
        if (commands is null)
            return;
        foreach (CanvasCommand command in commands)
        {
            switch (command)
            {
                case DrawPathCanvasCommand { Paint: { } paint }:
                    paint.IsAntialias = antialias;
                    break;
                case DrawPictureCanvasCommand { Picture: { } picture }:
                    SetAntialias(picture.Commands, antialias);
                    break;
            }
        }
    }

    public void Dispose()
    {
        Fills.Dispose();
        Lines.Dispose();
        SmoothLines.Dispose();
    }

    [GeneratedRegex("viewBox=\"0 0 ([0-9.]+) [0-9.]+\"")]
    private static partial Regex ViewBox();

    [GeneratedRegex("stroke-width=\"([0-9.]+)\"")]
    private static partial Regex StrokeWidth();
}
