using Easel.Audio;
using Easel.Input;
using Easel.Rendering;
using Easel.Timing;

namespace Easel.Platform;

/// <summary>
/// What the frame loop needs of the machine: a source of input events, a renderer and a place to show
/// the frame. The SDL backend opens a real window; the headless backend has none and is what tests use.
/// </summary>
public interface IPlatformBackend : IDisposable
{
    string Name { get; }

    /// <summary>The window's drawable size in pixels.</summary>
    (int Width, int Height) WindowSize { get; }

    /// <summary>The display's content scale (2 on a high-density screen), by which the interface may be scaled.</summary>
    float DisplayScale { get; }

    IRenderer Renderer { get; }

    /// <summary>Appends every event the platform has queued since the last call, in order.</summary>
    void PollEvents(List<InputEvent> events);

    /// <summary>Shows the frame drawn since the last <see cref="IRenderer.Clear"/>.</summary>
    void Present();

    /// <summary>The clock the frame loop paces frames by when none is given: the machine's, with the platform's finest sleep.</summary>
    IClock CreateClock() => new RealClock();

    /// <summary>Starts or stops text entry: typed text arrives as <see cref="TextInputEvent"/>s only while it is on.</summary>
    void SetTextInput(bool active)
    {
    }

    /// <summary>Opens the sound device that plays <paramref name="mixer"/>; null when there is none, and the mix then plays into silence.</summary>
    IAudioOutput? OpenAudio(AudioMixer mixer) => null;

    /// <summary>Shows frames once per <paramref name="count"/> display refreshes, or at once for 0; nothing where there is no display.</summary>
    void SetVSync(int count)
    {
    }

    /// <summary>Puts a text on the machine's clipboard; false where there is none (no window).</summary>
    bool SetClipboardText(string text) => false;
}
