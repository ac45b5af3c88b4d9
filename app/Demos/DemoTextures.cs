using Easel.Rendering;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>Small textures drawn in code for the demos, so they need no asset files.</summary>
internal static class DemoTextures
{
    /// <summary>A white rounded square with a soft darker rim, for sliced panels.</summary>
    public static Texture2D RoundedPanel(int size, float radius)
    {
        var image = new PixelImage(size, size);
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = Math.Max(Math.Abs(x + 0.5f - half) - (half - radius), 0f);
                float dy = Math.Max(Math.Abs(y + 0.5f - half) - (half - radius), 0f);
                float distance = MathF.Sqrt(dx * dx + dy * dy);
                float alpha = Math.Clamp(radius - distance, 0f, 1f);
                float shade = distance > radius - 3f ? 0.8f : 1f;
                image.SetPixel(x, y, new Color(shade, shade, shade, alpha));
            }
        }
        return new Texture2D(image);
    }

    /// <summary>A colourful disc on transparency, wider than tall, for images and their looks.</summary>
    public static Texture2D Badge(int size)
    {
        int height = size * 3 / 4;
        var image = new PixelImage(size, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2 - 1, v = (y + 0.5f) / height * 2 - 1;
                float r = MathF.Sqrt(u * u + v * v);
                float alpha = Math.Clamp((1 - r) * size / 4, 0f, 1f);
                float angle = MathF.Atan2(v, u);
                image.SetPixel(x, y, new Color(0.5f + 0.5f * MathF.Cos(angle), 0.5f + 0.5f * MathF.Cos(angle + 2.1f), 0.5f + 0.5f * MathF.Cos(angle + 4.2f), alpha));
            }
        }
        return new Texture2D(image);
    }

    /// <summary>A white disc with a soft edge on transparency: the shape of a round hole.</summary>
    public static Texture2D Disc(int size)
    {
        var image = new PixelImage(size, size);
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float distance = MathF.Sqrt((x + 0.5f - half) * (x + 0.5f - half) + (y + 0.5f - half) * (y + 0.5f - half));
                image.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(half - distance, 0f, 1f)));
            }
        }
        return new Texture2D(image);
    }
}
