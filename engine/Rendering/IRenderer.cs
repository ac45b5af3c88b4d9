namespace Easel.Rendering;

/// <summary>
/// Draws one frame into the window's back buffer. The frame loop clears it at the start of the render
/// phase; the backend presents it afterwards.
/// </summary>
public interface IRenderer
{
    /// <summary>The renderer's name, for the start-up log ("software", "opengl", "headless").</summary>
    string Name { get; }

    /// <summary>Size of the output in pixels.</summary>
    (int Width, int Height) OutputSize { get; }

    /// <summary>Clears the back buffer: the start of every frame's drawing.</summary>
    void Clear(Color color);

    /// <summary>Reads back what was drawn this frame, before it is presented.</summary>
    PixelImage ReadPixels();
}
