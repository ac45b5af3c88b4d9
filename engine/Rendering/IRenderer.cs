namespace Easel.Rendering;

/// <summary>
/// Draws one frame into the window's back buffer or into a target texture. The frame loop clears the
/// window at the start of the render phase; the backend presents it afterwards. Positions, clip and
/// read-back rectangles are in pixels of the current target with the origin at the bottom left, y up;
/// texture coordinates have their origin at the bottom left of the texture. The backend converts.
/// </summary>
public interface IRenderer
{
    /// <summary>The renderer's name, for the start-up log ("software", "opengl", "headless").</summary>
    string Name { get; }

    /// <summary>Size of the window's output in pixels.</summary>
    (int Width, int Height) OutputSize { get; }

    /// <summary>Size of the current target (the window or a target texture) in pixels.</summary>
    (int Width, int Height) TargetSize { get; }

    /// <summary>False once the renderer is gone; its textures are gone with it.</summary>
    bool IsAlive { get; }

    /// <summary>Clears the current target; clearing the window starts a frame. The clip does not apply.</summary>
    void Clear(Color color);

    /// <summary>Reads back what was drawn into the current target (the window: before it is presented); all of it, or a region.</summary>
    PixelImage ReadPixels(PixelRect? region = null);

    /// <summary>Makes an RGBA texture, a drawing target when <paramref name="target"/>.</summary>
    ITexture CreateTexture(int width, int height, bool target = false, TextureFilter filter = TextureFilter.Linear, TextureWrap wrap = TextureWrap.Clamp);

    /// <summary>Replaces a region of a texture with RGBA rows, top row first (the order of <see cref="PixelImage"/>); the region is y-up like every other.</summary>
    void UpdateTexture(ITexture texture, PixelRect region, ReadOnlySpan<byte> rgba);

    /// <summary>Draws triangles: every three indices one triangle; without indices every three vertices.</summary>
    void DrawGeometry(ITexture? texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices, BlendMode blend = BlendMode.Blend);

    /// <summary>Limits drawing to a rectangle of the current target; null draws everywhere. Switching targets clears it.</summary>
    void SetClip(PixelRect? clip);

    /// <summary>Draws into a target texture from now on, or into the window again with null.</summary>
    void SetTarget(ITexture? target);
}
