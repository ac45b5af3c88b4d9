using System.Drawing;
using System.Numerics;
using Easel.Rendering;

namespace GameFramework.Resources;

/// <summary>Named sprites that share one texture.</summary>
public sealed class SpriteAtlas(string name, PixelImage texture)
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public PixelImage Texture { get; } = texture;

    public int Count => _sprites.Count;

    public IEnumerable<string> SpriteNames => _sprites.Keys;

    /// <summary>Adds a sprite cut from the atlas texture, pivot at its centre; a name may be used once.</summary>
    public Sprite Add(string spriteName, RectangleF rect, Vector4 border = default)
    {
        if (_sprites.ContainsKey(spriteName))
            throw new ArgumentException($"The atlas '{Name}' already has a sprite '{spriteName}'.", nameof(spriteName));
        var sprite = new Sprite(Texture, rect, new Vector2(0.5f, 0.5f), border, spriteName);
        _sprites.Add(spriteName, sprite);
        return sprite;
    }

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string spriteName) => _sprites.GetValueOrDefault(spriteName);
}
