using System.Numerics;
using Easel.Rendering;

namespace Easel.UI;

/// <summary>
/// A region of a texture drawn by an <see cref="Image"/>: its rectangle in texture pixels (origin at the
/// texture's bottom left) and the borders of a sliced image (left, bottom, right, top, in pixels).
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect rect, Vector4 border = default, string name = "")
    {
        if (rect.X < 0 || rect.Y < 0 || rect.XMax > texture.Width || rect.YMax > texture.Height || rect.Width <= 0 || rect.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"A sprite must lie inside its {texture.Width}x{texture.Height} texture.");
        Texture = texture;
        Rect = rect;
        Border = border;
        Name = name;
    }

    /// <summary>A sprite showing a whole texture.</summary>
    public static Sprite Whole(Texture2D texture, Vector4 border = default, string name = "") =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), border, name);

    public Texture2D Texture { get; }

    public Rect Rect { get; }

    public Vector4 Border { get; }

    public string Name { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The rectangle as texture coordinates (0..1).</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public override string ToString() => Name;
}

/// <summary>Named sprites that share one texture.</summary>
public sealed class SpriteAtlas(string name, Texture2D texture)
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public Texture2D Texture { get; } = texture;

    /// <summary>Adds a sprite cut from the atlas texture; a name may be used once.</summary>
    public Sprite Add(string spriteName, Rect rect, Vector4 border = default)
    {
        if (_sprites.ContainsKey(spriteName))
            throw new ArgumentException($"The atlas '{Name}' already has a sprite '{spriteName}'.", nameof(spriteName));
        var sprite = new Sprite(Texture, rect, border, spriteName);
        _sprites.Add(spriteName, sprite);
        return sprite;
    }

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string spriteName) => _sprites.GetValueOrDefault(spriteName);
}
