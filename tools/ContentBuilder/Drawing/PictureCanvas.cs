using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Drawing;

/// <summary>
/// Where a picture is drawn, layer by layer: fills go to the colour bitmap without anti-aliasing, lines
/// to two line bitmaps (aliased for the label map, anti-aliased for display). Each new fill erases the
/// lines beneath it, so a piece in front hides the line work of what is behind it.
/// </summary>
internal sealed class PictureCanvas : IDisposable
{
    private static readonly SKPaint Eraser = new() { BlendMode = SKBlendMode.DstOut, IsAntialias = false };

    private readonly SKBitmap _colour;
    private readonly SKBitmap _lines;
    private readonly SKBitmap _smoothLines;
    private readonly SKCanvas _colourCanvas;
    private readonly SKCanvas _linesCanvas;
    private readonly SKCanvas _smoothLinesCanvas;

    public PictureCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        _colour = new SKBitmap(info);
        _lines = new SKBitmap(info);
        _smoothLines = new SKBitmap(info);
        _colourCanvas = new SKCanvas(_colour);
        _linesCanvas = new SKCanvas(_lines);
        _smoothLinesCanvas = new SKCanvas(_smoothLines);
        _colourCanvas.Clear(SKColors.White);
        _linesCanvas.Clear(SKColors.Transparent);
        _smoothLinesCanvas.Clear(SKColors.Transparent);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Draws a piece of art: its fills (aliased), then its aliased and smooth line work.</summary>
    public void DrawArt(SKPicture fills, SKPicture lines, SKPicture smoothLines, SKMatrix placement)
    {
        _colourCanvas.DrawPicture(fills, in placement);
        _linesCanvas.DrawPicture(fills, in placement, Eraser);
        _smoothLinesCanvas.DrawPicture(fills, in placement, Eraser);
        _linesCanvas.DrawPicture(lines, in placement);
        _smoothLinesCanvas.DrawPicture(smoothLines, in placement);
    }

    /// <summary>Fills a shape in one colour and outlines it with black strokes of the given width.</summary>
    public void DrawShape(SKPath path, SKColor fill, float lineWidth)
    {
        using var fillPaint = new SKPaint { Color = fill, IsAntialias = false, Style = SKPaintStyle.Fill };
        _colourCanvas.DrawPath(path, fillPaint);
        _linesCanvas.DrawPath(path, Eraser);
        _smoothLinesCanvas.DrawPath(path, Eraser);
        if (lineWidth <= 0)
            return;
        using var stroke = new SKPaint
        {
            Color = SKColors.Black, Style = SKPaintStyle.Stroke, StrokeWidth = lineWidth,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, IsAntialias = false,
        };
        _linesCanvas.DrawPath(path, stroke);
        stroke.IsAntialias = true;
        _smoothLinesCanvas.DrawPath(path, stroke);
    }

    /// <summary>The drawn layers as pixels: fill colours (RGBA) and line coverage (alpha) per pixel, rows top-down.</summary>
    public CanvasPixels Read()
    {
        _colourCanvas.Flush();
        _linesCanvas.Flush();
        _smoothLinesCanvas.Flush();
        int count = Width * Height;
        var colours = new uint[count];
        var lineMask = new bool[count];
        var smooth = new byte[count];
        ReadOnlySpan<uint> colourPixels = Pixels(_colour);
        ReadOnlySpan<uint> linePixels = Pixels(_lines);
        ReadOnlySpan<uint> smoothPixels = Pixels(_smoothLines);
        for (int i = 0; i < count; i++)
        {
            colours[i] = colourPixels[i] | 0xFF000000;
            lineMask[i] = linePixels[i] >> 24 > 128;
            smooth[i] = (byte)(smoothPixels[i] >> 24);
        }
        return new CanvasPixels(Width, Height, colours, lineMask, smooth);
    }

    private static unsafe ReadOnlySpan<uint> Pixels(SKBitmap bitmap) =>
        new((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height);

    public void Dispose()
    {
        _colourCanvas.Dispose();
        _linesCanvas.Dispose();
        _smoothLinesCanvas.Dispose();
        _colour.Dispose();
        _lines.Dispose();
        _smoothLines.Dispose();
    }
}

/// <summary>
/// A picture's raw pixels before regions are found: RGBA fill colours packed as 0xAABBGGRR, which pixels
/// are line work, and the anti-aliased line coverage used for display. Rows run top-down.
/// </summary>
internal sealed record CanvasPixels(int Width, int Height, uint[] Colours, bool[] LineMask, byte[] SmoothLines);
