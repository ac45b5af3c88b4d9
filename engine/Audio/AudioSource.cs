using System.Numerics;
using Easel.Scenes;

namespace Easel.Audio;

/// <summary>
/// Plays a clip from its object through the engine's mixer: volume, mute, looping, a place in the clip that can be
/// read and set, pause and resume. <see cref="Time"/> is what the mixer has played, so it follows the sound device;
/// after a clip has played to its end without looping it reads the clip's length until the source plays again. A
/// positional source (<see cref="SpatialBlend"/> above 0) grows quieter with its distance from the listener; there
/// is no Doppler shift. Disabling or destroying the source stops it. Main thread only.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Up to this distance from the listener, in world units, a positional source is heard at its full volume.</summary>
    public const float MinDistance = 1f;

    /// <summary>Past this distance a positional source grows no quieter.</summary>
    public const float MaxDistance = 500f;

    private AudioClip? _clip;
    private AudioVoice? _voice;
    private float _volume = 1f;
    private float _spatialBlend;
    private bool _mute;
    private bool _loop;
    private bool _paused;
    private float _time;

    /// <summary>Setting another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            RefreshGain();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshGain();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null)
                _voice.Loop = value;
        }
    }

    /// <summary>Plays the clip when the source starts (before its first frame), unless it is already playing.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 plays the same everywhere; 1 is fully positional.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set
        {
            _spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            RefreshGain();
        }
    }

    /// <summary>The voice in the mixer while there is one.</summary>
    internal AudioVoice? Voice => _voice;

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => _voice is { IsFinished: false } && !_paused;

    /// <summary>Seconds into the clip: where playing is, or where <see cref="Play"/> will start.</summary>
    public float Time
    {
        get => _voice is { } voice ? (float)voice.Time : _time;
        set
        {
            float seconds = float.IsFinite(value) ? Math.Clamp(value, 0f, _clip?.Length ?? 0f) : 0f;
            if (_voice is { IsFinished: false } voice)
            {
                voice.Position = (long)Math.Round(seconds * (double)AudioMixer.SampleRate);
                return;
            }
            _voice = null;
            _time = seconds;
        }
    }

    /// <summary>Plays the clip from <see cref="Time"/>; a source already playing starts again from there.</summary>
    public void Play()
    {
        if (_clip is null || IsDestroyed)
            return;
        float from = _voice is { IsFinished: false } ? 0f : _time;
        _voice?.Stop();
        AudioSystem audio = Engine.RequireCurrent().Audio;
        _voice = audio.Mixer.CreateVoice(_clip);
        _voice.Loop = _loop;
        _voice.Gain = CurrentGain(audio);
        _voice.Position = (long)Math.Round(from * (double)AudioMixer.SampleRate);
        _paused = false;
        audio.Start(_voice);
    }

    /// <summary>Holds the source where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (_voice is not { IsFinished: false } voice)
            return;
        _paused = true;
        voice.Paused = true;
    }

    public void UnPause()
    {
        if (_voice is null || !_paused)
            return;
        _paused = false;
        _voice.Paused = false;
    }

    /// <summary>Stops playing (with a fade of a few milliseconds) and goes back to the clip's start.</summary>
    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
        _paused = false;
        _time = 0f;
    }

    protected override void Start()
    {
        if (PlayOnAwake && _voice is null)
            Play();
    }

    protected override void LateUpdate()
    {
        if (_spatialBlend > 0f)
            RefreshGain();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void RefreshGain()
    {
        if (_voice is not null && Engine.Current is { } engine)
            _voice.Gain = CurrentGain(engine.Audio);
    }

    private float CurrentGain(AudioSystem audio)
    {
        if (_mute)
            return 0f;
        if (_spatialBlend <= 0f || audio.Listener is not { } listener)
            return _volume;
        float distance = Vector3.Distance(Transform.Position, listener.Transform.Position);
        float falloff = MinDistance / Math.Clamp(distance, MinDistance, MaxDistance);
        return _volume * (1f + _spatialBlend * (falloff - 1f));
    }
}
