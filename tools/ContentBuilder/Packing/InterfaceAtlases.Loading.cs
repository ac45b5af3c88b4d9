using System.Numerics;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// "LoadingUI": the loading windows' pictures. A background per theme (stretched over the screen), the bar's track and
/// fill (white, sliced, tinted by the templates), the failure picture, and the second theme's effect parts: a magic
/// wand and a white sparkle.
/// </summary>
internal static partial class InterfaceAtlases
{
    public const string LoadingUI = "LoadingUI";

    private static List<Piece> LoadingPieces() =>
    [
        new("bg_default", 270, 480, Vector4.Zero, c => LoadingBackground(c, 270, 480, new SKColor(0xF7, 0xF3, 0xEA), new SKColor(0xD9, 0xE6, 0xF6), princess: false)),
        new("bg_princess", 270, 480, Vector4.Zero, c => LoadingBackground(c, 270, 480, new SKColor(0xFD, 0xE9, 0xF1), new SKColor(0xE8, 0xDC, 0xF6), princess: true)),
        Pill("bar_track"),
        new("bar_fill", 64, 32, new Vector4(16), c =>
        {
            DrawPill(c);
            // Diagonal bands a little see-through, so the tint shows as stripes.
            using SKPaint thinner = new() { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = new SKColor(0, 0, 0, 0x50) };
            for (int x = -32; x < 96; x += 16)
            {
                using SKPath stripe = Lines(true, (x, 32), (x + 8, 32), (x + 24, 0), (x + 16, 0));
                c.DrawPath(stripe, thinner);
            }
        }),
        new("failure", 160, 160, Vector4.Zero, DrawFailure),
        new("wand", 64, 160, Vector4.Zero, DrawWand),
        new("sparkle", 64, 64, Vector4.Zero, c =>
        {
            using SKPaint white = Fill(SKColors.White);
            using SKPath sparkle = Star(32, 32, 30, 7, tips: 4);
            c.DrawPath(sparkle, white);
            c.DrawCircle(32, 32, 8, white);
        }),
    ];

    /// <summary>A white pill 64 by 32, sliced so that it stretches to any length with round ends.</summary>
    private static Piece Pill(string name) => new(name, 64, 32, new Vector4(16), DrawPill);

    private static void DrawPill(SKCanvas c)
    {
        using SKPaint white = Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(0, 0, 64, 32), 16, 16, white);
    }

    /// <summary>A soft vertical gradient with faint drops of paint; the second theme's with stars and a castle at the foot.</summary>
    private static void LoadingBackground(SKCanvas c, int width, int height, SKColor top, SKColor bottom, bool princess)
    {
        using (var gradient = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [top, bottom], SKShaderTileMode.Clamp) })
            c.DrawRect(new SKRect(0, 0, width, height), gradient);
        SKColor[] paints = princess
            ? [new(0xF4, 0x9A, 0xC1), new(0xC7, 0x9B, 0xE8), new(0xFF, 0xD1, 0x66), new(0x9B, 0xD5, 0xF0)]
            : [new(0x3F, 0x6F, 0xB5), new(0xF2, 0x8C, 0x28), new(0x4C, 0xAF, 0x50), new(0xE5, 0x48, 0x3B), new(0xF6, 0xC1, 0x3A)];
        var random = new Random(princess ? 1102 : 1101);
        for (int i = 0; i < 26; i++)
        {
            float x = random.NextSingle() * width, y = random.NextSingle() * height, size = 3 + random.NextSingle() * 9;
            using SKPaint drop = Fill(paints[i % paints.Length].WithAlpha(0x38));
            if (princess && i % 2 == 0)
            {
                using SKPath star = Star(x, y, size * 1.4f, size * 0.6f);
                c.DrawPath(star, drop);
            }
            else
            {
                c.DrawCircle(x, y, size, drop);
            }
        }
        if (!princess)
            return;
        using SKPaint castle = Fill(new SKColor(0xF3, 0xC4, 0xDC, 0xB0));
        float baseY = height - 22;
        c.DrawRect(new SKRect(85, baseY - 34, 185, height), castle);
        foreach (float towerX in new[] { 76f, 124f, 172f })
        {
            float towerTop = towerX == 124f ? baseY - 78 : baseY - 58;
            c.DrawRect(new SKRect(towerX, towerTop, towerX + 22, height), castle);
            using SKPath roof = Lines(true, (towerX - 5, towerTop), (towerX + 11, towerTop - 24), (towerX + 27, towerTop));
            c.DrawPath(roof, castle);
        }
        using SKPaint door = Fill(new SKColor(0xFD, 0xE9, 0xF1, 0xFF));
        c.DrawRoundRect(new SKRect(126, baseY - 16, 144, height), 9, 9, door);
    }

    /// <summary>A picture that did not come: a grey frame holding a cloud, struck through in red.</summary>
    private static void DrawFailure(SKCanvas c)
    {
        using SKPaint frame = Stroke(new SKColor(0x9A, 0xA5, 0xB1), 8);
        c.DrawRoundRect(new SKRect(12, 20, 148, 140), 18, 18, frame);
        using SKPaint cloud = Fill(new SKColor(0xB8, 0xC2, 0xCC));
        c.DrawCircle(62, 84, 20, cloud);
        c.DrawCircle(86, 72, 26, cloud);
        c.DrawCircle(108, 88, 17, cloud);
        c.DrawRoundRect(new SKRect(44, 84, 124, 104), 10, 10, cloud);
        using SKPaint slash = Stroke(new SKColor(0xE5, 0x48, 0x3B), 9);
        c.DrawLine(42, 124, 118, 40, slash);
    }

    /// <summary>A magic wand upright: a gold-banded stick with a star at its tip.</summary>
    private static void DrawWand(SKCanvas c)
    {
        using SKPaint stick = Stroke(new SKColor(0x8E, 0x5B, 0xA8), 10);
        c.DrawLine(32, 152, 32, 58, stick);
        using SKPaint band = Stroke(new SKColor(0xFF, 0xD1, 0x66), 10);
        c.DrawLine(32, 120, 32, 128, band);
        using SKPaint star = Fill(new SKColor(0xFF, 0xD1, 0x66));
        using SKPath tip = Star(32, 34, 30, 13);
        c.DrawPath(tip, star);
        using SKPaint light = Fill(new SKColor(0xFF, 0xF1, 0xC4));
        using SKPath inner = Star(32, 35, 14, 6);
        c.DrawPath(inner, light);
    }
}
