/*
 * Describes the home window's pictures as a list of pieces, where a piece pairs a name, a pixel
 * size and slice borders with a callback that paints it on a canvas. Building the list paints
 * nothing; pixels appear only when a callback is run. Short drawings sit inline, while those
 * needed in two colours, or long ones, live in the methods below the list. Within a drawing the
 * order of calls is the stacking order, so shadows come first and cut-outs last. White pieces take
 * their colour later, while the grey icons, the works tabs and the two empty-list pictures carry
 * their own.
 */
using System.Numerics;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// "ImproveWorkAndPlayUI": the home window's pieces, white to be tinted by the templates of either theme: the banner
/// dots ("fanyedian_1" chosen, "fanyedian_2" not), the three tab icons with the selected tab's blob, the bars and
/// chips of the library tab, the works tab's switches with their icons, the clock of the daily banner, the two host
/// buttons' icons, and the empty-list pictures of my works (in colour).
/// </summary>
internal static partial class InterfaceAtlases
{
    public const string ImproveWorkAndPlayUI = "ImproveWorkAndPlayUI";

    /// <summary>
    /// Makes a new list on each call. The shapes are in the piece's own pixels with y growing
    /// downwards, so changing a piece's size means reworking the numbers in its callback too.
    /// </summary>
    private static List<Piece> HomePieces() =>
    [
        new("fanyedian_1", 40, 16, Vector4.Zero, c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // Radius 7 is half the height of 14, which makes both ends full half circles. The 1
            // pixel margin leaves room for smooth edges.
            c.DrawRoundRect(new SKRect(1, 1, 39, 15), 7, 7, white);
        }),
        new("fanyedian_2", 40, 16, Vector4.Zero, c =>
        {
            using SKPaint white = Fill(SKColors.White.WithAlpha(0x90));
            // Its diameter of 14 equals the chosen pill's height and the piece has the same 40 by
            // 16 size, so swapping the two leaves the layout alone. Alpha 0x90 (144 of 255) dims
            // it to about 56 per cent.
            c.DrawCircle(20, 8, 7, white);
        }),
        Icon("tab_library", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(6, 6, 29, 29), 6, 6, white);
            c.DrawRoundRect(new SKRect(35, 6, 58, 29), 6, 6, white);
            c.DrawRoundRect(new SKRect(6, 35, 29, 58), 6, 6, white);
            using SKPaint pen = Stroke(SKColors.White, 4);
            // A stroke is centred on its path: 4 wide on 37 to 56 it paints 35 to 58, exactly the
            // footprint of the filled tiles. Change the pen width and the inset must follow.
            c.DrawRoundRect(new SKRect(37, 37, 56, 56), 5, 5, pen);
        }),
        Icon("tab_works", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 5);
            c.DrawRoundRect(new SKRect(6, 12, 50, 56), 7, 7, pen);
            using SKPaint white = Fill(SKColors.White);
            using SKPath hills = Lines(true, (10, 52), (22, 36), (30, 44), (36, 38), (46, 52));
            c.DrawPath(hills, white);
            c.Save();
            // The pencil is drawn upright and then turned 40 degrees clockwise about (48, 16),
            // which carries its point from (48, 30) to about (39, 27), over the picture. Restore
            // puts the canvas back as it was handed in.
            c.RotateDegrees(40, 48, 16);
            c.DrawRoundRect(new SKRect(44, -6, 52, 18), 3, 3, white);
            using SKPath tip = Lines(true, (44, 20), (52, 20), (48, 30));
            c.DrawPath(tip, white);
            c.Restore();
        }),
        Icon("tab_discovery", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 5);
            c.DrawCircle(32, 32, 26, pen);
            using SKPaint white = Fill(SKColors.White);
            using SKPath needle = Lines(true, (42, 16), (36, 36), (22, 48), (28, 28));
            // Opposite corners of the needle average to (32, 32), so it is balanced on the dial's
            // centre. Move one corner and its opposite has to move the other way.
            c.DrawPath(needle, white);
            using SKPaint eraser = Eraser();
            // The pivot hole comes last because erasing only affects what is already painted.
            c.DrawCircle(32, 32, 3.5f, eraser);
        }),
        new("tab_selected", 120, 64, new Vector4(30), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // Radius 32 is half the height, giving round ends. Borders of 30 leave a middle of 60
            // by 4 pixels to stretch.
            c.DrawRoundRect(new SKRect(0, 0, 120, 64), 32, 32, white);
        }),
        new("nav_bar", 96, 96, new Vector4(40, 40, 40, 8), c =>
        {
            using var soft = new SKPaint { Color = new SKColor(0, 0, 0, 40), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
            // The shadow starts 2 pixels above the white bar and is painted first, so only its
            // blurred rim stays visible around the bar.
            c.DrawRoundRect(new SKRect(8, 14, 88, 130), 32, 32, soft);
            using SKPaint white = Fill(SKColors.White);
            // The bottom edge at 130 lies outside the 96 high piece, and the lower corners would
            // only begin to curve at 100. Inside the piece the sides therefore run straight down
            // and only the top is rounded.
            c.DrawRoundRect(new SKRect(8, 16, 88, 130), 30, 30, white);
        }),
        new("underline", 48, 12, new Vector4(6, 0, 6, 0), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // The left and right borders of 6 match the corner radius, so stretching lengthens the
            // 36 pixels between them and keeps the ends round.
            c.DrawRoundRect(new SKRect(0, 0, 48, 12), 6, 6, white);
        }),
        new("stars", 48, 48, Vector4.Zero, c =>
        {
            using SKPaint white = Fill(SKColors.White);
            using SKPath big = Star(30, 20, 16, 5, tips: 4);
            // An inner radius of about a third of the outer one (5 to 16, and 3 to 9 below) is
            // what makes these slim glints instead of plump stars.
            c.DrawPath(big, white);
            using SKPath small = Star(12, 36, 9, 3, tips: 4);
            c.DrawPath(small, white);
            c.DrawCircle(40, 40, 3, white);
        }),
        new("chip", 48, 48, new Vector4(23), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // At its own size this is a full circle. Borders of 23 leave a 2 pixel core, and
            // stretching that core turns the circle into a pill.
            c.DrawRoundRect(new SKRect(0, 0, 48, 48), 24, 24, white);
        }),
        new("chip_ring", 48, 48, new Vector4(23), c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 2.5f);
            // The 2.5 wide pen on a path inset by 1.5 covers 0.25 to 2.75 from the rim, so the
            // ring stays inside the piece. Its slice borders equal the chip's, so the two stretch
            // alike.
            c.DrawRoundRect(new SKRect(1.5f, 1.5f, 46.5f, 46.5f), 22.5f, 22.5f, pen);
        }),
        Icon("works_playing", c => DrawWorksBrush(c, SKColors.White)),
        Icon("works_playing_grey", c => DrawWorksBrush(c, WorksGrey)),
        Icon("works_finished", c => DrawWorksMedal(c, SKColors.White)),
        Icon("works_finished_grey", c => DrawWorksMedal(c, WorksGrey)),
        new("works_tab", 64, 64, new Vector4(30), c => DrawPill(c, new SKColor(0xBF, 0x7D, 0xF7))),
        new("works_tab_princess", 64, 64, new Vector4(30), c => DrawPill(c, new SKColor(0xFF, 0x95, 0xB0))),
        Icon("clock", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawCircle(32, 32, 28, white);
            using SKPaint hands = new() { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
            // The hands are cut out with the Clear blend, so whatever lies behind the clock shows
            // through them under any tint. They need the disc painted first. The upright hand is
            // 18 long, the other about 14.
            c.DrawLine(32, 32, 32, 14, hands);
            c.DrawLine(32, 32, 45, 38, hands);
        }),
        Icon("game_centre", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(4, 18, 60, 50), 16, 16, white);
            using SKPaint eraser = Eraser();
            // The two bars of the cross share the centre (20, 34), one 12 by 6 and the other 6 by
            // 12. Shift them together.
            c.DrawRect(new SKRect(14, 31, 26, 37), eraser);
            c.DrawRect(new SKRect(17, 28, 23, 40), eraser);
            c.DrawCircle(42, 30, 3.5f, eraser);
            c.DrawCircle(49, 37, 3.5f, eraser);
        }),
        Icon("privacy", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            var shield = new SKPathBuilder();
            // The outline mirrors about x = 32: 56 pairs with 8 and 48 with 16, for corners and
            // curve handles alike. An edit on one side needs its twin on the other.
            shield.MoveTo(32, 4);
            shield.LineTo(56, 12);
            shield.CubicTo(56, 36, 48, 52, 32, 60);
            shield.CubicTo(16, 52, 8, 36, 8, 12);
            // Closing draws the last edge, from (8, 12) back up to the top point at (32, 4).
            shield.Close();
            using SKPath outline = shield.Detach();
            c.DrawPath(outline, white);
            using SKPaint eraser = new() { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            using SKPath tick = Lines(false, (21, 31), (29, 39), (43, 23));
            // The tick is an open path, so the pen does not join its end back to its start. The
            // Clear blend cuts it through the shield.
            c.DrawPath(tick, eraser);
        }),
        new("empty_playing", 240, 200, Vector4.Zero, DrawEmptyPlaying),
        new("empty_finished", 240, 200, Vector4.Zero, DrawEmptyFinished),
    ];

    /// <summary>
    /// Baked into the grey icon variants, which reuse the white icons' shapes. The callbacks read
    /// it when they run, not when the list is built.
    /// </summary>
    private static readonly SKColor WorksGrey = new(0x9A, 0x94, 0xA8);

    /// <summary>
    /// Draws a 64 by 64 button with a darker lip beneath it. The lip takes 80 per cent of each
    /// channel, cut to a whole number, so red 0xBF (191) becomes 152; the colour's alpha is not
    /// carried over to it. The overload without a colour draws a plain white 64 by 32 pill, and the
    /// argument list alone tells them apart.
    /// </summary>
    private static void DrawPill(SKCanvas c, SKColor colour)
    {
        using SKPaint shade = Fill(new SKColor((byte)(colour.Red * 0.8f), (byte)(colour.Green * 0.8f), (byte)(colour.Blue * 0.8f)));
        c.DrawRoundRect(new SKRect(0, 3, 64, 64), 30, 30, shade);
        using SKPaint fill = Fill(colour);
        // The face stops at 60 while the shade runs to 64, which leaves 4 pixels of lip. The face
        // must be painted second or the shade would hide it.
        c.DrawRoundRect(new SKRect(0, 0, 64, 60), 30, 30, fill);
    }

    /// <summary>
    /// Paints the brush upright in a single colour, then turns it 40 degrees anticlockwise about
    /// the icon's centre, so the bristles end at the lower right, near (51, 55). With one colour
    /// for everything, only the gap between 40 and 42 separates the collar from the bristles.
    /// </summary>
    private static void DrawWorksBrush(SKCanvas c, SKColor colour)
    {
        using SKPaint paint = Fill(colour);
        c.Save();
        c.RotateDegrees(-40, 32, 32);
        c.DrawRoundRect(new SKRect(27, 2, 37, 34), 4, 4, paint);
        c.DrawRect(new SKRect(25, 34, 39, 40), paint);
        using SKPath bristles = Lines(true, (25, 42), (39, 42), (41, 52), (32, 62), (23, 52));
        c.DrawPath(bristles, paint);
        c.Restore();
    }

    private static void DrawWorksMedal(SKCanvas c, SKColor colour)
    {
        using SKPaint paint = Fill(colour);
        using SKPath ribbonLeft = Lines(true, (20, 36), (30, 40), (24, 62), (18, 56), (10, 58));
        using SKPath ribbonRight = Lines(true, (44, 36), (34, 40), (40, 62), (46, 56), (54, 58));
        // The two tails mirror about x = 32, their paired x values adding up to 64. The disc
        // overlaps their upper ends, so no seam shows between them.
        c.DrawPath(ribbonLeft, paint);
        c.DrawPath(ribbonRight, paint);
        c.DrawCircle(32, 26, 22, paint);
        using SKPaint eraser = Eraser();
        using SKPath star = Star(32, 27, 12, 5);
        // Cut out rather than painted, so the star stays readable in both the white and the grey
        // medal. It has to follow the disc.
        c.DrawPath(star, eraser);
    }

    /// <summary>An easel with a blank canvas, a palette and a brush: nothing started yet.</summary>
    private static void DrawEmptyPlaying(SKCanvas c)
    {
        using SKPaint wood = Stroke(new SKColor(0xC8, 0x9B, 0x6E), 9);
        // Painted back to front: legs, the sheet's shadow, sheet, shelf, palette, brush. The outer
        // legs mirror about x = 120, which is also the middle of the sheet and shelf.
        c.DrawLine(70, 190, 102, 60, wood);
        c.DrawLine(170, 190, 138, 60, wood);
        c.DrawLine(120, 40, 120, 170, wood);
        using var soft = new SKPaint { Color = new SKColor(0, 0, 0, 40), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.DrawRoundRect(new SKRect(58, 34, 186, 138), 10, 10, soft);
        using SKPaint paper = Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(56, 28, 184, 132), 10, 10, paper);
        using SKPaint dashed = new() { Color = new SKColor(0xC9, 0xC4, 0xD8), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, PathEffect = SKPathEffect.CreateDash([9, 7], 0) };
        // Dashes of 9 with gaps of 7, on a rectangle inset 12 pixels from the paper's edge.
        c.DrawRoundRect(new SKRect(68, 40, 172, 120), 6, 6, dashed);
        using SKPaint shelf = Fill(new SKColor(0xB0, 0x84, 0x58));
        c.DrawRoundRect(new SKRect(50, 132, 190, 142), 4, 4, shelf);
        using SKPaint palette = Fill(new SKColor(0xF3, 0xD9, 0xB1));
        c.DrawOval(new SKRect(150, 140, 232, 196), palette);
        SKColor[] paints = [new(0xE5, 0x48, 0x3B), new(0xF6, 0xC1, 0x3A), new(0x4C, 0xAF, 0x50), new(0x3F, 0x6F, 0xB5)];
        for (int i = 0; i < paints.Length; i++)
        {
            using SKPaint blob = Fill(paints[i]);
            // Zigzags the paints: the centres are (166, 158), (181, 168), (196, 158) and (211,
            // 168). The 15 pixel step exceeds the 13 pixel diameter, so the blobs never touch. A
            // fifth colour would land at x = 226, near the palette's edge.
            c.DrawCircle(166 + i * 15, 158 + (i % 2) * 10, 6.5f, blob);
        }
        using SKPaint eraser = Eraser();
        // The thumb hole erases through everything beneath it, not just the palette. Here it lies
        // clear of the easel's right leg, which ends at x = 170; further left it would bite into
        // the leg as well.
        c.DrawCircle(212, 180, 7, eraser);
        c.Save();
        // The brush is laid out upright and leans 35 degrees anticlockwise about (40, 150), so its
        // tip moves from (40, 192) to about (64, 184).
        c.RotateDegrees(-35, 40, 150);
        using SKPaint handle = Fill(new SKColor(0x8E, 0x5B, 0xA8));
        c.DrawRoundRect(new SKRect(34, 100, 46, 160), 5, 5, handle);
        using SKPaint ferrule = Fill(new SKColor(0xB8, 0xC2, 0xCC));
        c.DrawRect(new SKRect(33, 160, 47, 170), ferrule);
        using SKPaint tip = Fill(new SKColor(0xE5, 0x48, 0x3B));
        using SKPath bristles = Lines(true, (33, 170), (47, 170), (44, 186), (40, 192), (36, 186));
        c.DrawPath(bristles, tip);
        c.Restore();
    }

    /// <summary>A framed, coloured picture with a rosette: nothing finished yet, a place waiting for one.</summary>
    private static void DrawEmptyFinished(SKCanvas c)
    {
        using var soft = new SKPaint { Color = new SKColor(0, 0, 0, 40), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.DrawRoundRect(new SKRect(52, 26, 192, 180), 12, 12, soft);
        using SKPaint frame = Fill(new SKColor(0xE8, 0xB9, 0x5A));
        c.DrawRoundRect(new SKRect(48, 20, 188, 174), 12, 12, frame);
        using SKPaint inner = Fill(new SKColor(0xFF, 0xF8, 0xEC));
        // Leaves a moulding 16 pixels wide on all four sides of the frame. The sky and hills below
        // reuse the same left and right edges, 64 and 172.
        c.DrawRect(new SKRect(64, 36, 172, 158), inner);
        using SKPaint sky = Fill(new SKColor(0xCF, 0xE8, 0xFF));
        c.DrawRect(new SKRect(64, 36, 172, 110), sky);
        using SKPaint sun = Fill(new SKColor(0xFF, 0xD1, 0x66));
        c.DrawCircle(146, 62, 13, sun);
        using SKPaint hill = Fill(new SKColor(0x9B, 0xD5, 0x8C));
        using SKPath hills = Lines(true, (64, 158), (64, 112), (96, 88), (122, 108), (146, 94), (172, 116), (172, 158));
        c.DrawPath(hills, hill);
        using SKPaint lines = Stroke(new SKColor(0x3A, 0x3F, 0x4B), 2.5f);
        // Outlines the very path that was just filled. As the path is closed, the line also runs
        // down both sides and along the bottom, where half its width falls on the frame.
        c.DrawPath(hills, lines);
        using SKPaint ribbon = Fill(new SKColor(0xE5, 0x48, 0x3B));
        using SKPath tails = Lines(true, (176, 156), (188, 162), (182, 196), (174, 188), (166, 194));
        // Both ribbon tails come before the rosette, which then hides their upper ends.
        c.DrawPath(tails, ribbon);
        using SKPath tails2 = Lines(true, (196, 156), (206, 150), (218, 186), (208, 184), (202, 192));
        c.DrawPath(tails2, ribbon);
        using SKPaint rosette = Fill(new SKColor(0xF2, 0x8C, 0x28));
        using SKPath petals = Star(192, 150, 28, 22, tips: 12);
        // Twelve tips with radii as close as 28 and 22 give a shallow frilled edge. The disc and
        // star that follow are stacked on top.
        c.DrawPath(petals, rosette);
        using SKPaint middle = Fill(new SKColor(0xFF, 0xD1, 0x66));
        c.DrawCircle(192, 150, 17, middle);
        using SKPaint star = Fill(SKColors.White);
        using SKPath starPath = Star(192, 151, 10, 4.5f);
        c.DrawPath(starPath, star);
    }
}
