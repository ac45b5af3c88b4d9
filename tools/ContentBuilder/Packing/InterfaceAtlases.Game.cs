/*
 * Lists the pieces of the "GameUI" and "ImproveFinishUI" atlases, each with its size, its stretch
 * borders and a callback that paints it. Nothing is painted while a list is built. Most shapes are
 * plain white so that a tint gives them their colour, and details inside a filled shape are erased
 * instead of painted. The borders read left, bottom, right, top, and they have to cover a piece's
 * rounded or shaped ends, so border and drawing must change together.
 */
using System.Numerics;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// "GameUI": the colouring window's pieces, white to be tinted by the templates of both themes: round buttons and
/// their shadow, the palette's swatch, base ring and progress ring, the tool icons (hint, magic wand, zoom out,
/// continue, done), the count and video badges, the bars' sheets and the progress pill. "ImproveFinishUI": the
/// board the finished picture lies on ("tupiandi") and the ribbon of its title.
/// </summary>
internal static partial class InterfaceAtlases
{
    public const string GameUI = "GameUI";
    public const string ImproveFinishUI = "ImproveFinishUI";

    private static List<Piece> GamePieces() =>
    [
        new("circle", 128, 128, Vector4.Zero, c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawCircle(64, 64, 62, white);
        }),
        new("circle_shadow", 128, 128, Vector4.Zero, c =>
        {
            using var soft = new SKPaint { Color = new SKColor(0, 0, 0, 120), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) };
            // The radius of 48, against 62 for the circle, leaves room for the blur inside the
            // piece, and the centre lies 4 lower so that the shadow falls downwards.
            c.DrawCircle(64, 68, 48, soft);
        }),
        new("ring", 128, 128, Vector4.Zero, c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 8);
            // A pen 8 wide at radius 58 covers 54 to 62, so the outer edge matches the filled
            // circle's radius.
            c.DrawCircle(64, 64, 58, pen);
        }),
        new("fill_ring", 128, 128, Vector4.Zero, c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 12);
            // A pen 12 wide at radius 56 covers 50 to 62: the same outer edge as "ring", but
            // reaching 4 further in.
            c.DrawCircle(64, 64, 56, pen);
        }),
        Icon("hint", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 5);
            c.DrawCircle(32, 25, 15, pen);
            c.DrawLine(25, 44, 39, 44, pen);
            c.DrawLine(27, 52, 37, 52, pen);
            using SKPath glow = Lines(false, (27, 24), (32, 31), (37, 24));
            c.DrawPath(glow, pen);
        }),
        Icon("magic", c =>
        {
            using SKPaint stick = Stroke(SKColors.White, 7);
            c.DrawLine(12, 54, 38, 28, stick);
            using SKPaint white = Fill(SKColors.White);
            using SKPath star = Star(44, 20, 15, 6);
            // The star is painted over the stick's upper end at (38, 28), which lies within its
            // reach, so the two join without a gap.
            c.DrawPath(star, white);
            using SKPath small = Star(15, 18, 7, 3, tips: 4);
            c.DrawPath(small, white);
            using SKPath tiny = Star(52, 48, 6, 2.5f, tips: 4);
            c.DrawPath(tiny, white);
        }),
        Icon("zoom_out", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 6);
            c.DrawCircle(27, 27, 17, pen);
            // The handle starts about 18 from the lens's centre, inside the pen's band of 14 to
            // 20, so it joins the rim without crossing the glass.
            c.DrawLine(40, 40, 55, 55, pen);
            c.DrawLine(19, 27, 35, 27, pen);
        }),
        Icon("arrow", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 8);
            c.DrawLine(12, 32, 50, 32, pen);
            using SKPath head = Lines(false, (34, 16), (50, 32), (34, 48));
            c.DrawPath(head, pen);
        }),
        Icon("done", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawCircle(32, 32, 30, white);
            using SKPaint eraser = new() { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            using SKPath tick = Lines(false, (17, 33), (28, 44), (47, 22));
            // The Clear blend makes the tick a see-through hole. A painted tick would take the
            // same tint as the disc and vanish, while the hole shows whatever lies behind the
            // icon.
            c.DrawPath(tick, eraser);
        }),
        Icon("crown", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            using SKPath crown = Lines(true, (6, 50), (10, 18), (22, 34), (32, 10), (42, 34), (54, 18), (58, 50));
            c.DrawPath(crown, white);
            c.DrawRoundRect(new SKRect(6, 50, 58, 58), 3, 3, white);
        }),
        new("badge", 48, 48, new Vector4(23), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // A radius of 24 makes this a full circle. Borders of 23 leave a middle of 2 to
            // stretch, so a wider badge keeps its round ends.
            c.DrawRoundRect(new SKRect(0, 0, 48, 48), 24, 24, white);
        }),
        new("video", 64, 44, Vector4.Zero, c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(2, 2, 62, 42), 12, 12, white);
            using SKPaint eraser = Eraser();
            using SKPath play = Lines(true, (26, 12), (42, 22), (26, 32));
            // Cut out like the tick of "done", so the play mark stays visible under any tint.
            c.DrawPath(play, eraser);
        }),
        new("progress", 256, 24, Vector4.Zero, c =>
        {
            // Long enough that the progress bar's fill stretches it little.
            using SKPaint white = Fill(SKColors.White);
            // With no borders the whole piece is scaled, round ends included, unlike "pill", whose
            // ends are kept.
            c.DrawRoundRect(new SKRect(0, 0, 256, 24), 12, 12, white);
        }),
        new("pill", 64, 32, new Vector4(16), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // The borders equal the corner radius of 16, so the ends keep their shape and the 32
            // between them stretches.
            c.DrawRoundRect(new SKRect(0, 0, 64, 32), 16, 16, white);
        }),
        new("sheet_top", 96, 96, new Vector4(40, 40, 40, 8), c =>
        {
            // Rounded at the bottom corners, with a soft shadow under them.
            using var soft = new SKPaint { Color = new SKColor(0, 0, 0, 60), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
            // Starting at -30 puts the upper rounded corners off the piece, so the top edge comes
            // out straight. The shadow ends at 88, 4 below the sheet's 84, and so shows under it.
            c.DrawRoundRect(new SKRect(4, -30, 92, 88), 28, 28, soft);
            using SKPaint white = Fill(SKColors.White);
            // The lower border of 40 is the free space of 12 under the sheet plus the corner
            // radius of 28; a larger radius needs a larger border.
            c.DrawRoundRect(new SKRect(4, -30, 92, 84), 28, 28, white);
        }),
        new("sheet_bottom", 96, 96, new Vector4(40, 8, 40, 40), c =>
        {
            using var soft = new SKPaint { Color = new SKColor(0, 0, 0, 60), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
            // The mirror of "sheet_top": the lower corners fall off the piece at 126, and the
            // shadow starts at 8, 4 above the sheet. The upper border of 40 is again 12 of free
            // space plus the radius of 28.
            c.DrawRoundRect(new SKRect(4, 8, 92, 126), 28, 28, soft);
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(4, 12, 92, 126), 28, 28, white);
        }),
    ];

    private static List<Piece> FinishPieces() =>
    [
        new("tupiandi", 96, 96, new Vector4(32), c =>
        {
            // A sheet of drawing paper: white, faintly warm at its edge, rounded.
            using SKPaint edge = Fill(new SKColor(0xEE, 0xE6, 0xD8));
            c.DrawRoundRect(new SKRect(0, 0, 96, 96), 18, 18, edge);
            using SKPaint paper = Fill(SKColors.White);
            // Inset by 3 on each side, so the darker sheet below shows as a thin rim. Borders of
            // 32 hold the corners of 18, and the rim keeps its width when the board is stretched.
            c.DrawRoundRect(new SKRect(3, 3, 93, 93), 16, 16, paper);
        }),
        new("ribbon", 192, 72, new Vector4(60, 0, 60, 0), c =>
        {
            // A banner with folded tails; the tails are drawn darker through their alpha so the tint shows a fold.
            using SKPaint tail = Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xB0));
            using SKPath left = Lines(true, (0, 22), (40, 22), (40, 66), (0, 66), (14, 44));
            using SKPath right = Lines(true, (192, 22), (152, 22), (152, 66), (192, 66), (178, 44));
            c.DrawPath(left, tail);
            c.DrawPath(right, tail);
            using SKPaint white = Fill(SKColors.White);
            // Painted after the tails, covering them from x 24 to 40, so they seem to come from
            // behind; they hang 10 lower, to 66 against 56. Borders of 60 hold the tails and this
            // band's corners, leaving the middle 72 to stretch with the title.
            c.DrawRoundRect(new SKRect(24, 6, 168, 56), 10, 10, white);
        }),
    ];
}
