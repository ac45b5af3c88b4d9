/*
 * Draws the interface sprites with SkiaSharp and packs them into one texture per atlas. Pack pairs
 * each atlas name with a list of pieces; Atlas lays the pieces out in rows, runs their delegates,
 * extends their edges with Extrude and wraps the PNG and the sprite rectangles in an archive. The
 * lists come from methods such as Icons, Backgrounds and Items, which share the small paint and
 * path helpers. Those helpers return objects that the calling delegate must dispose. The class
 * keeps no changing state, so atlases do not depend on each other.
 */
using System.Numerics;
using System.Text.Json;
using Easel.Archives;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// The framework's shared sprite atlases, drawn here in code so every build makes the same bytes: "PublickIcon"
/// (white icons to tint, "Default" among them), "PublickBK" (white nine-sliced backgrounds to tint) and "ItemIcon"
/// (the game's items in colour). Each is an archive "UIAtlas/NAME.spriteatlas" holding one atlas asset.
/// </summary>
internal static partial class InterfaceAtlases
{
    public const string PublickIcon = "PublickIcon";
    /// <summary>
    /// The value ends in "BK" though the constant ends in "Bg"; the value is what goes into the
    /// archive path.
    /// </summary>
    public const string PublickBg = "PublickBK";
    public const string ItemIcon = "ItemIcon";

    /// <summary>
    /// Extrude writes one pixel around each sprite, so neighbours need a gap of two. With one, both
    /// would write to the same pixels and a sprite could sample its neighbour's edge.
    /// </summary>
    private const int Padding = 2;
    /// <summary>
    /// A row is broken when the piece and its right padding would pass this width, so 508 is the
    /// widest piece that fits. A wider one still gets a row of its own and widens the texture.
    /// </summary>
    private const int MaxWidth = 512;

    /// <summary>
    /// Draw works in the piece's own coordinates, from (0, 0) at the top left to Width and Height;
    /// Atlas cuts off what falls outside. Border holds the slice borders in pixels, and
    /// Vector4.Zero means none.
    /// </summary>
    private sealed record Piece(string Name, int Width, int Height, Vector4 Border, Action<SKCanvas> Draw);

    /// <summary>
    /// An iterator: each atlas is drawn only when the caller reaches it, and drawn again if the
    /// sequence is walked twice. A new atlas needs an entry both here and in SpriteNames, as
    /// nothing links the two lists.
    /// </summary>
    public static IEnumerable<Bundle> Pack()
    {
        yield return Atlas(PublickIcon, Icons());
        yield return Atlas(PublickBg, Backgrounds());
        yield return Atlas(ItemIcon, Items());
        yield return Atlas(LoadingUI, LoadingPieces());
        yield return Atlas(SettingUI, SettingPieces());
        yield return Atlas(LibraryItem, LibraryPieces());
        yield return Atlas(GameUI, GamePieces());
        yield return Atlas(ImproveFinishUI, FinishPieces());
        yield return Atlas(ImproveWorkAndPlayUI, HomePieces());
        yield return Atlas(ImprovePopUI, PopupPieces());
        yield return Atlas(Version2Image, PrincessPieces());
        yield return Atlas(Discovery, DiscoveryPieces());
    }

    /// <summary>The sprite names of each atlas, in drawing order.</summary>
    public static IReadOnlyDictionary<string, string[]> SpriteNames => new Dictionary<string, string[]>
    {
        [PublickIcon] = [.. Icons().Select(p => p.Name)],
        [PublickBg] = [.. Backgrounds().Select(p => p.Name)],
        [ItemIcon] = [.. Items().Select(p => p.Name)],
        [LoadingUI] = [.. LoadingPieces().Select(p => p.Name)],
        [SettingUI] = [.. SettingPieces().Select(p => p.Name)],
        [LibraryItem] = [.. LibraryPieces().Select(p => p.Name)],
        [GameUI] = [.. GamePieces().Select(p => p.Name)],
        [ImproveFinishUI] = [.. FinishPieces().Select(p => p.Name)],
        [ImproveWorkAndPlayUI] = [.. HomePieces().Select(p => p.Name)],
        [ImprovePopUI] = [.. PopupPieces().Select(p => p.Name)],
        [Version2Image] = [.. PrincessPieces().Select(p => p.Name)],
        [Discovery] = [.. DiscoveryPieces().Select(p => p.Name)],
    };

    /// <summary>
    /// Works in two passes, because the bitmap's size is known only once every piece has its place:
    /// first the layout, then drawing, edge copying and encoding.
    /// </summary>
    private static Bundle Atlas(string name, IReadOnlyList<Piece> pieces)
    {
        // Shelves left to right, top to bottom, in the given order.
        var places = new List<(Piece Piece, int X, int Top)>();
        // x and top mark the next free place, shelf is the height of the tallest piece in the
        // current row, and width is the farthest right edge so far with its padding.
        int x = Padding, top = Padding, shelf = 0, width = 0;
        foreach (Piece piece in pieces)
        {
            // For the 64-pixel icons x runs 2, 68, 134 and so on to 398; at 464 the next would
            // need 464 + 64 + 2 = 530, so the eighth starts a new row at top 2 + 64 + 2 = 68.
            if (x + piece.Width + Padding > MaxWidth)
            {
                x = Padding;
                top += shelf + Padding;
                shelf = 0;
            }
            places.Add((piece, x, top));
            x += piece.Width + Padding;
            width = Math.Max(width, x);
            // Pieces of different heights share a row, and the tallest decides where the next one
            // starts.
            shelf = Math.Max(shelf, piece.Height);
        }
        int height = top + shelf + Padding;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach ((Piece piece, int px, int ptop) in places)
            {
                // Save and Restore undo the move and the clip, so each piece starts from the same
                // canvas. The clip also keeps an eraser or a blur from touching neighbouring
                // sprites.
                canvas.Save();
                canvas.Translate(px, ptop);
                canvas.ClipRect(new SKRect(0, 0, piece.Width, piece.Height));
                piece.Draw(canvas);
                canvas.Restore();
            }
        }
        // Runs on finished pixels, after the canvas is disposed, and must come before the image is
        // encoded, or the PNG would lack the copied edges.
        foreach ((Piece piece, int px, int ptop) in places)
            Extrude(bitmap, px, ptop, piece.Width, piece.Height);
        using SKImage image = SKImage.FromBitmap(bitmap);
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        // The serializer writes the PNG bytes as a base64 string and the property names as spelled
        // here. The rectangles leave out the extruded pixels and flip the vertical axis: in the
        // icon atlas, 134 pixels high, "Default" at top 2 gets y = 134 - 2 - 64 = 68.
        byte[] document = JsonSerializer.SerializeToUtf8Bytes(new
        {
            texture = png.ToArray(),
            // Rectangles count from the texture's bottom left, as the game reads them.
            sprites = places.Select(p => new
            {
                name = p.Piece.Name,
                rect = new[] { p.X, height - p.Top - p.Piece.Height, p.Piece.Width, p.Piece.Height },
                border = new[] { p.Piece.Border.X, p.Piece.Border.Y, p.Piece.Border.Z, p.Piece.Border.W },
            }),
        });
        // The archive is named from the path as spelled, while the entry inside it has the path in
        // lower case, the same way in every culture.
        string path = "UIAtlas/" + name + ".spriteatlas";
        return new Bundle(Bundle.AssetArchive(path), [new ArchiveEntry(path.ToLowerInvariant(), AssetKind.Atlas, document)]);
    }

    /// <summary>
    /// Copies a sprite's outermost pixels one pixel out into the padding, so a sprite drawn larger than its size samples
    /// its own edge there and not the see-through gap (a faint seam along a stretched background's edges).
    /// </summary>
    private static void Extrude(SKBitmap bitmap, int x, int top, int width, int height)
    {
        // Runs from -1 to width, so the rows above and below also fill the four corners. The clamp
        // picks the nearest column: for a width of 64, -1 reads column 0 and 64 reads column 63.
        // Width must be at least 1, because Math.Clamp throws when its upper bound is below the
        // lower one.
        for (int i = -1; i <= width; i++)
        {
            int column = Math.Clamp(i, 0, width - 1);
            bitmap.SetPixel(x + i, top - 1, bitmap.GetPixel(x + column, top));
            bitmap.SetPixel(x + i, top + height, bitmap.GetPixel(x + column, top + height - 1));
        }
        // The corners are already done, so the sides need only the sprite's own rows.
        for (int j = 0; j < height; j++)
        {
            bitmap.SetPixel(x - 1, top + j, bitmap.GetPixel(x, top + j));
            bitmap.SetPixel(x + width, top + j, bitmap.GetPixel(x + width - 1, top + j));
        }
    }

    private static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps reach half the width past each end: a line of width 8 that starts at 18 begins
    /// about 4 pixels earlier. Leave that room inside the cell.
    /// </summary>
    private static SKPaint Stroke(SKColor colour, float width) => new()
    {
        Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Clear sets the covered pixels to transparent whatever the paint's colour, so it cuts through
    /// everything drawn in the cell so far.
    /// </summary>
    private static SKPaint Eraser() => new() { IsAntialias = true, BlendMode = SKBlendMode.Clear };

    /// <summary>
    /// Needs at least one point, as points[0] throws on an empty list. Pass false for an open line
    /// that is to be stroked, such as the tick; true adds the last edge back to the start.
    /// </summary>
    private static SKPath Lines(bool closed, params (float X, float Y)[] points)
    {
        var path = new SKPathBuilder();
        path.MoveTo(points[0].X, points[0].Y);
        foreach ((float px, float py) in points.Skip(1))
            path.LineTo(px, py);
        if (closed)
            path.Close();
        return path.Detach();
    }

    /// <summary>
    /// Places tips * 2 corners at equal angles, alternating between the outer and inner radius. The
    /// first is straight up, as y grows downward: Star(32, 34, 29, 12) starts at (32, 5), and the
    /// next corner, 36 degrees on, is near (39, 24.3).
    /// </summary>
    private static SKPath Star(float cx, float cy, float outer, float inner, int tips = 5)
    {
        var path = new SKPathBuilder();
        for (int i = 0; i < tips * 2; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            float angle = -MathF.PI / 2 + i * MathF.PI / tips;
            float px = cx + radius * MathF.Cos(angle), py = cy + radius * MathF.Sin(angle);
            if (i == 0)
                path.MoveTo(px, py);
            else
                path.LineTo(px, py);
        }
        path.Close();
        return path.Detach();
    }

    // ---- PublickIcon: white glyphs in 64-pixel cells ------------------------------------------------

    private static Piece Icon(string name, Action<SKCanvas> draw) => new(name, 64, 64, Vector4.Zero, draw);

    /// <summary>
    /// All are white so that a tint gives the colour; details are either strokes or holes cut by
    /// Eraser, since a second colour would be tinted too.
    /// </summary>
    private static List<Piece> Icons() =>
    [
        Icon("Default", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(2, 2, 62, 62), 12, 12, white);
        }),
        Icon("close", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 8);
            c.DrawLine(18, 18, 46, 46, pen);
            c.DrawLine(46, 18, 18, 46, pen);
        }),
        Icon("back", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 8);
            using SKPath chevron = Lines(false, (40, 14), (22, 32), (40, 50));
            c.DrawPath(chevron, pen);
        }),
        Icon("check", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 8);
            using SKPath tick = Lines(false, (14, 34), (27, 47), (50, 18));
            c.DrawPath(tick, pen);
        }),
        Icon("star", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            using SKPath star = Star(32, 34, 29, 12);
            // The centre is 2 pixels below the cell's middle because a five-pointed star reaches
            // less far down than up: this one spans about 5 to 57.5.
            c.DrawPath(star, white);
        }),
        Icon("heart", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            var outline = new SKPathBuilder();
            // Starts at the bottom point, with the notch at (32, 18); the two halves mirror each
            // other about x = 32.
            outline.MoveTo(32, 56);
            outline.CubicTo(4, 36, 6, 10, 22, 10);
            outline.CubicTo(28, 10, 31, 14, 32, 18);
            outline.CubicTo(33, 14, 36, 10, 42, 10);
            outline.CubicTo(58, 10, 60, 36, 32, 56);
            outline.Close();
            using SKPath heart = outline.Detach();
            c.DrawPath(heart, white);
        }),
        Icon("home", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            using SKPath roof = Lines(true, (32, 6), (60, 32), (4, 32));
            c.DrawPath(roof, white);
            // The walls start at 28, above the roof's base at 32, so the two shapes overlap and
            // leave no seam.
            c.DrawRect(new SKRect(12, 28, 52, 58), white);
            using SKPaint eraser = Eraser();
            c.DrawRoundRect(new SKRect(26, 38, 38, 58), 3, 3, eraser);
        }),
        Icon("settings", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            for (int i = 0; i < 8; i++)
            {
                c.Save();
                // Turns the one tooth drawn at the top by 45 degrees per step around the cell's
                // middle. Save and Restore keep the turns from adding up, and the disc drawn next
                // covers the inner ends of the teeth.
                c.RotateDegrees(i * 45, 32, 32);
                c.DrawRoundRect(new SKRect(27, 2, 37, 16), 2, 2, white);
                c.Restore();
            }
            c.DrawCircle(32, 32, 21, white);
            using SKPaint eraser = Eraser();
            c.DrawCircle(32, 32, 8, eraser);
        }),
        Icon("palette", c =>
        {
            using SKPaint white = Fill(SKColors.White);
            c.DrawOval(new SKRect(4, 8, 60, 56), white);
            using SKPaint eraser = Eraser();
            foreach ((float px, float py) in new[] { (20f, 22f), (34f, 16f), (47f, 25f), (16f, 37f) })
                c.DrawCircle(px, py, 5, eraser);
            c.DrawCircle(40, 44, 8, eraser);
        }),
        Icon("picture", c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 5);
            c.DrawRoundRect(new SKRect(6, 10, 58, 54), 6, 6, pen);
            using SKPaint white = Fill(SKColors.White);
            using SKPath hills = Lines(true, (9, 51), (26, 28), (37, 40), (44, 33), (55, 51));
            c.DrawPath(hills, white);
            c.DrawCircle(45, 21, 5, white);
        }),
    ];

    // ---- PublickBK: white backgrounds, sliced by their borders ----------------------------------------

    private static List<Piece> Backgrounds() =>
    [
        new("panel", 64, 64, new Vector4(22), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // The radius of 20 stays within the border of 22, so the corners keep their shape when
            // the middle is stretched.
            c.DrawRoundRect(new SKRect(0, 0, 64, 64), 20, 20, white);
        }),
        new("ring", 64, 64, new Vector4(22), c =>
        {
            using SKPaint pen = Stroke(SKColors.White, 4);
            // A stroke lies half on each side of its path, so the inset of 2 puts the outer edge
            // of the 4-pixel line on the cell's edge. The outer radius is then 18 + 2 = 20, the
            // same as the panel's.
            c.DrawRoundRect(new SKRect(2, 2, 62, 62), 18, 18, pen);
        }),
        new("button", 64, 64, new Vector4(30), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // Borders of 30 on a 64-pixel cell leave only 4 pixels in the middle to stretch.
            c.DrawRoundRect(new SKRect(0, 0, 64, 64), 30, 30, white);
        }),
        new("tab", 64, 64, new Vector4(22, 4, 22, 22), c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // Rounded at the top only.
            c.DrawRoundRect(new SKRect(0, 0, 64, 64), 20, 20, white);
            // The lower corners begin to curve at 64 - 20 = 44, so a square block from 40 down
            // fills them in.
            c.DrawRect(new SKRect(0, 40, 64, 64), white);
        }),
        new("shadow", 96, 96, new Vector4(40), c =>
        {
            using var soft = new SKPaint { Color = new SKColor(0, 0, 0, 110), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
            // The shape keeps 18 pixels clear on each side for the blur to fade out. The visible
            // shadow is thus smaller than the sprite, which matters when it is sized around a
            // panel.
            c.DrawRoundRect(new SKRect(18, 18, 78, 78), 20, 20, soft);
        }),
        new("dot", 32, 32, Vector4.Zero, c =>
        {
            using SKPaint white = Fill(SKColors.White);
            // The radius of 15 leaves a clear pixel at each side, so Extrude copies only
            // transparent edges here.
            c.DrawCircle(16, 16, 15, white);
        }),
    ];

    // ---- ItemIcon: the game's items, in colour --------------------------------------------------------

    private static Piece Item(string name, Action<SKCanvas> draw) => new(name, 96, 96, Vector4.Zero, draw);

    private static List<Piece> Items() =>
    [
        Item("coins", c =>
        {
            using SKPaint rim = Fill(new SKColor(0xD0, 0x8E, 0x17));
            using SKPaint gold = Fill(new SKColor(0xF6, 0xC1, 0x3A));
            using SKPaint light = Fill(new SKColor(0xFF, 0xE6, 0x8A));
            // The rim's disc ends at 92 and the gold one at 86, so 6 pixels of rim show below as
            // the coin's thickness, while the gold covers it at the top.
            c.DrawCircle(48, 50, 42, rim);
            c.DrawCircle(48, 46, 40, gold);
            using SKPaint ring = Stroke(new SKColor(0xD0, 0x8E, 0x17), 4);
            c.DrawCircle(48, 46, 30, ring);
            using SKPath star = Star(48, 47, 18, 8);
            c.DrawPath(star, light);
        }),
        Item("hints", c =>
        {
            using SKPaint glow = Fill(new SKColor(0xFF, 0xD5, 0x4F));
            using SKPaint base_ = Fill(new SKColor(0x8A, 0x90, 0x9C));
            using SKPaint rays = Stroke(new SKColor(0xFF, 0xB3, 0x00), 5);
            for (int i = 0; i < 5; i++)
            {
                c.Save();
                // Spreads five rays over -60 to 60 degrees around the bulb's centre at (48, 42).
                // Their inner ends are 30 pixels from it, clear of the bulb's radius of 24.
                c.RotateDegrees(-60 + i * 30, 48, 42);
                c.DrawLine(48, 4, 48, 12, rays);
                c.Restore();
            }
            c.DrawCircle(48, 42, 24, glow);
            c.DrawRect(new SKRect(38, 60, 58, 68), glow);
            c.DrawRoundRect(new SKRect(37, 70, 59, 78), 3, 3, base_);
            c.DrawRoundRect(new SKRect(40, 80, 56, 88), 3, 3, base_);
        }),
        Item("autoTools", c =>
        {
            using SKPaint stick = Stroke(new SKColor(0x6D, 0x4C, 0x41), 10);
            // The stick is drawn before the star, which covers its upper end.
            c.DrawLine(24, 78, 60, 36, stick);
            using SKPaint tip = Fill(new SKColor(0xC9, 0x7B, 0xE8));
            using SKPath star = Star(66, 28, 22, 9);
            c.DrawPath(star, tip);
            using SKPaint spark = Fill(new SKColor(0x7F, 0xD6, 0xF0));
            c.DrawCircle(24, 28, 5, spark);
            c.DrawCircle(80, 66, 4, spark);
        }),
        Item("video", c =>
        {
            using SKPaint red = Fill(new SKColor(0xE5, 0x48, 0x3B));
            c.DrawRoundRect(new SKRect(6, 18, 90, 78), 16, 16, red);
            using SKPaint white = Fill(SKColors.White);
            using SKPath play = Lines(true, (40, 34), (64, 48), (40, 62));
            c.DrawPath(play, white);
        }),
    ];
}
