using Easel.Audio;
using Easel.Input;
using Easel.Platform;
using Easel.Rendering;

namespace Easel.Backends.Headless;

/// <summary>
/// A backend without a window: input comes from a script that tests fill with <see cref="Enqueue"/>,
/// drawing is recorded, nothing is shown.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend, IInputQueue
{
    private readonly Queue<InputEvent> _script = new();
    private readonly HeadlessRenderer _renderer;

    public HeadlessBackend(int width = 540, int height = 960, float displayScale = 1f)
    {
        _renderer = new HeadlessRenderer(width, height);
        DisplayScale = displayScale;
    }

    public string Name => "headless";

    public (int Width, int Height) WindowSize => _renderer.OutputSize;

    public float DisplayScale { get; private set; }

    public IRenderer Renderer => _renderer;

    public HeadlessRenderer Recorder => _renderer;

    public int PresentCount { get; private set; }

    /// <summary>The vertical sync last asked for; no display shows the frames.</summary>
    public int VSyncCount { get; private set; }

    public void SetVSync(int count) => VSyncCount = count;

    /// <summary>What plays the sound; none by default, so sounds play into silence that follows the clock. A test that reads the mix gives SDL's disk driver.</summary>
    public Func<AudioMixer, IAudioOutput?>? AudioOutput { get; set; }

    public IAudioOutput? OpenAudio(AudioMixer mixer) => AudioOutput?.Invoke(mixer);

    /// <summary>Queues an event for the next frame's input phase.</summary>
    public void Enqueue(InputEvent e) => _script.Enqueue(e);

    /// <summary>Resizes the pretend window, as a player dragging its edge would.</summary>
    public void Resize(int width, int height, float displayScale = 1f)
    {
        _renderer.OutputSize = (width, height);
        DisplayScale = displayScale;
        _script.Enqueue(new ResizeEvent(width, height, displayScale));
    }

    public void PollEvents(List<InputEvent> events)
    {
        while (_script.TryDequeue(out InputEvent? e))
            events.Add(e);
    }

    public void Present() => PresentCount++;

    public void Dispose()
    {
    }
}
