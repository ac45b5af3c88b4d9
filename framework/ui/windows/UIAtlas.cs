namespace GameFramework;

/// <summary>The framework's shared sprite atlases, by name.</summary>
public static class UIAtlas
{
    public const string PublickIcon = "PublickIcon";
    public const string PublickBg = "PublickBK";
    public const string ItemIcon = "ItemIcon";
}
