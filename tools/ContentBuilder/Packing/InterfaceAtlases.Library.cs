/*
 * Describes the pictures of the list cells as pieces: a name, a pixel size, slice borders and a
 * callback that paints the piece when it is run. Cards, price tag and bars have borders so that
 * they can stretch, while badges and symbols go through Glyph, which fixes a 48 by 48 size without
 * borders. Later strokes cover or cut earlier ones, so the order inside a callback matters. Most
 * shapes are white for tinting, but the coin and the calendar's band and rings have fixed colours.
 */
using System.Numerics;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// "LibraryItem": the picture cells of the lists. A card per theme (sliced), badge grounds (a circle, and a star for the
/// second theme), white badge glyphs that the templates tint (lock, video, brush for a played picture, check for a
/// finished one, calendar for a daily one, spinner), the price tag with its coin, and the progress bar's track and fill.
/// </summary>
internal static partial class InterfaceAtlases
{
    public const string LibraryItem = "LibraryItem";

    /// <summary>
    /// The zero borders mean the picture is not sliced. The popup list builds its symbols through
    /// this too, so a new size here would affect both lists, whose drawings assume 48 pixels.
    /// </summary>
    private static Piece Glyph(string name, Action<SKCanvas> draw) => new(name, 48, 48, Vector4.Zero, draw);

    /// <summary>
    /// Names are distinct only inside this list: "video", "spinner" and "coin" also occur among the
    /// popup pieces, and "bar_track" and "bar_fill" among the loading ones.
    /// </summary>
    private static List<Piece> LibraryPieces() =>
    [
        new("card", 96, 96, new Vector4(28), c =>
        {
            using var soft = new SKPaint { Color = new SKColor(0, 0, 0, 60), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
            // The shadow sits 3 pixels lower than the card and is painted first, so it shows
            // mainly below. The corners end 24 pixels in, inside the border of 28, and so keep
            // their shape when the card stretches.
            c.DrawRoundRect(new SKRect(4, 6, 92, 94), 20, 20, soft);
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(4, 3, 92, 91), 20, 20, white);
        }),
        new("card_princess", 96, 96, new Vector4(34), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // Scalloped edge: a rounded card ringed with small half circles.
            c.DrawRoundRect(new SKRect(8, 8, 88, 88), 24, 24, white);
            for (int i = 0; i < 6; i++)
            {
                // Runs from 20 to 76 in steps of 11.2, symmetric about the centre at 48. Circles
                // 12 wide on that step overlap slightly, which leaves no gaps in the edge. They
                // stand out 6 pixels from the card and stop 2 short of the rim.
                float t = 20 + i * 11.2f;
                c.DrawCircle(t, 8, 6, white);
                c.DrawCircle(t, 88, 6, white);
                c.DrawCircle(8, t, 6, white);
                c.DrawCircle(88, t, 6, white);
            }
            using SKPaint stitch = new() { Color = new SKColor(0, 0, 0, 40), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, PathEffect = SKPathEffect.CreateDash([5, 4], 0) };
            c.DrawRoundRect(new SKRect(15, 15, 81, 81), 18, 18, stitch);
        }),
        Glyph("badge", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawCircle(24, 24, 23, white);
        }),
        Glyph("badge_star", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            using SKPath star = Star(24, 25, 24, 15, tips: 8);
            c.DrawPath(star, white);
        }),
        Glyph("lock", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 5);
            // Sweeps the upper half of the oval from its left end to its right, finishing at y =
            // 16 where the two straight legs begin. The legs run to 22, just past the body's top
            // at 21, so no gap opens.
            c.DrawArc(new SKRect(14, 5, 34, 27), 180, 180, false, pen);
            c.DrawLine(14, 16, 14, 22, pen);
            c.DrawLine(34, 16, 34, 22, pen);
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(8, 21, 40, 44), 5, 5, white);
            using SKPaint eraser = Eraser();
            c.DrawCircle(24, 30, 4, eraser);
            // Starts at the centre of the round hole so that the two cuts merge into one keyhole.
            c.DrawRect(new SKRect(22.5f, 30, 25.5f, 38), eraser);
        }),
        Glyph("video", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(3, 12, 33, 38), 6, 6, white);
            using SKPath lens = Lines(true, (35, 20), (45, 14), (45, 36), (35, 30));
            c.DrawPath(lens, white);
            using SKPaint eraser = Eraser();
            using SKPath play = Lines(true, (14, 18), (24, 25), (14, 32));
            // The triangle is cut out of the camera's body, so the badge behind shows through it.
            c.DrawPath(play, eraser);
        }),
        Glyph("played", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.Save();
            // Turns the upright brush 40 degrees anticlockwise about the centre of the 48 pixel
            // square. The 1 pixel gap between collar and bristles keeps them apart in a single
            // colour.
            c.RotateDegrees(-40, 24, 24);
            c.DrawRoundRect(new SKRect(20, 2, 28, 26), 3, 3, white);
            c.DrawRect(new SKRect(18, 26, 30, 31), white);
            using SKPath bristles = Lines(true, (18, 32), (30, 32), (32, 40), (24, 47), (16, 40));
            c.DrawPath(bristles, white);
            c.Restore();
        }),
        Glyph("completed", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 6);
            using SKPath tick = Lines(false, (10, 25), (20, 35), (38, 13));
            c.DrawPath(tick, pen);
        }),
        new("date", 56, 60, Vector4.Zero, c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(2, 8, 54, 58), 8, 8, white);
            using SKPaint band = Fill(new SKColor(0xE5, 0x48, 0x3B));
            c.DrawRoundRect(new SKRect(2, 8, 54, 22), 8, 8, band);
            // Squares off the band's lower corners, which the rounded rectangle above would
            // otherwise leave curved against the sheet.
            c.DrawRect(new SKRect(2, 16, 54, 22), band);
            using SKPaint rings = Stroke(new SKColor(0x5B, 0x60, 0x6B), 4);
            c.DrawLine(16, 3, 16, 13, rings);
            c.DrawLine(40, 3, 40, 13, rings);
        }),
        Glyph("spinner", c =>
        {
            // Opacity climbs from 40 to 229 around the ring. The cast to a byte limits the count:
            // a twelfth dot would give 271 and wrap round to a faint 15.
            for (int i = 0; i < 10; i++)
            {
                using SKPaint dot = Fill(SKColors.White.WithAlpha((byte)(40 + i * 21)));
                // Ten steps of a tenth of a turn close the circle, so this divisor and the loop's
                // count change together. With y pointing down, the dots advance clockwise.
                float angle = i * MathF.PI / 5;
                // The largest dot has a radius of 4.75, which on a ring of 17 reaches 21.75,
                // inside the half width of 24.
                c.DrawCircle(24 + 17 * MathF.Cos(angle), 24 + 17 * MathF.Sin(angle), 2.5f + i * 0.25f, dot);
            }
        }),
        new("price", 64, 36, new Vector4(17), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(0, 0, 64, 36), 18, 18, white);
        }),
        Glyph("coin", c =>
        {
            using SKPaint rim = Fill(new SKColor(0xD0, 0x8E, 0x17));
            using SKPaint gold = Fill(new SKColor(0xF6, 0xC1, 0x3A));
            using SKPaint light = Fill(new SKColor(0xFF, 0xE6, 0x8A));
            c.DrawCircle(24, 25, 21, rim);
            // The face is smaller and 2 pixels higher than the rim, so it covers the rim's top and
            // leaves 3 pixels showing below as the coin's thickness.
            c.DrawCircle(24, 23, 20, gold);
            using SKPath star = Star(24, 24, 10, 4.5f);
            c.DrawPath(star, light);
        }),
        new("bar_track", 32, 16, new Vector4(8), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // Borders of 8 use up the full height of 16, so the bar has 16 columns to stretch but
            // no rows.
            c.DrawRoundRect(new SKRect(0, 0, 32, 16), 8, 8, white);
        }),
        new("bar_fill", 32, 16, new Vector4(8), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(0, 0, 32, 16), 8, 8, white);
            using SKPaint thinner = new() { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = new SKColor(0, 0, 0, 0x40) };
            // DstOut takes away opacity in proportion to this paint's alpha and ignores its
            // colour. 0x40 removes about a quarter, so the lowest 6 rows let the track show
            // through a little.
            c.DrawRect(new SKRect(0, 10, 32, 16), thinner);
        }),
    ];
}
