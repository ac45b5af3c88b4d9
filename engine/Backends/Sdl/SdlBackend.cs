using Easel.Audio;
using Easel.Diagnostics;
using Easel.Input;
using Easel.Platform;
using Easel.Rendering;
using Easel.Timing;
using SDL;
using static SDL.SDL3;

namespace Easel.Backends.Sdl;

/// <summary>
/// A real window through SDL3: events, a 2D renderer, presenting. With SDL_VIDEO_DRIVER=offscreen it
/// needs no display and draws in software, which pixel tests and screenshots use. One SDL backend may
/// exist at a time in a process; every SDL call of the engine lives in this folder.
/// </summary>
public sealed unsafe class SdlBackend : IPlatformBackend, IInputQueue
{
    private readonly SdlEventConverter _converter = new();
    private readonly Queue<InputEvent> _scripted = new();
    private SDL_Window* _window;
    private SdlRenderer? _renderer;

    public SdlBackend(SdlBackendOptions options)
    {
        // The left button already counts as touch 0; SDL's made-up mouse and touch events would double it.
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // Escape is the back key, not a way to leave; the window closes only when the player closes it.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "1");
        if (options.VideoDriver is { } driver)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, driver);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new InvalidOperationException(
                $"SDL could not start its video ({SDL_GetError()}). Without a display, set SDL_VIDEO_DRIVER=offscreen or run with --headless.");

        string videoDriver = SDL_GetCurrentVideoDriver() ?? "unknown";
        string? rendererName = options.Renderer ?? (videoDriver == "offscreen" ? "software" : SDL_GetHint(SDL_HINT_RENDER_DRIVER));
        if (videoDriver == "offscreen" || rendererName == "software")
        {
            // The software renderer draws into the window's framebuffer, which SDL would otherwise show through an
            // OpenGL texture: the GL driver's start-up, memory and an upload of every frame for nothing. Without it
            // the framebuffer is the driver's own memory (offscreen) or an X image; the pixels drawn are the same.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
        _window = SDL_CreateWindow(options.Title, options.Width, options.Height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (_window == null)
            throw Fail("SDL could not open the window");

        SDL_Renderer* renderer = rendererName is null ? SDL_CreateRenderer(_window, (byte*)null) : SDL_CreateRenderer(_window, rendererName);
        if (renderer == null)
            throw Fail($"SDL could not make the {rendererName ?? "default"} renderer");
        SDL_SetRenderVSync(renderer, options.VSync ? 1 : 0);
        _renderer = new SdlRenderer(renderer, options.RedrawEveryFrame);
        SDL_StopTextInput(_window);
        UpdateSizes();

        int version = SDL_GetVersion();
        PlatformLog.Info($"SDL {version / 1000000}.{version / 1000 % 1000}.{version % 1000}, video driver {videoDriver}, renderer {_renderer.Name}, window {WindowSize.Width}x{WindowSize.Height} px, scale {DisplayScale}");
    }

    public string Name => "sdl";

    public (int Width, int Height) WindowSize { get; private set; }

    public float DisplayScale { get; private set; } = 1f;

    public IRenderer Renderer => _renderer ?? throw new ObjectDisposedException(nameof(SdlBackend));

    public void PollEvents(List<InputEvent> events)
    {
        SDL_Event e;
        // Drain the queue: a press and its release can both arrive within one frame.
        while (SDL_PollEvent(&e))
        {
            if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED)
            {
                _renderer?.ForgetShownFrame();
                UpdateSizes();
                events.Add(new ResizeEvent(WindowSize.Width, WindowSize.Height, DisplayScale));
                continue;
            }
            if (e.Type is >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST)
                _renderer?.ForgetShownFrame();
            if (_converter.Convert(e) is { } converted)
                events.Add(converted);
        }
        while (_scripted.TryDequeue(out InputEvent? scripted))
            events.Add(scripted);
    }

    /// <summary>Queues an event for the next frame's input phase, after the window's own events.</summary>
    public void Enqueue(InputEvent e) => _scripted.Enqueue(e);

    /// <summary>The machine's clock, sleeping with SDL's nanosecond sleep: paced frames end on time without spinning a core.</summary>
    public IClock CreateClock() => new RealClock(static time => SDL_DelayNS((ulong)time.Ticks * 100));

    public void SetTextInput(bool active)
    {
        if (_window == null)
            return;
        if (active)
            SDL_StartTextInput(_window);
        else
            SDL_StopTextInput(_window);
    }

    /// <summary>The default playback device, through <see cref="SdlAudioOutput"/>.</summary>
    public IAudioOutput? OpenAudio(AudioMixer mixer) => SdlAudioOutput.Open(mixer);

    public bool SetClipboardText(string text) => SDL_SetClipboardText(text);

    public void SetVSync(int count)
    {
        if (_renderer is not null)
            SDL_SetRenderVSync(_renderer.Handle, count);
    }

    public void Present() => _renderer?.Present();

    private void UpdateSizes()
    {
        int w, h;
        SDL_GetWindowSizeInPixels(_window, &w, &h);
        WindowSize = (w, h);
        float scale = SDL_GetWindowDisplayScale(_window);
        DisplayScale = scale > 0 ? scale : 1f;
        float density = SDL_GetWindowPixelDensity(_window);
        _converter.PixelSize = (w, h);
        _converter.PixelDensity = density > 0 ? density : 1f;
    }

    private InvalidOperationException Fail(string what)
    {
        var error = new InvalidOperationException($"{what}: {SDL_GetError()}");
        Dispose();
        return error;
    }

    public void Dispose()
    {
        _renderer?.Destroy();
        _renderer = null;
        if (_window != null)
            SDL_DestroyWindow(_window);
        _window = null;
        SDL_Quit();
    }
}
