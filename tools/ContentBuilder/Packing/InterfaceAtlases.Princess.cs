/*
 * Supplies the pieces of one atlas: each has a name, a cell size, slice borders and a delegate
 * that paints the cell. PrincessPieces only builds this list; the painting happens later, when
 * Atlas has placed each piece and calls its delegate on a canvas moved and clipped to that cell.
 * The category pictures go through CategoryIcon, which lays a shared ground first, and the two
 * reward pictures through DrawPrincessReward, which takes the tool's painter as an argument. Later
 * shapes cover earlier ones, so the order of the draw calls is part of each picture.
 */
using System.Numerics;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// "Version2Image": the second theme's own pictures. A picture per library category, named like the category, for its
/// category tiles; its two video-reward icons under the first theme's names; its scalloped panel, ribbon header,
/// crown, heart-shaped close button and tile ground; all but the icons white, to be tinted.
/// </summary>
internal static partial class InterfaceAtlases
{
    /// <summary>
    /// Used by Pack for the path "UIAtlas/Version2Image.spriteatlas" and by SpriteNames as the key,
    /// so both follow a change here.
    /// </summary>
    public const string Version2Image = "Version2Image";

    /// <summary>
    /// The six colours are opaque; a shape that should let lower ones through thins its colour with
    /// WithAlpha, as the cheeks do with Rose at 0x90.
    /// </summary>
    private static readonly SKColor Rose = new(0xF4, 0x7A, 0x9F);
    private static readonly SKColor Lilac = new(0xB9, 0x8D, 0xE6);
    private static readonly SKColor Gold = new(0xFF, 0xC9, 0x4D);
    private static readonly SKColor Mint = new(0x7E, 0xD6, 0xB6);
    private static readonly SKColor Sky = new(0x8C, 0xC8, 0xF5);
    private static readonly SKColor Ink = new(0x6B, 0x3F, 0x69);

    /// <summary>
    /// The delegate paints on the same canvas after the ground, in the coordinates of the 120 by
    /// 104 cell. The ground is a disc of radius 48 about (60, 54), so it spans 12 to 108 across and
    /// 6 to 102 down.
    /// </summary>
    private static Piece CategoryIcon(string name, Action<SKCanvas> draw) => new(name, 120, 104, Vector4.Zero, c =>
    {
        using SKPaint ground = Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xD8));
        c.DrawCircle(60, 54, 48, ground);
        draw(c);
    });

    /// <summary>
    /// Builds a new list on each call without painting anything, which lets SpriteNames read the
    /// names cheaply. The order decides the places in the atlas: four cells of 120 fill a row, as a
    /// fifth would need 490 + 120 + 2 = 612 pixels, more than MaxWidth.
    /// </summary>
    private static List<Piece> PrincessPieces() =>
    [
        CategoryIcon("All", c =>
        {
            using SKPaint rose = Fill(Rose), lilac = Fill(Lilac), gold = Fill(Gold);
            using SKPath star = Star(60, 52, 26, 11);
            c.DrawCircle(38, 64, 16, lilac);
            c.DrawCircle(82, 64, 16, rose);
            c.DrawPath(star, gold);
        }),
        CategoryIcon("News", c =>
        {
            using SKPaint box = Fill(Rose), ribbon = Fill(Gold), spark = Fill(Lilac);
            c.DrawRoundRect(new SKRect(34, 46, 86, 88), 6, 6, box);
            c.DrawRect(new SKRect(56, 46, 64, 88), ribbon);
            // The lid is wider than the box (30 to 90 against 34 to 86) and is drawn over its top
            // edge at 46.
            c.DrawRoundRect(new SKRect(30, 38, 90, 50), 4, 4, ribbon);
            c.DrawOval(new SKRect(42, 24, 60, 40), ribbon);
            c.DrawOval(new SKRect(60, 24, 78, 40), ribbon);
            using SKPath s = Star(94, 26, 10, 3, tips: 4);
            c.DrawPath(s, spark);
        }),
        CategoryIcon("Cospa", c =>
        {
            using SKPaint mask = Fill(Lilac), stick = Stroke(Gold, 5);
            // The stick goes first, so that the mask covers its upper end at (86, 62).
            c.DrawLine(86, 62, 100, 92, stick);
            var shape = new SKPathBuilder();
            shape.MoveTo(22, 44);
            shape.CubicTo(36, 36, 50, 40, 60, 48);
            shape.CubicTo(70, 40, 84, 36, 98, 44);
            shape.CubicTo(96, 66, 80, 74, 68, 68);
            shape.LineTo(60, 60);
            shape.LineTo(52, 68);
            shape.CubicTo(40, 74, 24, 66, 22, 44);
            shape.Close();
            using SKPath outline = shape.Detach();
            c.DrawPath(outline, mask);
            using SKPaint eraser = Eraser();
            // Clear blending removes the white ground along with the mask, so the eye holes are
            // see-through in the finished sprite, not white.
            c.DrawOval(new SKRect(34, 48, 52, 58), eraser);
            c.DrawOval(new SKRect(68, 48, 86, 58), eraser);
            using SKPaint feather = Fill(Rose);
            c.DrawOval(new SKRect(86, 16, 100, 44), feather);
        }),
        CategoryIcon("Animals", c =>
        {
            using SKPaint fur = Fill(Gold), ink = Fill(Ink), nose = Fill(Rose);
            using SKPath ears = Lines(true, (30, 44), (36, 16), (54, 34));
            using SKPath ears2 = Lines(true, (90, 44), (84, 16), (66, 34));
            // The ears come before the head in the same colour, so the oval hides their bases and
            // the three shapes read as one.
            c.DrawPath(ears, fur);
            c.DrawPath(ears2, fur);
            c.DrawOval(new SKRect(28, 28, 92, 86), fur);
            c.DrawCircle(47, 56, 5, ink);
            c.DrawCircle(73, 56, 5, ink);
            using SKPath n = Lines(true, (55, 66), (65, 66), (60, 72));
            c.DrawPath(n, nose);
        }),
        CategoryIcon("Characters", c =>
        {
            using SKPaint skin = Fill(new SKColor(0xFF, 0xE0, 0xC8)), hair = Fill(new SKColor(0xC9, 0x8B, 0x5E)), crown = Fill(Gold), ink = Fill(Ink);
            c.DrawOval(new SKRect(30, 34, 90, 96), hair);
            c.DrawCircle(60, 60, 24, skin);
            using SKPath tiara = Lines(true, (40, 38), (46, 20), (53, 32), (60, 14), (67, 32), (74, 20), (80, 38));
            c.DrawPath(tiara, crown);
            c.DrawCircle(51, 60, 3.5f, ink);
            c.DrawCircle(69, 60, 3.5f, ink);
            using SKPaint cheeks = Fill(Rose.WithAlpha(0x90));
            c.DrawCircle(46, 70, 5, cheeks);
            c.DrawCircle(74, 70, 5, cheeks);
        }),
        CategoryIcon("Clothings", c =>
        {
            using SKPaint dress = Fill(Rose), belt = Fill(Gold);
            using SKPath top = Lines(true, (46, 18), (54, 26), (66, 26), (74, 18), (78, 44), (42, 44));
            c.DrawPath(top, dress);
            using SKPath skirt = Lines(true, (44, 48), (76, 48), (98, 94), (22, 94));
            c.DrawPath(skirt, dress);
            // The bodice ends at 44 and the skirt starts at 48; the belt, from 42 to 50, covers
            // the gap between them.
            c.DrawRect(new SKRect(42, 42, 78, 50), belt);
        }),
        CategoryIcon("Flowers", c =>
        {
            using SKPaint petal = Fill(Rose), middle = Fill(Gold), stem = Stroke(Mint, 6);
            c.DrawLine(60, 60, 60, 98, stem);
            for (int i = 0; i < 6; i++)
            {
                // Six petals stand 60 degrees apart on a circle of radius 17: i = 1 gives a centre
                // near (68.5, 60.7). Neighbouring centres are 17 apart and the petals have radius
                // 12, so they overlap without gaps.
                float a = i * MathF.PI / 3;
                c.DrawCircle(60 + 17 * MathF.Cos(a), 46 + 17 * MathF.Sin(a), 12, petal);
            }
            c.DrawCircle(60, 46, 11, middle);
        }),
        CategoryIcon("Others", c =>
        {
            using SKPaint string_ = Stroke(Ink.WithAlpha(0x90), 2.5f);
            // Both strings start just inside the ovals drawn after them, which hide the upper
            // ends.
            c.DrawLine(44, 70, 54, 98, string_);
            c.DrawLine(78, 66, 64, 98, string_);
            using SKPaint a = Fill(Sky), b = Fill(Lilac);
            c.DrawOval(new SKRect(24, 26, 62, 72), a);
            c.DrawOval(new SKRect(58, 18, 98, 68), b);
            using SKPaint shine = Fill(SKColors.White.WithAlpha(0xB0));
            c.DrawOval(new SKRect(34, 34, 42, 46), shine);
            c.DrawOval(new SKRect(68, 26, 76, 38), shine);
        }),
        CategoryIcon("Structures", c =>
        {
            using SKPaint wall = Fill(Lilac), roof = Fill(Rose), door = Fill(Ink.WithAlpha(0xB0));
            c.DrawRect(new SKRect(36, 50, 84, 96), wall);
            c.DrawRect(new SKRect(24, 36, 40, 96), wall);
            c.DrawRect(new SKRect(80, 36, 96, 96), wall);
            using SKPath r1 = Lines(true, (20, 38), (32, 14), (44, 38));
            using SKPath r2 = Lines(true, (76, 38), (88, 14), (100, 38));
            using SKPath r3 = Lines(true, (44, 52), (60, 24), (76, 52));
            c.DrawPath(r1, roof);
            c.DrawPath(r2, roof);
            c.DrawPath(r3, roof);
            // The corner radius of 8 is half the door's width of 16, which makes its top a full
            // half circle.
            c.DrawRoundRect(new SKRect(52, 72, 68, 96), 8, 8, door);
        }),
        new("kanshipintishitubiao", 200, 200, Vector4.Zero, c => DrawPrincessReward(c, DrawBulb)),
        new("kanshipinhuabitubiao", 200, 200, Vector4.Zero, c => DrawPrincessReward(c, DrawMagicBrush)),
        new("panel", 112, 112, new Vector4(48), c =>
        {
            using var soft = new SKPaint { Color = new SKColor(0x80, 0x30, 0x60, 70), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
            // The shadow has the panel's shape moved 6 pixels down, so it shows mostly below the
            // panel.
            c.DrawRoundRect(new SKRect(12, 16, 100, 104), 34, 34, soft);
            using SKPaint white = Fill(SKColors.White);
            // The corners end at 12 + 34 = 46 on the left, inside the border of 48, so slicing
            // stretches only straight edges. A larger radius needs a larger border.
            c.DrawRoundRect(new SKRect(12, 10, 100, 98), 34, 34, white);
            using SKPaint stitch = new() { Color = new SKColor(0xF4, 0x7A, 0x9F, 0x90), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, PathEffect = SKPathEffect.CreateDash([7, 6], 0) };
            // The dashes repeat every 13 pixels, 7 drawn and 6 open. They are pink and half
            // see-through, so a tint changes them together with the white.
            c.DrawRoundRect(new SKRect(22, 20, 90, 88), 26, 26, stitch);
        }),
        new("ribbon", 160, 72, new Vector4(56, 8, 56, 8), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            using SKPath left = Lines(true, (0, 22), (34, 22), (34, 66), (0, 66), (14, 44));
            using SKPath right = Lines(true, (160, 22), (126, 22), (126, 66), (160, 66), (146, 44));
            using SKPaint shade = Fill(new SKColor(0xD0, 0xD0, 0xD0));
            // The tails are light grey, so they stay darker than the band under the same tint.
            // They are drawn first, and the band from 20 to 140 covers their inner ends; tails and
            // band corners all lie within the outer 56 pixels on each side.
            c.DrawPath(left, shade);
            c.DrawPath(right, shade);
            c.DrawRoundRect(new SKRect(20, 6, 140, 58), 12, 12, white);
        }),
        new("crown", 96, 64, Vector4.Zero, c =>
        {
            using SKPaint white = Fill(SKColors.White);
            using SKPath crown = Lines(true, (8, 56), (4, 14), (28, 34), (48, 4), (68, 34), (92, 14), (88, 56));
            c.DrawPath(crown, white);
            using SKPaint eraser = Eraser();
            // The three holes are cut to transparency, so whatever lies behind the crown shows
            // through them at any tint.
            c.DrawCircle(48, 42, 6, eraser);
            c.DrawCircle(26, 46, 4, eraser);
            c.DrawCircle(70, 46, 4, eraser);
        }),
        new("close", 56, 52, Vector4.Zero, c =>
        {
            using SKPaint white = Fill(SKColors.White);
            var heart = new SKPathBuilder();
            // The outline runs from the bottom point up the left side to the notch at (28, 11) and
            // back down the right, mirrored about x = 28; move a left point and its partner must
            // move too.
            heart.MoveTo(28, 50);
            heart.CubicTo(2, 32, 2, 6, 16, 4);
            heart.CubicTo(22, 3, 26, 7, 28, 11);
            heart.CubicTo(30, 7, 34, 3, 40, 4);
            heart.CubicTo(54, 6, 54, 32, 28, 50);
            heart.Close();
            using SKPath shape = heart.Detach();
            c.DrawPath(shape, white);
            using SKPaint pen = new() { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 4.5f, StrokeCap = SKStrokeCap.Round };
            // The cross is cut out of the heart, not painted. It has its own paint because
            // Eraser() sets neither a line width nor round caps.
            c.DrawLine(21, 17, 35, 31, pen);
            c.DrawLine(35, 17, 21, 31, pen);
        }),
        new("tile", 96, 96, new Vector4(40), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(2, 2, 94, 94), 36, 36, white);
        }),
        new("nav_bar", 96, 96, new Vector4(40, 40, 40, 8), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // The rectangle runs to 140 in a cell 96 high. Atlas clips it there, above the lower
            // corners that begin at 106, so the bar has a straight bottom edge.
            c.DrawRoundRect(new SKRect(4, 24, 92, 140), 34, 34, white);
            // The scallops have centres 12 apart and a radius of 7, so they overlap into one row,
            // rising to 24 - 7 = 17.
            for (int i = 0; i < 4; i++)
                c.DrawCircle(30 + i * 12, 24, 7, white);
        }),
    ];

    /// <summary>The second theme's reward icon: the tool on a pink heart with a star-shaped video badge.</summary>
    private static void DrawPrincessReward(SKCanvas c, Action<SKCanvas> tool)
    {
        using SKPaint heart = Fill(new SKColor(0xFF, 0xE1, 0xEC));
        var shape = new SKPathBuilder();
        // The heart is mirrored about x = 96, left of the cell's middle at 100, and the badge goes
        // to its lower right.
        shape.MoveTo(96, 186);
        shape.CubicTo(6, 130, 6, 30, 56, 22);
        shape.CubicTo(76, 19, 90, 32, 96, 44);
        shape.CubicTo(102, 32, 116, 19, 136, 22);
        shape.CubicTo(186, 30, 186, 130, 96, 186);
        shape.Close();
        using SKPath outline = shape.Detach();
        c.DrawPath(outline, heart);
        // The tool is painted between heart and badge, so the badge may cover part of it. The
        // canvas is not saved here: the delegate must leave its transform and clip as found, or
        // the badge would shift or be cut.
        tool(c);
        using SKPaint badge = Fill(Rose);
        using SKPath star = Star(156, 154, 40, 28, tips: 8);
        // With the outer radius of 40 the badge reaches at most 196 across and 194 down, just
        // inside the cell of 200, so the clip takes nothing off its tips.
        c.DrawPath(star, badge);
        using SKPaint white = Fill(SKColors.White);
        using SKPath play = Lines(true, (146, 140), (170, 154), (146, 168));
        c.DrawPath(play, white);
    }
}
