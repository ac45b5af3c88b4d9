namespace Easel.Backends.Sdl;

/// <summary>How the SDL window is opened.</summary>
public sealed record SdlBackendOptions
{
    public string Title { get; init; } = "Easel";

    /// <summary>Window size in window points.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>SDL renderer name ("software", "opengl"); null lets SDL choose, except that the offscreen driver always draws in software.</summary>
    public string? Renderer { get; init; }

    public bool VSync { get; init; }

    /// <summary>Draws and presents every frame, even one that asks for exactly what the window shows; for timing the drawing itself.</summary>
    public bool RedrawEveryFrame { get; init; }

    /// <summary>SDL video driver to use ("offscreen" needs no display); null keeps SDL's choice or SDL_VIDEO_DRIVER.</summary>
    public string? VideoDriver { get; init; }
}
