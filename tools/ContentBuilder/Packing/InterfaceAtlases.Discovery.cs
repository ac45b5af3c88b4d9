/*
 * Describes the "Discovery" pieces as a list of names, sizes, stretch borders and drawing
 * callbacks. Building the list paints nothing; a piece is painted when its callback is run with a
 * canvas. The four presents share DrawPresent, which takes a colour set and an open flag, while
 * the ribbon, burst and glyphs are drawn in plain white within their own callbacks.
 */
using System.Numerics;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// "Discovery": the daily picture's present, closed and opened, in each theme's colours; white pieces the templates
/// tint: the tag ribbon (sliced, notched at its end), the discount's starburst, an hourglass for the countdown and a
/// chevron for the "more" buttons.
/// </summary>
internal static partial class InterfaceAtlases
{
    public const string Discovery = "Discovery";

    /// <summary>
    /// DrawPresent writes its coordinates out for this size and does not scale by it, so a new
    /// value alone would crop the present or leave empty space.
    /// </summary>
    private const int PresentSize = 192;

    /// <summary>
    /// The colours that differ between the themes. The two shades paint the strip of box and ribbon
    /// just under the lid, and RibbonShade also paints the bow's knot; the outline colour is fixed
    /// in DrawPresent.
    /// </summary>
    private sealed record PresentColours(SKColor Box, SKColor Shade, SKColor Ribbon, SKColor RibbonShade);

    private static readonly PresentColours FirstPresent = new(new(0xE5, 0x48, 0x3B), new(0xB8, 0x33, 0x2A), new(0xF6, 0xC1, 0x3A), new(0xD0, 0x8E, 0x17));
    private static readonly PresentColours SecondPresent = new(new(0xF4, 0x9A, 0xC1), new(0xD9, 0x6E, 0x9E), new(0xFF, 0xF1, 0xA8), new(0xF2, 0xC9, 0x4C));

    private static List<Piece> DiscoveryPieces() =>
    [
        new("present_closed", PresentSize, PresentSize, Vector4.Zero, c => DrawPresent(c, FirstPresent, open: false)),
        new("present_open", PresentSize, PresentSize, Vector4.Zero, c => DrawPresent(c, FirstPresent, open: true)),
        new("present_closed_princess", PresentSize, PresentSize, Vector4.Zero, c => DrawPresent(c, SecondPresent, open: false)),
        new("present_open_princess", PresentSize, PresentSize, Vector4.Zero, c => DrawPresent(c, SecondPresent, open: true)),
        new("ribbon", 96, 40, new Vector4(14, 0, 26, 0), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            using SKPath ribbon = Lines(true, (8, 0), (96, 0), (82, 20), (96, 40), (8, 40), (0, 32), (0, 8));
            // The borders keep the shaped ends from stretching: 14 on the left holds the corners
            // cut 8 deep, and 26 on the right holds the notch, which reaches in from 96 to 82.
            // Only the plain part between 14 and 70 grows with the text.
            c.DrawPath(ribbon, white);
        }),
        new("burst", 80, 80, Vector4.Zero, c =>
        {
            using SKPaint white = Fill(SKColors.White);
            using SKPath burst = Star(40, 40, 39, 31, tips: 14);
            c.DrawPath(burst, white);
        }),
        Glyph("hourglass", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 4);
            c.DrawLine(10, 5, 38, 5, pen);
            c.DrawLine(10, 43, 38, 43, pen);
            using SKPath glass = Lines(true, (13, 6), (35, 6), (26, 24), (35, 42), (13, 42), (22, 24));
            // The glass is only outlined, so the filled sand drawn after it can be seen inside in
            // the same white.
            c.DrawPath(glass, pen);
            using SKPaint white = Fill(SKColors.White);
            using SKPath sand = Lines(true, (17, 40), (31, 40), (24, 31));
            c.DrawPath(sand, white);
        }),
        Glyph("chevron", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 6);
            using SKPath arrow = Lines(false, (17, 9), (32, 24), (17, 39));
            c.DrawPath(arrow, pen);
        }),
    ];

    /// <summary>A wrapped box with a bow; opened, its lid stands tilted above the box and light comes out.</summary>
    private static void DrawPresent(SKCanvas c, PresentColours colours, bool open)
    {
        using SKPaint box = Fill(colours.Box);
        using SKPaint shade = Fill(colours.Shade);
        using SKPaint ribbon = Fill(colours.Ribbon);
        using SKPaint ribbonShade = Fill(colours.RibbonShade);
        using SKPaint outline = Stroke(new SKColor(0x5A, 0x24, 0x1F, 0x90), 3);
        if (open)
        {
            using var light = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(96, 96), 90, [new SKColor(0xFF, 0xF6, 0xC8, 0xF0), new SKColor(0xFF, 0xF6, 0xC8, 0)], SKShaderTileMode.Clamp),
            };
            using SKPath rays = Lines(true, (52, 98), (14, 12), (80, 70), (96, 4), (112, 70), (178, 12), (140, 98));
            // Painted first, so that the box, lid and bow cover its lower part. The light fades to
            // nothing 90 from the box's top middle, and the beams' tips lie further out than that,
            // such as (96, 4) at 92, so no hard ends show.
            c.DrawPath(rays, light);
            using SKPaint spark = Fill(SKColors.White);
            foreach ((float x, float y, float r) in new[] { (40f, 40f, 9f), (154f, 34f, 7f), (96f, 22f, 6f) })
            {
                using SKPath star = Star(x, y, r, r / 3, tips: 4);
                c.DrawPath(star, spark);
            }
        }
        // The box.
        var body = new SKRect(34, 96, 158, 184);
        c.DrawRoundRect(body, 8, 8, box);
        // A darker strip along the top edge stands for the lid's shadow. It goes over the box and
        // under the ribbon, which has its own darker strip.
        c.DrawRect(new SKRect(34, 96, 158, 108), shade);
        c.DrawRect(new SKRect(86, 96, 106, 184), ribbon);
        c.DrawRect(new SKRect(86, 96, 106, 108), ribbonShade);
        c.DrawRoundRect(body, 8, 8, outline);
        // The lid, on the box or lifted and tilted.
        c.Save();
        // The pivot lies near the lid's lower left corner, so the lid opens as if hinged there:
        // its lower right corner moves from (166, 78) to about (160, 41).
        if (open)
            c.RotateDegrees(-16, 30, 82);
        // Closed, the lid spans 72 to 100 and overlaps the box, which starts at 96, so no gap
        // shows. The bow is placed from lidTop and moves along with it.
        float lidTop = open ? 50 : 72;
        var lid = new SKRect(26, lidTop, 166, lidTop + 28);
        c.DrawRoundRect(lid, 7, 7, box);
        c.DrawRect(new SKRect(84, lidTop, 108, lidTop + 28), ribbon);
        c.DrawRoundRect(lid, 7, 7, outline);
        // The bow sits on the lid.
        using SKPath left = Lines(true, (96, lidTop), (58, lidTop - 30), (54, lidTop - 6));
        using SKPath right = Lines(true, (96, lidTop), (134, lidTop - 30), (138, lidTop - 6));
        c.DrawPath(left, ribbon);
        c.DrawPath(right, ribbon);
        c.DrawPath(left, outline);
        c.DrawPath(right, outline);
        // The knot comes last to hide the point where both loops and their outlines meet.
        c.DrawCircle(96, lidTop - 2, 9, ribbonShade);
        c.Restore();
    }
}
