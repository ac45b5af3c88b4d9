using Easel.Rendering;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>The small tiling textures the demos cover and mask regions with, drawn here.</summary>
internal static class Tiles
{
    /// <summary>A white pixel: the regions' cover.</summary>
    public static Texture2D White() => Tile(1, (_, _) => Color.White);

    /// <summary>Diagonal grey stripes on light grey, 16 pixels (a power of two, so it may tile): the selected colour's mask.</summary>
    public static Texture2D Stripes() =>
        Tile(16, (x, y) => (x + y) % 8 < 3 ? new Color(0.55f, 0.58f, 0.66f) : new Color(0.86f, 0.88f, 0.92f));

    private static Texture2D Tile(int size, Func<int, int, Color> colour)
    {
        var pixels = new PixelImage(size, size);
        for (int x = 0; x < size; x++)
            for (int y = 0; y < size; y++)
                pixels.SetPixel(x, y, colour(x, y));
        return new Texture2D(pixels) { Wrap = TextureWrap.Repeat };
    }
}
