using Easel.Scenes;
using GameFramework.Resources;

namespace GameFramework;

/// <summary>The sprite atlases a scene holds on to.</summary>
public sealed class SpriteAtlasList : Component
{
    public SpriteAtlas[] AtlasList { get; set; } = [];
}
