namespace Easel.Rendering;

/// <summary>The grey looks of interface images, baked into a copy because the software renderer has no shaders.</summary>
public static class GreyImage
{
    /// <summary>Luminance (Rec. 601) of each pixel, alpha kept; the marked look is also darkened, so marked items read as set aside.</summary>
    public static PixelImage Make(PixelImage source, bool marked)
    {
        var grey = new PixelImage(source.Width, source.Height);
        byte[] from = source.Pixels, to = grey.Pixels;
        float gain = marked ? MarkedGain : 1f;
        for (int i = 0; i < from.Length; i += 4)
        {
            byte l = (byte)Math.Min(255f, (from[i] * 0.299f + from[i + 1] * 0.587f + from[i + 2] * 0.114f) * gain + 0.5f);
            to[i] = to[i + 1] = to[i + 2] = l;
            to[i + 3] = from[i + 3];
        }
        return grey;
    }

    /// <summary>The same for a vertex colour (untextured graphics and text).</summary>
    public static Color Make(Color color, bool marked)
    {
        float l = (color.R * 0.299f + color.G * 0.587f + color.B * 0.114f) * (marked ? MarkedGain : 1f);
        return new Color(l, l, l, color.A);
    }

    private const float MarkedGain = 0.6f;
}
