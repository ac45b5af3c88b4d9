/*
 * Paints the home window's backgrounds and carousel banners with SkiaSharp and hands each out as a
 * bundle with one PNG entry. Pack drives the work as a lazy sequence: Background or Banner picks
 * the canvas size, Draw runs a painting method on a fresh bitmap and encodes it, and Texture wraps
 * the bytes under their archive path. The painting methods share no state beyond the canvas they
 * are given, and they paint from back to front, so the order of calls is the order of stacking.
 * Scattered shapes come from Random with fixed seeds, which keeps their places the same from run
 * to run. The banners also read built pictures from disk, so those must exist first.
 */
using Easel.Archives;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// The home window's textures, drawn here so every build makes the same bytes: the background of each theme at home
/// and behind a picture being coloured ("ImproveBgTextures/beijin", "…/beijin_2", "PrincessTexture/beijing",
/// "…/beijing_2"), and the three banners of the carousel, made from shipped pictures. Each is a texture in its own
/// archive under "Textures/", as the texture loader asks for it.
/// </summary>
internal static class HomeTextures
{
    /// <summary>
    /// Also the first part of each banner's path, so a change here moves the banners but not the
    /// "beijin" backgrounds, whose paths are written out in Pack.
    /// </summary>
    public const string BannerFolder = "ImproveBgTextures";

    /// <summary>The banner texture paths, in the home-jump table's order.</summary>
    public static readonly string[] Banners = [BannerFolder + "/banner_daily", BannerFolder + "/banner_discovery", BannerFolder + "/banner_settings"];

    /// <summary>
    /// The backgrounds place their shapes partly by fractions of this size and partly by fixed
    /// pixels (blob radii, the castle), so a new size moves some shapes and leaves others where
    /// they are.
    /// </summary>
    private const int BackgroundWidth = 540, BackgroundHeight = 960;
    /// <summary>
    /// The banner methods write their coordinates out for 680 by 270. Only the ground and the
    /// rounded clip follow these numbers; the other shapes would have to be placed again by hand.
    /// </summary>
    private const int BannerWidth = 680, BannerHeight = 270;

    /// <summary>The pictures the banners are made from.</summary>
    private static readonly string[] BannerPictureIds = ["daily_owl_1", "koala_tree_1", "sea_mandala_1", "panda_bamboo_1", "music_room_1"];

    /// <summary>
    /// The textures; the banners only when the recipes hold their pictures. Recipes that hold none of them (a small
    /// content of the tools' own) get no banners; recipes that hold only some are refused, as the banners would be lost.
    /// </summary>
    public static IEnumerable<Bundle> Pack(string pictureFolder, IReadOnlyCollection<string> recipeIds)
    {
        // As an iterator, this method does nothing until it is enumerated, and each texture is
        // drawn only when the caller asks for it. The backgrounds need no pictures, so they come
        // before the check of the recipes; a caller may already hold all four when that check
        // throws.
        yield return Texture("ImproveBgTextures/beijin", Background(DrawHome));
        yield return Texture("ImproveBgTextures/beijin_2", Background(DrawPlay));
        yield return Texture("PrincessTexture/beijing", Background(DrawPrincessHome));
        yield return Texture("PrincessTexture/beijing_2", Background(DrawPrincessPlay));
        // BannerPictureIds repeats the ids that the three banner methods load. A picture added to
        // a banner must be added there too, or its absence shows up only when BannerPictures.Load
        // fails.
        string[] missing = [.. BannerPictureIds.Where(id => !recipeIds.Contains(id))];
        if (missing.Length == BannerPictureIds.Length)
            yield break;
        // With only "daily_owl_1" in the recipes, four of the five ids are missing, which is
        // neither none nor all, so this throws. With all five missing, the sequence has already
        // ended above.
        if (missing.Length > 0)
            throw new InvalidDataException($"The home window's banners are made from pictures the recipes do not hold: {string.Join(", ", missing)}.");
        var pictures = new BannerPictures(pictureFolder);
        // Path and painting method are paired by index here, so reordering Banners means
        // reordering these three lines with it.
        yield return Texture(Banners[0], Banner(c => DrawDailyBanner(c, pictures)));
        yield return Texture(Banners[1], Banner(c => DrawDiscoveryBanner(c, pictures)));
        yield return Texture(Banners[2], Banner(c => DrawSettingsBanner(c, pictures)));
    }

    private static Bundle Texture(string path, byte[] png)
    {
        // "ImproveBgTextures/beijin" becomes "Textures/ImproveBgTextures/beijin.png". AssetArchive
        // gets that path with its capitals, while the entry inside the archive is named in lower
        // case.
        string archivePath = "Textures/" + path + ".png";
        return new Bundle(Bundle.AssetArchive(archivePath), [new ArchiveEntry(archivePath.ToLowerInvariant(), AssetKind.Texture, png)]);
    }

    private static byte[] Background(Action<SKCanvas, int, int> draw) => Draw(BackgroundWidth, BackgroundHeight, c => draw(c, BackgroundWidth, BackgroundHeight));

    /// <summary>A banner with rounded corners, see-through outside them.</summary>
    private static byte[] Banner(Action<SKCanvas> draw) => Draw(BannerWidth, BannerHeight, c =>
    {
        using var corners = new SKRoundRect(new SKRect(0, 0, BannerWidth, BannerHeight), 28, 28);
        // The clip is set before the painting starts, so whatever a banner draws is cut at the
        // corners. Painting methods may Save and Restore in pairs on top of it; one Restore too
        // many would lift the clip.
        c.ClipRoundRect(corners, antialias: true);
        draw(c);
    });

    /// <summary>
    /// Takes the painting as a callback so that one place owns the bitmap, the canvas and the
    /// encoding. The callback must not keep the canvas, which is disposed as soon as it returns.
    /// </summary>
    private static byte[] Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            // Pixels that the painting leaves untouched stay see-through, which is what shows
            // outside a banner's rounded corners.
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        using SKImage image = SKImage.FromBitmap(bitmap);
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        // ToArray copies the encoded bytes into managed memory, so the result outlives the native
        // data disposed on return.
        return png.ToArray();
    }

    // ---- backgrounds ----------------------------------------------------------------------------

    private static void Gradient(SKCanvas c, int width, int height, SKColor top, SKColor bottom)
    {
        // The gradient runs straight down, from the top colour at y 0 to the bottom colour at the
        // full height; x plays no part.
        using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [top, bottom], SKShaderTileMode.Clamp) };
        c.DrawRect(new SKRect(0, 0, width, height), paint);
    }

    private static void Blob(SKCanvas c, float x, float y, float radius, SKColor colour)
    {
        // The blur grows with the radius: 150 gives a sigma of 67.5, so the edge fades out well
        // beyond the circle. Blobs centred near a border simply run off the canvas.
        using var paint = new SKPaint { Color = colour, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.45f) };
        c.DrawCircle(x, y, radius, paint);
    }

    /// <summary>Warm paper with soft pools of paint in the corners.</summary>
    private static void DrawHome(SKCanvas c, int width, int height)
    {
        Gradient(c, width, height, new SKColor(0xFF, 0xFC, 0xF6), new SKColor(0xF2, 0xEC, 0xFA));
        Blob(c, width * 0.95f, height * 0.06f, 150, new SKColor(0xD8, 0xC6, 0xF7, 0xA0));
        Blob(c, width * 0.02f, height * 0.42f, 130, new SKColor(0xFF, 0xD8, 0xC0, 0x90));
        Blob(c, width * 0.98f, height * 0.78f, 140, new SKColor(0xC8, 0xEE, 0xDD, 0x90));
        Blob(c, width * 0.12f, height * 0.96f, 120, new SKColor(0xFF, 0xE7, 0x9F, 0x70));
    }

    /// <summary>Behind a picture: quiet paper with a faint dot grid.</summary>
    private static void DrawPlay(SKCanvas c, int width, int height)
    {
        Gradient(c, width, height, new SKColor(0xF8, 0xF6, 0xF2), new SKColor(0xF1, 0xEE, 0xF6));
        using SKPaint dot = new() { Color = new SKColor(0x8A, 0x80, 0xA8, 0x22), IsAntialias = true };
        // Each second row is shifted by half a step, using whole-number division to find the row.
        // At y 12, 12 / 24 is 0 and the dots start at x 12; at y 36 it is 1 and they start at 24;
        // at y 60 it is 2, an even row, and they start at 12 again.
        for (int y = 12; y < height; y += 24)
            for (int x = 12 + (y / 24 % 2) * 12; x < width; x += 24)
                c.DrawCircle(x, y, 1.6f, dot);
    }

    /// <summary>A pink evening sky with stars, clouds at the foot and a castle on a hill.</summary>
    private static void DrawPrincessHome(SKCanvas c, int width, int height)
    {
        Gradient(c, width, height, new SKColor(0xFF, 0xE2, 0xEE), new SKColor(0xE9, 0xDB, 0xFB));
        Blob(c, width * 0.9f, height * 0.1f, 140, new SKColor(0xFF, 0xF4, 0xC8, 0xA0));
        // The stars go on before the hill, castle and clouds, so any that fall low are covered
        // instead of shining in front.
        Stars(c, width, height, 2102, [new(0xFF, 0xFF, 0xFF), new(0xF4, 0x9A, 0xC1), new(0xC7, 0x9B, 0xE8), new(0xFF, 0xD1, 0x66)]);
        using SKPaint hill = new() { Color = new SKColor(0xF6, 0xC6, 0xDD, 0xC0), IsAntialias = true };
        // Most of this oval lies below the canvas. With a height of 960 its top is at 810 and its
        // bottom at 1120, so only the upper curve shows as a hill.
        c.DrawOval(new SKRect(-140, height - 150, width * 0.75f, height + 160), hill);
        using SKPaint castle = new() { Color = new SKColor(0xEC, 0xB4, 0xD2, 0xD0), IsAntialias = true };
        // With a height of 960 this is 842. The walls and towers reach down to 872, below the
        // hill's crest at 810, so the castle stands in the hill and not above it.
        float baseY = height - 118;
        c.DrawRect(new SKRect(70, baseY - 40, 200, baseY + 30), castle);
        // The middle tower is 32 higher than the outer two, at 732 against 764. The castle colour
        // is translucent, so where the towers cross the wall the paint is laid twice and they
        // stand out a little darker.
        foreach ((float x, float top) in new[] { (58f, baseY - 78), (120f, baseY - 110), (182f, baseY - 78) })
        {
            c.DrawRect(new SKRect(x, top, x + 30, baseY + 30), castle);
            using var roof = new SKPathBuilder();
            // The roof overhangs its 30 wide tower by 8 on each side and peaks 36 above it, over
            // the tower's middle at x + 15.
            roof.MoveTo(x - 8, top);
            roof.LineTo(x + 15, top - 36);
            roof.LineTo(x + 38, top);
            roof.Close();
            using SKPath path = roof.Detach();
            c.DrawPath(path, castle);
        }
        using SKPaint cloud = new() { Color = new SKColor(0xFF, 0xFF, 0xFF, 0xD0), IsAntialias = true };
        // Painted last so that the overlapping circles hide the foot of the hill. Those centred
        // near the sides are cut by the canvas edge.
        foreach ((float x, float y, float r) in new[] { (width * 0.7f, height - 40f, 60f), (width * 0.85f, height - 70f, 70f), (width * 1.0f, height - 30f, 60f), (width * 0.05f, height - 20f, 50f) })
            c.DrawCircle(x, y, r, cloud);
    }

    /// <summary>Behind a picture, second theme: a soft wash with faint hearts.</summary>
    private static void DrawPrincessPlay(SKCanvas c, int width, int height)
    {
        Gradient(c, width, height, new SKColor(0xFF, 0xF1, 0xF6), new SKColor(0xF5, 0xEE, 0xFD));
        using SKPaint heart = new() { Color = new SKColor(0xF4, 0x9A, 0xC1, 0x26), IsAntialias = true };
        // The same staggered rows as in DrawPlay, with a step of 60: hearts start at x 30 in the
        // row at y 30, and at x 60 in the row at y 90.
        for (int y = 30; y < height; y += 60)
            for (int x = 30 + (y / 60 % 2) * 30; x < width; x += 60)
                Heart(c, x, y, 8, heart);
    }

    private static void Heart(SKCanvas c, float x, float y, float size, SKPaint paint)
    {
        // A heart is two circles with a triangle under them. At size 8 the circles have radius 4.4
        // and centres 4 to either side, so they overlap by 0.8 in the middle, and the point lies
        // 9.6 below y.
        c.DrawCircle(x - size * 0.5f, y, size * 0.55f, paint);
        c.DrawCircle(x + size * 0.5f, y, size * 0.55f, paint);
        using var tip = new SKPathBuilder();
        tip.MoveTo(x - size * 1.02f, y + size * 0.2f);
        tip.LineTo(x, y + size * 1.2f);
        tip.LineTo(x + size * 1.02f, y + size * 0.2f);
        tip.Close();
        using SKPath path = tip.Detach();
        c.DrawPath(path, paint);
    }

    /// <summary>Stars and dots strewn over the sky.</summary>
    private static void Stars(SKCanvas c, int width, int height, int seed, SKColor[] colours)
    {
        // The fixed seed only repeats the picture while the calls below keep their number and
        // order. One more NextSingle call would move the stars that follow it.
        var random = new Random(seed);
        for (int i = 0; i < 18; i++)
        {
            // The values are drawn in the order x, y, size. Stars keep to the upper 80 percent of
            // the sky, and sizes run from 2 up to 7, which gives a sparkle radius of 3.6 up to
            // 12.6.
            float x = random.NextSingle() * width, y = random.NextSingle() * height * 0.8f, size = 2 + random.NextSingle() * 5;
            using SKPaint paint = new() { Color = colours[i % colours.Length].WithAlpha(0xC0), IsAntialias = true };
            using SKPath star = Sparkle(x, y, size * 1.8f);
            c.DrawPath(star, paint);
        }
    }

    /// <summary>
    /// Builds a closed star with four points around x and y; the caller owns the path and disposes
    /// it.
    /// </summary>
    private static SKPath Sparkle(float x, float y, float radius)
    {
        var path = new SKPathBuilder();
        for (int i = 0; i < 8; i++)
        {
            // Even corners are tips and odd ones lie at 0.28 of the radius. Starting at minus 90
            // degrees puts the first tip straight up, and each corner adds 45 degrees. With radius
            // 10, corner 0 is at (x, y - 10) and corner 1 at about (x + 2, y - 2).
            float r = i % 2 == 0 ? radius : radius * 0.28f;
            float angle = -MathF.PI / 2 + i * MathF.PI / 4;
            float px = x + r * MathF.Cos(angle), py = y + r * MathF.Sin(angle);
            if (i == 0)
                path.MoveTo(px, py);
            else
                path.LineTo(px, py);
        }
        path.Close();
        return path.Detach();
    }

    // ---- banners --------------------------------------------------------------------------------

    /// <summary>The built pictures the banners show.</summary>
    private sealed class BannerPictures(string folder)
    {
        public SKBitmap Colour(string category, string id) => Load($"picture/{category}/{id}.png");

        /// <summary>
        /// The line picture carries "_0" where the id has "_1": "music_room_1" is cut at index 10
        /// to "music_room" and read from "music_room_0.png". An id without "_1" gives index -1, and
        /// the slice throws.
        /// </summary>
        public SKBitmap Lines(string category, string id) => Load($"pictureline/{category}/{id[..id.LastIndexOf("_1", StringComparison.Ordinal)]}_0.png");

        private SKBitmap Load(string path)
        {
            string file = Path.Combine(folder, path);
            // Decode gives null both for a file that is absent and for one it cannot read as a
            // picture, so both end in this exception. The caller disposes the bitmap.
            return SKBitmap.Decode(file) ?? throw new InvalidDataException($"The banner picture {file} is missing: build the pictures first.");
        }
    }

    /// <summary>A picture on a white card with a shadow, turned by <paramref name="degrees"/> about its centre.</summary>
    private static void Card(SKCanvas c, SKBitmap picture, float cx, float cy, float size, float degrees)
    {
        // Save and Restore bracket the rotation and the inner clip, so neither leaks into what the
        // banner draws next.
        c.Save();
        c.RotateDegrees(degrees, cx, cy);
        // The size names the picture alone; the white border adds 10 on each side, so a card of
        // 150 covers 170 by 170 before it is turned.
        var outer = new SKRect(cx - size / 2 - 10, cy - size / 2 - 10, cx + size / 2 + 10, cy + size / 2 + 10);
        using var soft = new SKPaint { Color = new SKColor(0, 0, 0, 70), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) };
        // The shadow is shifted in the turned coordinates, so it leans with the card.
        c.DrawRoundRect(new SKRect(outer.Left + 2, outer.Top + 7, outer.Right + 2, outer.Bottom + 7), 18, 18, soft);
        using SKPaint white = new() { Color = SKColors.White, IsAntialias = true };
        c.DrawRoundRect(outer, 18, 18, white);
        var inner = new SKRect(cx - size / 2, cy - size / 2, cx + size / 2, cy + size / 2);
        using var clip = new SKRoundRect(inner, 10, 10);
        // The clip comes after the white card, as it would otherwise cut the border away. The
        // picture is then stretched to fill the square whatever its own shape, so square pictures
        // keep their proportions.
        c.ClipRoundRect(clip, antialias: true);
        using SKImage image = SKImage.FromBitmap(picture);
        using SKPaint smooth = new() { IsAntialias = true };
        c.DrawImage(image, inner, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), smooth);
        c.Restore();
    }

    private static void BannerGround(SKCanvas c, SKColor left, SKColor right, int seed)
    {
        // The gradient runs from the top left corner to the bottom right one, so the two colours
        // meet on a slant.
        using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(BannerWidth, BannerHeight), [left, right], SKShaderTileMode.Clamp) };
        c.DrawRect(new SKRect(0, 0, BannerWidth, BannerHeight), paint);
        var random = new Random(seed);
        // Nine faint filled discs, with alpha from 0x18 to 0x37 and radius from 20 up to 90.
        // Alpha, x, y and radius are drawn in that order for each disc, and the seed repeats them
        // only while it stays so.
        for (int i = 0; i < 9; i++)
        {
            using SKPaint ring = new() { Color = SKColors.White.WithAlpha((byte)(0x18 + random.Next(0x20))), IsAntialias = true };
            c.DrawCircle(random.NextSingle() * BannerWidth, random.NextSingle() * BannerHeight, 20 + random.NextSingle() * 70, ring);
        }
    }

    /// <summary>Today's picture on a calendar card, a sun and confetti; the window writes the update time bottom right.</summary>
    private static void DrawDailyBanner(SKCanvas c, BannerPictures pictures)
    {
        BannerGround(c, new SKColor(0xFF, 0x9A, 0x8B), new SKColor(0xFF, 0xD3, 0x94), 3101);
        using SKPaint sun = new() { Color = new SKColor(0xFF, 0xF1, 0xB8, 0xC8), IsAntialias = true };
        c.DrawCircle(560, 80, 60, sun);
        using SKPaint rays = new() { Color = new SKColor(0xFF, 0xF1, 0xB8, 0x90), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeCap = SKStrokeCap.Round };
        // Ten rays, 36 degrees apart, run from 78 to 98 out from the sun's centre and so leave a
        // gap around its radius of 60. The upper ones pass y 0 and are cut by the banner's edge.
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5;
            c.DrawLine(560 + 78 * MathF.Cos(a), 80 + 78 * MathF.Sin(a), 560 + 98 * MathF.Cos(a), 80 + 98 * MathF.Sin(a), rays);
        }
        using SKPaint page = new() { Color = SKColors.White, IsAntialias = true };
        c.Save();
        // The pivot (180, 140) is the page's own centre, so the page turns in place.
        c.RotateDegrees(-6, 180, 140);
        using var soft = new SKPaint { Color = new SKColor(0, 0, 0, 60), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) };
        c.DrawRoundRect(new SKRect(62, 34, 302, 262), 20, 20, soft);
        c.DrawRoundRect(new SKRect(60, 26, 300, 254), 20, 20, page);
        using SKPaint band = new() { Color = new SKColor(0xE5, 0x48, 0x3B), IsAntialias = true };
        c.DrawRoundRect(new SKRect(60, 26, 300, 70), 20, 20, band);
        // Squares off the band's lower corners. The rounded band ends at 70 with a radius of 20,
        // so filling from 50 to 70 leaves only the top corners round, in line with the page.
        c.DrawRect(new SKRect(60, 50, 300, 70), band);
        using SKPaint rings = new() { Color = new SKColor(0x5B, 0x60, 0x6B), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(120, 14, 120, 40, rings);
        c.DrawLine(240, 14, 240, 40, rings);
        c.Restore();
        using SKBitmap owl = pictures.Colour("Daily", "daily_owl_1");
        // Drawn after Restore, as Card does its own turning; the same -6 degrees keeps the picture
        // parallel to the page.
        Card(c, owl, 180, 162, 150, -6);
        // Confetti starts at x 330, right of the calendar page, and goes on before the pill so
        // that the pill's ground stays quiet.
        Confetti(c, 3102, 330, 660);
        // Where the window writes the time of the next daily picture.
        using SKPaint pill = new() { Color = SKColors.White.WithAlpha(0xE0), IsAntialias = true };
        c.DrawRoundRect(new SKRect(470, 198, 650, 248), 25, 25, pill);
    }

    /// <summary>Three subject pictures fanned like cards over a sea-blue ground.</summary>
    private static void DrawDiscoveryBanner(SKCanvas c, BannerPictures pictures)
    {
        BannerGround(c, new SKColor(0x43, 0xC6, 0xAC), new SKColor(0x6A, 0x8E, 0xDB), 3201);
        using SKBitmap left = pictures.Colour("Subject", "koala_tree_1");
        using SKBitmap middle = pictures.Colour("Subject", "sea_mandala_1");
        using SKBitmap right = pictures.Colour("Subject", "panda_bamboo_1");
        // The outer cards are drawn first and the larger middle one last, so it lies on top of
        // both where they overlap.
        Card(c, left, 210, 150, 150, -12);
        Card(c, right, 470, 150, 150, 12);
        Card(c, middle, 340, 132, 170, 0);
        using SKPaint spark = new() { Color = SKColors.White.WithAlpha(0xD8), IsAntialias = true };
        foreach ((float x, float y, float r) in new[] { (70f, 60f, 22f), (620f, 70f, 18f), (600f, 220f, 14f), (90f, 210f, 12f) })
        {
            using SKPath star = Sparkle(x, y, r);
            c.DrawPath(star, spark);
        }
    }

    /// <summary>A music room half in lines and half in colour, with notes floating by.</summary>
    private static void DrawSettingsBanner(SKCanvas c, BannerPictures pictures)
    {
        BannerGround(c, new SKColor(0xA1, 0x8C, 0xD1), new SKColor(0xFB, 0xC2, 0xEB), 3301);
        using SKBitmap colour = pictures.Colour("Others", "music_room_1");
        using SKBitmap lines = pictures.Lines("Others", "music_room_1");
        using SKBitmap split = new(colour.Width, colour.Height);
        using (var s = new SKCanvas(split))
        {
            s.Clear(SKColors.White);
            using SKImage line = SKImage.FromBitmap(lines);
            // The line picture is scaled to the colour picture's size so that both halves match at
            // the seam even if the files differ in size. White shows wherever the lines are
            // see-through.
            s.DrawImage(line, new SKRect(0, 0, colour.Width, colour.Height), new SKSamplingOptions(SKFilterMode.Linear));
            // From here only the right half can be painted, so the colour picture covers the lines
            // there and leaves the left half alone. It is drawn at its own size, so no smoothing
            // is needed.
            s.ClipRect(new SKRect(colour.Width / 2f, 0, colour.Width, colour.Height));
            using SKImage full = SKImage.FromBitmap(colour);
            s.DrawImage(full, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        }
        // The inner canvas is closed before the card reads the bitmap it painted.
        Card(c, split, 340, 135, 200, 0);
        using SKPaint note = new() { Color = SKColors.White.WithAlpha(0xE0), IsAntialias = true };
        using SKPaint stem = new() { Color = SKColors.White.WithAlpha(0xE0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round };
        foreach ((float x, float y, float size) in new[] { (110f, 170f, 1.2f), (180f, 80f, 0.9f), (540f, 90f, 1.1f), (600f, 190f, 0.8f) })
        {
            c.DrawOval(new SKRect(x - 14 * size, y - 10 * size, x + 14 * size, y + 10 * size), note);
            // The stem rises from the right side of the note's head. At size 1.2 and (110, 170) it
            // runs from (124.4, 170) up to (124.4, 110); the pen stays 6 wide at each size.
            c.DrawLine(x + 12 * size, y, x + 12 * size, y - 50 * size, stem);
            c.DrawLine(x + 12 * size, y - 50 * size, x + 30 * size, y - 38 * size, stem);
        }
    }

    private static void Confetti(SKCanvas c, int seed, float fromX, float toX)
    {
        var random = new Random(seed);
        SKColor[] colours = [SKColors.White, new(0xFF, 0xF1, 0xB8), new(0xE5, 0x48, 0x3B), new(0x3F, 0x6F, 0xB5)];
        for (int i = 0; i < 22; i++)
        {
            // The pieces fall between fromX and toX and between y 30 and 240. The angle is drawn
            // after x and y, so that order belongs to the seeded pattern too.
            float x = fromX + random.NextSingle() * (toX - fromX), y = 30 + random.NextSingle() * 210;
            using SKPaint paint = new() { Color = colours[i % colours.Length].WithAlpha(0xD0), IsAntialias = true };
            // Each piece turns about its own centre. Without Save and Restore the turns would add
            // up from piece to piece and throw the later ones off their places.
            c.Save();
            c.RotateDegrees(random.NextSingle() * 180, x, y);
            c.DrawRoundRect(new SKRect(x - 7, y - 3, x + 7, y + 3), 2, 2, paint);
            c.Restore();
        }
    }
}
