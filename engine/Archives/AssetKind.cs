namespace Easel.Archives;

/// <summary>What an archive entry holds; decides how it is turned into an object when loaded.</summary>
public enum AssetKind : byte
{
    Text = 1,
    Bytes = 2,
    Texture = 3,
    Sprite = 4,
    Atlas = 5,
    Sound = 6,
    Template = 7,
    Scene = 8,
    Manifest = 9,
    Material = 10,
}
