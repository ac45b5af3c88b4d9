using Easel.Scenes;
using Easel.UI;

namespace GameFramework;

/// <summary>The sprite atlases a scene holds on to.</summary>
public sealed class SpriteAtlasList : Component
{
    public SpriteAtlas[] AtlasList { get; set; } = [];
}
