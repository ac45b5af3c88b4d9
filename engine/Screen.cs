namespace Easel;

/// <summary>The window as the game sees it: its size in pixels and the display's scale.</summary>
public static class Screen
{
    public static int Width => Engine.Current?.Backend.WindowSize.Width ?? 0;

    public static int Height => Engine.Current?.Backend.WindowSize.Height ?? 0;

    /// <summary>Content scale of the display (2 on a high-density screen).</summary>
    public static float DisplayScale => Engine.Current?.Backend.DisplayScale ?? 1f;
}
