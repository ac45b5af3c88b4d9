using Easel.Diagnostics;

namespace Easel.Audio;

/// <summary>
/// The engine's sound: one mixer, the output it plays through and the listeners. The output opens when the first
/// voice starts (the backend's device, or silence when there is none); losing the window's focus pauses the whole
/// mix and regaining it resumes. Every frame the silent output catches up with the clock.
/// </summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    private readonly Engine _engine;
    private readonly List<AudioListener> _listeners = [];
    private IAudioOutput? _output;

    internal AudioSystem(Engine engine)
    {
        _engine = engine;
        engine.FocusChanged += focused => Mixer.Paused = !focused;
    }

    public AudioMixer Mixer { get; } = new();

    /// <summary>What plays the sound once a voice has started ("silent" on the headless backend or without a device).</summary>
    public string? OutputName => _output?.Name;

    /// <summary>The listener that positional sources are heard from: the one enabled last.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Starts the voice, opening the output first when none is open yet.</summary>
    public void Start(AudioVoice voice)
    {
        if (_output is null)
        {
            _output = _engine.Backend.OpenAudio(Mixer) ?? new SilentAudioOutput(Mixer, _engine.Time.RealtimeSinceStartup);
            PlatformLog.Info($"Sound plays through {_output.Name}");
        }
        voice.Start();
    }

    public void Run(Engine engine) => _output?.Advance(engine.Time.RealtimeSinceStartup);

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    public void Dispose()
    {
        _output?.Dispose();
        _output = null;
    }
}
