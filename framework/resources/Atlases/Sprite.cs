using System.Drawing;
using System.Numerics;
using Easel.Rendering;

namespace GameFramework.Resources;

/// <summary>
/// A picture drawn from part of a texture: its rectangle in texture pixels (origin at the texture's bottom left),
/// its pivot (0..1 of the rectangle), the borders of a sliced picture (left, bottom, right, top) and its name.
/// </summary>
public sealed class Sprite
{
    public Sprite(PixelImage texture, RectangleF rect, Vector2 pivot, Vector4 border = default, string name = "")
    {
        if (rect.X < 0 || rect.Y < 0 || rect.Right > texture.Width || rect.Bottom > texture.Height || rect.Width <= 0 || rect.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"A sprite must lie inside its {texture.Width}x{texture.Height} texture.");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Border = border;
        Name = name;
    }

    /// <summary>A sprite showing the whole texture.</summary>
    public static Sprite Whole(PixelImage texture, Vector2 pivot, string name) =>
        new(texture, new RectangleF(0, 0, texture.Width, texture.Height), pivot, default, name);

    public PixelImage Texture { get; }

    public RectangleF Rect { get; }

    public Vector2 Pivot { get; }

    public Vector4 Border { get; }

    public string Name { get; }

    /// <summary>A new texture holding a copy of the sprite's pixels, its size the rectangle's in whole pixels.</summary>
    public PixelImage CopyPixels()
    {
        int x = (int)Rect.X, y = (int)Rect.Y, width = (int)Rect.Width, height = (int)Rect.Height;
        var copy = new PixelImage(width, height);
        // Image rows run top-down while the rectangle counts from the bottom.
        int top = Texture.Height - y - height;
        for (int row = 0; row < height; row++)
            Texture.Pixels.AsSpan(((top + row) * Texture.Width + x) * 4, width * 4).CopyTo(copy.Pixels.AsSpan(row * width * 4));
        return copy;
    }

    public override string ToString() => Name;
}
