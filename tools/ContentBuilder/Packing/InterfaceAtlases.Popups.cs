/*
 * Describes the popups' pictures as a list of pieces, each a name, a size, slice borders and a
 * callback that paints it when run. Panel, header, button and frame have borders for stretching;
 * the symbols use the shared 48 pixel Glyph, and the larger coloured scenes have their own
 * methods. The two video rewards share one method that paints a disc, calls the tool drawing it
 * was given and then adds a badge on top. Callbacks keep no state between runs, but the order of
 * calls within one decides what covers or cuts what.
 */
using System.Numerics;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// "ImprovePopUI": the first theme's popups. The panel and its header band, the close button, buttons (white, sliced,
/// tinted), the two video-reward icons of the not-enough-tools popup ("kanshipintishitubiao" hints,
/// "kanshipinhuabitubiao" auto-colour) in colour, the picture frame, spinner and button glyphs of the selected-picture
/// popup, and the store's awning.
/// </summary>
internal static partial class InterfaceAtlases
{
    public const string ImprovePopUI = "ImprovePopUI";

    private static List<Piece> PopupPieces() =>
    [
        new("panel", 96, 96, new Vector4(40), c =>
        {
            using var soft = new SKPaint { Color = new SKColor(0, 0, 0, 70), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
            // The shadow has the panel's size but lies 6 pixels lower. The panel's corners end 38
            // pixels in, inside the border of 40, so stretching leaves them round.
            c.DrawRoundRect(new SKRect(8, 12, 88, 92), 30, 30, soft);
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(8, 6, 88, 86), 30, 30, white);
        }),
        new("header", 96, 64, new Vector4(40, 4, 40, 30), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // The shape is 90 high in a piece of 64, so its lower rounding falls almost wholly
            // outside and the band ends flat. Its corner radius of 30 equals the panel's.
            c.DrawRoundRect(new SKRect(0, 0, 96, 90), 30, 30, white);
        }),
        new("button", 64, 64, new Vector4(30), c =>
        {
            using SKPaint shade = Fill(new SKColor(0xC8, 0xC8, 0xC8));
            // A neutral grey lip, so that one tint colours the whole button and the lip comes out
            // as its darker shade. The white face ends at 58 and leaves 6 pixels of it visible.
            c.DrawRoundRect(new SKRect(0, 4, 64, 64), 30, 30, shade);
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(0, 0, 64, 58), 29, 29, white);
        }),
        Glyph("close", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawCircle(24, 24, 23, white);
            using SKPaint pen = new() { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
            // The cross is cut through the disc with the Clear blend, so it shows what lies behind
            // the button and is unaffected by the tint.
            c.DrawLine(16, 16, 32, 32, pen);
            c.DrawLine(32, 16, 16, 32, pen);
        }),
        new("kanshipintishitubiao", 200, 200, Vector4.Zero, c => DrawVideoReward(c, DrawBulb, new SKColor(0xFF, 0xF3, 0xC4), new SKColor(0xF2, 0x8C, 0x28))),
        new("kanshipinhuabitubiao", 200, 200, Vector4.Zero, c => DrawVideoReward(c, DrawMagicBrush, new SKColor(0xEE, 0xE2, 0xFB), new SKColor(0x8E, 0x5B, 0xA8))),
        new("frame", 96, 96, new Vector4(36), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // A solid plate rather than an outline: a picture laid over it leaves only the margin
            // visible. The border of 36 holds the whole corner of 28.
            c.DrawRoundRect(new SKRect(0, 0, 96, 96), 28, 28, white);
        }),
        Glyph("spinner", c =>
        {
            // Twelve dots brighten from 30 to 239. A thirteenth would reach 258 and wrap to almost
            // nothing in the byte cast, so adding dots means lowering the step of 19.
            for (int i = 0; i < 12; i++)
            {
                using SKPaint dot = Fill(SKColors.White.WithAlpha((byte)(30 + i * 19)));
                float angle = i * MathF.PI / 6;
                // The last dot's radius is 4.4, so the ring reaches 22.4 from the centre and stays
                // inside the 48 pixel square.
                c.DrawCircle(24 + 18 * MathF.Cos(angle), 24 + 18 * MathF.Sin(angle), 2.2f + i * 0.2f, dot);
            }
        }),
        Glyph("play", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            using SKPath play = Lines(true, (14, 8), (40, 24), (14, 40));
            c.DrawPath(play, white);
        }),
        Glyph("restart", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 6);
            // Starts 60 degrees above the right-hand side and runs 290 degrees clockwise, leaving
            // a gap of 70 at the top. The start lies near (32, 10), and the arrow head is placed
            // around that point; change the angle and the head has to move.
            c.DrawArc(new SKRect(8, 8, 40, 40), -60, 290, false, pen);
            using SKPaint white = Fill(SKColors.White);
            using SKPath head = Lines(true, (30, 2), (42, 14), (26, 18));
            c.DrawPath(head, white);
        }),
        Glyph("video", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(2, 10, 34, 38), 7, 7, white);
            using SKPath lens = Lines(true, (36, 19), (46, 13), (46, 35), (36, 29));
            c.DrawPath(lens, white);
            using SKPaint eraser = Eraser();
            using SKPath play = Lines(true, (14, 17), (25, 24), (14, 31));
            // Cut out of the body. The list cells have their own "video" with slightly different
            // numbers, so an edit here does not reach it.
            c.DrawPath(play, eraser);
        }),
        Glyph("coin", c =>
        {
            using SKPaint rim = Fill(new SKColor(0xD0, 0x8E, 0x17));
            using SKPaint gold = Fill(new SKColor(0xF6, 0xC1, 0x3A));
            using SKPaint light = Fill(new SKColor(0xFF, 0xE6, 0x8A));
            c.DrawCircle(24, 25, 21, rim);
            // The same numbers as the list cells' "coin". The two are separate drawings, so a
            // change to the look has to be made in both.
            c.DrawCircle(24, 23, 20, gold);
            using SKPath star = Star(24, 24, 10, 4.5f);
            c.DrawPath(star, light);
        }),
        new("awning", 240, 150, Vector4.Zero, DrawStore),
    ];

    /// <summary>A reward icon: a soft disc holding the tool, with a video badge at its lower right.</summary>
    private static void DrawVideoReward(SKCanvas c, Action<SKCanvas> tool, SKColor disc, SKColor badge)
    {
        using SKPaint ground = Fill(disc);
        c.DrawCircle(96, 100, 86, ground);
        // The tool paints in the coordinates of the whole 200 pixel piece, not relative to the
        // disc. It must undo any rotation before it returns, as both tools do, or the badge that
        // follows would be turned with it.
        tool(c);
        using var soft = new SKPaint { Color = new SKColor(0, 0, 0, 60), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        // The badge and its shadow come after the tool so that they lie over it. The shadow is
        // shifted 2 right and 4 down.
        c.DrawRoundRect(new SKRect(118, 130, 192, 186), 16, 16, soft);
        using SKPaint back = Fill(badge);
        c.DrawRoundRect(new SKRect(116, 126, 190, 182), 16, 16, back);
        using SKPaint white = Fill(SKColors.White);
        using SKPath play = Lines(true, (144, 140), (166, 154), (144, 168));
        c.DrawPath(play, white);
    }

    /// <summary>A glowing light bulb: the hint.</summary>
    private static void DrawBulb(SKCanvas c)
    {
        using SKPaint rays = Stroke(new SKColor(0xFF, 0xB3, 0x00), 7);
        for (int i = 0; i < 7; i++)
        {
            c.Save();
            // Turns one upright ray about the bulb's centre, from -90 to 90 degrees in steps of
            // 30, so the rays fan over the upper half and none points at the socket. Saving and
            // restoring inside the loop keeps the turns from adding up.
            c.RotateDegrees(-90 + i * 30, 96, 88);
            c.DrawLine(96, 22, 96, 34, rays);
            c.Restore();
        }
        using SKPaint glow = Fill(new SKColor(0xFF, 0xD5, 0x4F));
        c.DrawCircle(96, 88, 38, glow);
        // The neck begins at 110, inside the glass circle that ends at 126, so bulb and neck merge
        // into one shape.
        c.DrawRect(new SKRect(80, 110, 112, 130), glow);
        using SKPaint shine = Fill(new SKColor(0xFF, 0xF3, 0xC4));
        c.DrawOval(new SKRect(74, 66, 92, 92), shine);
        using SKPaint metal = Fill(new SKColor(0x8A, 0x90, 0x9C));
        c.DrawRoundRect(new SKRect(78, 132, 114, 142), 4, 4, metal);
        c.DrawRoundRect(new SKRect(82, 146, 110, 156), 4, 4, metal);
    }

    /// <summary>A brush trailing a rainbow stroke and sparkles: the auto-colour tool.</summary>
    private static void DrawMagicBrush(SKCanvas c)
    {
        SKColor[] bands = [new(0xE5, 0x48, 0x3B), new(0xF6, 0xC1, 0x3A), new(0x4C, 0xAF, 0x50), new(0x3F, 0x6F, 0xB5)];
        for (int i = 0; i < bands.Length; i++)
        {
            using SKPaint band = Stroke(bands[i], 9);
            // Each band's rectangle shrinks by 9 on every side, giving radii of 62, 53, 44 and 35
            // about (88, 116). That step equals the pen's width, so the bands touch without gaps.
            // The quarter sweep runs from the left end up to the top.
            c.DrawArc(new SKRect(26 + i * 9, 54 + i * 9, 150 - i * 9, 178 - i * 9), 180, 90, false, band);
        }
        c.Save();
        // The upright brush turns 40 degrees clockwise about (110, 90), which takes its tip from
        // (110, 150) to about (71, 136), on the lower left.
        c.RotateDegrees(40, 110, 90);
        using SKPaint handle = Fill(new SKColor(0x6D, 0x4C, 0x41));
        c.DrawRoundRect(new SKRect(100, 20, 120, 100), 8, 8, handle);
        using SKPaint ferrule = Fill(new SKColor(0xB8, 0xC2, 0xCC));
        c.DrawRect(new SKRect(98, 100, 122, 114), ferrule);
        using SKPaint tip = Fill(new SKColor(0xC9, 0x7B, 0xE8));
        using SKPath bristles = Lines(true, (98, 114), (122, 114), (118, 138), (110, 150), (102, 138));
        c.DrawPath(bristles, tip);
        c.Restore();
        using SKPaint spark = Fill(new SKColor(0xFF, 0xD1, 0x66));
        using SKPath s1 = Star(58, 52, 14, 5, tips: 4);
        // Drawn after the Restore, so the sparkles are placed in plain, unrotated coordinates and
        // lie over the brush.
        c.DrawPath(s1, spark);
        using SKPath s2 = Star(150, 48, 10, 4, tips: 4);
        c.DrawPath(s2, spark);
    }

    /// <summary>A little shop: a striped awning over a counter with a coin sign.</summary>
    private static void DrawStore(SKCanvas c)
    {
        using SKPaint wall = Fill(new SKColor(0xFF, 0xF3, 0xE2));
        c.DrawRoundRect(new SKRect(30, 50, 210, 146), 8, 8, wall);
        using SKPaint window = Fill(new SKColor(0xCF, 0xE8, 0xFF));
        c.DrawRoundRect(new SKRect(48, 72, 112, 128), 6, 6, window);
        using SKPaint door = Fill(new SKColor(0xC8, 0x9B, 0x6E));
        c.DrawRoundRect(new SKRect(136, 72, 190, 146), 6, 6, door);
        // Even stripes are red and odd ones white, so the awning starts red at the left and ends
        // white at the right.
        for (int i = 0; i < 6; i++)
        {
            using SKPaint stripe = Fill(i % 2 == 0 ? new SKColor(0xE5, 0x48, 0x3B) : SKColors.White);
            // Six stripes of 33.3 span 20 to 219.8, nearly the width of the roof bar. Changing the
            // count means changing the width, which is used again below.
            float x = 20 + i * 33.3f;
            c.DrawRect(new SKRect(x, 14, x + 33.3f, 46), stripe);
            // The radius is half a stripe and the centre sits on the stripe's lower edge, so the
            // lower half hangs out as a scallop down to about 63.
            c.DrawCircle(x + 16.65f, 46, 16.65f, stripe);
        }
        using SKPaint roof = Fill(new SKColor(0xB8, 0x3A, 0x2F));
        // Painted after the stripes to cover their top edges, which start at 14, under a bar
        // reaching down to 18.
        c.DrawRoundRect(new SKRect(14, 6, 226, 18), 6, 6, roof);
        using SKPaint coin = Fill(new SKColor(0xF6, 0xC1, 0x3A));
        // Centred on the window at (80, 100), so it reads as the shop's sign; window and coin
        // should move together.
        c.DrawCircle(80, 100, 14, coin);
        using SKPaint light = Fill(new SKColor(0xFF, 0xE6, 0x8A));
        using SKPath star = Star(80, 101, 7, 3);
        c.DrawPath(star, light);
    }
}
