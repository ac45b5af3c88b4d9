using System.Numerics;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>"SettingUI": the settings popup's switches: the track (white, sliced, tinted by the templates) and the handle in its off state and, per theme, its on state.</summary>
internal static partial class InterfaceAtlases
{
    public const string SettingUI = "SettingUI";

    private static List<Piece> SettingPieces() =>
    [
        Pill("switch_track"),
        new("knob_off", 64, 64, Vector4.Zero, c => Knob(c, new SKColor(0xC4, 0xC9, 0xD2))),
        new("knob_on", 64, 64, Vector4.Zero, c => Knob(c, new SKColor(0x3F, 0x6F, 0xB5))),
        new("knob_on_princess", 64, 64, Vector4.Zero, c => Knob(c, new SKColor(0xC0, 0x5C, 0x9B))),
    ];

    /// <summary>A white disc with a soft shadow and a coloured centre.</summary>
    private static void Knob(SKCanvas c, SKColor centre)
    {
        using var shadow = new SKPaint { Color = new SKColor(0, 0, 0, 70), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        c.DrawCircle(32, 34, 27, shadow);
        using SKPaint white = Fill(SKColors.White);
        c.DrawCircle(32, 32, 27, white);
        using SKPaint inner = Fill(centre);
        c.DrawCircle(32, 32, 12, inner);
    }
}
