namespace Easel.Rendering;

/// <summary>A colour with 8-bit channels, as a mesh vertex stores it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    /// <summary>Each channel of the colour rounded to 0..255.</summary>
    public static Color32 From(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
