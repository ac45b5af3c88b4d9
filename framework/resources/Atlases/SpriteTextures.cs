using Easel.Rendering;
using Easel.UI;

namespace GameFramework.Resources;

/// <summary>Cuts a sprite out of its texture into a texture of its own.</summary>
internal static class SpriteTextures
{
    /// <summary>A new texture the size of the sprite's rectangle in whole pixels, holding a copy of its pixels.</summary>
    public static Texture2D CopyOut(Sprite sprite)
    {
        int x = (int)sprite.Rect.X, y = (int)sprite.Rect.Y, width = (int)sprite.Rect.Width, height = (int)sprite.Rect.Height;
        PixelImage source = sprite.Texture.Image;
        var copy = new PixelImage(width, height);
        // Image rows run top-down while the rectangle counts from the bottom.
        int top = source.Height - y - height;
        for (int row = 0; row < height; row++)
            source.Pixels.AsSpan(((top + row) * source.Width + x) * 4, width * 4).CopyTo(copy.Pixels.AsSpan(row * width * 4));
        var texture = new Texture2D(copy);
        texture.Apply();
        return texture;
    }
}
